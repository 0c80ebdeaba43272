using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Event(Any, Added)]
public readonly record struct XpComponent(int value);

[Core, Unique, Event(Any, Added)]
public readonly record struct TotalXpCollectedComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentLevelComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentXpPoolComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct FormerLevelTickComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentClampedXpComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct LevelUpDiffrenceXpComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderNormalComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderInstantComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderNextLevelComponent(
    int ThisLevelMaxValue, int NextLevelMinValue, int NextLevelCurrentValue);

[Core, Cleanup(DestroyEntity)]
public readonly struct LevelUpSliderMoveDoneComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct GiveLevelUpPrizeComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct MMRComponent(int value);

[Core, Event(Any, Added)]
public readonly record struct PlayerRankComponent(PLayerRank value);

[Core, Event(Any, Added)]
public readonly record struct PlayerCurrentDivisionRankValueComponent(int value);

[Core, Unique, Event(Any, Added)]
public readonly record struct PlayerDivisionRankValueBeforeChangeComponent(int value);

[Core, Unique]
public readonly struct PlayerLosingMmrComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct MyRankModeComponent(RankMode Mode, int Division);

[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerRankComponent(RankMode Mode, int Division);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyPositionOnServerComponent(int pos);

[Core, Cleanup(DestroyEntity)]
public readonly struct OnLeaderboardClickedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LeaderboardRefreshComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct LeaderboardLoadingComponent(int Steps);

[Core, Unique, Event(Any, Added)]
public readonly record struct WinsLeaderboardComponent(Board result);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyWinsLeaderboardComponent(Board result);

[Core, Unique, Event(Any, Added)]
public readonly record struct WeeklyLeaderboardComponent(Board result);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyWeeklyLeaderboardComponent(Board result);

[Core, Unique, Event(Any, Added)]
public readonly record struct CollectAllScoresLeaderboardComponent(Board result);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyCollectAllScoresLeaderboardComponent(Board result);
