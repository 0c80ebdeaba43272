using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player who is to play.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct TurnComponent;

/// <summary>The player who opens the round with the two of clubs, until that trick is taken.</summary>
[Game]
public readonly struct FirstPlayerComponent;

/// <summary>The player who leads the current trick, from the second trick on.</summary>
[Game, Event(Any, Added), Event(Any, Removed)]
public readonly struct FirstStepComponent;

/// <summary>The player whose card will complete the current trick.</summary>
[Game, Event(Any, Added), Event(Any, Removed)]
public readonly struct LastStepComponent;

/// <summary>Tricks completed in this round; absent before the first.</summary>
[Game, Unique]
public readonly record struct NumberOfStepComponent(int value);

/// <summary>The trick is full. Its entity counts down to the collection.</summary>
[Game, Unique]
public readonly struct EndStepComponent;

/// <summary>The card that wins the trick.</summary>
[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct CollectComponent;

/// <summary>The player who takes the trick in this frame.</summary>
[Game, Event(Any, Added), Cleanup(RemoveComponent)]
public readonly struct CollectorComponent;

/// <summary>The suit that was led last.</summary>
[Game, Unique, Event(Any, Added)]
public readonly record struct BattleSuiteComponent(BattleSuite value);

/// <summary>Hearts are broken, and may be led.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct HeartPlayedComponent;

/// <summary>Asks for the player to be given the turn afresh.</summary>
[Game]
public readonly struct ShouldGetTurnComponent;

/// <summary>Reserved for a delayed change of turn; unused.</summary>
[Game, Unique]
public readonly record struct ChangeTurnAfterDelayComponent(int PlayerWhoGetsTheTurn, float delay);

/// <summary>Reserved for a remote player's turn; unused.</summary>
[Game]
public readonly struct OnlineTurnComponent;
