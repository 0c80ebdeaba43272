namespace Hearts.Game.Rewards;

/// <summary>When the daily box is due, and what it and the videos beside it pay.</summary>
public static class DailyRewardRules
{
    public const int VideosPerRefill = 5;

    private const int BoundaryHour = 14;
    private const float BonusPerWatchedVideo = 0.05f;

    public static bool IsDue(DateTime lastCollected, DateTime now)
    {
        var (wasBeforeBoundary, isAfterBoundary) = (lastCollected.Hour < BoundaryHour, now.Hour >= BoundaryHour);
        return (now - lastCollected).Days switch
        {
            < 0 => false,
            0 => wasBeforeBoundary && isAfterBoundary,
            1 => wasBeforeBoundary || isAfterBoundary,
            _ => true,
        };
    }

    /// <summary>The value climbs the list with each collection and stays on its last entry.</summary>
    public static int BoxValue(IReadOnlyList<int> values, int collected) =>
        values[Math.Clamp(collected, 0, values.Count - 1)];

    public static int VideoValue(int boxValue, int remainingChances) =>
        (int)(((VideosPerRefill - remainingChances) * BonusPerWatchedVideo * boxValue) + boxValue);
}

/// <summary>The stored form of the video chances: the number left and the time of saving, joined by "_".</summary>
public static class StoredVideoChances
{
    private const char Separator = '_';

    public static string Write(int chances, DateTime now) => chances.ToText() + Separator + InvariantText.Date(now);

    /// <summary>The stored chances, or a refill if they are a whole day old or cannot be read.</summary>
    public static int Read(string stored, DateTime now) =>
        stored.Split(Separator) is [var count, var savedAt]
        && InvariantText.TryParseInt(count, out var chances)
        && (now - DataTimeVuvedova.Parse(savedAt)).Days < 1
            ? chances
            : DailyRewardRules.VideosPerRefill;
}
