/*
 * Binds each card-event count to a preferences key and to a component of the core context's misc
 * statistic entity. `Counter` builds each StoredCounter from a key, a reader and a writer; the
 * game systems then raise single counters by name, while `All` serves the steps that treat them
 * alike. LoadMiscStatisticsSystem walks `All` to load them, and StatisticsService walks it to
 * write them into one text and to read them back by position. The entity has to exist before a
 * counter is used, so the load system raises its flag first.
 */
namespace Hearts.Game.Backend;

/// <summary>The sixteen lifetime counters of card events and activity.</summary>
public static class MiscCounter
{
    /// <summary>
    /// First in `All`, so it takes the first number of an account's text, as LootBoxesOpened takes
    /// the sixteenth. The place in that list, not the name or key, ties a number to its counter.
    /// </summary>
    public static StoredCounter AcesWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticAcesWonKey,
        e => e.miscStatisticAcesWon.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticAcesWon(n));

    /// <summary>
    /// Covers queens of every suit, so the queen of spades raises both this counter and
    /// QueenOfSpadesWon when the local player takes it.
    /// </summary>
    public static StoredCounter QueensWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticQueensWonKey,
        e => e.miscStatisticQueensWon.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticQueensWon(n));

    public static StoredCounter KingsWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticKingsWonKey,
        e => e.miscStatisticKingsWon.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticKingsWon(n));

    public static StoredCounter JacksWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticJacksWonKey,
        e => e.miscStatisticJacksWon.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticJacksWon(n));

    public static StoredCounter PlayedLastCard { get; } = Counter(
        PrefsKeys.GetMiscStatisticFinishedGameWithTheLastCardKey,
        e => e.miscStatisticFinishedGameWithTheLastCard.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticFinishedGameWithTheLastCard(n));

    public static StoredCounter KeptQueenInPass { get; } = Counter(
        PrefsKeys.GetMiscStatisticKeptQueenOfSpadesOnPassSectionKey,
        e => e.miscStatisticKeptQueenOfSpadesOnPassSection.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticKeptQueenOfSpadesOnPassSection(n));

    public static StoredCounter KeptQueenToLastTrick { get; } = Counter(
        PrefsKeys.GetMiscStatisticKeptQueenOfSpadesUntilTheLastRoundKey,
        e => e.miscStatisticKeptQueenOfSpadesUntilTheLastRound.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticKeptQueenOfSpadesUntilTheLastRound(n));

    public static StoredCounter Scored25 { get; } = Counter(
        PrefsKeys.GetMiscStatisticLosesWith25PointsKey,
        e => e.miscStatisticLosesWith25Points.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticLosesWith25Points(n));

    public static StoredCounter Scored26 { get; } = Counter(
        PrefsKeys.GetMiscStatisticLosesWith26PointsKey,
        e => e.miscStatisticLosesWith26Points.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticLosesWith26Points(n));

    public static StoredCounter PlayedTwoOfClubs { get; } = Counter(
        PrefsKeys.GetMiscStatisticStartedGameWithTwoOfClubsKey,
        e => e.miscStatisticStartedGameWithTwoOfClubs.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticStartedGameWithTwoOfClubs(n));

    /// <summary>
    /// Overlaps the rank counters: the king of hearts adds one here and one to KingsWon.
    /// </summary>
    public static StoredCounter HeartsWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticWonAnyHeartsCardKey,
        e => e.miscStatisticWonAnyHeartsCard.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticWonAnyHeartsCard(n));

    public static StoredCounter QueenOfSpadesWon { get; } = Counter(
        PrefsKeys.GetMiscStatisticWonQueenOfSpadesKey,
        e => e.miscStatisticWonQueenOfSpades.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticWonQueenOfSpades(n));

    /// <summary>
    /// Tests for the same card as QueenOfSpadesWon; who takes it decides which of the two grows, so
    /// one taken queen never raises both.
    /// </summary>
    public static StoredCounter QueenTakenByOthers { get; } = Counter(
        PrefsKeys.GetMiscStatisticQueenShovedToOthersKey,
        e => e.miscStatisticQueenShovedToOthers.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticQueenShovedToOthers(n));

    /// <summary>
    /// Set to a total instead of being raised by one: its system copies
    /// numberOfCollectedDailyRewards into it.
    /// </summary>
    public static StoredCounter DailyRewardsObtained { get; } = Counter(
        PrefsKeys.GetMiscStatisticNumberOfDailyRewardsObtainedKey,
        e => e.miscStatisticNumberOfDailyRewardsObtained.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticNumberOfDailyRewardsObtained(n));

    public static StoredCounter DailyVideosWatched { get; } = Counter(
        PrefsKeys.GetMiscStatisticNumberOfDailyVideosWatchedKey,
        e => e.miscStatisticNumberOfDailyVideosWatched.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticNumberOfDailyVideosWatched(n));

    public static StoredCounter LootBoxesOpened { get; } = Counter(
        PrefsKeys.GetMiscStatisticNumberOfOpenedLootBoxesKey,
        e => e.miscStatisticNumberOfOpenedLootBoxes.NumberOfTimes,
        (e, n) => e.ReplaceMiscStatisticNumberOfOpenedLootBoxes(n));

    /// <summary>In the order of their text form, which accounts already hold: never reorder them.</summary>
    public static IReadOnlyList<StoredCounter> All { get; } =
    [
        AcesWon, QueensWon, KingsWon, JacksWon, PlayedLastCard, KeptQueenInPass, KeptQueenToLastTrick,
        Scored25, Scored26, PlayedTwoOfClubs, HeartsWon, QueenOfSpadesWon, QueenTakenByOthers,
        DailyRewardsObtained, DailyVideosWatched, LootBoxesOpened,
    ];

    /// <summary>
    /// Looks the entity up through a lambda at each use, because the counters are static and get
    /// their context from the caller. Static initializers run in the order of the text, so a new
    /// counter has to be declared above `All`; declared below, it would still be null when `All`
    /// takes it in.
    /// </summary>
    private static StoredCounter Counter(string key, Func<CoreEntity, int> read, Action<CoreEntity, int> write) =>
        new(key, core => core.miscStatisticEntity, read, write);
}
