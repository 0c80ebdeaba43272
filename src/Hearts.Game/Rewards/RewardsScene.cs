namespace Hearts.Game.Rewards;

/// <summary>The views and services of rewards, collections and chat.</summary>
internal sealed class RewardsScene() : Node(
[
    new MarketsService(),
    new CollectablesScene(),
    new CreditView(),
    new DailyRewardView(),
    new RateUsView(),
    new GrantedView(),
    new LootBoxService(),
    new LootBoxView(),
    new AchievementService(),
    new GrantedAchievementView(),
    new IngameNameViews(),
    new OpponentAvatarView(),
    new OpponentTitleView(),
    new ChatView(),
]);
