using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player wants to wait in the lobby for an invitation.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnJoinToFriendsLobbyClickedComponent;

/// <summary>Playing with friends has to be explained first.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleaseSeeHowToPlayFriendsMatchPageFirstComponent;

/// <summary>The lobby is being connected to.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct JoiningLobbyComponent;

/// <summary>The lobby has been reached.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningLobbySuccessfulComponent;

/// <summary>The lobby could not be reached.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoiningLobbyFailedComponent;

/// <summary>The player is in the lobby. Its entity counts down the stay.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InFriendsRoomLobbyComponent;

/// <summary>Asks to leave the lobby.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LeaveLobbyComponent;

/// <summary>The lobby's leave button was pressed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLeaveFriendsLobbyClickedComponent;

/// <summary>The lobby's connection has ended.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct DisconnectedFromLobbyComponent(LobbyDisconnectCause Cause);

/// <summary>Would announce a full lobby; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct LobbyFullComponent;

/// <summary>An invitation that awaits an answer: the room's name, "-" and the sender's.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct ReceiveFriendInvitationIntoRoomComponent(string roomName);

/// <summary>The invitation was accepted.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnInvitationToFriendsGameAcceptClickedComponent;

/// <summary>The invitation was turned down.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnInvitationToFriendsGameDeclineClickedComponent;

/// <summary>The player invites the friend whose account is <c>FriendOnSignalId</c>.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnRequestNotifyOnlineFriendClickedComponent(
    int friendId,
    string FriendOnSignalId,
    string NotificationMessage,
    string NotificationTitle,
    string NotificationPayload);

/// <summary>The player wants to buy the lobby's envelope.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnMiniGameEnvelopeClickedComponent;

/// <summary>The envelope lies open.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OpenedMiniGameEnvelopeComponent;

/// <summary>The player wants another envelope.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnMiniGameRetryClickedComponent;
