namespace Hearts.Game.Bots;

/// <summary>Scores the legal cards so as to spoil a suspect's attempt at all the points.</summary>
public abstract class CounterPlayModeSystem(Contexts contexts) : DecisionSystem(contexts, GameMatcher.AwakeBot.Added())
{
    protected int Leaf => game.awakeBot.value;

    /// <summary>The seat with the highest card of the led suit that is in the trick or may yet come.</summary>
    protected static int LikelyTaker(Situation situation) =>
        situation.SeatsAhead.Append(situation.Seat)
            .SelectMany(seat => situation.Holding(seat, situation.Led))
            .Concat(situation.Table.Where(card => card.Suit == situation.Led))
            .HighestFirst()
            .Select(card => card.Owner)
            .FirstOrDefault();
}

/// <summary>Discards hearts on the tricks of others, and keeps them from the suspect's.</summary>
public sealed class PlayModeAwake21(Contexts contexts) : CounterPlayModeSystem(contexts)
{
    private const int HeartWeight = 5;

    protected override bool Filter(GameEntity suspect) => suspect.hasAwakeBot && Leaf is 21 or 41;

    protected override void Consider(Situation situation)
    {
        var suspectTakes = game.Player(LikelyTaker(situation)) is { hasAwakeBot: true };
        situation.ScoreLegal(card =>
            card.IsHeart ? (suspectTakes ? -HeartWeight : HeartWeight) * card.Rank
            : suspectTakes && card.Rank < Deck.Jack ? card.Rank
            : null);
    }
}

/// <summary>Takes a trick with points if it can, and otherwise saves its highest card for one.</summary>
public sealed class PlayModeAwake22(Contexts contexts) : CounterPlayModeSystem(contexts)
{
    private const int LastDiscardLeaf = 41;
    private const int Chosen = 20;
    private const int LowSpadeWeight = 7;

    protected override bool Filter(GameEntity suspect) => suspect.hasAwakeBot && Leaf > LastDiscardLeaf;

    protected override void Consider(Situation situation)
    {
        if (situation.Legal.HighestFirst().ToList() is not [var highest, var second, ..])
        {
            return;
        }

        if (!situation.TrickIsRisky)
        {
            situation.ScoreLegal(card =>
                CleanTrick.SpadeRisk(card, Leaf) ?? (card == highest ? null : CleanTrick.Score(card)));
        }
        else if (highest.IsQueen || highest.IsHighSpade)
        {
            situation.ScoreLegal(card => card.Rank <= Deck.Jack ? LowSpadeWeight * card.Rank : null);
        }
        else
        {
            (LikelyTaker(situation) == situation.Seat ? highest : second).Score(Chosen);
        }
    }
}
