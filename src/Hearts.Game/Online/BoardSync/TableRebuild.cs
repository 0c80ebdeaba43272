/*
 * Brings cards, round scores, led suit, trick count and player roles into line with a
 * BoardSnapshot. LayOut settles the cards first, each on a taker's pile or in play, then works on
 * the players and the table. The order matters, because the hearts flag is read from the state in
 * which the card loop leaves the cards.
 */
namespace Hearts.Game.Online;

/// <summary>
/// Makes the table agree with a snapshot, touching only what differs. On a device that has followed the game that is
/// the one new card; on one that has been away it is everything missed, and any card of its own that never arrived.
/// </summary>
internal static class TableRebuild
{
    public static void LayOut(this GameContext game, BoardSnapshot snapshot)
    {
        foreach (var card in game.Cards())
        {
            // A taker above zero puts the card on that seat's pile. Otherwise it is in the current
            // trick or still in a hand.
            if (snapshot.TakerOf(card.card.Id) is var taker and > 0)
            {
                PutOnPile(card, taker);
            }
            else
            {
                PutInPlay(game, card, snapshot.SeatInTrick(card.card.Id));
            }
        }

        foreach (var (player, taken) in game.Players().Zip(snapshot.Taken))
        {
            // Scores are paired with players by position, so Taken must list the seats in the
            // order of Players().
            if (taken.Sum(Deck.PointsOf) is var points && player.roundScore.value != points)
            {
                player.ReplaceRoundScore(points);
            }
        }

        game.ReplaceBattleSuite(snapshot.Led);
        game.isHeartPlayed = game.Cards().Any(card => card.isHearts && (card.isPlayed || card.hasOutCard));
        game.CountTricks(snapshot.TricksTaken);
        AssignRoles(game, snapshot);
    }

    public static void CountTricks(this GameContext game, int tricks)
    {
        if (tricks == 0)
        {
            // No tricks is expressed by having no entity, not by a stored 0.
            game.numberOfStepEntity?.Destroy();
        }
        else if (!game.hasNumberOfStep || game.numberOfStep.value != tricks)
        {
            game.ReplaceNumberOfStep(tricks);
        }
    }

    private static void PutOnPile(GameEntity card, int taker)
    {
        if (!card.hasOutCard || card.outCard.id != taker)
        {
            card.ReplaceOutCard(taker, taker, true);
            card.isDontCountAsMisc = true;
        }

        card.isPlayed = false;
        card.LeaveHand();
    }

    private static void PutInPlay(GameContext game, GameEntity card, int slot)
    {
        var inTrick = Seats.IsSeat(slot);
        // A card in the trick belongs to the seat whose slot it fills, any other to the seat in
        // its playerCardId.
        var owner = inTrick ? slot : card.playerCardId.Id;
        if (card.HandSeat() != owner)
        {
            card.GiveTo(owner);
            card.isSelf = game.IsSelf(owner);
        }

        if (card.hasOutCard)
        {
            card.RemoveOutCard();
        }

        if (inTrick && !card.isPlayed)
        {
            card.ReplaceCardMidPosition(slot);
            card.isDontCountAsMisc = true;
        }
        else if (!inTrick && card.hasCardMidPosition)
        {
            // A card shown as played here but not in the snapshot's trick returns to the hand,
            // hidden unless it is this device's own.
            card.RemoveCardMidPosition();
            card.isHiddenCard = !card.isSelf;
        }

        // Set last, because the test above needs the old value to tell a newly played card from
        // one already lying there.
        card.isPlayed = inTrick;
    }

    private static void AssignRoles(GameContext game, BoardSnapshot snapshot)
    {
        // Without a leader in the snapshot, the seat whose two of clubs is in the trick leads.
        // With Leader 3, seat 3 gets isFirstStep, nobody gets isFirstPlayer, and the seat before 3
        // gets isLastStep.
        var leader = snapshot.Leader ?? snapshot.SeatInTrick(Deck.TwoOfClubs);
        foreach (var player in game.Players())
        {
            var seat = player.playerId.Id;
            player.isFirstPlayer = seat == leader && snapshot.Leader is null;
            player.isFirstStep = seat == snapshot.Leader;
            player.isLastStep = Seats.Next(seat) == leader;
        }
    }
}
