namespace Hearts.Game.Online;

/// <summary>The views and services of online matches.</summary>
internal sealed class OnlineScene() : Node(
[
]);
