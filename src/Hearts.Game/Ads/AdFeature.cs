/*
 * Gathers the ad systems into one feature, and copies the ad priorities from the title data into
 * the core context. AdSettingsSystem reacts to arriving title data and hands the dictionary to
 * Read, where each subclass stores one entry as it came. AdvertisementService later splits that
 * text at commas and looks at the first name.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Ads;

public sealed class AdvertisementAndMarketingFeature(Contexts contexts) : Feature(new AdFeature(contexts));

/// <summary>The placements come first, so that what they ask for is handed on in the same frame.</summary>
public sealed class AdFeature(Contexts contexts) : Feature(
    new ShowBannerOnMainMenuSystem(contexts),
    new ShowBannerWithLootTypeSystem(contexts),
    new ShowBannerWithDailyRewardSystem(contexts),
    new ShowBannerWithEndRoundOfflineSystem(contexts),
    new PlayVideoAdWithVideoAdComponent(contexts),
    new ShowBrindleBannerAdSystem(contexts),
    new CreateBannerAdPriorityWithCloudSystem(contexts),
    new CreateVideoPriorityWithCloudDataSystem(contexts));

/// <summary>Reads the title data each time that it arrives.</summary>
public abstract class AdSettingsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudTitleData.Added())
{
    /// <summary>
    /// Execute reads the component's value, so the entity must still hold it.
    /// </summary>
    protected sealed override bool Filter(CoreEntity holder) => holder.hasCloudTitleData;

    protected sealed override void Execute(CoreEntity holder) => Read(holder.cloudTitleData.value);

    protected abstract void Read(IReadOnlyDictionary<string, string> titleData);
}

public sealed class CreateBannerAdPriorityWithCloudSystem(Contexts contexts) : AdSettingsSystem(contexts)
{
    /// <summary>
    /// A missing key stores null over the earlier priority, and AdvertisementService then chooses
    /// the secondary interstitial.
    /// </summary>
    protected override void Read(IReadOnlyDictionary<string, string> titleData) =>
        core.ReplaceBannerAdPriority(titleData.GetValueOrDefault(TitleKeys.BannerPriority));
}

public sealed class CreateVideoPriorityWithCloudDataSystem(Contexts contexts) : AdSettingsSystem(contexts)
{
    /// <summary>
    /// With null stored here, a video comes from the primary network whenever that is ready.
    /// </summary>
    protected override void Read(IReadOnlyDictionary<string, string> titleData) =>
        core.ReplaceVideoAdPriority(titleData.GetValueOrDefault(TitleKeys.VideoPriority));
}
