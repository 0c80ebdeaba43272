using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player on seat 1.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct Player1Component;

/// <summary>The player on seat 2.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct Player2Component;

/// <summary>The player on seat 3.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct Player3Component;

/// <summary>The player on seat 4.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct Player4Component;

/// <summary>A player's seat, 1 to 4 in playing order.</summary>
[Game]
public readonly record struct PlayerIdComponent(int Id);

/// <summary>The seat of the person at this device.</summary>
[Game, Unique]
public readonly record struct SelfIdComponent(int Id);

/// <summary>Where seat 1 is on this screen.</summary>
[Game, Unique]
public readonly record struct Player1SitPositionComponent(SitPosition Pos);

/// <summary>Where seat 2 is on this screen.</summary>
[Game, Unique]
public readonly record struct Player2SitPositionComponent(SitPosition Pos);

/// <summary>Where seat 3 is on this screen.</summary>
[Game, Unique]
public readonly record struct Player3SitPositionComponent(SitPosition Pos);

/// <summary>Where seat 4 is on this screen.</summary>
[Game, Unique]
public readonly record struct Player4SitPositionComponent(SitPosition Pos);

/// <summary>The computer plays this seat.</summary>
[Game]
public readonly record struct BotComponent(PlayerBot value);

/// <summary>A player's total over the rounds played so far.</summary>
[Game, Event(Any, Added)]
public readonly record struct ScoreComponent(int value);

/// <summary>Points that a player has taken in this round.</summary>
[Game, Event(Any, Added)]
public readonly record struct RoundScoreComponent(int value);

/// <summary>The player with the lowest total when the game ends.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct WinnerComponent;

/// <summary>Reserved for a rating on a player; unused.</summary>
[Game]
public readonly record struct PlayerMMRComponent(int value);
