namespace Hearts.Game.Rewards;

/// <summary>The views and services of rewards, collections and chat.</summary>
internal sealed class RewardsScene() : Node(
[
    new MarketsService(),
    new CollectablesScene(),
    new GrantedView(),
    new IngameNameViews(),
    new OpponentAvatarView(),
    new OpponentTitleView(),
    new ChatView(),
]);
