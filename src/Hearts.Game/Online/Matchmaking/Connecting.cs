/*
 * Leads a device from the click on a table to a room in which it is server or client. An accepted
 * click starts authentication, the connection to the master server leads to joining a room, and a
 * failed random join leads to creating one. Entering the room assigns the role and updates the
 * member count, which closes the room when it is full. The systems do not call each other: each
 * reacts to a core component set by another system or from outside.
 */
namespace Hearts.Game.Online;

/// <summary>From the choice of a table to a room with roles, and back again when that fails or ends.</summary>
public sealed class MatchMakingFeature(Contexts contexts) : Feature(
    new DeliverRoomNewsSystem(contexts),
    new MatchmakingInterruptionMiniFeature(contexts),
    new ConnectToMasterServerWithOnlineMatchClickedSystem(contexts),
    new JoinRoomWithConnectedToMasterSystem(contexts),
    new CreateRoomWithJoinRoomFailedSystem(contexts),
    new CreateMasterClientAkaServerWithInRoomSystem(contexts),
    new CreateClientWithInRoomSystem(contexts),
    new CreateClientWithInRoomForReconnectSectionSystem(contexts),
    new CreatePlayersInRoomSystem(contexts),
    new MakeRoomNotJoinableWithPlayersInRoomSystem(contexts),
    new CreateOnlineLoseWithInRoomRemovedSystem(contexts),
    new DoTheRequiredActionsWithInRoomRemovedSystem(contexts),
    new DoTheRequiredActionsWithOnMainMenuForFakeConnectSystem(contexts),
    new RequiredActionForMatchmakingFailedSystem(contexts),
    new DecreaseCreditWithRoundSystem(contexts),
    new RemoveFakeConnectWithOnMainMenuSystem(contexts),
    new RemoveNextRoundCountDownTimerWithPlayerDisconnectedFromGameSystem(contexts),
    new IncreaseRoomTtlTimeToLiveWithIncludingRealPlayersSystem(contexts));

public sealed class ConnectToMasterServerWithOnlineMatchClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnOnlineMatchClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.hasOnOnlineMatchClicked;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // A click during a connection attempt only asks for patience, and one made while already
        // connected does nothing.
        if (core.isTryingToConnectToMasterServer)
        {
            core.CreateEntity().isPleaseWait = true;
        }
        else if (!core.isConnectedToMaster)
        {
            // State left by an earlier match is cleared before connecting. A leftover
            // isPlayerDisconnectedFromGame, for instance, would keep CreatePlayersInRoomSystem
            // from counting the members.
            core.isPlayerDisconnectedFromGame = false;
            core.isOnlineMatchIncludingRealPlayers = false;
            core.isInterruptMatchMaking = false;
            core.isMatchmakingFailed = false;
            core.isInRoom = false;
            // Several clicks collected in one run lead to a single entry, for the last of them.
            Enter(clicks[^1].onOnlineMatchClicked.RoomMode);
        }
    }

    /// <summary>
    /// Refusals come in order, first the unseen tutorial for a friends room, then missing credit,
    /// and each leaves only its notice. The Fake mode passes through without connecting.
    /// </summary>
    private void Enter(OnlineRoomMode mode)
    {
        var isFriendsRoom = mode == OnlineRoomMode.FriendsRoom;
        if (isFriendsRoom && !Prefs.HasKey(PrefsKeys.HasSeenTutorial))
        {
            core.CreateEntity().isPleaseSeeHowToPlayFriendsMatchPageFirst = true;
        }
        else if (core.credit.Value < EntryFees.Of(mode))
        {
            // Credit equal to the fee is enough. A mode without a fee does not get here, since a
            // comparison with null is false.
            core.CreateEntity().isNotEnoughCredit = true;
        }
        else if (mode != OnlineRoomMode.Fake)
        {
            core.isCreatingFriendRoom = isFriendsRoom;
            var chooser = isFriendsRoom
                ? PlayWithFriendsService.instance.OnlineRoomModeChosePanel
                : ChoseOnlineRoomView.instance.Panel;
            // Closed only after the checks, so a refused player still has the choice open.
            chooser.ClosePanel();
            RelayMatchMakingService.instance.AuthenticateToRelayMasterServer();
        }
    }
}

public sealed class JoinRoomWithConnectedToMasterSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ConnectedToMaster.Added())
{
    protected override bool Filter(CoreEntity connection) => connection.isConnectedToMaster && core.hasRoomMode;

    protected override void Execute(CoreEntity connection)
    {
        // A rejoin is tested first, because a returning device needs its old room and not a random
        // one. For a friends room that is not being rejoined, nothing is joined here.
        if (core.isAttemptingReconnect)
        {
            RelayMatchMakingService.instance.JoinLastRoom();
        }
        else if (!core.IsFriendsRoom())
        {
            RelayMatchMakingService.instance.JoinRandomRoom();
        }
    }
}

/// <summary>In no feature: <see cref="JoinRoomWithConnectedToMasterSystem"/> also knows about rejoins.</summary>
public sealed class CreateRoomWithConnectedToMasterSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ConnectedToMaster.Added())
{
    protected override void Execute(List<CoreEntity> connections) => RelayMatchMakingService.instance.JoinRandomRoom();
}

public sealed class CreateRoomWithJoinRoomFailedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.JoinRandomRoomFailed.Added())
{
    /// <summary>
    /// The creator then enters an empty room, counts one member and so becomes the server.
    /// </summary>
    protected override void Execute(List<CoreEntity> failures) => RelayMatchMakingService.instance.CreateRandomRoom();
}

/// <summary>Gives this device its role when it enters a match's room.</summary>
public abstract class RoomRoleSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Added())
{
    /// <summary>
    /// Counts this device too, so right after entering it is 1 for the first to arrive and 3 for
    /// the third.
    /// </summary>
    protected static int MemberCount => RelayMatchMakingService.instance.GiveCurrentPlayersInRoomCount(includeMe: true);

    /// <summary>
    /// During a reconnect the member count says nothing about the old seat, so the ordinary role
    /// systems stay out of it.
    /// </summary>
    protected override bool Filter(CoreEntity room) => room.isInRoom && !core.isReconnectInProgress;
}

public sealed class CreateMasterClientAkaServerWithInRoomSystem(Contexts contexts) : RoomRoleSystem(contexts)
{
    protected override void Execute(CoreEntity room)
    {
        // Among friends the host is known beforehand from isRoomHost. In a public room it is
        // whoever finds nobody else there.
        if (core.isEnteringGameFromTheFriendsSection ? core.isRoomHost : MemberCount == 1)
        {
            RelayMatchMakingService.instance.BecomeMaster();
            core.isServer = true;
        }
    }
}

public sealed class CreateClientWithInRoomSystem(Contexts contexts) : RoomRoleSystem(contexts)
{
    protected override void Execute(CoreEntity room)
    {
        if (GuestSeat() is { } seat)
        {
            core.ReplaceClient(seat);
            // Stored so that a reconnect can find the seat even when the game no longer has a self
            // id.
            Prefs.SetInt(PrefsKeys.LastClientId, seat);
            // Having a guest's seat means that someone else was in the room first, so the match
            // includes real players.
            core.isOnlineMatchIncludingRealPlayers = true;
        }
    }

    /// <summary>
    /// Null means this device is no guest. In a public room the seat follows from the order of
    /// arrival, so the third to enter takes seat 3. Among friends it is the seat given in
    /// roomGuest.
    /// </summary>
    private int? GuestSeat()
    {
        if (core.isEnteringGameFromTheFriendsSection)
        {
            return core.hasRoomGuest ? core.roomGuest.SitPos : null;
        }

        return MemberCount > 1 ? MemberCount : null;
    }
}

public sealed class CreateClientWithInRoomForReconnectSectionSystem(Contexts contexts) : RoomRoleSystem(contexts)
{
    /// <summary>
    /// The exact counterpart of the base filter, so an entry into a room is handled either here or
    /// by the ordinary role systems.
    /// </summary>
    protected override bool Filter(CoreEntity room) => room.isInRoom && core.isReconnectInProgress;

    // The table knows best: for a former host, the stored seat is that of some earlier match.
    protected override void Execute(CoreEntity room)
    {
        if (game.hasSelfId || Prefs.HasKey(PrefsKeys.LastClientId))
        {
            // With neither a self id nor a stored seat, no client is set.
            core.ReplaceClient(game.hasSelfId ? game.selfId.Id : Prefs.GetInt(PrefsKeys.LastClientId));
        }
    }
}

public sealed class CreatePlayersInRoomSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.PlayerJoinedRoom.Added(), CoreMatcher.InRoom.Added(), CoreMatcher.PlayerLeftRoom.Added())
{
    /// <summary>
    /// Once the match runs or the connection is lost, the count stays as it was, so later
    /// departures do not change it.
    /// </summary>
    protected override bool Filter(CoreEntity change) => !core.isOnlineMatch && !core.isPlayerDisconnectedFromGame;

    /// <summary>
    /// Asks the service for the total instead of adding and subtracting, so several arrivals and
    /// departures in one run still give the right number.
    /// </summary>
    protected override void Execute(List<CoreEntity> changes) =>
        core.ReplacePlayersInRoom(RelayMatchMakingService.instance.GiveCurrentPlayersInRoomCount(includeMe: true));
}

public sealed class MakeRoomNotJoinableWithPlayersInRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayersInRoom.Added())
{
    /// <summary>
    /// Acts only at a full table, so that no stranger can join when each seat is taken.
    /// </summary>
    protected override bool Filter(CoreEntity count) =>
        count.hasPlayersInRoom && count.playersInRoom.Value == Seats.Count;

    protected override void Execute(CoreEntity count) => RelayMatchMakingService.instance.MakeRoomNotJoinable();
}

/// <summary>Keeps an emptied room for as long as its players may come back.</summary>
public sealed class IncreaseRoomTtlTimeToLiveWithIncludingRealPlayersSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnlineMatchIncludingRealPlayers.Added())
{
    /// <summary>
    /// Applies to friends rooms only. Public rooms keep whatever lifetime they were created with.
    /// </summary>
    protected override bool Filter(CoreEntity match) => match.isOnlineMatchIncludingRealPlayers && core.IsFriendsRoom();

    protected override void Execute(CoreEntity match) =>
        RelayMatchMakingService.instance.KeepEmptyRoomFor(TimeSpan.FromMinutes(1));
}
