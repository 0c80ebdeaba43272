/*
 * Turns changes in the core context into analytics events. Each system reacts to one component
 * being added, filters the entity, and passes a name, with a value for statistics, to
 * AnalyticsService. That service drops the event in debug mode and otherwise writes it to its
 * journal.
 */
namespace Hearts.Game.Ads;

public sealed class AnalyticsFeature(Contexts contexts) : Feature(
    new SendStatisticsEventsSystem(contexts),
    new SendAchievementEventSystem(contexts),
    new SendLootEventSystem(contexts));

/// <summary>Each change of the rating reports the player's whole record, changed or not.</summary>
public sealed class SendStatisticsEventsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.MMR.Added())
{
    /// <summary>
    /// A rating that is set during the loading frame is not reported.
    /// </summary>
    protected override bool Filter(CoreEntity rating) => rating.hasMMR && !core.isLoadingFrame;

    protected override void Execute(CoreEntity rating)
    {
        // The statistic entity must exist, with all the components read below, before the rating
        // changes. The rating itself comes from the entity that triggered the system.
        var record = core.statisticEntity!;
        (string Name, int Value)[] statistics =
        [
            ("offlineBestScore", record.offlineBestScore.value),
            ("offlineBestWinStreak", record.offlineBestWinStreak.value),
            ("offlineCleanSheet", record.offlineCleanSheet.value),
            ("offlineCollectAllScore", record.offlineCollectAllScore.value),
            ("offlineGamePlayed", record.offlineGamePlayed.value),
            ("offlineGameWon", record.offlineGameWon.value),
            ("offlineLoseStreak", record.offlineLoseStreak.value),
            ("offlineWinStreak", record.offlineWinStreak.value),
            ("offlineWorstLoseStreak", record.offlineWorstLoseStreak.value),
            ("MMR", rating.mMR.value),
            ("onlineBestScore", record.onlineBestScore.value),
            ("onlineBestWinStreak", record.onlineBestWinStreak.value),
            ("onlineCleanSheet", record.onlineCleanSheet.value),
            ("onlineCollectAllScore", record.onlineCollectAllScore.value),
            ("onlineGamePlayed", record.onlineGamePlayed.value),
            ("onlineGameWon", record.onlineGameWon.value),
            ("onlineLoseStreak", record.onlineLoseStreak.value),
            ("onlineWinStreak", record.onlineWinStreak.value),
            ("onlineWorstLoseStreak", record.onlineWorstLoseStreak.value),
        ];

        // One change of rating writes nineteen events, in the order of the array. The service puts
        // "Statistics" before each name, so "MMR" is kept as "StatisticsMMR"; renaming a string
        // above therefore starts a new series in the journal.
        foreach (var (name, value) in statistics)
        {
            AnalyticsService.instance.SendStatisticsEvent(name, value);
        }
    }
}

public sealed class SendAchievementEventSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.GrantAchievment.Added())
{
    protected override bool Filter(CoreEntity grant) => grant.hasGrantAchievment;

    /// <summary>
    /// The index is part of the event's name and there is no parameter, so each achievement has an
    /// event of its own.
    /// </summary>
    protected override void Execute(CoreEntity grant) =>
        AnalyticsService.instance.SendCustomEvent("Achievement" + grant.grantAchievment.index.ToText());
}

public sealed class SendLootEventSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.LootType.Added())
{
    protected override bool Filter(CoreEntity loot) => loot.hasLootType;

    /// <summary>
    /// Type and index both go into the name, as the index alone would not tell apart two types that
    /// share it.
    /// </summary>
    protected override void Execute(CoreEntity loot) =>
        AnalyticsService.instance.SendCustomEvent($"Loot_{loot.lootType.Type}_{loot.lootType.Index.ToText()}");
}
