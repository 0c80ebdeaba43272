using Hearts.Protocol.Rooms;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core]
public readonly record struct OnlinePlayerComponent(int PlayerId);

[Core]
public readonly struct OnlineBotComponent;

[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerNameComponent(string Value);

[Core]
public readonly record struct OnlinePlayerGenderComponent(BOTGender PlayerGender);

[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerMiscVisualStuffComponent(int AvatarId, int TitleId, int CardBackId);

[Core, Event(Any, Added)]
public readonly record struct RelayUniquIdComponent(string Value);

[Core]
public readonly record struct SendOnlineMessageComponent(byte OpCode, string Message);

[Core]
public readonly record struct SendOnlineMessageAfterDelayComponent(byte OpCode, string Message, float Delay);

/// <summary><c>FromMaster</c> tells whether the sender was the room's master when it sent the message.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnlineMessageReceivedComponent(
    byte OpCode, string Message, string Sender, bool FromMaster);

/// <summary>A seat's pass that arrived before this device had dealt.</summary>
[Core]
public readonly record struct EarlyPassComponent(int Card1Id, int Card2Id, int Card3Id);

/// <summary>The seed that the room's master named for the next deal.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct AgreedSeedComponent(int Value);

[Core]
public readonly struct AskingForServerInformationComponent;

[Core, Unique]
public readonly struct SendServerInformationComponent;

[Core, Unique]
public readonly struct EveryOneReadyToRecieveInformationComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct SetBoardStatusComponent;

[Core]
public readonly record struct GotBoardStatusComponent(RoomProperties DataHashtable, string Sender, bool FromMaster);

[Core, Unique]
public readonly record struct CurrentStateOfPlayedCardsComponent(
    int IdOfCard1, int IdOfCard2, int IdOfCard3, int IdOfCard4);

[Core, Unique]
public readonly record struct CurrentStateOfOutCardsCardsComponent(
    string Player1OutCards, string Player2OutCards, string Player3OutCards, string Player4OutCards);

[Core, Unique, Event(Self, Added)]
public readonly struct SyncingDataComponent;

[Core, Unique]
public readonly struct SyncingRoomWithPropertiesComponent;

[Core]
public readonly struct TimeOutComponent;

[Core, Event(Any, Added)]
public readonly struct TimeWarningComponent;

[Core, Unique]
public readonly struct HiddenTurnTimerComponent;

[Core, Unique]
public readonly struct HiddenTimerToReactAfterReconnectComponent;

[Core]
public readonly record struct PlayerExteraTimerAfterCardDropComponent(int PlayerId);

[Core]
public readonly struct OnlinePassComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnlinePassClickedComponent;

[Core, Event(Any, Added)]
public readonly struct WaitingForPassedPressedComponent;

[Core, Unique, Event(Any, Removed), Event(Any, Added)]
public readonly struct ReadyToPassComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct NextRoundCountDownComponent;
