/*
 * Groups the stored counters of one mode and holds the rules by which a finished game changes
 * them. `Offline` and `Online` are two shared instances with the same shape but separate keys and
 * components. `Load` comes first, `CountWin` or `CountLoss` then changes the values on the core
 * context's statistic entity, and `Save` is a separate step that the caller has to take
 * afterwards. Games that end and games that were abandoned both go through these methods.
 */
namespace Hearts.Game.Backend;

/// <summary>The nine lifetime statistics of offline play, or those of online play.</summary>
public sealed record ModeStatistics(
    StoredCounter Played,
    StoredCounter Won,
    StoredCounter WinStreak,
    StoredCounter BestWinStreak,
    StoredCounter LoseStreak,
    StoredCounter WorstLoseStreak,
    StoredCounter BestScore,
    StoredCounter CleanSheets,
    StoredCounter CollectAlls)
{
    /// <summary>The best score of a player who has never won.</summary>
    public const int NoWinYet = 100;

    /// <summary>
    /// `Load` and `Save` walk this array, so a new statistic has to be added here as well as to the
    /// parameters. It is filled at construction: a copy made by `with` would keep the old counters
    /// in it.
    /// </summary>
    private readonly StoredCounter[] all =
        [Played, Won, WinStreak, BestWinStreak, LoseStreak, WorstLoseStreak, BestScore, CleanSheets, CollectAlls];

    /// <summary>
    /// The arguments are matched by position and share one type, so swapping two of them compiles
    /// and mixes up the statistics. BestScore alone passes a value for an absent key, since a low
    /// score is good and 0 could never be beaten.
    /// </summary>
    public static ModeStatistics Offline { get; } = new(
        Counter(PrefsKeys.OfflineGamePlayed, e => e.offlineGamePlayed.value, (e, n) => e.ReplaceOfflineGamePlayed(n)),
        Counter(PrefsKeys.OfflineGameWon, e => e.offlineGameWon.value, (e, n) => e.ReplaceOfflineGameWon(n)),
        Counter(PrefsKeys.OfflineWinStreak, e => e.offlineWinStreak.value, (e, n) => e.ReplaceOfflineWinStreak(n)),
        Counter(
            PrefsKeys.OfflineBestWinStreak,
            e => e.offlineBestWinStreak.value,
            (e, n) => e.ReplaceOfflineBestWinStreak(n)),
        Counter(PrefsKeys.OfflineLoseStreak, e => e.offlineLoseStreak.value, (e, n) => e.ReplaceOfflineLoseStreak(n)),
        Counter(
            PrefsKeys.OfflineWorstLoseStreak,
            e => e.offlineWorstLoseStreak.value,
            (e, n) => e.ReplaceOfflineWorstLoseStreak(n)),
        Counter(
            PrefsKeys.OfflineBestScore,
            e => e.offlineBestScore.value,
            (e, n) => e.ReplaceOfflineBestScore(n),
            NoWinYet),
        Counter(PrefsKeys.OfflineCleanSheet, e => e.offlineCleanSheet.value, (e, n) => e.ReplaceOfflineCleanSheet(n)),
        Counter(
            PrefsKeys.OfflineCollectAllScore,
            e => e.offlineCollectAllScore.value,
            (e, n) => e.ReplaceOfflineCollectAllScore(n)));

    public static ModeStatistics Online { get; } = new(
        Counter(PrefsKeys.OnlineGamePlayed, e => e.onlineGamePlayed.value, (e, n) => e.ReplaceOnlineGamePlayed(n)),
        Counter(PrefsKeys.OnlineGameWon, e => e.onlineGameWon.value, (e, n) => e.ReplaceOnlineGameWon(n)),
        Counter(PrefsKeys.OnlineWinStreak, e => e.onlineWinStreak.value, (e, n) => e.ReplaceOnlineWinStreak(n)),
        Counter(
            PrefsKeys.OnlineBestWinStreak,
            e => e.onlineBestWinStreak.value,
            (e, n) => e.ReplaceOnlineBestWinStreak(n)),
        Counter(PrefsKeys.OnlineLoseStreak, e => e.onlineLoseStreak.value, (e, n) => e.ReplaceOnlineLoseStreak(n)),
        Counter(
            PrefsKeys.OnlineWorstLoseStreak,
            e => e.onlineWorstLoseStreak.value,
            (e, n) => e.ReplaceOnlineWorstLoseStreak(n)),
        Counter(
            PrefsKeys.OnlineBestScore,
            e => e.onlineBestScore.value,
            (e, n) => e.ReplaceOnlineBestScore(n),
            NoWinYet),
        Counter(PrefsKeys.OnlineCleanSheet, e => e.onlineCleanSheet.value, (e, n) => e.ReplaceOnlineCleanSheet(n)),
        Counter(
            PrefsKeys.OnlineCollectAllScore,
            e => e.onlineCollectAllScore.value,
            (e, n) => e.ReplaceOnlineCollectAllScore(n)));

    public void Load(CoreContext core) => Array.ForEach(all, counter => counter.Load(core));

    public void Save(CoreContext core) => Array.ForEach(all, counter => counter.Save(core));

    /// <summary>
    /// Lower is better for the score: a first win at 40 beats the initial 100 and is stored, and a
    /// later win at 40 or more leaves it alone.
    /// </summary>
    public void CountWin(CoreContext core, int finalScore)
    {
        Played.Add(core, 1);
        Won.Add(core, 1);
        Extend(core, WinStreak, record: BestWinStreak);
        LoseStreak.Set(core, 0);
        if (finalScore < BestScore.Get(core))
        {
            BestScore.Set(core, finalScore);
        }
    }

    /// <summary>
    /// Leaves BestScore untouched, as only wins compete for it. It is also passed as an
    /// `Action&lt;CoreContext&gt;` for abandoned games, so its signature has to stay as it is.
    /// </summary>
    public void CountLoss(CoreContext core)
    {
        Played.Add(core, 1);
        WinStreak.Set(core, 0);
        Extend(core, LoseStreak, record: WorstLoseStreak);
    }

    /// <summary>
    /// Relies on the record never being below the streak. The two are compared before the streak
    /// grows: at 3 and 3 both become 4, while a streak of 1 under a record of 3 becomes 2 and
    /// leaves the record. If the streak grew first, 4 would be compared with 3 and the record would
    /// stand still.
    /// </summary>
    private static void Extend(CoreContext core, StoredCounter streak, StoredCounter record)
    {
        if (record.Get(core) == streak.Get(core))
        {
            record.Add(core, 1);
        }

        streak.Add(core, 1);
    }

    private static StoredCounter Counter(
        string key, Func<CoreEntity, int> read, Action<CoreEntity, int> write, int whenAbsent = 0) =>
        new(key, core => core.statisticEntity, read, write, whenAbsent);
}
