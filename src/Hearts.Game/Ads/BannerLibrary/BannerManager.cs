/*
 * Gives the game static calls to request and show the two banners. A request rewrites the shared
 * banner object, which also clears its Ready flag, and then has the scene handler download the
 * image. A show call passes the banner to its handler once Ready is set again, and otherwise just
 * writes a log line. Callers that want the banner as soon as possible listen to its
 * OnBannerReadyAction.
 */
using Microsoft.Extensions.Logging;

namespace OrvelSelfPromotion;

/// <summary>
/// The way into the banner library. It needs the two handlers in the scene, which the game itself does not add: its
/// own cross-promotion is <see cref="LarkspurSelfPromotionService"/>.
/// </summary>
public static class BannerManager
{
    public static OrvelInterstitialBanner _interstitialBanner => OnePerDevice<OrvelInterstitialBanner>();

    public static OrvelStandardBanner _standardBanner => OnePerDevice<OrvelStandardBanner>();

    public static void RequestInterstitialBanner(
        string link, string productName, string? textureLink, string? packageName = null)
    {
        Log.LogInformation("Interstitial banner requested");
        _interstitialBanner.Rewrite(link, productName, textureLink, packageName);
        OrvelInterstitialBannerSceneObjectHandler.Instance.RequestBannerTextuer();
    }

    public static void RequestStandardBanner(
        string link,
        string productName,
        bool closeButton,
        StandardBannerPos position,
        StandardBannerSize size,
        string? textureLink,
        string? packageName = null)
    {
        Log.LogInformation("Standard banner requested");
        var banner = _standardBanner;
        // The banner is filled in before the download starts, because the handler reads the image
        // address from it. A null textureLink keeps the address of the previous request.
        banner.Rewrite(link, productName, textureLink, packageName);
        (banner.Position, banner.Size, banner.HasCloseButton) = (position, size, closeButton);
        OrvelStandardBannerSceneObjectHandler.Instance.RequestBannerTextuer();
    }

    public static void RequestStandardBanner(
        string link,
        string productName,
        bool closeButton,
        Vector2 customPosition,
        Vector2 customSize,
        string? textureLink,
        string? packageName = null)
    {
        (_standardBanner.CustomPos, _standardBanner.CustomSize) = (customPosition, customSize);
        // Passing Custom for both makes the handler use the position and size stored just above,
        // not a preset.
        RequestStandardBanner(
            link,
            productName,
            closeButton,
            StandardBannerPos.Custom,
            StandardBannerSize.Custom,
            textureLink,
            packageName);
    }

    public static void ShowInterstitialBanner()
    {
        // A show call that comes too early is dropped, not remembered: the caller has to ask
        // again.
        if (_interstitialBanner.Ready)
        {
            OrvelInterstitialBannerSceneObjectHandler.Instance.SetAndShowBanner(_interstitialBanner);
        }
        else
        {
            Log.LogInformation("interstitial banner ain't ready");
        }
    }

    public static void ShowStandardBanner()
    {
        if (_standardBanner.Ready)
        {
            OrvelStandardBannerSceneObjectHandler.Instance.SetAndShowBanner(_standardBanner);
        }
        else
        {
            Log.LogInformation("standard banner ain't ready");
        }
    }

    /// <summary>
    /// The first access creates the banner and publishes it on the current device; later ones find
    /// that same object, so event subscriptions and request data meet there.
    /// </summary>
    private static T OnePerDevice<T>()
        where T : class, new() => Device.Current.Find<T>() ?? Device.Current.Publish(new T());
}
