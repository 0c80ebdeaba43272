using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>One of a private room's four places, which becomes the seat of the same number.</summary>
[Core, Event(Self, Added)]
public readonly record struct FriendsRoomSitComponent(int SitNumber);

/// <summary>The local player's sit.</summary>
[Core, Unique, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelfSitComponent;

/// <summary>Whether a person, the computer or nobody has the sit.</summary>
[Core, Event(Self, Added)]
public readonly record struct SitOwnershipTypeComponent(SitOwnershipType OwnershipType);

/// <summary>The name shown on a sit.</summary>
[Core, Event(Self, Added)]
public readonly record struct SitNameComponent(string Name);

/// <summary>The avatar shown on a sit.</summary>
[Core, Event(Self, Added)]
public readonly record struct SitAvatarComponent(int Index);

/// <summary>The room service's id of the person on a sit.</summary>
[Core]
public readonly record struct SitRelayUniqueIdComponent(string Value);

/// <summary>The sit is ready for the match.</summary>
[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct SitReadyComponent;

/// <summary>The sit's person has just left, or been sent away.</summary>
[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct SitDisconnectedComponent;

/// <summary>The host has sent the sit's person away.</summary>
[Core]
public readonly struct SitForceLeaveComponent;

/// <summary>A line that the sit's person has just said.</summary>
[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly record struct SitSentChatMessageComponent(string Message);

/// <summary>All four sits are ready.</summary>
[Core, Unique]
public readonly struct EveryOneReadyComponent;

/// <summary>The host is asking everybody whether they are ready.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct ReadyCheckComponent;

/// <summary>Enough time has passed for the host to ask again.</summary>
[Core, Unique]
public readonly struct ReadyCheckCdReadyComponent;

/// <summary>Would announce the host's question; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ReadyCheckRequestReceivedFromHostComponent;

/// <summary>Guests may invite their own friends.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InvitePermissionComponent;

/// <summary>The host must wait so many seconds before asking again.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct CanNotDoReadyCheckYetComponent(int NextReadyCheckIn);

/// <summary>The host pressed start before everybody was ready.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CanNotStartGameYetComponent;

/// <summary>The player tried to leave while marked as ready.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CanNotLeaveRoomWhenReadyComponent;

/// <summary>The private room is starting its match.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct EnteringGameFromTheFriendsSection;

/// <summary>The player is ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyClickedComponent;

/// <summary>The player is no longer ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnNotReadyClickedComponent;

/// <summary>The host wants to ask who is ready.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnRequestReadyCheckClickedComponent;

/// <summary>The player answers the host with yes.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyCheckAcceptClickedComponent;

/// <summary>The player answers the host with no.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnReadyCheckDeclineClickedComponent;

/// <summary>The host's start button was pressed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnStartFriendGameClickedComponent;

/// <summary>The room's leave button was pressed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLeaveFriendRoomClickedComponent;

/// <summary>The host wants to send a sit's person away.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRequestKickClickedComponent(int SitNumber);

/// <summary>Sending this sit's person away is waiting to be confirmed.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RequestKickComponent(int SitNumber);

/// <summary>The host confirms sending them away.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnKickAcceptedClickedComponent;

/// <summary>The host lets them stay.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnKickDeclinedClickedComponent;

/// <summary>The host opens a sit, or gives it to the computer.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRoomSitOwnershipTypeClickedComponent(SitOwnershipType ChosenType, int SitNumber);

/// <summary>The host allows or forbids invitations by guests.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnGiveInvitePermissionClickedComponent(bool Permission);

/// <summary>The player sends a line to the room.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnSendFriendRoomChatClickedComponent(string ChatText);
