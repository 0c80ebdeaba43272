namespace Hearts.Game.Bots;

public sealed class PlayModeA423(Contexts contexts) : HandOverModeSystem(contexts, 423, playAs: 2224);

/// <summary>Last to a trick with points: ducks if it can, and otherwise gets rid of its highest card.</summary>
public sealed class PlayModeA422(Contexts contexts) : SingleCardModeSystem(contexts, 422)
{
    protected override IEnumerable<SeenCard> Preferred(Situation situation) =>
        situation.Legal.Under(situation.TopRank).Concat(situation.Legal.HighestFirst());
}

public sealed class PlayModeA421(Contexts contexts) : HandOverModeSystem(contexts, 421, playAs: 2211);

public sealed class PlayModeA41(Contexts contexts) : HandOverModeSystem(contexts, 41, playAs: 21);

public sealed class PlayModeA223(Contexts contexts) : HandOverModeSystem(contexts, 223, playAs: 2212);

/// <summary>Drops the queen under a king or an ace.</summary>
public sealed class PlayModeA2224(Contexts contexts) : SingleCardModeSystem(contexts, 2224)
{
    protected override IEnumerable<SeenCard> Preferred(Situation situation) =>
        situation.Legal.Where(card => card.IsQueen);
}

public sealed class PlayModeA2223(Contexts contexts) : HandOverModeSystem(contexts, 2223, playAs: 2212);

/// <summary>Stays under the queen while another seat holds her.</summary>
public sealed class PlayModeA2222(Contexts contexts) : SingleCardModeSystem(contexts, 2222)
{
    protected override IEnumerable<SeenCard> Preferred(Situation situation) =>
        situation.Legal.Under(Deck.Queen).Concat(situation.Legal.LowestFirst());
}

/// <summary>Takes a safe chance to get rid of the highest card, the queen aside.</summary>
public abstract class HighestCardModeSystem(Contexts contexts, int leaf) : SingleCardModeSystem(contexts, leaf)
{
    protected override IEnumerable<SeenCard> Preferred(Situation situation) =>
        situation.Legal.Where(card => !card.IsQueen).HighestFirst();
}

public sealed class PlayModeA2221(Contexts contexts) : HighestCardModeSystem(contexts, 2221);

/// <summary>Ducks with the highest card that loses, or else wins as cheaply as it can.</summary>
public sealed class PlayModeA2212(Contexts contexts) : SingleCardModeSystem(contexts, 2212)
{
    protected override IEnumerable<SeenCard> Preferred(Situation situation) =>
        situation.Legal.Under(situation.TopRank).Concat(situation.Legal.LowestFirst());
}

public sealed class PlayModeA2211(Contexts contexts) : HighestCardModeSystem(contexts, 2211);

/// <summary>Discards the queen, or else the top card of the suit that is heaviest in high cards.</summary>
public sealed class PlayModeA21(Contexts contexts) : PlayModeSystem(contexts, 21)
{
    private const int MiddleRank = 7;
    private const int HeartsBias = 10;

    protected override void Consider(Situation situation)
    {
        if (situation.Legal.Any(card => card.IsQueen))
        {
            situation.ScoreLegal(card => card.IsQueen ? Decisions.Favourite : null);
            return;
        }

        foreach (var suit in situation.Legal.GroupBy(card => card.Suit))
        {
            var bias = suit.Key == BattleSuite.Hearts ? HeartsBias : 0;
            suit.MaxBy(card => card.Rank).Score(suit.Sum(card => card.Rank - MiddleRank) + bias);
        }
    }
}
