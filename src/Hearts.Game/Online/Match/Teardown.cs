namespace Hearts.Game.Online;

/// <summary>What is left to do when this device's part in a match is over.</summary>
public static class MatchTeardown
{
    /// <summary>Counts a match that was dealt but not played out as lost, once.</summary>
    public static void CountPendingLoss(this CoreContext core)
    {
        if (Prefs.HasKey(PrefsKeys.OnlineLose))
        {
            core.isOnlineLose = false;
            core.isOnlineLose = true;
            Prefs.DeleteKey(PrefsKeys.OnlineLose);
        }
    }

    public static void DropRolesAndSeats(this CoreContext core)
    {
        core.isServer = false;
        core.isTryingToConnectToMasterServer = false;
        core.isMatchMakingDone = false;
        core.isSendServerInformation = false;
        core.isEveryOneReadyToRecieveInformation = false;
        core.isNextRoundCountDown = false;
        core.clientEntity?.isDestroyed = true;
        core.playersInRoomEntity?.isDestroyed = true;
        foreach (var seat in core.OnlineSeats())
        {
            seat.isDestroyed = true;
        }
    }
}

/// <summary>Reacts when the room is lost with no right to return to it.</summary>
public abstract class RoomLostForGoodSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    protected override bool Filter(CoreEntity room) => !core.isMatchmakingFailed && !core.isEligibleForReconnect;
}

public sealed class CreateOnlineLoseWithInRoomRemovedSystem(Contexts contexts) : RoomLostForGoodSystem(contexts)
{
    protected override void Execute(List<CoreEntity> rooms) => core.CountPendingLoss();
}

public sealed class DoTheRequiredActionsWithInRoomRemovedSystem(Contexts contexts) : RoomLostForGoodSystem(contexts)
{
    protected override void Execute(List<CoreEntity> rooms) => core.DropRolesAndSeats();
}

public sealed class CreateOnlineLoseWithDeclineReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnDeclineReconnectClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnDeclineReconnectClicked;

    protected override void Execute(List<CoreEntity> clicks) => core.CountPendingLoss();
}

/// <summary>Nothing of a match, or of an attempt to return to it, reaches the next game.</summary>
public sealed class DoTheRequiredActionsWithOnMainMenuForFakeConnectSystem(Contexts contexts)
    : MainMenuSystem(contexts)
{
    protected override void Execute(CoreEntity menu)
    {
        if (core.isMyRemainingReconnectTimer)
        {
            // Quitting while out of the room: there is no room left whose loss would count it.
            core.CountPendingLoss();
        }

        core.DropRolesAndSeats();
        core.isOnlineMatchIncludingRealPlayers = false;
        core.isHadRealPlayersBeforeDisconnect = false;
        core.isMyRemainingReconnectTimer = false;
        core.isAttemptingReconnect = false;
        core.isReconnectInProgress = false;
        core.isFinalReconnectAction = false;
        core.isRejoinRefused = false;
        core.isFakeReconnect = false;
        core.isWaitingForReconnectingPlayerToSync = false;
        core.isTemporarilyDisableSoundForFakeReconnect = false;
        foreach (var pretendedReturn in core.GetGroup(CoreMatcher.PlayerFakeReconnectForOtherPlayers))
        {
            pretendedReturn.Destroy();
        }
    }
}

public sealed class RemoveFakeConnectWithOnMainMenuSystem(Contexts contexts) : MainMenuSystem(contexts)
{
    protected override void Execute(CoreEntity menu)
    {
        core.isFakeConnect = false;
        core.isConnectedToMaster = false;
        core.isInRoom = false;
    }
}
