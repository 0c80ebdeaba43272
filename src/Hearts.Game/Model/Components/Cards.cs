using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>One of the 52 cards of this deal.</summary>
[Game, Event(Self, Added)]
public readonly record struct CardComponent(int Id);

/// <summary>From 2 up to 14 for the ace.</summary>
[Game, Event(Self, Added)]
public readonly record struct RankComponent(int value);

/// <summary>A card's suit, for code that compares suits.</summary>
[Game]
public readonly record struct CardSuiteComponent(BattleSuite value);

/// <summary>The card is a club.</summary>
[Game]
public readonly struct ClubsComponent;

/// <summary>The card is a diamond.</summary>
[Game]
public readonly struct DiamondsComponent;

/// <summary>The card is a heart.</summary>
[Game]
public readonly struct HeartsComponent;

/// <summary>The card is a spade.</summary>
[Game]
public readonly struct SpadesComponent;

/// <summary>Seat 1 holds the card, or has it in the current trick.</summary>
[Game]
public readonly struct Player1CardComponent;

/// <summary>Seat 2 holds the card, or has it in the current trick.</summary>
[Game]
public readonly struct Player2CardComponent;

/// <summary>Seat 3 holds the card, or has it in the current trick.</summary>
[Game]
public readonly struct Player3CardComponent;

/// <summary>Seat 4 holds the card, or has it in the current trick.</summary>
[Game]
public readonly struct Player4CardComponent;

/// <summary>The seat that holds the card, or held it before it was taken.</summary>
[Game, Event(Self, Added)]
public readonly record struct PlayerCardIdComponent(int Id);

/// <summary>The card is the local player's, and so takes taps.</summary>
[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelfComponent;

/// <summary>The card is part of the deck that the deal shuffles.</summary>
[Game]
public readonly struct NotSpreadComponent;

/// <summary>The back that the card is drawn with.</summary>
[Game, Event(Self, Added)]
public readonly record struct CardBackIndexComponent(int Index);

/// <summary>The special faces of the remote player who played this card.</summary>
[Game, Event(Self, Added)]
public readonly record struct OnlineUniqueCardComponent(int QueenId, int TwoId);

/// <summary>The card lies face down.</summary>
[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct HiddenCardComponent;

/// <summary>The table slot, by seat, that a played card goes to.</summary>
[Game, Event(Self, Added)]
public readonly record struct CardMidPositionComponent(int Pos);

/// <summary>Would turn the card's view; never set.</summary>
[Game, Event(Self, Added)]
public readonly record struct CardRotationComponent(float Rotation);

/// <summary>The card's place in the fan of its hand.</summary>
[Game, Event(Self, Added)]
public readonly record struct SortHandComponent(int MyPos, int TotalCardsInHand);

/// <summary>Reserved for sorting every hand; unused.</summary>
[Game, Unique]
public readonly struct SortAllCardsComponent;

/// <summary>The card lies in the current trick.</summary>
[Game]
public readonly struct PlayedComponent;

/// <summary>The card was taken in a trick by seat <c>id</c>.</summary>
[Game, Event(Self, Added)]
public readonly record struct OutCardComponent(int id, int IngameCollectingPos, bool isInstant);

/// <summary>The card is a legal play now, or may be picked for the pass.</summary>
[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct PossibleToDropComponent;

/// <summary>The card was tapped, by a person or on a player's behalf.</summary>
[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct ClickedComponent;

/// <summary>The card is played by dragging it.</summary>
[Game, Event(Self, Added)]
public readonly struct ReactsToDragComponent;

/// <summary>The card was let go too low, and returns to the hand.</summary>
[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct ResetMyPosAfterDragComponent;

/// <summary>The card was let go high enough to be played.</summary>
[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct MoveCardToMidAfterDragComponent;

/// <summary>The card that is being played in this frame.</summary>
[Game, Unique, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct DropCardComponent;

/// <summary>The card that was played most recently.</summary>
[Game, Unique]
public readonly struct LastPlayedCardComponent;

/// <summary>Where a dragged card was let go.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnCardDragEndComponent(float CardX, float CardY, int CardId);
