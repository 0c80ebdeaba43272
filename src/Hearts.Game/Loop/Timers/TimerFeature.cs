/*
 * Advances up and down counters in the game and core contexts, one system for each pairing. Adding
 * a timer component is enough to start it, because each system reacts to that and then writes the
 * new value back through Replace. Removing the component ends the timer, as the filter then turns
 * the entity away.
 */
namespace Hearts.Game.Loop;

/// <summary>
/// Moves every timer by the frame time. Replacing a value collects the timer again, which keeps it running. Nothing
/// stops at zero: a countdown's owner acts once it is below, and removes it.
/// </summary>
public sealed class TimerFeature(Contexts contexts) : Feature(
    new IncreaseTimerSystem(contexts),
    new DecreaseTimerSystem(contexts),
    new IncreaseCoreTimerSystem(contexts),
    new DecreaseCoreTimerSystem(contexts));

public sealed class IncreaseTimerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.IncreasingTimer.Added())
{
    /// <summary>
    /// A timer removed after it was collected is dropped here, before Execute reads its value.
    /// </summary>
    protected override bool Filter(GameEntity timer) => timer.hasIncreasingTimer;

    protected override void Execute(GameEntity timer) =>
        timer.ReplaceIncreasingTimer(timer.increasingTimer.Value + Time.Delta);
}

public sealed class DecreaseTimerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DecreasingTimer.Added())
{
    protected override bool Filter(GameEntity timer) => timer.hasDecreasingTimer;

    /// <summary>
    /// With 0.01 left and a frame of 0.016 seconds, the value becomes -0.006 and goes on falling
    /// until the component is removed.
    /// </summary>
    protected override void Execute(GameEntity timer) =>
        timer.ReplaceDecreasingTimer(timer.decreasingTimer.Value - Time.Delta);
}

public sealed class IncreaseCoreTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.IncreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity timer) => timer.hasIncreasingTimerCore;

    protected override void Execute(CoreEntity timer) =>
        timer.ReplaceIncreasingTimerCore(timer.increasingTimerCore.Value + Time.Delta);
}

public sealed class DecreaseCoreTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity timer) => timer.hasDecreasingTimerCore;

    protected override void Execute(CoreEntity timer) =>
        timer.ReplaceDecreasingTimerCore(timer.decreasingTimerCore.Value - Time.Delta);
}
