namespace Hearts.Game.Bots;

/// <summary>Scores a lead. High diamonds are a safe lead until that suit has been round.</summary>
public abstract class LeadingModeSystem(Contexts contexts, int leaf) : PlayModeSystem(contexts, leaf)
{
    /// <summary>Whether a card is a diamond, and none has been taken yet.</summary>
    protected static bool IsFreshDiamond(SeenCard card, Situation situation) =>
        card.Suit == BattleSuite.Dimonad && situation.CountOut(BattleSuite.Dimonad) == 0;

    protected static int FreshDiamondScore(SeenCard card) => card.Rank - 10;
}

/// <summary>Leads low, with a slight liking for one suit.</summary>
public abstract class LowLeadModeSystem(Contexts contexts, int leaf, BattleSuite liked)
    : LeadingModeSystem(contexts, leaf)
{
    protected override void Consider(Situation situation) => situation.ScoreLegal(card =>
        IsFreshDiamond(card, situation) ? FreshDiamondScore(card) : (card.Suit == liked ? 6 : 5) - card.Rank);
}

public sealed class PlayModeA12(Contexts contexts) : LowLeadModeSystem(contexts, 12, BattleSuite.Spades);

/// <summary>Leads low and keeps the top spades back, unless only a higher spade can answer the queen.</summary>
public sealed class PlayModeA113(Contexts contexts) : LeadingModeSystem(contexts, 113)
{
    private const int SureToBeCaught = 80;
    private const int KeptBack = -20;
    private const int NoBetterChoice = 4;

    protected override void Consider(Situation situation)
    {
        if (situation.Legal.All(card => card.IsHighSpade))
        {
            situation.ScoreLegal(_ => NoBetterChoice);
            return;
        }

        var spades = situation.Legal.Count(card => card.IsSpade);
        situation.ScoreLegal(card => card switch
        {
            { IsQueen: true } when OnlyHighSpadesAreLeft(situation, spades) => SureToBeCaught,
            { IsQueen: true } => spades == 1 ? KeptBack : null,
            { IsHighSpade: true } => KeptBack,
            { IsSpade: true } => spades - 3,
            { IsHeart: true } => 6 - card.Rank,
            _ => IsFreshDiamond(card, situation) ? FreshDiamondScore(card) : (7 - card.Rank) / 2,
        });
    }

    private static bool OnlyHighSpadesAreLeft(Situation situation, int ownSpades)
    {
        var high = situation.InPlay.Count(card => card.IsHighSpade && card.Owner != situation.Seat);
        return high > 0 && situation.CountOut(BattleSuite.Spades) + ownSpades + high == Deck.SuitSize;
    }
}

public sealed class PlayModeA112(Contexts contexts) : LowLeadModeSystem(contexts, 112, BattleSuite.Hearts);

/// <summary>Leads spades, the higher the better, to smoke out the queen.</summary>
public sealed class PlayModeA111(Contexts contexts) : LeadingModeSystem(contexts, 111)
{
    private const int LowRank = 4;

    protected override void Consider(Situation situation) => situation.ScoreLegal(card => card switch
    {
        { IsSpade: true } => card.Rank,
        _ when IsFreshDiamond(card, situation) => card.Rank >= Deck.Jack ? FreshDiamondScore(card) : null,
        { Rank: <= LowRank } => card.IsHeart ? 4 : 3,
        _ => null,
    });
}
