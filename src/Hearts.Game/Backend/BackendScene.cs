namespace Hearts.Game.Backend;

/// <summary>The views and services of the account and its progress.</summary>
internal sealed class BackendScene() : Node(
[
]);
