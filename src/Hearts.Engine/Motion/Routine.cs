namespace Hearts.Engine.Motion;

/// <summary>What a routine yields: how long it rests.</summary>
public readonly record struct Wait(float Duration)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds);
}

/// <summary>Steps with waits between them. A routine stops when its node is deactivated or destroyed.</summary>
public sealed class Routine : IMotion
{
    private readonly IEnumerator<Wait> steps;
    private readonly Clock clock;
    private readonly int deactivationsAtStart;
    private long restingSinceFrame;
    private float remaining;

    internal Routine(Node owner, IEnumerator<Wait> steps, Clock clock) =>
        (Owner, this.steps, this.clock, deactivationsAtStart) = (owner, steps, clock, owner.Deactivations);

    public Node Owner { get; }

    public bool IsRunning
    {
        get => field && !Owner.IsDestroyed && Owner.Deactivations == deactivationsAtStart;
        private set;
    } = true;

    public void Stop() => IsRunning = false;

    void IMotion.Advance(float delta)
    {
        // The time of the frame in which a wait began had passed before it began.
        if (clock.Frame > restingSinceFrame && (remaining -= delta) <= 0)
        {
            Step();
        }
    }

    internal void Step()
    {
        if (steps.MoveNext())
        {
            (remaining, restingSinceFrame) = (steps.Current.Duration, clock.Frame);
        }
        else
        {
            Stop();
        }
    }
}

public static class Routines
{
    /// <summary>Runs the first step at once, and each further one when its wait is over.</summary>
    public static Routine StartRoutine(this Node node, IEnumerator<Wait> steps)
    {
        var device = Device.Current;
        var routine = new Routine(node, steps, device.Clock);
        if (routine.IsRunning)
        {
            routine.Step();
        }

        return device.Routines.Add(routine);
    }

    /// <summary>A routine that waits and then acts once.</summary>
    public static Routine After(this Node node, float seconds, Action action)
    {
        return node.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public static void StopRoutines(this Node node) => Device.Current.Routines.StopAllOf(node);
}
