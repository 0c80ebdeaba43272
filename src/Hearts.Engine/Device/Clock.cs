namespace Hearts.Engine;

/// <summary>A device's frame time and calendar time.</summary>
public sealed class Clock(TimeProvider calendar)
{
    /// <summary>Seconds from the previous frame to this one.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds of all frames so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The number of the running frame, from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>The local date and time.</summary>
    public DateTime Now => calendar.GetLocalNow().DateTime;

    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;

    internal void Advance(float delta) => (Delta, Elapsed, Frame) = (delta, Elapsed + delta, Frame + 1);
}
