using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Event(Self, Added)]
public readonly record struct FriendsRoomSitComponent(int SitNumber);

[Core, Unique, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelfSitComponent;

[Core, Event(Self, Added)]
public readonly record struct SitOwnershipTypeComponent(SitOwnershipType OwnershipType);

[Core, Event(Self, Added)]
public readonly record struct SitNameComponent(string Name);

[Core, Event(Self, Added)]
public readonly record struct SitAvatarComponent(int Index);

[Core]
public readonly record struct SitRelayUniqueIdComponent(string Value);

[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct SitReadyComponent;

[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct SitDisconnectedComponent;

[Core]
public readonly struct SitForceLeaveComponent;

[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly record struct SitSentChatMessageComponent(string Message);

[Core, Unique]
public readonly struct EveryOneReadyComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct ReadyCheckComponent;

[Core, Unique]
public readonly struct ReadyCheckCdReadyComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ReadyCheckRequestReceivedFromHostComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InvitePermissionComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct CanNotDoReadyCheckYetComponent(int NextReadyCheckIn);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CanNotStartGameYetComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CanNotLeaveRoomWhenReadyComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct EnteringGameFromTheFriendsSection;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnNotReadyClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnRequestReadyCheckClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyCheckAcceptClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyCheckDeclineClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnStartFriendGameClickedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLeaveFriendRoomClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRequestKickClickedComponent(int SitNumber);

[Core, Unique, Event(Any, Added)]
public readonly record struct RequestKickComponent(int SitNumber);

[Core, Cleanup(DestroyEntity)]
public readonly struct OnKickAcceptedClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnKickDeclinedClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRoomSitOwnershipTypeClickedComponent(SitOwnershipType ChosenType, int SitNumber);

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnGiveInvitePermissionClickedComponent(bool Permission);

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnSendFriendRoomChatClickedComponent(string ChatText);
