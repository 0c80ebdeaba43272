/*
 * Keeps the card table of a shared match equal on several devices by way of the room's properties.
 * Cards that enter a trick or a taken pile refresh a mirror of the table in the core context. A
 * request to send packs that mirror, with the turn, suit and leader, into a BoardSnapshot, so the
 * mirror must be current by then. An arriving write is either the device's own echo, which moves
 * only the deal seed and perhaps the turn, or another's, which must be accepted before it is laid
 * out.
 */
namespace Hearts.Game.Online;

/// <summary>
/// Carries the cards of a shared match. Whoever plays a card writes the table into the room; the others lay it out,
/// and the turn moves on every device, the writer's too, when the write comes back.
/// </summary>
public sealed class BoardStateSyncFeature(Contexts contexts) : Feature(
    new CreateAndUpdateCurrentStatesSystem(contexts),
    new ClearBoardStatusWithEndRoundSystem(contexts),
    new SetBoardStatusWithSetBoardStatusSystem(contexts),
    new AnalyzeBoardStatusSystem(contexts),
    new CallDealWithCountdownTimerSystem(contexts),
    new OnDealCallReceivedSystem(contexts),
    new CreateSyncingWithSyncingFromPropertiesSystem(contexts));

/// <summary>
/// Only additions trigger the mirror. Taking a card out of the trick leaves the old state standing
/// until the next card is played or collected.
/// </summary>
public sealed class CreateAndUpdateCurrentStatesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Played.Added(), GameMatcher.OutCard.Added())
{
    protected override bool Filter(GameEntity card) => card.hasCard;

    protected override void Execute(List<GameEntity> cards)
    {
        // Both states are rebuilt whole from the table, so it does not matter how many cards
        // changed at once. If only seat 2 has played, the trick reads 100, its card, 100, 100.
        core.ReplaceCurrentStateOfPlayedCards(InTrick(1), InTrick(2), InTrick(3), InTrick(4));
        core.ReplaceCurrentStateOfOutCardsCards(TakenBy(1), TakenBy(2), TakenBy(3), TakenBy(4));
    }

    private int InTrick(int seat) =>
        game.GetGroup(GameMatcher.Played).FirstOrDefault(card => card.playerCardId.Id == seat)?.card.Id
        ?? BoardSnapshot.NoCard;

    /// <summary>
    /// The pile is kept as text, which the writer turns back into numbers with Payload.Numbers, so
    /// the two must keep to the same format.
    /// </summary>
    private string TakenBy(int seat) =>
        Payload.Of([.. game.Cards().Where(card => card.hasOutCard && card.outCard.id == seat).Select(c => c.card.Id)]);
}

public sealed class ClearBoardStatusWithEndRoundSystem(Contexts contexts) : EndRoundSystem(contexts)
{
    protected override bool Filter(GameEntity end) => core.isOnlineMatch && core.isOnlineMatchIncludingRealPlayers;

    protected override void Execute(List<GameEntity> ends) =>
        RelayMultiPlayerService.instance.SetRoomCustomProperties(BoardSnapshot.RoundEnd);
}

public sealed class SetBoardStatusWithSetBoardStatusSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SetBoardStatus.Added())
{
    protected override bool Filter(CoreEntity request) =>
        request.isSetBoardStatus && core.isOnlineMatchIncludingRealPlayers;

    protected override void Execute(List<CoreEntity> requests)
    {
        // A request needs a card already played in this round: the seat, the suit and the turn
        // that follows are all derived from it.
        var card = game.lastPlayedCardEntity!;
        var seat = card.playerCardId.Id;
        var (first, second, third, fourth) = core.currentStateOfPlayedCards;
        var taken = core.currentStateOfOutCardsCards;
        string[] piles = [taken.Player1OutCards, taken.Player2OutCards, taken.Player3OutCards, taken.Player4OutCards];
        // Receivers work out turn, suit and leader for themselves in AddsOnly and refuse a guest's
        // snapshot that differs, so a change to these rules must be made in both places. The
        // leader stays null in the first trick, where no player has isFirstStep.
        var snapshot = new BoardSnapshot(
            [first, second, third, fourth],
            Array.ConvertAll(piles, Payload.Numbers),
            game.Player(seat)!.isLastStep ? BoardSnapshot.NoSeat : Seats.Next(seat),
            game.selfId.Id,
            card.card.Id,
            game.battleSuite.value,
            game.Players().FirstOrDefault(player => player.isFirstStep)?.playerId.Id);
        RelayMultiPlayerService.instance.SetRoomCustomProperties(snapshot.Write());
    }
}

/// <summary>Applies a snapshot. They come one at a time, each when the table has finished with the last.</summary>
public sealed class AnalyzeBoardStatusSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.GotBoardStatus.Added())
{
    protected override bool Filter(CoreEntity update) =>
        update.hasGotBoardStatus && core.isOnlineMatchIncludingRealPlayers;

    protected override void Execute(CoreEntity update)
    {
        var (written, sender, fromMaster) = update.gotBoardStatus;
        if (BoardSnapshot.Read(written) is not { } snapshot)
        {
            // A write without a sensible table must leave the seed as it is, or this device would
            // count a play that did not happen.
            return;
        }

        if (sender == RelayMatchMakingService.instance.GetOnlineUniqueId())
        {
            MoveSeedOn();

            // An echo that comes after its trick was collected must leave the new leader's turn alone.
            if (game.CardById(snapshot.Drop) is { isPlayed: true })
            {
                HandTurnOn(snapshot);
            }
        }
        else if (Accepts(snapshot, sender, fromMaster))
        {
            // The seed moves only once the snapshot is accepted. The flags set by the steps below,
            // OnlineDropped and ShouldGetTurn, also hold back queued news that waits for a settled
            // table.
            MoveSeedOn();
            game.AbandonDecision();
            game.LayOut(snapshot);
            game.CardById(snapshot.Drop)!.isOnlineDropped = true;
            HandTurnOn(snapshot);
            core.isTableRebuilt = true;
        }
    }

    /// <summary>
    /// Each play counts once per device, for the writer on its echo and for the others on
    /// acceptance, which keeps the seeds in step: 41 becomes 42 everywhere.
    /// </summary>
    private static void MoveSeedOn()
    {
        DealSeed.Adopt(DealSeed.Value + 1);
        TestViews.instance.SeedText.Text = DealSeed.Value.ToText();
    }

    private bool Accepts(BoardSnapshot snapshot, string sender, bool fromMaster)
    {
        if (!game.isStartRound || game.CardById(snapshot.Drop) is not { } card)
        {
            return false;
        }

        // A seat without an online entry gives null, which counts as not held by the sender.
        var fromItsPerson = core.OnlineSeat(snapshot.Player)?.IsHeldBy(sender) == true;
        if (!core.HasCurrentTable())
        {
            // A device that has been away knows neither whose turn it is nor which seats the computer plays.
            return (fromMaster || fromItsPerson) && !core.isRejoinRefused;
        }

        // The card must still be in the hand of the player on turn, so a repeated snapshot is
        // refused. The master speaks for computer players, a person for their own seat, and only
        // the master may skip the card-by-card comparison.
        return !card.isPlayed
            && card.HandSeat() == snapshot.Player
            && game.Player(snapshot.Player) is { isTurn: true } player
            && (player.hasBot ? fromMaster : fromItsPerson)
            && (fromMaster || AddsOnly(card, player, snapshot));
    }

    /// <summary>A guest's turn is the right to play one card, not to move others or to say who plays next.</summary>
    private bool AddsOnly(GameEntity drop, GameEntity player, BoardSnapshot snapshot) =>
        game.Cards().All(card => card == drop
            || (snapshot.TakerOf(card.card.Id) == (card.hasOutCard ? card.outCard.id : 0)
                && snapshot.SeatInTrick(card.card.Id) == (card.isPlayed ? card.playerCardId.Id : 0)))
        && snapshot.Turn == (player.isLastStep ? BoardSnapshot.NoSeat : Seats.Next(snapshot.Player))
        && snapshot.Led == (game.GetGroup(GameMatcher.Played).Any() ? game.battleSuite.value : drop.cardSuite.value)
        && snapshot.Leader == game.Players().FirstOrDefault(leader => leader.isFirstStep)?.playerId.Id;

    private void HandTurnOn(BoardSnapshot snapshot)
    {
        // The old turn is cleared first, even when nobody follows. For a full trick Turn is
        // NoSeat, 5, which matches no player, so the table stays without a turn.
        game.ClearTurn();
        game.Player(snapshot.Turn)?.isShouldGetTurn = true;
    }
}

public sealed class CreateSyncingWithSyncingFromPropertiesSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SyncingRoomWithProperties.Added())
{
    protected override bool Filter(CoreEntity sync) => sync.isSyncingRoomWithProperties;

    protected override void Execute(CoreEntity sync) => core.isSyncingData = true;
}
