namespace Hearts.Game.Online;

// The host's side of a rejoin: when a person who is back in the room gets the seat again.

public sealed class MakeRoomJoinableWithPlayerLeftSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerLeftRoom.Added())
{
    protected override bool Filter(CoreEntity departure) => departure.hasPlayerLeftRoom && core.isOnlineMatch;

    protected override void Execute(List<CoreEntity> departures) =>
        RelayMatchMakingService.instance.MakeRoomReJoinable();
}

/// <summary>Decides how a returning person gets back in. A new host takes on those who were left waiting.</summary>
public sealed class AddShouldRejoinToPlayerWithPlayerJoinedRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerJoinedRoom.Added(), CoreMatcher.Server.Added())
{
    private bool IsBreak => game.isWinner || core.IsBeforeDealCall();

    protected override bool Filter(CoreEntity cause) =>
        core is { isServer: true, isOnlineMatchIncludingRealPlayers: true, isOnMainMenu: false };

    protected override void Execute(CoreEntity cause)
    {
        foreach (var player in game.Players().Where(player => player is { hasBot: true, isSeatOffered: false }))
        {
            var seat = player.playerId.Id;
            if (cause.hasPlayerJoinedRoom
                ? core.OnlineSeat(seat)?.IsHeldBy(cause.playerJoinedRoom.Id) == true
                : core.IsInRoomAsOfNews(seat))
            {
                Admit(player);
            }
        }
    }

    private void Admit(GameEntity player)
    {
        var leftThisRound = player.hasStateOfGameWhenPlayerDisconnected
            && player.stateOfGameWhenPlayerDisconnected.RoundNumber == game.round.value;
        if (leftThisRound && IsBreak)
        {
            player.isShouldRejoinRightNow = true;
        }
        else if (leftThisRound && game.Cards().Any())
        {
            player.ReplaceShouldRejoinAtNextStep(1);
        }
        else
        {
            core.Send(OpCodes.CanNotJoinCauseRoundIncreased, Payload.Of(player.playerId.Id));
        }
    }
}

/// <summary>
/// Within a round the seat comes back at the second collection, by when the returning device has seen a whole trick.
/// </summary>
public sealed class DoRequireActionsForShouldRejoinAtNextStepPlayersWithCollectSystem(Contexts contexts)
    : CollectorSystem(contexts)
{
    private const int LatestTrick = 10;

    protected override bool Filter(GameEntity taker) =>
        taker.isCollector && core.isServer && game is { hasNumberOfStep: true, numberOfStep.value: <= LatestTrick };

    protected override void Execute(GameEntity taker)
    {
        // The taker leads at once, and somebody who missed the exchange does not know the hand.
        foreach (var player in game.GetGroup(GameMatcher.ShouldRejoinAtNextStep)
            .Where(player => player != taker && !player.isMayHaveMissedExchange))
        {
            if (player.shouldRejoinAtNextStep.AfterSteps is var steps and > 0)
            {
                player.ReplaceShouldRejoinAtNextStep(steps - 1);
                continue;
            }

            contexts.OfferSeat(player, OpCodes.SafeToRejoin, Payload.Of(player.playerId.Id, game.numberOfStep.value));
            contexts.AwaitSync(player);
        }
    }
}

/// <summary>
/// Every device that hears the host give a seat back answers, but only the answer of the seat's own person ends the
/// wait: the others' come at different points of the room's order, and none of them knows the returning table.
/// </summary>
public sealed class RemoveWaitingForReconnectingPlayerToSyncWithOnlineMessageReceivedSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.RemoveWaitingForReconnectingPlayerToSync)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        if (core.OnlineSeats().FirstOrDefault(seat => seat.IsHeldBy(message.Sender)) is { } seat
            && game.Player(seat.onlinePlayer.PlayerId) is { isSyncAwaited: true } player)
        {
            contexts.SyncHeard(player);
        }
    }
}

/// <summary>Those still waiting when the round ends come back once every device has had time to finish it.</summary>
public sealed class SendResetBoardMessageToShouldJoinAtNextStepsWithEndRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndRound.Added())
{
    private const float DelaySeconds = 2.5f;

    protected override void Execute(List<GameEntity> ends)
    {
        foreach (var player in game.GetGroup(GameMatcher.ShouldRejoinAtNextStep))
        {
            BotService.instance.DoActWithDelay(
                () => player.isShouldRejoinRightNow |= player.hasShouldRejoinAtNextStep, DelaySeconds);
        }
    }
}

public sealed class SendResetBoardMessageToShouldRejoinRightNowPlayerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.ShouldRejoinRightNow.Added())
{
    private const int SeedLimit = 1_000_000;
    private const int SecondsWithoutCountdown = 1;

    protected override bool Filter(GameEntity player) => player.isShouldRejoinRightNow && core.isServer;

    protected override void Execute(GameEntity player)
    {
        var seconds = core.SecondsToNextRound() ?? SecondsWithoutCountdown;
        var points = game.Players().Select(other => other.roundScore.value);
        core.ShareSeed(Rng.Range(0, SeedLimit));
        contexts.OfferSeat(player, OpCodes.ResetYourBoard, Payload.Of([player.playerId.Id, .. points, seconds]));
    }
}
