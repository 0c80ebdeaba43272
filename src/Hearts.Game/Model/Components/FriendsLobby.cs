using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnJoinToFriendsLobbyClickedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleaseSeeHowToPlayFriendsMatchPageFirstComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct JoiningLobbyComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningLobbySuccessfulComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningLobbyFailedComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InFriendsRoomLobbyComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LeaveLobbyComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLeaveFriendsLobbyClickedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct DisconnectedFromLobbyComponent(LobbyDisconnectCause Cause);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LobbyFullComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct ReceiveFriendInvitationIntoRoomComponent(string roomName);

[Core, Cleanup(DestroyEntity)]
public readonly struct OnInvitationToFriendsGameAcceptClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnInvitationToFriendsGameDeclineClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRequestNotifyOnlineFriendClickedComponent(
    int friendId,
    string FriendOnSignalId,
    string NotificationMessage,
    string NotificationTitle,
    string NotificationPayload);

[Core, Cleanup(DestroyEntity)]
public readonly struct OnMiniGameEnvelopeClickedComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OpenedMiniGameEnvelopeComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnMiniGameRetryClickedComponent;
