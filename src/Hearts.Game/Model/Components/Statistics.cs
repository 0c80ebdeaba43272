using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The card was placed by a snapshot, so the counters pass it over.</summary>
[Game, Cleanup(RemoveComponent)]
public readonly struct DontCountAsMiscComponent;

/// <summary>The local player has played the queen of spades in this round.</summary>
[Game, Unique]
public readonly struct PlayerDroppedQueenOfSpadesComponent;

/// <summary>The local player was dealt the queen of spades.</summary>
[Game, Unique]
public readonly struct PlayerOwnsQueenOfSpadesBeforePassingSectionComponent;

/// <summary>The local player has picked the queen of spades for the pass.</summary>
[Game, Unique]
public readonly struct QSpadeSelectForPassComponent;

/// <summary>The entity that carries the game statistics.</summary>
[Core, Unique]
public readonly struct StatisticComponent;

/// <summary>Offline games played.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineGamePlayedComponent(int value);

/// <summary>Offline games won.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineGameWonComponent(int value);

/// <summary>The lowest total that won an offline game; 100 before the first win.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineBestScoreComponent(int value);

/// <summary>The most offline wins in a row.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineBestWinStreakComponent(int value);

/// <summary>Offline wins since the last loss.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineWinStreakComponent(int value);

/// <summary>Offline losses since the last win.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineLoseStreakComponent(int value);

/// <summary>The most offline losses in a row.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineWorstLoseStreakComponent(int value);

/// <summary>Offline rounds without a point, other players' moons aside.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineCleanSheetComponent(int value);

/// <summary>Offline rounds in which the player shot the moon.</summary>
[Core, Event(Any, Added)]
public readonly record struct OfflineCollectAllScoreComponent(int value);

/// <summary>Online games played.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineGamePlayedComponent(int value);

/// <summary>Online games won.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineGameWonComponent(int value);

/// <summary>The lowest total that won an online game; 100 before the first win.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineBestScoreComponent(int value);

/// <summary>The most online wins in a row.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineBestWinStreakComponent(int value);

/// <summary>Online wins since the last loss.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineWinStreakComponent(int value);

/// <summary>Online losses since the last win.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineLoseStreakComponent(int value);

/// <summary>The most online losses in a row.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineWorstLoseStreakComponent(int value);

/// <summary>Online rounds without a point, other players' moons aside.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineCleanSheetComponent(int value);

/// <summary>Online rounds in which the player shot the moon.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlineCollectAllScoreComponent(int value);

/// <summary>An online game that the player left counts as lost.</summary>
[Core, Unique]
public readonly struct OnlineLoseComponent;

/// <summary>Online games won this week.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct WeeklyOnlineGameWonComponent(int value);

/// <summary>Rounds of this game in which the player took no points and nobody took them all.</summary>
[Core]
public readonly record struct CleanSheetComponent(int value);

/// <summary>Rounds of this game in which the player took all the points.</summary>
[Core]
public readonly record struct CollectAllScoreComponent(int value);

/// <summary>Experience for the points that the player avoided in the last round.</summary>
[Core]
public readonly record struct CollectedXpComponent(int value);

/// <summary>The entity that carries the counters of cards and rewards.</summary>
[Core, Unique]
public readonly struct MiscStatisticComponent;

/// <summary>Aces that the player has taken.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticAcesWonComponent(int NumberOfTimes);

/// <summary>Kings that the player has taken.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKingsWonComponent(int NumberOfTimes);

/// <summary>Queens that the player has taken.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticQueensWonComponent(int NumberOfTimes);

/// <summary>Jacks that the player has taken.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticJacksWonComponent(int NumberOfTimes);

/// <summary>Hearts that the player has taken.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticWonAnyHeartsCardComponent(int NumberOfTimes);

/// <summary>How often the queen of spades came to the player.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticWonQueenOfSpadesComponent(int NumberOfTimes);

/// <summary>How often the queen of spades went to an opponent.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticQueenShovedToOthersComponent(int NumberOfTimes);

/// <summary>Rounds that the player opened.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticStartedGameWithTwoOfClubsComponent(int NumberOfTimes);

/// <summary>Rounds whose last card was the player's.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticFinishedGameWithTheLastCardComponent(int NumberOfTimes);

/// <summary>How often the player chose not to pass the queen of spades.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKeptQueenOfSpadesOnPassSectionComponent(int NumberOfTimes);

/// <summary>How often the player held the queen of spades until the last trick.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKeptQueenOfSpadesUntilTheLastRoundComponent(int NumberOfTimes);

/// <summary>Rounds in which the player missed the moon by one point.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticLosesWith25PointsComponent(int NumberOfTimes);

/// <summary>Rounds with 26 points. It is stored and restored, but play does not count it.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticLosesWith26PointsComponent(int NumberOfTimes);

/// <summary>Daily rewards that the player has collected.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfDailyRewardsObtainedComponent(int NumberOfTimes);

/// <summary>Credit videos that the player has watched to the end.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfDailyVideosWatchedComponent(int NumberOfTimes);

/// <summary>Loot boxes that the player has opened.</summary>
[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfOpenedLootBoxesComponent(int NumberOfTimes);
