using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The experience that the last round earned.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct XpComponent(int value);

/// <summary>All the experience that the player has earned.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct TotalXpCollectedComponent(int Value);

/// <summary>The player's level, from 0.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentLevelComponent(int Value);

/// <summary>How much experience the current level takes.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentXpPoolComponent(int Value);

/// <summary>The total at which the current level began.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct FormerLevelTickComponent(int Value);

/// <summary>How far into the current level the player is.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentClampedXpComponent(int Value);

/// <summary>What a level-up carries over into the next level.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LevelUpDiffrenceXpComponent(int Value);

/// <summary>Slides the experience bar to a value.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderNormalComponent(int Value);

/// <summary>Puts the experience bar at a value at once.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderInstantComponent(int Value);

/// <summary>Fills the experience bar, then starts it again in the next level.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct MoveXpSliderNextLevelComponent(
    int ThisLevelMaxValue, int NextLevelMinValue, int NextLevelCurrentValue);

/// <summary>Would announce the end of that animation; never set.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct LevelUpSliderMoveDoneComponent;

/// <summary>Shows the prize of a new level.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct GiveLevelUpPrizeComponent;

/// <summary>The player's online rating, never below zero.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MMRComponent(int value);

/// <summary>The league and division that the rating amounts to.</summary>
[Core, Event(Any, Added)]
public readonly record struct PlayerRankComponent(PLayerRank value);

/// <summary>How far into its division the rating is.</summary>
[Core, Event(Any, Added)]
public readonly record struct PlayerCurrentDivisionRankValueComponent(int value);

/// <summary>The rating before the last round, from which its bar moves.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct PlayerDivisionRankValueBeforeChangeComponent(int value);

/// <summary>Would mark a falling rating; never set.</summary>
[Core, Unique]
public readonly struct PlayerLosingMmrComponent;

/// <summary>The badge that the local player wears.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyRankModeComponent(RankMode Mode, int Division);

/// <summary>The badge that an online seat wears.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerRankComponent(RankMode Mode, int Division);

/// <summary>The player's place among all ratings, from 1.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyPositionOnServerComponent(int pos);

/// <summary>The leaderboard button was pressed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnLeaderboardClickedComponent;

/// <summary>Asks for every leaderboard to be fetched again.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LeaderboardRefreshComponent;

/// <summary>Set to 0 when the leaderboard screen starts; nothing counts its steps.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LeaderboardLoadingComponent(int Steps);

/// <summary>The players with the most online wins.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct WinsLeaderboardComponent(Board result);

/// <summary>The player's neighbours by online wins.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyWinsLeaderboardComponent(Board result);

/// <summary>The players with the most wins this week.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct WeeklyLeaderboardComponent(Board result);

/// <summary>The player's neighbours by wins this week.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyWeeklyLeaderboardComponent(Board result);

/// <summary>The players who have shot the moon most often.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CollectAllScoresLeaderboardComponent(Board result);

/// <summary>The player's neighbours by moons shot.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyCollectAllScoresLeaderboardComponent(Board result);
