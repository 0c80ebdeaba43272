namespace Hearts.Protocol.Lines;

/// <summary>
/// Rings once when nothing has been heard for a while. It counts silence by its own ticks, each worth a second at
/// most, so time in which this process stood still (a machine too busy to run it, a long pause of the runtime) is not
/// taken for the other end's silence: nothing could have been heard then, and what the other end sent meanwhile is
/// still waiting to be read.
/// </summary>
public sealed class SilenceAlarm : IDisposable
{
    public static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private readonly TimeProvider clock;
    private readonly TimeSpan patience;
    private readonly Action ring;
    private readonly ITimer ticker;
    private readonly Lock counting = new();
    private long tickedAt;
    private TimeSpan silence;
    private int heard;
    private bool isOver;

    /// <param name="ring">Called at most once, from a timer's thread, and never once the alarm is disposed.</param>
    public SilenceAlarm(TimeSpan patience, Action ring, TimeProvider clock)
    {
        (this.patience, this.ring, this.clock) = (patience, ring, clock);
        tickedAt = clock.GetTimestamp();
        ticker = clock.CreateTimer(_ => Count(), null, Tick, Tick);
    }

    /// <summary>Something has come from the other end. Called from any thread.</summary>
    public void Hear() => Volatile.Write(ref heard, 1);

    public void Dispose()
    {
        lock (counting)
        {
            isOver = true;
            ticker.Dispose();
        }
    }

    // Ticks that were held up together may come at once: the later ones find little time passed, and add little.
    private void Count()
    {
        lock (counting)
        {
            var now = clock.GetTimestamp();
            var sinceLastTick = clock.GetElapsedTime(tickedAt, now);
            tickedAt = now;
            silence = Interlocked.Exchange(ref heard, 0) == 1
                ? TimeSpan.Zero
                : silence + (sinceLastTick < Tick ? sinceLastTick : Tick);
            if (silence < patience || isOver)
            {
                return;
            }

            isOver = true;
            ticker.Dispose();
            ring();
        }
    }
}
