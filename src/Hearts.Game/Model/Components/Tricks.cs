using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Unique, Event(Any, Added)]
public readonly struct TurnComponent;

[Game]
public readonly struct FirstPlayerComponent;

[Game, Event(Any, Added), Event(Any, Removed)]
public readonly struct FirstStepComponent;

[Game, Event(Any, Added), Event(Any, Removed)]
public readonly struct LastStepComponent;

[Game, Unique]
public readonly record struct NumberOfStepComponent(int value);

[Game, Unique]
public readonly struct EndStepComponent;

[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct CollectComponent;

[Game, Event(Any, Added), Cleanup(RemoveComponent)]
public readonly struct CollectorComponent;

[Game, Unique, Event(Any, Added)]
public readonly record struct BattleSuiteComponent(BattleSuite value);

[Game, Unique, Event(Any, Added)]
public readonly struct HeartPlayedComponent;

[Game]
public readonly struct ShouldGetTurnComponent;

[Game, Unique]
public readonly record struct ChangeTurnAfterDelayComponent(int PlayerWhoGetsTheTurn, float delay);

[Game]
public readonly struct OnlineTurnComponent;
