/*
 * Listens to the two shared banners from the moment it starts, logs clicks and interstitial
 * showings with the product's name, and shows the standard banner when its image is ready.
 */
using static OrvelSelfPromotion.BannerManager;

namespace OrvelSelfPromotion;

/// <summary>Reports the library's banners to analytics, and shows the standard one as soon as it has loaded.</summary>
public sealed class SelfPromoteService : Node
{
    protected override void Start()
    {
        _interstitialBanner.OnBannerClickedAction += OnInterstitialBannerClickedAction;
        _interstitialBanner.OnBannerShownAction += OnInterstitialBannerShownAction;
        // The interstitial has no such handler here: it waits for a call to
        // ShowInterstitialBanner.
        _standardBanner.OnBannerReadyAction += OnStandardBannerReadyAction;
        _standardBanner.OnBannerClickedAction += OnStandardBannerClickedAction;
    }

    private static void OnInterstitialBannerClickedAction() => Report("InterstitialBannerClicked", _interstitialBanner);

    private static void OnInterstitialBannerShownAction() => Report("InterstitialBannerShown", _interstitialBanner);

    private static void OnStandardBannerReadyAction() => ShowStandardBanner();

    private static void OnStandardBannerClickedAction() => Report("StandardBannerClicked", _standardBanner);

    /// <summary>
    /// Reads the name when the event fires, so it is that of the latest request.
    /// </summary>
    private static void Report(string what, OrvelBanner banner) =>
        AnalyticsService.instance.Journal.LogEvent($"{what}: {banner.ProductName}");
}
