/*
 * Keeps a countdown component on the online seats and acts when one is spent. The systems that
 * remove countdowns are listed before those that add them, because a new turn triggers both and
 * the reverse order would wipe out the fresh countdown. A spent countdown raises isTimeOut on its
 * seat if the game is waiting for it. The server then names the late seats in messages, and the
 * device that recognises its own seat leaves the room.
 */
namespace Hearts.Game.Online;

/// <summary>Runs a countdown for the pass and for each turn, and puts out whoever lets it run out.</summary>
public sealed class PlayerTimerFeature(Contexts contexts) : Feature(
    new RemoveTimerFromOnlinePlayerWithTurnSystem(contexts),
    new RemoveDecreasingTimerFromPlayersAfterGameFinishSystem(contexts),
    new AddDecreasingTimerToPlayersForPassingSection(contexts),
    new CreateDecreaseOnOnlinePlayerWhenTurn(contexts),
    new CreateTimeOutWhenDecreasingTimer(contexts),
    new DisconnectServerWithTimeoutSystem(contexts),
    new DisconnectClientWithOnlineMessageReceivedFromServerSystem(contexts));

/// <summary>
/// Clears the countdown of every online seat, whichever entity set it off; the subclasses only
/// decide when.
/// </summary>
public abstract class StopSeatTimersSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var seat in core.OnlineSeats().Where(seat => seat.hasDecreasingTimerCore))
        {
            seat.RemoveDecreasingTimerCore();
        }
    }
}

/// <summary>
/// A new turn ends the previous player's countdown as well as any left over from the pass, so that
/// only the player to move is timed.
/// </summary>
public sealed class RemoveTimerFromOnlinePlayerWithTurnSystem(Contexts contexts)
    : StopSeatTimersSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn && core.isOnlineMatch;
}

/// <summary>
/// Without this, a countdown from the last trick could run out after the round is over.
/// </summary>
public sealed class RemoveDecreasingTimerFromPlayersAfterGameFinishSystem(Contexts contexts)
    : StopSeatTimersSystem(contexts, GameMatcher.EndRound.Added())
{
    protected override bool Filter(GameEntity end) => end.isEndRound && core.isOnlineMatch;
}

public sealed class AddDecreasingTimerToPlayersForPassingSection(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Round.Added())
{
    /// <summary>
    /// A round without a pass gets no countdown here; its first one comes with the first turn.
    /// </summary>
    protected override bool Filter(GameEntity round) =>
        round.hasRound && PassRules.HasPass(round.round.value) && core.isOnlineMatch && core.hasRoomMode;

    protected override void Execute(GameEntity round)
    {
        foreach (var seat in core.OnlineSeats())
        {
            // All seats pass at the same time, so each gets the full time, and a countdown still
            // present is overwritten.
            seat.ReplaceDecreasingTimerCore(OnlineTimerService.instance.PassingTime);
        }
    }
}

public sealed class CreateDecreaseOnOnlinePlayerWhenTurn(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn && core.isOnlineMatch && core.hasRoomMode;

    /// <summary>
    /// SectionTime gives the turn's length once the round has started and the pass's length before
    /// that. A player without an online seat is skipped.
    /// </summary>
    protected override void Execute(GameEntity player) =>
        core.OnlineSeat(player.playerId.Id)?.ReplaceDecreasingTimerCore(OnlineTimerService.instance.SectionTime);
}

public sealed class CreateTimeOutWhenDecreasingTimer(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity seat) => seat.hasOnlinePlayer && core.isOnlineMatch && seat.HasRunOut();

    protected override void Execute(CoreEntity seat)
    {
        // Removed even when the seat is not awaited, so a spent countdown is dealt with once. For
        // example, a seat that has already passed while others still choose loses its countdown
        // but gets no time-out.
        seat.RemoveDecreasingTimerCore();
        if (IsAwaited(seat.onlinePlayer.PlayerId))
        {
            // Lowered and raised again, so that a second time-out of the same seat is noticed too.
            seat.isTimeOut = false;
            seat.isTimeOut = true;
        }
    }

    // A countdown runs on after its seat has passed or ended a trick, but that seat is not to blame for the wait.
    private bool IsAwaited(int seat) =>
        game.IsPassing() ? !core.HasPassed(seat) : game.Player(seat) is { isTurn: true };
}

public sealed class DisconnectServerWithTimeoutSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TimeOut.Added())
{
    /// <summary>
    /// Only the server judges lateness; the other devices wait for its message.
    /// </summary>
    protected override bool Filter(CoreEntity seat) => seat.isTimeOut && core.isOnlineMatch && core.isServer;

    protected override void Execute(List<CoreEntity> seats)
    {
        var late = seats.ConvertAll(seat => seat.onlinePlayer.PlayerId);
        foreach (var seat in late.Where(seat => !game.IsSelf(seat)))
        {
            core.Send(OpCodes.TimeOutedClientForceToLeave, Payload.Of(seat));
        }

        // This device's own lateness comes last, because leaving first would cut it off before the
        // other late players were told.
        if (late.Exists(game.IsSelf))
        {
            RelayMatchMakingService.instance.LeaveRoom();
        }
    }
}

public sealed class DisconnectClientWithOnlineMessageReceivedFromServerSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.TimeOutedClientForceToLeave)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The message names a seat, so each receiver compares it with its own. It must hold
        // exactly one number and come from the master, otherwise any member could put a player
        // out.
        if (message.FromMaster && Payload.Numbers(message.Message) is [var seat] && game.IsSelf(seat))
        {
            RelayMatchMakingService.instance.LeaveRoom();
        }
    }
}
