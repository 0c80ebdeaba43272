/*
 * Requests one achievement per class once a lifetime counter reaches its threshold. Each class
 * names the component to watch and a function that reads NumberOfTimes from it; CounterCondition
 * compares the result with atLeast when the component is added or replaced. The matcher and the
 * function must name the same component, because the match is what guarantees that the value is
 * there to read.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// At 99 nothing happens and at 100 it is requested. No upper bound is given, so 101 and beyond
/// request it again, and a count that jumps past 100 still earns it.
/// </summary>
public sealed class RequestAch55Title14GuardianOfTheOldQueenSystem(Contexts contexts) : CounterCondition(
    contexts, 55, CoreMatcher.MiscStatisticKeptQueenOfSpadesOnPassSection,
    counters => counters.miscStatisticKeptQueenOfSpadesOnPassSection.NumberOfTimes, atLeast: 100);

public sealed class RequestAch56Title15WoundedSystem(Contexts contexts) : CounterCondition(
    contexts, 56, CoreMatcher.MiscStatisticWonQueenOfSpades,
    counters => counters.miscStatisticWonQueenOfSpades.NumberOfTimes, atLeast: 100);

/// <summary>
/// The threshold applies to the stored count, whatever step it grows by: going from 2498 to 2503 is
/// enough.
/// </summary>
public sealed class RequestAch57Title16HeartSeekerSystem(Contexts contexts) : CounterCondition(
    contexts, 57, CoreMatcher.MiscStatisticWonAnyHeartsCard,
    counters => counters.miscStatisticWonAnyHeartsCard.NumberOfTimes, atLeast: 2500);

public sealed class RequestAch58Title17LoseWith26System(Contexts contexts) : CounterCondition(
    contexts, 58, CoreMatcher.MiscStatisticLosesWith26Points,
    counters => counters.miscStatisticLosesWith26Points.NumberOfTimes, atLeast: 100);

public sealed class RequestAch59Title18StartGamesSystem(Contexts contexts) : CounterCondition(
    contexts, 59, CoreMatcher.MiscStatisticStartedGameWithTwoOfClubs,
    counters => counters.miscStatisticStartedGameWithTwoOfClubs.NumberOfTimes, atLeast: 100);

public sealed class RequestAch60Title19FinishGamesSystem(Contexts contexts) : CounterCondition(
    contexts, 60, CoreMatcher.MiscStatisticFinishedGameWithTheLastCard,
    counters => counters.miscStatisticFinishedGameWithTheLastCard.NumberOfTimes, atLeast: 100);

public sealed class RequestAch61Title20KeepQueenTillLastRoundSystem(Contexts contexts) : CounterCondition(
    contexts, 61, CoreMatcher.MiscStatisticKeptQueenOfSpadesUntilTheLastRound,
    counters => counters.miscStatisticKeptQueenOfSpadesUntilTheLastRound.NumberOfTimes, atLeast: 10);

/// <summary>
/// Kept apart from the counter for 26 points: 60 of one and 40 of the other earn neither
/// achievement.
/// </summary>
public sealed class RequestAch62Title21LoseWith25System(Contexts contexts) : CounterCondition(
    contexts, 62, CoreMatcher.MiscStatisticLosesWith25Points,
    counters => counters.miscStatisticLosesWith25Points.NumberOfTimes, atLeast: 100);

public sealed class RequestAch63Title22ShoveQueenSystem(Contexts contexts) : CounterCondition(
    contexts, 63, CoreMatcher.MiscStatisticQueenShovedToOthers,
    counters => counters.miscStatisticQueenShovedToOthers.NumberOfTimes, atLeast: 100);

public sealed class RequestAch65Title24WinJacksSystem(Contexts contexts) : CounterCondition(
    contexts, 65, CoreMatcher.MiscStatisticJacksWon,
    counters => counters.miscStatisticJacksWon.NumberOfTimes, atLeast: 500);

public sealed class RequestAch66Title25WinKingsSystem(Contexts contexts) : CounterCondition(
    contexts, 66, CoreMatcher.MiscStatisticKingsWon,
    counters => counters.miscStatisticKingsWon.NumberOfTimes, atLeast: 500);

/// <summary>
/// Reads a different counter from achievement 56, which watches the queen of spades alone.
/// </summary>
public sealed class RequestAch67Title26WinQueensSystem(Contexts contexts) : CounterCondition(
    contexts, 67, CoreMatcher.MiscStatisticQueensWon,
    counters => counters.miscStatisticQueensWon.NumberOfTimes, atLeast: 500);

public sealed class RequestAch83Title42OpenLootSystem(Contexts contexts) : CounterCondition(
    contexts, 83, CoreMatcher.MiscStatisticNumberOfOpenedLootBoxes,
    counters => counters.miscStatisticNumberOfOpenedLootBoxes.NumberOfTimes, atLeast: 100);

public sealed class RequestAch84Title43DailyVideoSystem(Contexts contexts) : CounterCondition(
    contexts, 84, CoreMatcher.MiscStatisticNumberOfDailyVideosWatched,
    counters => counters.miscStatisticNumberOfDailyVideosWatched.NumberOfTimes, atLeast: 20);

/// <summary>
/// Compares a total with 7; nothing here checks that the rewards came on consecutive days.
/// </summary>
public sealed class RequestAch89Title49DailyRewardSystem(Contexts contexts) : CounterCondition(
    contexts, 89, CoreMatcher.MiscStatisticNumberOfDailyRewardsObtained,
    counters => counters.miscStatisticNumberOfDailyRewardsObtained.NumberOfTimes, atLeast: 7);
