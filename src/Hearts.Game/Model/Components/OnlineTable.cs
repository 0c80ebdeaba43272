using Hearts.Protocol.Rooms;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>A seat of an online match, which carries who sits there.</summary>
[Core]
public readonly record struct OnlinePlayerComponent(int PlayerId);

/// <summary>The computer plays this online seat.</summary>
[Core]
public readonly struct OnlineBotComponent;

/// <summary>The name shown at an online seat.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerNameComponent(string Value);

/// <summary>Decides which names and avatars a simulated player may get.</summary>
[Core]
public readonly record struct OnlinePlayerGenderComponent(BOTGender PlayerGender);

/// <summary>The avatar, title and card back of an online seat.</summary>
[Core, Event(Any, Added)]
public readonly record struct OnlinePlayerMiscVisualStuffComponent(int AvatarId, int TitleId, int CardBackId);

/// <summary>The room service's id of the person on a seat.</summary>
[Core, Event(Any, Added)]
public readonly record struct RelayUniquIdComponent(string Value);

/// <summary>A message that is waiting to go to the rest of the room.</summary>
[Core]
public readonly record struct SendOnlineMessageComponent(byte OpCode, string Message);

/// <summary>A message that is to go to the room after some seconds.</summary>
[Core]
public readonly record struct SendOnlineMessageAfterDelayComponent(byte OpCode, string Message, float Delay);

/// <summary>A message from another member of the room, for one frame, and whether its sender was the master.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnlineMessageReceivedComponent(
    byte OpCode, string Message, string Sender, bool FromMaster);

/// <summary>A seat's pass that arrived before this device had dealt.</summary>
[Core]
public readonly record struct EarlyPassComponent(int Card1Id, int Card2Id, int Card3Id);

/// <summary>The seed that the room's master named for the next deal.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct AgreedSeedComponent(int Value);

/// <summary>The seat's person has told the host that their table is ready.</summary>
[Core]
public readonly struct AskingForServerInformationComponent;

/// <summary>Every table is ready, so the host may introduce the seats.</summary>
[Core, Unique]
public readonly struct SendServerInformationComponent;

/// <summary>Each device may now send its player's name and looks.</summary>
[Core, Unique]
public readonly struct EveryOneReadyToRecieveInformationComponent;

/// <summary>Asks for a snapshot of the table to be written to the room.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct SetBoardStatusComponent;

/// <summary>A write to the room's properties whose turn to be applied has come.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct GotBoardStatusComponent(RoomProperties DataHashtable, string Sender, bool FromMaster);

/// <summary>Each seat's card in the trick, as a snapshot states it.</summary>
[Core, Unique]
public readonly record struct CurrentStateOfPlayedCardsComponent(
    int IdOfCard1, int IdOfCard2, int IdOfCard3, int IdOfCard4);

/// <summary>The cards that each seat has taken, as a snapshot states them.</summary>
[Core, Unique]
public readonly record struct CurrentStateOfOutCardsCardsComponent(
    string Player1OutCards, string Player2OutCards, string Player3OutCards, string Player4OutCards);

/// <summary>The table is being brought into line with the room.</summary>
[Core, Unique, Event(Self, Added)]
public readonly struct SyncingDataComponent;

/// <summary>Would start such a syncing; never set.</summary>
[Core, Unique]
public readonly struct SyncingRoomWithPropertiesComponent;

/// <summary>The seat has let its time for a turn or a pass run out.</summary>
[Core]
public readonly struct TimeOutComponent;

/// <summary>Would warn a slow seat; never set.</summary>
[Core, Event(Any, Added)]
public readonly struct TimeWarningComponent;

/// <summary>Counts down to the card that is played for an idle local player.</summary>
[Core, Unique]
public readonly struct HiddenTurnTimerComponent;

/// <summary>Counts down to a nudge, should play not resume after a reconnect.</summary>
[Core, Unique]
public readonly struct HiddenTimerToReactAfterReconnectComponent;

/// <summary>Reserved for extra time after a card; unused.</summary>
[Core]
public readonly record struct PlayerExteraTimerAfterCardDropComponent(int PlayerId);

/// <summary>Every seat is waiting for the pass.</summary>
[Core]
public readonly struct OnlinePassComponent;

/// <summary>Would stop the local pass timer; never set.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnlinePassClickedComponent;

/// <summary>Would mark a seat as waiting for the pass; never set.</summary>
[Core, Event(Any, Added)]
public readonly struct WaitingForPassedPressedComponent;

/// <summary>Reserved for a seat's readiness to pass; unused.</summary>
[Core, Unique, Event(Any, Removed), Event(Any, Added)]
public readonly struct ReadyToPassComponent;

/// <summary>Counts down to the next deal of an online match.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct NextRoundCountDownComponent;

/// <summary>On the host's countdown: it has told the room to deal.</summary>
[Core]
public readonly struct DealCalledComponent;

/// <summary>On the countdown: the host's call to deal has come through the room.</summary>
[Core]
public readonly struct DealCallHeardComponent;

/// <summary>Something that the room has reported, with who was in it then, waiting for its turn.</summary>
[Core]
public readonly record struct QueuedRoomNewsComponent(NewsWait Wait, IReadOnlyList<string> Members, Action Deliver);

/// <summary>Who was in the room as of the news that was delivered last.</summary>
[Core, Unique]
public readonly record struct RoomMembersComponent(IReadOnlyList<string> UserIds);
