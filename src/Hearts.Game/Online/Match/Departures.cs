namespace Hearts.Game.Online;

/// <summary>Every device hands the seat of a person who left to a computer player, all in the same way.</summary>
public sealed class DoTheRequiredActionsWithPlayerLeftSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerLeftRoom.Added())
{
    protected override bool Filter(CoreEntity departure) => departure.hasPlayerLeftRoom;

    protected override void Execute(CoreEntity departure)
    {
        if (core.OnlineSeats().FirstOrDefault(seat => seat.IsHeldBy(departure.playerLeftRoom.id)) is not { } seat)
        {
            return;
        }

        if (game.Player(seat.onlinePlayer.PlayerId) is not { } player)
        {
            return;
        }

        player.ForgetRejoin();
        contexts.StopWaitingForRejoin();
        if (player is { hasBot: true, isSeatInDoubt: false })
        {
            // The person had come back to the room, but not yet to the seat.
            return;
        }

        if (seat.onlinePlayerName.Value.Length == 0 && core.Sit(player.playerId.Id) is { hasSitName: true } sit)
        {
            // The person left before the introductions.
            seat.ReplaceOnlinePlayerName(sit.sitName.Name);
        }

        contexts.SeatStandIn(player);
        player.isMayHaveMissedExchange =
            !game.Cards().Any(card => (card.isPlayed || card.hasOutCard) && card.playerCardId.Id == player.playerId.Id);
        if (player.isTurn)
        {
            player.isTurn = false;
            player.isShouldGetTurn = true;
        }

        if (game.IsPassing())
        {
            contexts.PassHighestCards(player.playerId.Id);
        }
    }
}

/// <summary>
/// Devices deal at slightly different moments, so one hears of a departure before the deal and another after it. They
/// agree because the stand-in passes the same cards either way.
/// </summary>
public sealed class CreatePassForReplacedPlayersWithSpreadAllCardSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard && game.IsPassing();

    protected override void Execute(List<GameEntity> deals)
    {
        var standIns = game.Players().Where(player => player.hasBot && player.hasStateOfGameWhenPlayerDisconnected);
        foreach (var player in standIns)
        {
            contexts.PassHighestCards(player.playerId.Id);
        }
    }
}

public static class StandIns
{
    /// <summary>Gives a person's seat to the computer, noting the round in which that happened.</summary>
    public static void SeatStandIn(this Contexts contexts, GameEntity player)
    {
        var seat = contexts.core.OnlineSeat(player.playerId.Id)!;
        (seat.isOnlineBot, seat.isReplacedWithBotAfterDisconnect, player.isSeatInDoubt) = (true, true, false);
        player.ReplaceBot(PlayerBot.Normal);
        player.ReplaceStateOfGameWhenPlayerDisconnected(contexts.game.round.value);
    }

    /// <summary>Passes a seat's three highest card ids, unless its person had passed before leaving.</summary>
    public static void PassHighestCards(this Contexts contexts, int seat)
    {
        var hand = contexts.game.Hand(seat).ToList();
        var highest = hand.OrderByDescending(card => card.card.Id).Take(PassRules.CardCount).ToList();
        hand.ForEach(card => card.isSelectForPass = highest.Contains(card));
        contexts.CommitPass(seat, highest.Select(card => card.card.Id));
    }
}
