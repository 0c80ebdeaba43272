/*
 * Translates the room service's callbacks into flags and one-off entities on the core context.
 * What a callback means depends on the state at that moment: an attempted reconnect is tested
 * before the room mode, and the mode then picks the public or the friends component. News about
 * members, the master's role and the board goes through InRoomOrder with a wait, so it takes
 * effect in turn with the rest of the room's news. Whether a sender counts as master is settled on
 * arrival and travels with the queued message.
 */
using Hearts.Client.Lines;
using Hearts.Client.Rooms;
using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

// Turns the room service's news into components.
public sealed partial class RelayMatchMakingService : IRoomListener
{
    void IRoomListener.OnConnected()
    {
        // After an interrupted search, a connection that still comes through must not mark the
        // device as connected.
        if (!core.isInterruptMatchMaking)
        {
            core.isTryingToConnectToMasterServer = false;
            core.isConnectedToMaster = true;
        }
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        // Cleared ahead of the interrupt check, so a search that was given up doesn't leave a
        // stale connected flag behind.
        core.isConnectedToMaster = false;
        if (core.isInterruptMatchMaking)
        {
            return;
        }

        // A drop during a reconnect is reported as a failed reconnect only, even if one of the
        // conditions below holds too.
        if (core.isAttemptingReconnect)
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
        }
        else if (core.IsPublicRoom() && core.isOnMainMenu && cause != DisconnectCause.Asked)
        {
            // A public search survives the loss by starting the simulated connection over:
            // connected after 2 seconds, in a room after 4. A disconnect with the cause Asked is
            // excluded, or leaving on purpose would start a new search.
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
        // DrawAgain asks for the next name itself, so nothing is reported yet. It counts refusals
        // against NameDraws: the first seven of one creation end here, and the eighth is reported
        // as a failure.
        if (reason == RoomRefusal.NameTaken && DrawAgain())
        {
            return;
        }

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
        // A friends match can only be rejoined while another seated player runs it. If the role
        // has fallen to this device or to somebody without a seat, there is no running match to
        // return to. This must come before the general reconnect branch, which would report
        // success.
        if (core.isAttemptingReconnect && core.IsFriendsRoom() && !HasAnotherSeatedMaster())
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
            LeaveRoom();
        }
        else if (core.isAttemptingReconnect)
        {
            core.CreateEntity().isAttemptingReconnectSuccessful = true;
            // Takes back the disconnection that OnLeftRoom records during a match.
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
        // Tested before the mode, because a reconnecting device has a room mode as well and would
        // otherwise report an ordinary failed join.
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

    void IRoomListener.OnMemberEntered(string userId) =>
        core.InRoomOrder(NewsWait.SettledTable, () => core.CreateEntity().AddPlayerJoinedRoom(userId));

    void IRoomListener.OnMemberLeft(string userId)
    {
        // The seat is checked on arrival, but the entity is created only when the queue reaches
        // it. During a match, a member without a seat leaves unannounced.
        if (core.isOnlineMatch && core.IsSeated(userId))
        {
            core.InRoomOrder(NewsWait.SettledTable, () => core.CreateEntity().AddPlayerLeftRoom(userId));
        }
        else if (!core.isOnlineMatch && core.IsPublicRoom())
        {
            // Lowered first, so that raising it is a fresh change even if an earlier departure had
            // already set it.
            core.isMatchmakingFailed = false;
            core.isMatchmakingFailed = true;
        }

        // The sits outlast the first deal, but from then on the match goes on without whoever leaves, even the host.
        if (!core.isOnlineMatch && core.SitOf(userId) is not null)
        {
            core.CreateEntity().AddFriendLeftRoom(userId);
        }
    }

    void IRoomListener.OnMasterChanged(string masterId) =>
        core.InRoomOrder(NewsWait.SettledTable, () => TakeRole(masterId));

    // Whatever is queued delays the cards behind it, so what nobody would obey is dropped here and below.
    void IRoomListener.OnEvent(string senderId, byte code, string text)
    {
        // Settled once and captured by Deliver, so a message that waits in the queue keeps the
        // role its sender had on arrival.
        var fromMaster = IsMaster(senderId);
        // Codes outside this range are delivered at once, whoever sent them, with fromMaster left
        // for the receiver to judge. Codes inside it are queued, and only if they come from the
        // master or, above ResetYourBoard, from a seated player.
        if (code is < OpCodes.SafeToRejoin or > OpCodes.CanNotJoinCauseRoundIncreased)
        {
            Deliver();
        }
        else if (fromMaster || (code > OpCodes.ResetYourBoard && core.IsSeated(senderId)))
        {
            core.InRoomOrder(NewsWait.SettledTable, Deliver);
        }

        void Deliver() =>
            RelayMultiPlayerService.instance.NetworkingClientOnEventReceived(code, text, senderId, fromMaster);
    }

    void IRoomListener.OnPropertiesWritten(string writerId, RoomProperties written)
    {
        var fromMaster = IsMaster(writerId);
        var snapshot = BoardSnapshot.Read(written);
        // The master may write anything. Anybody else may only write a snapshot of the seat they
        // hold, and an unknown seat gives null, which also fails the comparison with true.
        if (!fromMaster && (snapshot is null || core.OnlineSeat(snapshot.Player)?.IsHeldBy(writerId) != true))
        {
            return;
        }

        // A write without a snapshot waits for a settled table, even this device's own. A snapshot
        // from another seated player waits for an open turn, while this device's own snapshot, or
        // one from a master without a seat, waits for nothing.
        var wait = snapshot is null ? NewsWait.SettledTable
            : writerId != Rooms.UserId && core.IsSeated(writerId) ? NewsWait.OpenTurn
            : NewsWait.Nothing;
        core.InRoomOrder(wait, () => core.CreateEntity().AddGotBoardStatus(written, writerId, fromMaster));
    }

    // Asked on arrival: by the time a system reads the message, the role may have moved on. It can even fall to a
    // stranger who has entered the reopened room, and who has no say in the match.
    private bool IsMaster(string userId) =>
        Rooms.Room?.MasterId == userId && (!core.isOnlineMatch || core.IsSeated(userId));

    /// <summary>
    /// Needs a current room, as there is in OnJoinedRoom.
    /// </summary>
    private bool HasAnotherSeatedMaster() => !Rooms.IsMaster && core.IsSeated(Rooms.Room!.MasterId);

    /// <summary>
    /// Runs when the queue releases it, so it judges the seats as they are then, not as they were
    /// when the role changed hands.
    /// </summary>
    private void TakeRole(string masterId)
    {
        if (core.isOnMainMenu)
        {
            return;
        }

        var isMaster = masterId == Rooms.UserId;
        if (isMaster ? !core.HasCurrentTable() : !core.IsSeated(masterId))
        {
            // Neither a device that is still waiting for its seat nor a stranger can run the match. Leaving passes
            // the role on in the one case, and ends a wait that would last for ever in the other.
            LeaveRoom();
        }
        else if (isMaster)
        {
            // The client entity goes before the server flag is raised, so the device doesn't hold
            // both roles at once.
            core.clientEntity?.Destroy();
            core.isServer = true;
        }
        else if (core.isServer && contexts.LocalSeat() is { } seat)
        {
            // Only a device that was the server has to change: it becomes the client of its own
            // seat again. One that was a client already stays as it is.
            core.isServer = false;
            core.ReplaceClient(seat);
        }
    }
}
