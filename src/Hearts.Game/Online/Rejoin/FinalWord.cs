namespace Hearts.Game.Online;

// The returning device's side of a rejoin: from losing the room to the host's final word.

/// <summary>Out of the room, this device has no part in the trick and no say over anybody's seat.</summary>
public sealed class RemovePossibleTroubleMakingFlagsForReconnectProcessWithDisconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    protected override bool Filter(CoreEntity room) => core.isEligibleForReconnect && core.IsFriendsRoom();

    protected override void Execute(List<CoreEntity> rooms)
    {
        core.isWaitingForReconnectingPlayerToSync = false;
        foreach (var player in game.Players())
        {
            player.ForgetRejoin();
            player.isSeatOffered = false;
        }

        if (core.isOnlineMatchIncludingRealPlayers && game.SelfPlayer() is { } self)
        {
            LoseTrackOfTable(self);
        }
    }

    private void LoseTrackOfTable(GameEntity self)
    {
        (self.isFirstPlayer, self.isFirstStep, self.isLastStep, self.isCollector) = (false, false, false, false);
        (core.isServer, core.isTableRebuilt) = (false, false);
        core.hostsNoteEntity?.Destroy();
        game.AbandonDecision();
        foreach (var player in game.Players().Where(player => player != self))
        {
            player.isSeatInDoubt = core.OnlineSeat(player.playerId.Id) is { hasRelayUniquId: true };
        }
    }
}

/// <summary>The host's word that a seat is its person's again. The device that it names catches up.</summary>
public abstract class FinalWordSystem(Contexts contexts, byte opCode) : MessageReceiverSystem(contexts, opCode)
{
    protected sealed override void Receive(OnlineMessageReceivedComponent message)
    {
        if (!message.FromMaster || Payload.Numbers(message.Message) is not [var seat, .. var fields] || !Fits(fields))
        {
            return;
        }

        if (!game.IsSelf(seat))
        {
            if (contexts.HandSeatBack(seat))
            {
                SeatHandedBack(game.Player(seat)!);
            }
        }
        else if (core.isFinalReconnectAction && core.hasHostsNote && CatchUp(core.hostsNote.Round, fields))
        {
            SettleSeatsInDoubt(core.hostsNote);
            (core.isFinalReconnectAction, core.isReconnectInProgress) = (false, false);
        }
        else if (core.isFinalReconnectAction)
        {
            // Playing on with a table of its own would spoil the match for the others too.
            core.isEligibleForReconnect = false;
            RelayMatchMakingService.instance.LeaveRoom();
        }
    }

    protected abstract bool Fits(int[] fields);

    /// <summary>What a device other than the returning one does once the seat is its person's again.</summary>
    protected virtual void SeatHandedBack(GameEntity player)
    {
    }

    /// <returns>False if this device has missed more than the message makes up for.</returns>
    protected abstract bool CatchUp(int round, int[] fields);

    // Others may have left or come back while this device was away. What it has heard since then is the newer news.
    private void SettleSeatsInDoubt(HostsNoteComponent note)
    {
        foreach (var player in game.Players().Where(player => player.isSeatInDoubt))
        {
            if (note.ComputerSeats.Contains(player.playerId.Id))
            {
                contexts.SeatStandIn(player);
                player.isMayHaveMissedExchange = true;
            }
            else
            {
                contexts.SeatPerson(player);
            }
        }
    }
}

/// <summary>Back in the middle of a round, on the table that the snapshots have rebuilt.</summary>
public sealed class RemoveFinalActionAndSetNumberOfStepForRejoiningPlayerWithOnlineMessageReceivedSystem(
    Contexts contexts) : FinalWordSystem(contexts, OpCodes.SafeToRejoin)
{
    protected override bool Fits(int[] fields) => fields is [< Deck.TricksPerRound or HandBack.NoTrickCount];

    // The host has held play since the trick that this word follows; the other guests hold it from here.
    protected override void SeatHandedBack(GameEntity player) => contexts.AwaitSync(player);

    protected override bool CatchUp(int round, int[] fields)
    {
        if (!core.isTableRebuilt || game.round.value != round)
        {
            return false;
        }

        game.CountTricks(fields[0] == HandBack.NoTrickCount ? 0 : fields[0]);
        return true;
    }
}

public sealed class SendRemoveWaitingForReconnectingPlayerToSyncAsReconnectingPlayerSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.SafeToRejoin)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        if (message.FromMaster)
        {
            core.Send(OpCodes.RemoveWaitingForReconnectingPlayerToSync, "");
        }
    }
}

public sealed class CreateReconnectNotAllowedWithOnlineMessageReceivedSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.CanNotJoinCauseRoundIncreased)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        if (core.isFinalReconnectAction && core.IsSeated(message.Sender)
            && Payload.Numbers(message.Message) is [var seat] && game.IsSelf(seat))
        {
            core.isRejoinRefused = true;
            core.CreateEntity().AddReconnectNotAllowed(RefusalReasons.NextRound);
        }
    }
}

/// <summary>Back between rounds, with the last round's points and the host's countdown to the next.</summary>
public sealed class RemoveFinalActionAndResetReconnectingPlayersBoardWithResetMessageReceivedSystem(Contexts contexts)
    : FinalWordSystem(contexts, OpCodes.ResetYourBoard)
{
    protected override bool Fits(int[] fields) =>
        fields.Length == Seats.Count + 1 && fields[..Seats.Count].All(points => points <= Deck.AllPoints);

    protected override bool CatchUp(int round, int[] fields)
    {
        // The cards go when a round's points are added to the totals, which must happen once for each round.
        var roundsCounted = game.round.value - (game.Cards().Any() ? 1 : 0);
        if (roundsCounted == round - 1)
        {
            EndRound(round, fields);
        }
        else if (roundsCounted != round || game.Cards().Any())
        {
            return false;
        }

        foreach (var seat in core.OnlineSeats().Where(seat => seat.hasEarlyPass))
        {
            seat.RemoveEarlyPass();
        }

        if (!game.isWinner)
        {
            core.CountDownToNextRound(fields[^1]);
        }

        return true;
    }

    private void EndRound(int round, int[] points)
    {
        if (game.round.value != round)
        {
            game.ReplaceRound(round);
        }

        foreach (var (player, taken) in game.Players().Zip(points))
        {
            player.ReplaceRoundScore(taken);
        }

        // The device may have stopped anywhere, even in the middle of the pass, which the start of play clears away.
        (core.isAllPlayersPressedPass, game.isPassAnimation, game.isReadyForPass) = (false, false, false);
        game.isStartRound = false;
        game.isStartRound = true;
        game.CreateEntity().isEndRound = true;
    }
}

/// <summary>A device that has followed the last round to its end has nothing more to wait for.</summary>
public sealed class RemoveFinalActionWithWinnerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Winner.Added())
{
    protected override bool Filter(GameEntity winner) => winner.isWinner;

    protected override void Execute(GameEntity winner) => core.isFinalReconnectAction = false;
}
