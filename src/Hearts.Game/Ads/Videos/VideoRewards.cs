/*
 * Turns a request entity into a video and holds what a watched video pays. The system passes the
 * request's reward action to the ad service; DailyCredit and LootBox each apply a reward by
 * changing the core context.
 */
namespace Hearts.Game.Ads;

public sealed class PlayVideoAdWithVideoAdComponent(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayVideoAd.Added())
{
    protected override bool Filter(CoreEntity request) => request.hasPlayVideoAd;

    protected override void Execute(CoreEntity request)
    {
        AdvertisementService.instance.ShowVideoAd(request.playVideoAd.RewardAction);
        // The entity is a one-time message: it is removed once its action is handed over, so that
        // it is not handled again.
        request.Destroy();
    }
}

/// <summary>What a video that is watched to its end pays.</summary>
internal static class VideoRewards
{
    private static CoreContext core => Contexts.sharedInstance.core;

    public static void DailyCredit()
    {
        // Read once at the start, so the amount on the panel and the amount credited agree.
        var credit = core.currentValueOfDailyCreditVideo.Value;
        MarketsView.instance.VideoReward(credit);
        core.CreateEntity().AddIncreaseCredit(credit);
        core.ReplaceDailyCreditVideo(core.dailyCreditVideo.RemainingChances - 1);
        MiscCounter.DailyVideosWatched.Increase(core);
    }

    public static void LootBox()
    {
        core.GiveLootBoxes(1);
        core.CreateEntity().isResetLootBox = true;
        Prefs.SetInt(PrefsKeys.HasUsedVideoButtonForCurrentLootBox, 1);
    }
}
