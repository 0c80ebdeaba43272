namespace Hearts.Testing;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock : TimeProvider
{
    private DateTimeOffset now = new(2025, 3, 21, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan span) => now += span;
}
