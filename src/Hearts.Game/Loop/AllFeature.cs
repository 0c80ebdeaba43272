/*
 * Builds the full list of systems for the game from the shared contexts and hands it to the base
 * Feature in running order. Timers and life cycle stand near the top, followed by play, online,
 * reward and friends features. The event systems come after these, so listeners hear of a frame's
 * changes once the features have made them, and the cleanup systems close the list. The features
 * share their data through the contexts, which must be in place before this is constructed.
 */
namespace Hearts.Game.Loop;

using Hearts.Game.Ads;
using Hearts.Game.Backend;
using Hearts.Game.Bots;
using Hearts.Game.Friends;
using Hearts.Game.Online;
using Hearts.Game.Rewards;
using Hearts.Game.Rules;
using Hearts.Game.Shell;

/// <summary>
/// The root of all systems. The order is behaviour: what a system changes is seen in the same frame only by those
/// after it, and a one-frame event never by those before it.
/// </summary>
public sealed class AllFeature() : Feature(Entries(Contexts.sharedInstance))
{
    /// <summary>
    /// Position is the one thing that sets the order, so a new entry needs a chosen place. Put it
    /// after the features whose changes it reads in the same frame, and before the event systems if
    /// views are to hear of its own changes in that frame. Below the cleanup systems it would come
    /// too late for one-frame events.
    /// </summary>
    private static ISystem[] Entries(Contexts contexts) =>
    [
        new DestroyFeature(contexts),
        new TimerFeature(contexts),
        new LifeCycleFeature(contexts),
        new AdvertisementAndMarketingFeature(contexts),
        new TurnDelayFeature(contexts),
        new TestRotationSystem(contexts),
        new CreateLoadingFrameSystem(contexts),
        new TutorialFeature(contexts),
        new StartFeature(contexts),
        new CardDragFeature(contexts),
        new DailyRewardFeature(contexts),
        new DistributionFeature(contexts),
        new NewPassingFeature(contexts),
        new PossibleToDropCardFeature(contexts),
        new ShootingTheMoonFeature(contexts),
        new BotFeature(contexts),
        new BotNewLastResortFeature(contexts),
        new DropCardFeature(contexts),
        new AwakeFeature(contexts),
        new CollectorFeature(contexts),
        new PositionFeature(contexts),
        new HiddenCardFeature(contexts),
        new MatchMakingFeature(contexts),
        new MultiPlayerFeature(contexts),
        new ReconnectFeature(contexts),
        new SendAndReceiveFeature(contexts),
        new BotChatFeature(contexts),
        new EndRoundFeature(contexts),
        new BoardStateSyncFeature(contexts),
        new BotSelectedForPassFeature(contexts),
        new StatisticFeature(contexts),
        new LevelUpFeature(contexts),
        new RankFeature(contexts),
        new WinnerFeature(contexts),
        new LootboxFeature(contexts),
        new RateUsFeature(contexts),
        new CardBackFeature(contexts),
        new AvatarFeature(contexts),
        new ChatFeature(contexts),
        new UniqueCardFeature(contexts),
        new TitleFeature(contexts),
        new ProfileFeature(contexts),
        new NameFeature(contexts),
        new CloudFeature(contexts),
        new CloudLeaderboardFeature(contexts),
        new CloudFriendsFeature(contexts),
        new PlayWithFriendsFeature(contexts),
        new CreditFeature(contexts),
        new AchievementFeature(contexts),
        new SettingsFeature(contexts),
        new PlayerTimerFeature(contexts),
        new SoundFeature(contexts),
        new ResetFeature(contexts),
        new LarkspurGamesNewSelfPromotionFeature(contexts),
        new AnalyticsFeature(contexts),
        new GameEventSystems(contexts),
        new CoreEventSystems(contexts),
        new GameCleanupSystems(contexts),
        new CoreCleanupSystems(contexts),
    ];
}
