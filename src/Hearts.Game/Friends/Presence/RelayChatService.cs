/*
 * Keeps the presence connection and translates its callbacks into core state. ConnectToTheChat
 * starts it, OnConnected subscribes to the public channel, and OnSubscribed then watches the
 * friends and publishes the own status. The flag core.isJoiningLobby marks a pending attempt to
 * enter the lobby: OnConnected ends it with a success event, OnDisconnected with a failure event.
 * Start registers this object as the client's listener, without which none of the callbacks
 * arrive.
 */
using Hearts.Client.Lines;
using Hearts.Client.Presence;
using Hearts.Protocol.Presence;

namespace Hearts.Game.Friends;

/// <summary>The game's side of the presence service: who is in the lobby, and invitations in both directions.</summary>
public sealed class RelayChatService
    : Service<RelayChatService>, IPresenceListener, IAnyInFriendsRoomListener, IAnyOnMainMenuListener
{
    private const string Region = "EU";
    private const string PublicChannel = "Global";

    public PresenceClient chatClient => GameController.instance.Server.Presence;

    /// <summary>Published in the user data. Empty, since a desktop takes no push notifications.</summary>
    public string MyPushUserId => "";

    /// <summary>Connects for the lobby, or quietly while the player is busy with a private room.</summary>
    public void ConnectToTheChat()
    {
        // Without an account or a session token no connection is tried, and the player is shown as
        // having no internet.
        if (core.AccountId() is null || Account.Client.SessionToken is not { } token)
        {
            core.isNoInternet = true;
            return;
        }

        chatClient.Connect(Region, GameController.instance.DefaultGameVariant, token);
        // Leaving the flag unset is what makes the connection quiet, because the success and
        // failure events depend on it.
        if (!core.isPlayWithFriendMatchmakingInProgress)
        {
            core.isJoiningLobby = true;
        }
    }

    public void DisconnectFromChat()
    {
        // The status has to go out first, while there is still a connection to carry it.
        chatClient.SetStatus(PresenceStatus.Offline);
        chatClient.Disconnect();
    }

    public void SentInvitationToUser(string userCloudId, string roomName) =>
        chatClient.SendPrivateMessage(userCloudId, new Invitation(roomName, core.myName.Value).Write());

    public void SendMyFriendsToChatServer() =>
        chatClient.Watch(core.Friends().Select(friend => friend.onlineFriend.FriendCloudId));

    public void JoinFriendRoomWithInvitation(string roomName) =>
        PlayWithFriendsService.instance.OnJoiningFriendsRoomNotificationClicked(roomName);

    public void OnConnected()
    {
        chatClient.Subscribe(PublicChannel);
        if (core.isJoiningLobby)
        {
            core.CreateEntity().isJoiningLobbySuccessful = true;
            core.isJoiningLobby = false;
        }
    }

    public void OnSubscribed(string channel)
    {
        SendMyFriendsToChatServer();
        chatClient.SetStatus(core.isInFriendsRoom ? PresenceStatus.Playing : PresenceStatus.Online);
    }

    public void OnStatusUpdate(string accountId, int status)
    {
        // Strangers and status numbers other than these three are ignored. Playing counts as not
        // being in the lobby, just like Offline.
        if (core.Friend(accountId) is { } friend
            && status is PresenceStatus.Offline or PresenceStatus.Online or PresenceStatus.Playing)
        {
            // Flipped first, so that the row hears of every update.
            friend.isFriendInLobby = status != PresenceStatus.Online;
            friend.isFriendInLobby = status == PresenceStatus.Online;
        }
    }

    public void OnPrivateMessage(string senderId, string text)
    {
        // The connection can outlast the lobby, and accepting in the middle of another game would start two at once.
        var isFree = core.isOnMainMenu && !core.isInFriendsRoom && !core.isFakeConnect;
        // Read serves only as a test here; the text is stored whole.
        if (isFree && core.AccountId() is { } self && senderId != self && Invitation.Read(text) is not null)
        {
            core.ReplaceReceiveFriendInvitationIntoRoom(text);
        }
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        // Remembered before the flag is cleared below, because the last branch still needs the old
        // value.
        var wasInLobby = core.isInFriendsRoomLobby;
        if (!core.isOnlineMatch)
        {
            core.isInFriendsRoomLobby = false;
        }

        // Checked first, so that a failed attempt to join is reported as that and not also as a
        // lost lobby.
        if (core.isJoiningLobby)
        {
            core.CreateEntity().isJoiningLobbyFailed = true;
            core.isJoiningLobby = false;
        }
        else if (wasInLobby && !core.isPlayWithFriendMatchmakingInProgress && !core.isOnlineMatch)
        {
            core.CreateEntity().AddDisconnectedFromLobby(
                cause == DisconnectCause.ServerFull ? LobbyDisconnectCause.LobbyFull : LobbyDisconnectCause.Internet);
        }
    }

    public void OnAnyInFriendsRoom(CoreEntity entity) => chatClient.SetStatus(PresenceStatus.Playing);

    public void OnAnyOnMainMenu(CoreEntity entity) => core.isInFriendsRoomLobby = false;

    protected override void Start()
    {
        base.Start();
        chatClient.Listener = this;
    }
}
