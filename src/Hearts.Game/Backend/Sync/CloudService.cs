using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>Knows which local counters the server mirrors, and merges its values back into them.</summary>
public sealed class CloudService : Service<CloudService>
{
    /// <summary>In the order of an upload.</summary>
    private static readonly Mirror[] Mirrors =
    [
        new(StatisticNames.Rating, core => core.mMR.value, (core, value) => core.ReplaceMMR(value)),
        new(StatisticNames.Credit, core => core.credit.Value, (core, value) => core.ReplaceCredit(value)),
        new(StatisticNames.OfflinePlayed, ModeStatistics.Offline.Played),
        new(StatisticNames.OfflineWon, ModeStatistics.Offline.Won),
        new(StatisticNames.OnlinePlayed, ModeStatistics.Online.Played),
        new(StatisticNames.OnlineWon, ModeStatistics.Online.Won),
        new(StatisticNames.TotalXp, core => core.totalXpCollected.Value, RestoreTotalXp),
        new(StatisticNames.Level, core => core.currentLevel.Value, (core, value) => core.ReplaceCurrentLevel(value)),
        new(StatisticNames.OnlineCollectAll, ModeStatistics.Online.CollectAlls),
        new(StatisticNames.OnlineWinStreak, ModeStatistics.Online.WinStreak),
        new(StatisticNames.OnlineLoseStreak, ModeStatistics.Online.LoseStreak),
    ];

    public List<NamedStatistic> LocalStatistics() =>
        [.. Mirrors.Select(mirror => new NamedStatistic(mirror.Name, mirror.Get(core)))];

    /// <summary>Whether this installation has played, and so levelled, or earned or spent since it began.</summary>
    public bool HoldsProgress() =>
        ModeStatistics.Offline.Played.Get(core) > 0
        || ModeStatistics.Online.Played.Get(core) > 0
        || core.credit.Value != MarketsService.instance.StartingCredit;

    /// <param name="isForced">Whether the server's values win even when they are lower.</param>
    public void ApplyStatisticsFromCloud(bool isForced, IEnumerable<NamedStatistic> statistics)
    {
        // The level goes first, since the repair of the total is computed from it.
        foreach (var (name, value) in statistics.OrderBy(statistic => statistic.Name != StatisticNames.Level))
        {
            if (Array.Find(Mirrors, each => each.Name == name) is { } mirror
                && value >= 0
                && (isForced || value > mirror.Get(core)))
            {
                mirror.Set(core, value);
            }

            if (name == StatisticNames.Rating && !isForced)
            {
                core.CountPendingLoss();
            }
        }
    }

    /// <summary>The first total that an installation takes from the server moves to the start of its level.</summary>
    private static void RestoreTotalXp(CoreContext core, int total)
    {
        if (!Prefs.HasKey(PrefsKeys.FixesTotalXpOnceFromCloud))
        {
            Prefs.SetInt(PrefsKeys.FixesTotalXpOnceFromCloud, 1);
            total = LevelUpService.instance.StartOf(core.currentLevel.Value);
        }

        core.ReplaceTotalXpCollected(total);
    }

    private sealed record Mirror(string Name, Func<CoreContext, int> Get, Action<CoreContext, int> Set)
    {
        // Unlike the others, these counters have no system that saves every change.
        public Mirror(string name, StoredCounter counter)
            : this(name, counter.Get, counter.SetAndSave)
        {
        }
    }
}
