namespace Hearts.Game.Loop;

/// <summary>The services that the frame loop itself needs.</summary>
internal sealed class LoopScene() : Node(
[
    new AppLifeCycleService(),
    new InputService(),
]);
