using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player is making, joining or sitting in a private room.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct PlayWithFriendMatchmakingInProgressComponent;

/// <summary>A private room is being made.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct CreatingFriendRoomComponent;

/// <summary>The private room has been made.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreatingFriendRoomSuccessfulComponent;

/// <summary>The private room could not be made.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreatingFriendRoomFailedComponent;

/// <summary>This private room is being joined.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct JoiningFriendRoomComponent(string RoomName);

/// <summary>The player has joined as a guest.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningFriendRoomSuccessfulComponent;

/// <summary>The private room could not be joined.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningFriendRoomFailedComponent;

/// <summary>This device is in a private room.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct InFriendsRoomComponent;

/// <summary>This device has left the private room outside a match.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct DisconnectedFromFriendsRoomComponent;

/// <summary>This device made the private room, and runs it.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct RoomHostComponent;

/// <summary>This device is a guest of the private room, on this sit.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RoomGuestComponent(int SitPos);

/// <summary>A newcomer is to ask the host who sits where.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct AskHostForCurrentStateOfTheRoomComponent;

/// <summary>A newcomer has asked the host who sits where. Its entity carries the time left for the answer.</summary>
[Core, Unique]
public readonly struct WaitingForRoomStateComponent;

/// <summary>Who sent the room message that this entity stands for.</summary>
[Core]
public readonly record struct ReceivedFromComponent(string UserId);

/// <summary>Reserved for introducing oneself to the room; unused.</summary>
[Core]
public readonly struct SendMyFriendRoomInfoToOthersComponent;

/// <summary>Would announce a newcomer; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PlayerEnteredFriendRoomComponent;

/// <summary>Every sit is taken.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FriendRoomFullComponent;

/// <summary>The user with this id has left their sit.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct FriendLeftRoomComponent(string id);

/// <summary>The host has gone, which ends the room.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct HostLeftRoomComponent;

/// <summary>The host has described the four sits.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedCurrentStateOfTheRoomComponent(
    string Sit1Info, string Sit2Info, string Sit3Info, string Sit4Info);

/// <summary>A newcomer has asked who sits where.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct ReceivedCurrentStateOfTheRoomRequestComponent;

/// <summary>Somebody has said who is on a sit.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendInfoComponent(string Data);

/// <summary>A sit has said that it is ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendReadyComponent(int SitId);

/// <summary>A sit has said that it is not ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendNotReadyComponent(int SitId);

/// <summary>A sit has sent a line of chat.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomChatMessageComponent(string Data, int SitId);

/// <summary>The host has ordered a sit's person out.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomForcedLeaveComponent(int SitId);

/// <summary>A sit has told its user id.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomRelayUniqueIdComponent(string Data, int SitId);

/// <summary>The host has opened a sit, or given it to the computer.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendsRoomSitOwnershipComponent(SitOwnershipType Type, int SitNumber);

/// <summary>The host has asked who is ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct ReceivedReadyCheckRequestComponent;
