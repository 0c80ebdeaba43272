/*
 * Turns one title data value into banner requests, and request entities into show calls. The first
 * system stores the value as a component, which triggers the second to parse it and call
 * BannerManager. The two show systems react to flags on entities and destroy the entity once it is
 * handled.
 */
using System.Globalization;
using Hearts.Protocol.Accounts;
using Microsoft.Extensions.Logging;
using OrvelSelfPromotion;

namespace Hearts.Game.Ads;

/// <summary>The older cross-promotion, built on the banner library. It is not part of the system tree.</summary>
public sealed class SelfPromotionModuleFeature(Contexts contexts) : Feature(
    new CreateSelfPromotionDataSystem(contexts),
    new RequestSelfPromotionBannersWithSelfPromotionDataSystem(contexts),
    new ShowStandardBannerSystem(contexts),
    new ShowInterstitialBannerSystem(contexts));

public sealed class CreateSelfPromotionDataSystem(Contexts contexts) : AdSettingsSystem(contexts)
{
    protected override void Read(IReadOnlyDictionary<string, string> titleData)
    {
        // A missing key gives null, which matches neither case, so the components stay as they
        // were.
        switch (titleData.GetValueOrDefault(TitleKeys.SinglePromotion))
        {
            case "Banner":
                core.isPlayInterstitialInsteadOfSelfPromotionData = true;
                break;
            case { } description:
                core.ReplaceSelfPromotionData(description);
                break;
        }
    }
}

/// <summary>
/// Reads "link^product^image#link^product^closeButton^position^size^image^x*y^width*height", an interstitial and a
/// standard banner. Either is ignored if it is malformed.
/// </summary>
public sealed class RequestSelfPromotionBannersWithSelfPromotionDataSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SelfPromotionData.Added())
{
    protected override bool Filter(CoreEntity data) => data.hasSelfPromotionData;

    protected override void Execute(CoreEntity data)
    {
        // Split returns at least one part, so the first index exists even for an empty
        // description.
        var banners = data.selfPromotionData.DataString.Split('#');
        if (banners[0].Split('^') is [var link, var product, var image, ..])
        {
            BannerManager.RequestInterstitialBanner(link, product, image);
        }

        if (banners.Length > 1)
        {
            RequestStandard(banners[1].Split('^'));
        }
    }

    private static void RequestStandard(string[] fields)
    {
        // Six fields are required. Whatever follows them lands in custom, which may be empty as
        // long as both names are presets.
        if (fields is not [var link, var product, var closes, var place, var format, var image, .. var custom]
            || !bool.TryParse(closes, out var closeButton))
        {
            return;
        }

        var position = Named(place, StandardBannerPos.Custom);
        var size = Named(format, StandardBannerSize.Custom);
        // "Bottom^Big" needs no more fields. "Bottom^Custom", or a misspelt name, needs the
        // position and size pairs, and the position then comes from its pair, not from "Bottom".
        if (position != StandardBannerPos.Custom && size != StandardBannerSize.Custom)
        {
            BannerManager.RequestStandardBanner(link, product, closeButton, position, size, image);
        }
        else if (custom is [var at, var extent, ..]
            && Pair(at) is { } centre && Pair(extent) is { X: > 0, Y: > 0 } area)
        {
            Log.LogDebug("{Fields}", string.Join(" ------ ", fields));
            BannerManager.RequestStandardBanner(link, product, closeButton, centre, area, image);
        }
    }

    /// <summary>
    /// IsDefined matches exact names, case included. Parse alone would also take numbers such as
    /// "7", which name no preset; here they become the fallback.
    /// </summary>
    private static T Named<T>(string name, T otherwise)
        where T : struct, Enum => Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : otherwise;

    /// <summary>
    /// "0*600" gives (0, 600); one number, three numbers or a part that is no number gives null.
    /// </summary>
    private static Vector2? Pair(string text) =>
        text.Split('*') is [var x, var y] && Number(x) is { } first && Number(y) is { } second
            ? new(first, second)
            : null;

    /// <summary>
    /// The invariant culture keeps "1.5" the same in every device language. Parsing accepts "NaN"
    /// and "Infinity", which would upset the layout, so they are refused.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;
}

public sealed class ShowStandardBannerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ShowSelfPromotionStandardBanner.Added())
{
    protected override bool Filter(CoreEntity request) => request.isShowSelfPromotionStandardBanner;

    protected override void Execute(CoreEntity request)
    {
        BannerManager.ShowStandardBanner();
        // The request is used up even if the banner was not ready, so showing it later takes a new
        // entity.
        request.Destroy();
    }
}

public sealed class ShowInterstitialBannerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ShowSelfPromotionInterstitialBanner.Added())
{
    protected override bool Filter(CoreEntity request) => request.isShowSelfPromotionInterstitialBanner;

    protected override void Execute(CoreEntity request)
    {
        BannerManager.ShowInterstitialBanner();
        request.Destroy();
    }
}
