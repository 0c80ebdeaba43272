/*
 * Follows one computer player from being the only scorer to trying for all the points. The first
 * score makes it a candidate, each of its turns then tests its hand, and a strong enough hand
 * turns the candidate into a committed player, which PlayModeShootingTheMoon1 answers by scoring a
 * card. The state is a single component on that player, and the sure winners are flags on the
 * cards. A second scorer or a new deal ends the attempt. The order of the systems matters, because
 * several react to the same turn and the last one clears the marks of a player who is still only a
 * candidate.
 */
namespace Hearts.Game.Bots;

/// <summary>Lets a computer player that alone has points go for all of them when its hand is strong enough.</summary>
public sealed class ShootingTheMoonFeature(Contexts contexts) : Feature(
    new CreateShootingTheMoonWhenRoundScoreSystem(contexts),
    new ChooseShootingTheMoonPlayModeWhenTurn(contexts),
    new FindNewBigEnoughWhenTurn(contexts),
    new RemoveShootingTheMoonWhenRoundScoreSystem(contexts),
    new RemoveShootingTheMoonWhenSpreadAllCard(contexts),
    new RemoveBigEnoughWhenSpreadAllCard(contexts),
    new RemoveBigEnoughWithTurnWhenShootingTheMoonIsZero(contexts));

public static class Moon
{
    public const int Candidate = 0;
    public const int Committed = 1;

    public static bool IsMoonCandidate(this GameEntity player) =>
        player is { hasShootingTheMoon: true, shootingTheMoon.Value: Candidate };

    public static bool IsCommittedToMoon(this GameEntity player) =>
        player is { hasShootingTheMoon: true, shootingTheMoon.Value: Committed };

    /// <summary>
    /// Reads each player's round score directly, so the players must have that component before
    /// this is called.
    /// </summary>
    public static List<GameEntity> PlayersWithPoints(this GameContext game) =>
        [.. game.Players().Where(player => player.roundScore.value > 0)];

    /// <summary>Flags the player's cards that outrank everything the others have left of their suit.</summary>
    public static void MarkSureWinners(this Situation situation)
    {
        foreach (var suit in situation.InPlay.GroupBy(card => card.Suit))
        {
            // Stops at the first card of another seat. With ace, king and 9 against a queen
            // elsewhere, the ace and king are marked and the 9 is not. Marks are only added here,
            // never taken away.
            foreach (var card in suit.HighestFirst().TakeWhile(card => card.Owner == situation.Seat))
            {
                card.Entity.isBigEnough = true;
            }
        }
    }

    public static void ClearSureWinners(this GameContext game)
    {
        foreach (var card in game.GetGroup(GameMatcher.BigEnough))
        {
            card.isBigEnough = false;
        }
    }
}

public sealed class CreateShootingTheMoonWhenRoundScoreSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.RoundScore.Added())
{
    /// <summary>
    /// Only one player holds the state at a time. The second test also keeps a committed player
    /// from being made a candidate again by its next points.
    /// </summary>
    protected override bool Filter(GameEntity player) =>
        player is { hasRoundScore: true, roundScore.value: > 0 } && !game.hasShootingTheMoon;

    protected override void Execute(List<GameEntity> players)
    {
        // The pattern asks for exactly one scorer, and a computer player. If a human scored first,
        // no candidate arises in this round, since that score stays above zero.
        if (game.PlayersWithPoints() is [{ hasBot: true } alone])
        {
            alone.AddShootingTheMoon(Moon.Candidate);
        }
    }
}

/// <summary>Commits when nearly every card will win. The more computer seats, the bolder the player.</summary>
public sealed class ChooseShootingTheMoonPlayModeWhenTurn(Contexts contexts)
    : DecisionSystem(contexts, GameMatcher.Turn.Added())
{
    private const float BoldnessPerBot = 0.1f;
    private const float Confidence = 0.99f;

    protected override bool Filter(GameEntity player) => player.isTurn && player.IsMoonCandidate();

    protected override void Consider(Situation situation)
    {
        // The marks must be set before the count below reads them. If the player does not commit,
        // RemoveBigEnoughWithTurnWhenShootingTheMoonIsZero takes them off again.
        situation.MarkSureWinners();
        var own = situation.InPlay.Where(card => card.Owner == situation.Seat).ToList();
        var winners = own.Count(card => card.Entity.isBigEnough || OutlastsOthers(card));
        // With three computer seats the bonus is 0.3, so 7 winners in 10 cards commit (1.0) and 6
        // do not (0.9). With one, 9 in 10 are needed. The cast prevents integer division, and an
        // empty hand gives NaN, which never exceeds the limit.
        if (((float)winners / own.Count) + (BoldnessPerBot * game.CountBots()) > Confidence)
        {
            situation.Player.ReplaceShootingTheMoon(Moon.Committed);
        }

        // Each other seat has a higher card, but will have run out of the suit before this one is played.
        bool OutlastsOthers(SeenCard card)
        {
            // With ace, king, queen, jack and 3 against holdings of 3, 3 and 2 cards, the 3 counts
            // too: four higher cards go first, more than any opponent can follow.
            var playedBefore = own.Count(other => other.Suit == card.Suit && other.Rank > card.Rank);
            return situation.Opponents.Select(seat => situation.Holding(seat, card.Suit).ToList())
                .All(held => held.Exists(other => other.Rank > card.Rank) && playedBefore > held.Count);
        }
    }
}

public sealed class FindNewBigEnoughWhenTurn(Contexts contexts) : DecisionSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn && player.IsCommittedToMoon();

    protected override void Consider(Situation situation)
    {
        // Marks from earlier turns stay valid, since cards only leave play. A new search is needed
        // once no legal card carries one, as cards played since may have raised others to the top.
        if (!situation.Legal.Any(card => card.Entity.isBigEnough))
        {
            situation.MarkSureWinners();
        }
    }
}

public sealed class RemoveShootingTheMoonWhenRoundScoreSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.RoundScore.Added())
{
    /// <summary>
    /// The player who scored may be the holder or an opponent; either way two scorers mean that
    /// nobody can take all the points.
    /// </summary>
    protected override bool Filter(GameEntity player) =>
        player is { hasRoundScore: true, roundScore.value: > 0 } && game.PlayersWithPoints().Count > 1;

    protected override void Execute(List<GameEntity> players) => game.shootingTheMoonEntity?.RemoveShootingTheMoon();
}

public sealed class RemoveShootingTheMoonWhenSpreadAllCard(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    /// <summary>
    /// A player who took all the points never met a second scorer, so the state is still there at
    /// the next deal and has to go here.
    /// </summary>
    protected override void Execute(List<GameEntity> deals) => game.shootingTheMoonEntity?.RemoveShootingTheMoon();
}

public sealed class RemoveBigEnoughWhenSpreadAllCard(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    /// <summary>
    /// The marks describe the holdings of one deal and mean nothing in the next.
    /// </summary>
    protected override void Execute(List<GameEntity> deals) => game.ClearSureWinners();
}

/// <summary>The marks that the commitment test made last only if it committed.</summary>
public sealed class RemoveBigEnoughWithTurnWhenShootingTheMoonIsZero(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    /// <summary>
    /// Runs after the commitment test on the same turn. A player who has just committed is no
    /// longer a candidate, so its marks survive for the choice of the card.
    /// </summary>
    protected override bool Filter(GameEntity player) => player.isTurn && player.IsMoonCandidate();

    protected override void Execute(List<GameEntity> players) => game.ClearSureWinners();
}

/// <summary>Plays the lowest sure winner, or for want of one the highest card.</summary>
public sealed class PlayModeShootingTheMoon1(Contexts contexts)
    : DecisionSystem(contexts, GameMatcher.ShootingTheMoon.Added())
{
    // Every device follows the commitment, but a score on a guest's table would play the card there as well.
    protected override bool Filter(GameEntity player) => player.IsCommittedToMoon() && core.MayDecideFor(player);

    protected override void Consider(Situation situation)
    {
        // Taking the lowest marked card keeps the higher ones for later tricks. With no legal card
        // at all, neither branch does anything.
        if (situation.Legal.Where(card => card.Entity.isBigEnough).LowestFirst().ToList() is [var winner, ..])
        {
            winner.Score(Decisions.Favourite);
            winner.Entity.isBigEnough = false;
        }
        else if (situation.Legal.HighestFirst().ToList() is [var highest, ..])
        {
            highest.Score(Decisions.Favourite);
            // Marks in suits that could not be played now are dropped as well, so the next turn's
            // search starts from the cards then in play.
            game.ClearSureWinners();
        }
    }
}
