namespace Hearts.Game.Ads;

/// <summary>The views and services of ads and analytics.</summary>
internal sealed class AdsScene() : Node(
[
    new AnalyticsService(),
]);
