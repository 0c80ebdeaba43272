using Hearts.Client.Lines;
using Hearts.Client.Rooms;
using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

// Turns the room service's news into components.
public sealed partial class RelayMatchMakingService : IRoomListener
{
    void IRoomListener.OnConnected()
    {
        if (!core.isInterruptMatchMaking)
        {
            core.isTryingToConnectToMasterServer = false;
            core.isConnectedToMaster = true;
        }
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        core.isConnectedToMaster = false;
        if (core.isInterruptMatchMaking)
        {
            return;
        }

        if (core.isAttemptingReconnect)
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
        }
        else if (core.IsPublicRoom() && core.isOnMainMenu && cause != DisconnectCause.Asked)
        {
            StartSimulatedConnection();
        }
        else if (core.isTryingToConnectToMasterServer || core.isCreatingFriendRoom || core.hasJoiningFriendRoom)
        {
            core.isTryingToConnectToMasterServer = false;
            core.CreateEntity().isConnectingToMasterServerFailed = true;
        }
    }

    void IRoomListener.OnCreatedRoom()
    {
        if (core.IsPublicRoom())
        {
            core.ReplacePlayersInRoom(1);
        }
        else if (core.IsFriendsRoom())
        {
            core.CreateEntity().isCreatingFriendRoomSuccessful = true;
        }
    }

    void IRoomListener.OnCreateRoomFailed(RoomRefusal reason)
    {
        if (core.IsPublicRoom())
        {
            core.CreateEntity().isCreateRoomFailed = true;
        }
        else if (core.IsFriendsRoom())
        {
            core.CreateEntity().isCreatingFriendRoomFailed = true;
        }
    }

    void IRoomListener.OnJoinedRoom()
    {
        if (core.isAttemptingReconnect)
        {
            core.CreateEntity().isAttemptingReconnectSuccessful = true;
            core.isPlayerDisconnectedFromGame = false;
            core.isInRoom = true;
        }
        else if (core.IsPublicRoom())
        {
            core.isInRoom = true;
        }
        else if (core.IsFriendsRoom())
        {
            core.isInFriendsRoom = true;
        }
    }

    void IRoomListener.OnJoinRoomFailed(RoomRefusal reason)
    {
        if (core.isAttemptingReconnect)
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
        }
        else if (core.IsPublicRoom())
        {
            core.CreateEntity().isJoinSpecificRoomFailed = true;
        }
        else if (core.IsFriendsRoom())
        {
            core.CreateEntity().isJoiningFriendRoomFailed = true;
        }
    }

    void IRoomListener.OnJoinAnyRoomFailed() => core.CreateEntity().isJoinRandomRoomFailed = true;

    void IRoomListener.OnLeftRoom()
    {
        core.isInFriendsRoom = false;
        if (core.isOnlineMatch)
        {
            core.isPlayerDisconnectedFromGame = true;
            core.isInRoom = false;
        }
        else if (core.IsFriendsRoom())
        {
            core.CreateEntity().isDisconnectedFromFriendsRoom = true;
        }
    }

    void IRoomListener.OnMemberEntered(string userId) => core.CreateEntity().AddPlayerJoinedRoom(userId);

    void IRoomListener.OnMemberLeft(string userId)
    {
        if (core.isOnlineMatch && core.IsSeated(userId))
        {
            core.CreateEntity().AddPlayerLeftRoom(userId);
        }
        else if (!core.isOnlineMatch && core.IsPublicRoom())
        {
            core.isMatchmakingFailed = false;
            core.isMatchmakingFailed = true;
        }

        if (core.GetGroup(CoreMatcher.SitRelayUniqueId).Any(sit => sit.sitRelayUniqueId.Value == userId))
        {
            core.CreateEntity().AddFriendLeftRoom(userId);
        }
    }

    void IRoomListener.OnMasterChanged(string masterId)
    {
        if (core.isOnMainMenu)
        {
            return;
        }

        if (Rooms.IsMaster)
        {
            core.clientEntity?.Destroy();
            core.isServer = true;
        }
        else if (core.isServer && contexts.LocalSeat() is { } seat)
        {
            core.isServer = false;
            core.ReplaceClient(seat);
        }
    }

    void IRoomListener.OnEvent(string senderId, byte code, string text) =>
        RelayMultiPlayerService.instance.NetworkingClientOnEventReceived(code, text, senderId, IsMaster(senderId));

    void IRoomListener.OnPropertiesWritten(string writerId, RoomProperties written) =>
        core.CreateEntity().AddGotBoardStatus(written, writerId, IsMaster(writerId));

    // Asked on arrival: by the time a system reads the message, the role may have moved on.
    private static bool IsMaster(string userId) => Rooms.Room?.MasterId == userId;
}
