using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The card has been picked for the pass.</summary>
[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelectForPassComponent;

/// <summary>The local player has picked exactly three cards.</summary>
[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ReadyForPassComponent;

/// <summary>A computer player has picked the card for its pass.</summary>
[Game]
public readonly struct BotSelectedForPassComponent;

/// <summary>The card is on its way from one seat to another.</summary>
[Game]
public readonly record struct CardChosenToBePassedComponent(int FromPlayerId, int ToPlayerId);

/// <summary>The card changed hands in this round's pass.</summary>
[Game]
public readonly record struct PassedFromOtherPlayersComponent(int SenderPlayerId);

/// <summary>The passed cards are moving. They change hands when this is removed.</summary>
[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct PassAnimationComponent;

/// <summary>Would announce a finished pass; never set.</summary>
[Game, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PassComponent;

/// <summary>The pass panel is showing.</summary>
[Core, Unique]
public readonly struct OnPassingPanelComponent;

/// <summary>The pass button was pressed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct NewPassClickedComponent;

/// <summary>The three cards that a seat has committed to pass.</summary>
[Core, Event(Any, Added)]
public readonly record struct PlayerPressedPassComponent(int PlayerId, int Card1Id, int Card2Id, int Card3Id);

/// <summary>All four passes are in. Its entity counts down a short pause.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct AllPlayersPressedPassComponent;

/// <summary>The pause is over, and the cards may be exchanged.</summary>
[Core]
public readonly struct PassProcessCompleteComponent;
