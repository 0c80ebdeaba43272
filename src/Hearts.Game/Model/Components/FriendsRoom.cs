using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct PlayWithFriendMatchmakingInProgressComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct CreatingFriendRoomComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreatingFriendRoomSuccessfulComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreatingFriendRoomFailedComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct JoiningFriendRoomComponent(string RoomName);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningFriendRoomSuccessfulComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningFriendRoomFailedComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct InFriendsRoomComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct DisconnectedFromFriendsRoomComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct RoomHostComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct RoomGuestComponent(int SitPos);

[Core, Cleanup(DestroyEntity)]
public readonly struct AskHostForCurrentStateOfTheRoomComponent;

[Core]
public readonly struct SendMyFriendRoomInfoToOthersComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PlayerEnteredFriendRoomComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FriendRoomFullComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct FriendLeftRoomComponent(string id);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct HostLeftRoomComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedCurrentStateOfTheRoomComponent(
    string Sit1Info, string Sit2Info, string Sit3Info, string Sit4Info);

[Core, Cleanup(DestroyEntity)]
public readonly struct ReceivedCurrentStateOfTheRoomRequestComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendInfoComponent(string Data);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendReadyComponent(int SitId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendNotReadyComponent(int SitId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomChatMessageComponent(string Data, int SitId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomForcedLeaveComponent(int SitId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendRoomRelayUniqueIdComponent(string Data, int SitId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct ReceivedFriendsRoomSitOwnershipComponent(SitOwnershipType Type, int SitNumber);

[Core, Cleanup(DestroyEntity)]
public readonly struct ReceivedReadyCheckRequestComponent;
