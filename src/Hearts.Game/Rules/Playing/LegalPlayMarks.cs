/*
 * Decides, when a player gets the turn, which cards carry isPossibleToDrop, the mark that clicks
 * and automatic plays depend on. Naming a first player hands out the turn, and the turn sets off
 * the marking systems: the two of clubs for the first player, LegalPlays.ToLead for a seat on its
 * first step, LegalPlays.ToFollow for a seat that follows. The last two exist once per seat, and
 * their filters on seat and step pick the one that applies. Marking systems only add marks; these
 * are wiped when a card is dropped or a first player gets the turn.
 */
namespace Hearts.Game.Rules;

/// <summary>Marks the cards that the player on turn may play. Every way of playing a card checks this mark.</summary>
public sealed class PossibleToDropCardFeature(Contexts contexts) : Feature(
    new CreateTurnOnFirstPlayer(contexts),
    new CreatePossibleToMoveOnFirstPlayerWhenTurnIsTure(contexts),
    new CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer1(contexts),
    new CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer2(contexts),
    new CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer3(contexts),
    new CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer4(contexts),
    new CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer1(contexts),
    new CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer2(contexts),
    new CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer3(contexts),
    new CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer4(contexts));

public sealed class CreateTurnOnFirstPlayer(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.FirstPlayer.Added())
{
    // A snapshot may name a leader who has played already.
    protected override bool Filter(GameEntity leader) =>
        leader.isFirstPlayer && !game.HasCardInTrick(leader.playerId.Id);

    protected override void Execute(GameEntity leader)
    {
        game.GiveTurn(leader);
        // Earlier marks must go now, because the systems that answer the new turn add marks and
        // take none away.
        game.ClearLegalPlays();
    }
}

public sealed class CreatePossibleToMoveOnFirstPlayerWhenTurnIsTure(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn && player.isFirstPlayer;

    /// <summary>
    /// Finds the card by its id without going through the hand; if it is not there, nothing is
    /// marked.
    /// </summary>
    protected override void Execute(GameEntity player) => game.CardById(Deck.TwoOfClubs)?.isPossibleToDrop = true;
}

public abstract class MarkLegalPlaysSystem(Contexts contexts, int seat)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    /// <summary>
    /// A turn for seat 3 passes only the instances built with 3; the subclasses then tell leading
    /// from following.
    /// </summary>
    protected override bool Filter(GameEntity player) => player.isTurn && player.playerId.Id == seat;

    protected override void Execute(GameEntity player)
    {
        // Held as a list because it is gone through twice, once for the ids and once for the
        // marks.
        var hand = game.Hand(seat).ToList();
        var legal = Allowed([.. hand.Select(card => card.card.Id)]);
        foreach (var card in hand.Where(card => legal.Contains(card.card.Id)))
        {
            card.isPossibleToDrop = true;
        }
    }

    /// <summary>
    /// Takes the ids of the hand and returns those that may be played; a card left out simply gets
    /// no mark.
    /// </summary>
    protected abstract IReadOnlyList<int> Allowed(IReadOnlyList<int> hand);
}

public abstract class MarkLegalLeadsSystem(Contexts contexts, int seat) : MarkLegalPlaysSystem(contexts, seat)
{
    protected override bool Filter(GameEntity player) => base.Filter(player) && player.isFirstStep;

    protected override IReadOnlyList<int> Allowed(IReadOnlyList<int> hand) =>
        LegalPlays.ToLead(hand, game.isHeartPlayed);
}

public abstract class MarkLegalFollowsSystem(Contexts contexts, int seat) : MarkLegalPlaysSystem(contexts, seat)
{
    /// <summary>
    /// Needs the suit that the leading card sets. DropCardFeature sets it before it moves the turn,
    /// so the next seat finds it; without a suit this rule marks nothing.
    /// </summary>
    protected override bool Filter(GameEntity player) =>
        base.Filter(player) && !player.isFirstPlayer && !player.isFirstStep && game.hasBattleSuite;

    /// <summary>
    /// The last argument is true while any player still carries FirstPlayer, although the player on
    /// turn does not.
    /// </summary>
    protected override IReadOnlyList<int> Allowed(IReadOnlyList<int> hand) =>
        LegalPlays.ToFollow(hand, game.battleSuite.value, game.Players().Any(player => player.isFirstPlayer));
}

public sealed class CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer1(Contexts contexts)
    : MarkLegalLeadsSystem(contexts, 1);

public sealed class CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer2(Contexts contexts)
    : MarkLegalLeadsSystem(contexts, 2);

public sealed class CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer3(Contexts contexts)
    : MarkLegalLeadsSystem(contexts, 3);

public sealed class CreatePossibleToMoveOnFirstStepWhenTurnIsTureForPlayer4(Contexts contexts)
    : MarkLegalLeadsSystem(contexts, 4);

/// <summary>
/// A turn on which seat 1 has isFirstStep goes to its leading system instead, so one turn is not
/// marked by both rules.
/// </summary>
public sealed class CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer1(Contexts contexts)
    : MarkLegalFollowsSystem(contexts, 1);

public sealed class CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer2(Contexts contexts)
    : MarkLegalFollowsSystem(contexts, 2);

public sealed class CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer3(Contexts contexts)
    : MarkLegalFollowsSystem(contexts, 3);

public sealed class CreatePossibleToDropOnNotFirstStepWhenTurnIsTrueForPlayer4(Contexts contexts)
    : MarkLegalFollowsSystem(contexts, 4);
