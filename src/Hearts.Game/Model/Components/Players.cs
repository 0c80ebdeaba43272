using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Unique, Event(Any, Added)]
public readonly struct Player1Component;

[Game, Unique, Event(Any, Added)]
public readonly struct Player2Component;

[Game, Unique, Event(Any, Added)]
public readonly struct Player3Component;

[Game, Unique, Event(Any, Added)]
public readonly struct Player4Component;

[Game]
public readonly record struct PlayerIdComponent(int Id);

[Game, Unique]
public readonly record struct SelfIdComponent(int Id);

[Game, Unique]
public readonly record struct Player1SitPositionComponent(SitPosition Pos);

[Game, Unique]
public readonly record struct Player2SitPositionComponent(SitPosition Pos);

[Game, Unique]
public readonly record struct Player3SitPositionComponent(SitPosition Pos);

[Game, Unique]
public readonly record struct Player4SitPositionComponent(SitPosition Pos);

[Game]
public readonly record struct BotComponent(PlayerBot value);

[Game, Event(Any, Added)]
public readonly record struct ScoreComponent(int value);

[Game, Event(Any, Added)]
public readonly record struct RoundScoreComponent(int value);

[Game, Unique, Event(Any, Added)]
public readonly struct WinnerComponent;

[Game]
public readonly record struct PlayerMMRComponent(int value);
