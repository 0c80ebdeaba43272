/*
 * Calls a match off between matchmaking and the deal, in two stages. Departures noticed while the
 * match is starting raise core.isInterruptMatchMaking, and that flag, which the matchmaking screen
 * raises as well, triggers the teardown. The teardown is shared with failed matchmaking, which
 * reaches it through a trigger of its own. In the feature, the systems that raise the flag are
 * listed before the one that reacts to it.
 */
namespace Hearts.Game.Online;

/// <summary>Calls off a match that has not been dealt yet.</summary>
public sealed class MatchmakingInterruptionMiniFeature(Contexts contexts) : Feature(
    new CreateInterruptedMatchmakingWithPlayerLeftWhenInRoundStartCountDownSystem(contexts),
    new CreateInterruptedMatchmakingWithInRoomRemovedWhenInRoundStartCountDownSystem(contexts),
    new DoRequireActionForMatchmakingInterruptionSystem(contexts));

public abstract class InterruptStartingMatchSystem(Contexts contexts, params Trigger<CoreEntity>[] triggers)
    : CoreReactiveSystem(contexts, triggers)
{
    /// <summary>
    /// The departing entity is not examined. Only the state of the match counts, so a departure at
    /// another time raises nothing.
    /// </summary>
    protected override bool Filter(CoreEntity departure) => core.IsMatchStarting();

    protected override void Execute(List<CoreEntity> departures) => core.isInterruptMatchMaking = true;
}

public sealed class CreateInterruptedMatchmakingWithPlayerLeftWhenInRoundStartCountDownSystem(Contexts contexts)
    : InterruptStartingMatchSystem(contexts, CoreMatcher.PlayerLeftRoom.Added(), CoreMatcher.FriendLeftRoom.Added());

public sealed class CreateInterruptedMatchmakingWithInRoomRemovedWhenInRoundStartCountDownSystem(Contexts contexts)
    : InterruptStartingMatchSystem(
        contexts, CoreMatcher.InRoom.Removed(), CoreMatcher.DisconnectedFromFriendsRoom.Added());

public abstract class AbandonMatchmakingSystem(Contexts contexts, Trigger<CoreEntity> trigger)
    : CoreReactiveSystem(contexts, trigger)
{
    /// <summary>
    /// One teardown serves a whole batch of causes. The null-conditional calls let it run at
    /// different stages, for instance when there is no client or no bot timer.
    /// </summary>
    protected override void Execute(List<CoreEntity> causes)
    {
        core.clientEntity?.Destroy();
        core.isServer = false;
        core.isConnectedToMaster = false;
        core.isTryingToConnectToMasterServer = false;
        core.isInRoom = false;
        core.playersInRoomEntity?.Destroy();
        core.delayToAddBotToOnlineMatchEntity?.Destroy();
        core.isMatchMakingDone = false;
        core.isEnteringGameFromTheFriendsSection = false;
        core.isOnlineMatchIncludingRealPlayers = false;
        // Seats are created afresh for the next match, so any left here would be counted beside
        // the new ones.
        foreach (var entity in core.OnlineSeats().Concat(core.GetGroup(CoreMatcher.OnlineMatchCountDown)))
        {
            entity.Destroy();
        }

        RelayMatchMakingService.instance.AbandonRoom();
    }
}

public sealed class DoRequireActionForMatchmakingInterruptionSystem(Contexts contexts)
    : AbandonMatchmakingSystem(contexts, CoreMatcher.InterruptMatchMaking.Added())
{
    /// <summary>
    /// The flag can be lowered again between the trigger and this check, so its present value
    /// decides.
    /// </summary>
    protected override bool Filter(CoreEntity interruption) => interruption.isInterruptMatchMaking;
}

public sealed class RequiredActionForMatchmakingFailedSystem(Contexts contexts)
    : AbandonMatchmakingSystem(contexts, CoreMatcher.MatchmakingFailed.Added())
{
    protected override bool Filter(CoreEntity failure) => failure.isMatchmakingFailed;
}
