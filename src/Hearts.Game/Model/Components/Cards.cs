using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Event(Self, Added)]
public readonly record struct CardComponent(int Id);

[Game, Event(Self, Added)]
public readonly record struct RankComponent(int value);

[Game]
public readonly record struct CardSuiteComponent(BattleSuite value);

[Game]
public readonly struct ClubsComponent;

[Game]
public readonly struct DiamondsComponent;

[Game]
public readonly struct HeartsComponent;

[Game]
public readonly struct SpadesComponent;

[Game]
public readonly struct Player1CardComponent;

[Game]
public readonly struct Player2CardComponent;

[Game]
public readonly struct Player3CardComponent;

[Game]
public readonly struct Player4CardComponent;

[Game, Event(Self, Added)]
public readonly record struct PlayerCardIdComponent(int Id);

[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelfComponent;

[Game]
public readonly struct NotSpreadComponent;

[Game, Event(Self, Added)]
public readonly record struct CardBackIndexComponent(int Index);

[Game, Event(Self, Added)]
public readonly record struct OnlineUniqueCardComponent(int QueenId, int TwoId);

[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct HiddenCardComponent;

[Game, Event(Self, Added)]
public readonly record struct CardMidPositionComponent(int Pos);

[Game, Event(Self, Added)]
public readonly record struct CardRotationComponent(float Rotation);

[Game, Event(Self, Added)]
public readonly record struct SortHandComponent(int MyPos, int TotalCardsInHand);

[Game, Unique]
public readonly struct SortAllCardsComponent;

[Game]
public readonly struct PlayedComponent;

[Game, Event(Self, Added)]
public readonly record struct OutCardComponent(int id, int IngameCollectingPos, bool isInstant);

[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct PossibleToDropComponent;

[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct ClickedComponent;

[Game, Event(Self, Added)]
public readonly struct ReactsToDragComponent;

[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct ResetMyPosAfterDragComponent;

[Game, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct MoveCardToMidAfterDragComponent;

[Game, Unique, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct DropCardComponent;

[Game, Unique]
public readonly struct LastPlayedCardComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnCardDragEndComponent(float CardX, float CardY, int CardId);
