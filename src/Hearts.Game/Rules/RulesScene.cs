namespace Hearts.Game.Rules;

/// <summary>The views and services of the card table.</summary>
internal sealed class RulesScene() : Node(
[
]);
