namespace Hearts.Server.Accounts;

/// <summary>The weeks of the weekly board, which begin on Saturday at 00:00, UTC+03:30.</summary>
public static class Week
{
    private static readonly DateTimeOffset ASaturday = new(2000, 1, 1, 0, 0, 0, new TimeSpan(3, 30, 0));
    private static readonly TimeSpan Length = TimeSpan.FromDays(7);

    public static long Current(TimeProvider clock) => (clock.GetUtcNow() - ASaturday).Ticks / Length.Ticks;
}
