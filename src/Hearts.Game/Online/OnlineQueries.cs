namespace Hearts.Game.Online;
/// <summary>Questions about the online match that many systems ask.</summary>
public static class OnlineQueries
{
    /// <summary>The seats of the online match, in seat order; none outside a match.</summary>
    public static IEnumerable<CoreEntity> OnlineSeats(this CoreContext core) =>
        core.GetGroup(CoreMatcher.OnlinePlayer);

    public static CoreEntity? OnlineSeat(this CoreContext core, int seat) =>
        core.OnlineSeats().FirstOrDefault(online => online.onlinePlayer.PlayerId == seat);

    public static bool IsHeldBy(this CoreEntity seat, string userId) =>
        seat.hasRelayUniquId && seat.relayUniquId.Value == userId;

    /// <summary>The chosen kind of room; null if none was ever chosen.</summary>
    public static OnlineRoomMode? Mode(this CoreContext core) => core.hasRoomMode ? core.roomMode.Mode : null;

    public static bool IsFriendsRoom(this CoreContext core) => core.Mode() == OnlineRoomMode.FriendsRoom;

    public static bool IsPublicRoom(this CoreContext core) =>
        core.Mode() is OnlineRoomMode.NormalRoom or OnlineRoomMode.Standard;

    /// <summary>A connection is being made or stands, so the choice of room can no longer change.</summary>
    public static bool IsMatchmaking(this CoreContext core) =>
        core.isTryingToConnectToMasterServer || core.isConnectedToMaster;

    /// <summary>The seats are decided, or a private room is handing over, but nothing is dealt yet.</summary>
    public static bool IsMatchStarting(this CoreContext core) =>
        core.isOnMainMenu
        && !core.isOnlineMatch
        && (core.isMatchMakingDone || core.isEnteringGameFromTheFriendsSection);

    public static bool HasOnlyComputerOpponents(this CoreContext core) =>
        core.OnlineSeats().Count(seat => seat.isOnlineBot) == Seats.Count - 1;

    /// <summary>Whether a reconnect is real. Without other people in a private room it is only simulated.</summary>
    public static bool HasRoomToReturnTo(this CoreContext core) =>
        core.isOnlineMatchIncludingRealPlayers && core.IsFriendsRoom();

    /// <summary>False from losing the room of a shared match until the host has given the seat back.</summary>
    public static bool HasCurrentTable(this CoreContext core) =>
        !core.isOnlineMatchIncludingRealPlayers || (core.isInRoom && !core.isReconnectInProgress);

    /// <summary>This device's seat in the match, which its role tells even before the first deal.</summary>
    public static int? LocalSeat(this Contexts contexts) => contexts switch
    {
        { game.hasSelfId: true } => contexts.game.selfId.Id,
        { core.isServer: true } => Seats.First,
        { core.hasClient: true } => contexts.core.client.PlayerNumber,
        _ => null,
    };

    public static bool IsFirstOnlineRound(this Contexts contexts) =>
        contexts.core.isOnlineMatch && contexts.game.hasRound && contexts.game.round.value == 1;
}
