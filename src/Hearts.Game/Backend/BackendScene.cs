namespace Hearts.Game.Backend;

/// <summary>The views and services of the account and its progress.</summary>
internal sealed class BackendScene() : Node(
[
    new CloudService(),
    new StatisticsService(),
    new LevelUpService(),
    new StatisticsView(),
    new LevelUpView(),
    new MenuLevelView(),
    new RankView(),
    new LeaderboardView(),
    new CloudMessageView(),
    new MyCloudView(),
]);
