using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Cleanup(RemoveComponent)]
public readonly struct DontCountAsMiscComponent;

[Game, Unique]
public readonly struct PlayerDroppedQueenOfSpadesComponent;

[Game, Unique]
public readonly struct PlayerOwnsQueenOfSpadesBeforePassingSectionComponent;

[Game, Unique]
public readonly struct QSpadeSelectForPassComponent;

[Core, Unique]
public readonly struct StatisticComponent;

[Core, Event(Any, Added)]
public readonly record struct OfflineGamePlayedComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineGameWonComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineBestScoreComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineBestWinStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineWinStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineLoseStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineWorstLoseStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineCleanSheetComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OfflineCollectAllScoreComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineGamePlayedComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineGameWonComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineBestScoreComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineBestWinStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineWinStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineLoseStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineWorstLoseStreakComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineCleanSheetComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct OnlineCollectAllScoreComponent(int value);

[Core, Unique]
public readonly struct OnlineLoseComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct WeeklyOnlineGameWonComponent(int value);

[Core]
public readonly record struct CleanSheetComponent(int value);

[Core]
public readonly record struct CollectAllScoreComponent(int value);

[Core]
public readonly record struct CollectedXpComponent(int value);

[Core, Unique]
public readonly struct MiscStatisticComponent;

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticAcesWonComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKingsWonComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticQueensWonComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticJacksWonComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticWonAnyHeartsCardComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticWonQueenOfSpadesComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticQueenShovedToOthersComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticStartedGameWithTwoOfClubsComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticFinishedGameWithTheLastCardComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKeptQueenOfSpadesOnPassSectionComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticKeptQueenOfSpadesUntilTheLastRoundComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticLosesWith25PointsComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticLosesWith26PointsComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfDailyRewardsObtainedComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfDailyVideosWatchedComponent(int NumberOfTimes);

[Core, Event(Any, Added)]
public readonly record struct MiscStatisticNumberOfOpenedLootBoxesComponent(int NumberOfTimes);
