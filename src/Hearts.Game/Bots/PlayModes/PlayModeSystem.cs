namespace Hearts.Game.Bots;

/// <summary>
/// Scores the legal cards for one leaf of the decision tree. Scores only rank the cards: the pick draws among the best.
/// </summary>
public abstract class PlayModeSystem(Contexts contexts, int leaf)
    : DecisionSystem(contexts, GameMatcher.BotAPlayMode.Added())
{
    protected sealed override bool Filter(GameEntity mode) => mode.hasBotAPlayMode && mode.botAPlayMode.value == leaf;
}

/// <summary>Plays a leaf in the way of another.</summary>
public abstract class HandOverModeSystem(Contexts contexts, int leaf, int playAs) : PlayModeSystem(contexts, leaf)
{
    protected override void Consider(Situation situation) => game.ReplaceBotAPlayMode(playAs);
}

/// <summary>Singles out the first card of an order of preference.</summary>
public abstract class SingleCardModeSystem(Contexts contexts, int leaf) : PlayModeSystem(contexts, leaf)
{
    protected override void Consider(Situation situation)
    {
        foreach (var card in Preferred(situation).Take(1))
        {
            card.Score(Decisions.Favourite);
        }
    }

    protected abstract IEnumerable<SeenCard> Preferred(Situation situation);
}

public static class CardOrders
{
    public static IEnumerable<SeenCard> HighestFirst(this IEnumerable<SeenCard> cards) =>
        cards.OrderByDescending(card => card.Rank);

    public static IEnumerable<SeenCard> LowestFirst(this IEnumerable<SeenCard> cards) =>
        cards.OrderBy(card => card.Rank);

    /// <summary>The cards that stay under a rank, the nearest to it first.</summary>
    public static IEnumerable<SeenCard> Under(this IEnumerable<SeenCard> cards, int rank) =>
        cards.Where(card => card.Rank < rank).HighestFirst();
}
