namespace Hearts.Game.Bots;

/// <summary>Scores the legal cards for the computer player that sees every hand.</summary>
public abstract class VisionModeSystem(Contexts contexts)
    : DecisionSystem(contexts, GameMatcher.VisionBotPlayMode.Added())
{
    protected const int Unsafe = -20;

    protected int Leaf => game.visionBotPlayMode.value;

    protected bool IsLeadingLeaf => Leaf is 111 or 112 or 113 or 12;

    /// <summary>A card below this rank is sure to be beaten: some seat has nothing lower to follow with.</summary>
    protected static int ForcedRank(Situation situation, IEnumerable<int> seats, BattleSuite suit) =>
        seats.Select(seat => situation.Holding(seat, suit).Min(card => (int?)card.Rank)).Max() ?? 0;

    /// <summary>Where any card is safe, the higher ones go first.</summary>
    protected static int SafeScore(SeenCard card) => (2 * card.Rank) - 5;
}

/// <summary>Leads high in a suit that everybody follows, and otherwise a card that is sure to be beaten.</summary>
public sealed class PlayModeVision1(Contexts contexts) : VisionModeSystem(contexts)
{
    private const int Beaten = 20;
    private const int HuntingTheQueen = 10;
    private const int FewSpades = 3;
    private const int LosingCover = 10;
    private const int LosingLastCover = 40;

    protected override bool Filter(GameEntity mode) => mode.hasVisionBotPlayMode && IsLeadingLeaf;

    protected override void Consider(Situation situation) => situation.ScoreLegal(card =>
    {
        var beaten = card.Rank < ForcedRank(situation, situation.Opponents, card.Suit);
        var broken = situation.Opponents.Any(seat => !situation.Holding(seat, card.Suit).Any());
        return card switch
        {
            { IsHeart: true } => beaten ? Beaten - card.Rank : null,
            { IsSpade: true, Rank: > Deck.Jack } => null,
            { IsSpade: true } => LowSpadeScore(card, broken, beaten) - CostOfLosingCover(situation),
            _ => !broken ? SafeScore(card) : beaten ? Beaten : Unsafe,
        };
    });

    private int LowSpadeScore(SeenCard card, bool broken, bool beaten)
    {
        var bonus = Leaf == 12 ? 0 : HuntingTheQueen;
        return broken ? (beaten ? Beaten : Unsafe) + bonus : (3 * card.Rank) - 5;
    }

    // Low spades shield the player's own queen, king or ace, and matter the more the fewer there are.
    private int CostOfLosingCover(Situation situation) =>
        Leaf != 113 ? 0 : situation.Legal.Count(card => card.IsSpade) <= FewSpades ? LosingLastCover : LosingCover;
}

/// <summary>Follows high when the trick will stay clean, and otherwise with a card that is sure to be beaten.</summary>
public sealed class PlayModeVision22(Contexts contexts) : VisionModeSystem(contexts)
{
    private const int KingUnderAce = 80;
    private const int QueenCaught = 50;

    protected override bool Filter(GameEntity mode) => mode.hasVisionBotPlayMode && !IsLeadingLeaf;

    protected override void Consider(Situation situation)
    {
        if (situation.TrickIsRisky)
        {
            Duck(situation);
        }
        else if (Leaf == 2222 && situation.TopRank == Deck.Ace && situation.Legal.Any(card => card.IsHighSpade))
        {
            situation.ScoreLegal(card => card.IsHighSpade ? KingUnderAce : 0);
        }
        else
        {
            situation.ScoreLegal(card => CleanTrick.SpadeRisk(card, Leaf) ?? CleanTrick.Score(card));
        }
    }

    private static void Duck(Situation situation)
    {
        var winning = Math.Max(situation.TopRank, ForcedRank(situation, situation.SeatsAhead, situation.Led));
        situation.ScoreLegal(card =>
            card.IsQueen ? (card.Rank < winning ? QueenCaught : CleanTrick.OwnQueen)
            : card.Rank < winning ? SafeScore(card)
            : Unsafe);
    }
}

/// <summary>Scores for following to a trick that will hold no points unless the queen falls in it.</summary>
public static class CleanTrick
{
    public const int OwnQueen = -80;

    private const int MightCatchQueen = -40;

    public static int Score(SeenCard card) => 5 * card.Rank;

    /// <summary>The score of a spade that could bring the queen home; null for any other card.</summary>
    public static int? SpadeRisk(SeenCard card, int leaf) => (leaf, card) switch
    {
        (2221, { IsQueen: true }) => OwnQueen,
        (2222, { IsHighSpade: true }) => MightCatchQueen,
        _ => null,
    };
}
