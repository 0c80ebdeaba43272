namespace Hearts.Game.Ads;

// The moments that bring an interstitial. Each replaces the request, so two in one frame bring one ad.

/// <summary>A player who has just sat through an offline round's ad is spared the menu's, once.</summary>
public sealed class ShowBannerOnMainMenuSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnMainMenu.Added()), IInitializeSystem
{
    // The menu is up before any system listens. That first entry has no ad to show yet, but it is the one spared.
    public void Initialize() => Prefs.DeleteKey(PrefsKeys.HasSeenOfflineBanner);

    protected override bool Filter(CoreEntity menu) => menu.isOnMainMenu;

    protected override void Execute(List<CoreEntity> entries)
    {
        if (Prefs.HasKey(PrefsKeys.HasSeenOfflineBanner))
        {
            Prefs.DeleteKey(PrefsKeys.HasSeenOfflineBanner);
        }
        else
        {
            core.ReplacePlayBannerAd(0);
        }
    }
}

public sealed class ShowBannerWithLootTypeSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LootType.Added())
{
    private const int PrizesPerAd = 3;
    private const int DelaySeconds = 2;

    protected override bool Filter(CoreEntity loot) => loot.hasLootType;

    protected override void Execute(List<CoreEntity> prizes)
    {
        var earlierPrizes = Prefs.GetInt(PrefsKeys.LootAd);
        if (earlierPrizes % PrizesPerAd == 0)
        {
            core.ReplacePlayBannerAd(DelaySeconds);
        }

        Prefs.SetInt(PrefsKeys.LootAd, earlierPrizes + 1);
    }
}

public sealed class ShowBannerWithDailyRewardSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedDailyReward.Added())
{
    private const int DelaySeconds = 3;

    protected override bool Filter(CoreEntity reward) => reward.isReceivedDailyReward;

    protected override void Execute(List<CoreEntity> rewards) => core.ReplacePlayBannerAd(DelaySeconds);
}

public sealed class ShowBannerWithEndRoundOfflineSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndRound.Added())
{
    private const int DelaySeconds = 2;

    // The round ends later in the frame and is cleaned up before this runs, so the entity says nothing any more.
    protected override bool Filter(GameEntity end) => core.isOfflineMatch;

    protected override void Execute(List<GameEntity> ends)
    {
        core.ReplacePlayBannerAd(DelaySeconds);
        Prefs.SetInt(PrefsKeys.HasSeenOfflineBanner, 1);
    }
}

public sealed class ShowBrindleBannerAdSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayBannerAd.Added())
{
    protected override bool Filter(CoreEntity request) => request.hasPlayBannerAd;

    protected override void Execute(CoreEntity request) =>
        AdvertisementService.instance.ShowBannerAd(request.playBannerAd.delay);
}
