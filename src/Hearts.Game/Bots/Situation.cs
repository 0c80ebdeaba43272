namespace Hearts.Game.Bots;

/// <summary>A card, in the words that the computer players think in.</summary>
public readonly record struct SeenCard(GameEntity Entity)
{
    public int Rank => Entity.rank.value;

    public BattleSuite Suit => Entity.cardSuite.value;

    /// <summary>The seat that holds the card, or that played it.</summary>
    public int Owner => Entity.playerCardId.Id;

    public bool IsHeart => Entity.isHearts;

    public bool IsSpade => Entity.isSpades;

    /// <summary>The queen of spades.</summary>
    public bool IsQueen => IsSpade && Rank == Deck.Queen;

    /// <summary>The king or ace of spades, either of which would catch the queen.</summary>
    public bool IsHighSpade => IsSpade && Rank > Deck.Queen;

    public bool IsPenalty => IsHeart || IsQueen;

    public void Score(int points) => Entity.ReplacePoint(points);
}

/// <summary>The table as the player on turn finds it.</summary>
public sealed class Situation(GameContext game, GameEntity player)
{
    public GameEntity Player => player;

    public int Seat => player.playerId.Id;

    public bool Leads => player.isFirstPlayer || player.isFirstStep;

    public bool IsFirstTrick => game.Players().Any(other => other.isFirstPlayer);

    public BattleSuite Led => game.battleSuite.value;

    public IEnumerable<SeenCard> Hand => Seen(game.Hand(Seat));

    public IEnumerable<SeenCard> Legal => Seen(game.GetGroup(GameMatcher.PossibleToDrop));

    /// <summary>The cards of the current trick.</summary>
    public IEnumerable<SeenCard> Table => Seen(game.GetGroup(GameMatcher.Played));

    /// <summary>The cards taken in earlier tricks of the round.</summary>
    public IEnumerable<SeenCard> Out => Seen(game.GetGroup(GameMatcher.OutCard));

    /// <summary>The four hands and the current trick.</summary>
    public IEnumerable<SeenCard> InPlay => Seen(game.Cards().Where(card => !card.hasOutCard));

    public IEnumerable<int> Opponents => Seats.All.Where(seat => seat != Seat);

    /// <summary>The seats that will play to this trick after the player.</summary>
    public IEnumerable<int> SeatsAhead =>
        Enumerable.Range(1, Math.Max(0, Seats.Count - 1 - Table.Count())).Select(places => Seats.After(Seat, places));

    public bool HoldsQueen => Hand.Any(card => card.IsQueen);

    public bool CanFollow => Hand.Any(card => card.Suit == Led);

    public bool QueenIsOut => Out.Any(card => card.IsQueen);

    public bool PenaltyOnTable => Table.Any(card => card.IsPenalty);

    /// <summary>The queen can be played under a higher spade that is already in the trick.</summary>
    public bool CanShedQueen => HoldsQueen && Table.Any(card => card.IsHighSpade);

    /// <summary>The trick holds points, or a seat ahead is free to throw some in. Never so in the first.</summary>
    public bool TrickIsRisky =>
        !IsFirstTrick && (PenaltyOnTable || SeatsAhead.Any(seat => !Holding(seat, Led).Any()));

    /// <summary>The rank that is winning the trick so far.</summary>
    public int TopRank => Table.Where(card => card.Suit == Led).Select(card => card.Rank).DefaultIfEmpty().Max();

    public static Situation? Of(GameContext game) => game.turnEntity is { } player ? new(game, player) : null;

    public static IEnumerable<SeenCard> Seen(IEnumerable<GameEntity> cards) => cards.Select(card => new SeenCard(card));

    public int CountOut(BattleSuite suit) => Out.Count(card => card.Suit == suit);

    /// <summary>A seat's cards of one suit that are still in play. For another seat, this is peeking.</summary>
    public IEnumerable<SeenCard> Holding(int seat, BattleSuite suit) =>
        InPlay.Where(card => card.Owner == seat && card.Suit == suit);

    /// <summary>Scores the legal cards. One for which the rule gives null keeps the score that it has.</summary>
    public void ScoreLegal(Func<SeenCard, int?> rule)
    {
        foreach (var card in Legal)
        {
            if (rule(card) is { } points)
            {
                card.Score(points);
            }
        }
    }
}

/// <summary>A step of a computer player's decision. It has nothing to do when no seat is on turn.</summary>
public abstract class DecisionSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected sealed override void Execute(List<GameEntity> entities)
    {
        if (Situation.Of(game) is { } situation)
        {
            Consider(situation);
        }
    }

    protected abstract void Consider(Situation situation);
}
