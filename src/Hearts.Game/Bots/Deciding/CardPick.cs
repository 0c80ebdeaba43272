namespace Hearts.Game.Bots;

/// <summary>Marks down a lead in a suit that nobody else holds, since it is sure to win the trick.</summary>
public sealed class DontPlayCardWhenAllPlayerBreakIt(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Point.Added())
{
    private const int Reluctance = 30;

    protected override bool Filter(GameEntity card) =>
        card.hasPoint && game.turnEntity is { isFirstStep: true } && !game.hasShootingTheMoon;

    protected override void Execute(List<GameEntity> cards)
    {
        var situation = Situation.Of(game)!;
        var accountedFor = situation.Out.Concat(situation.Legal).ToLookup(card => card.Suit);
        foreach (var card in Situation.Seen(cards).Where(card => accountedFor[card.Suit].Count() == Deck.SuitSize))
        {
            card.Score(card.Entity.point.value - Reluctance);
        }

        // Otherwise a score that outlives the frame would be lowered, and picked from, again and again.
        ForgetCollected();
    }
}

/// <summary>Keeps the best cards as candidates, and now and then a worse one, so that play is not flawless.</summary>
public sealed class CreateSelectedPointOnSelectedCardWhenPointIsCreated(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Point.Added())
{
    protected override bool Filter(GameEntity card) => card.hasPoint;

    protected override void Execute(List<GameEntity> cards)
    {
        var best = cards.Max(card => card.point.value);
        var floor = best >= 1 ? 1 : cards.Min(card => card.point.value);
        var threshold = Rng.Range(Rng.Range(floor, best), best);
        foreach (var card in cards.Where(card => card.point.value >= threshold))
        {
            card.isSelectedPoints = true;
        }
    }
}

/// <summary>Draws one candidate and gives it the thinking time after which it is played.</summary>
public sealed class SelectCardWhenSelectedPointIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectedPoints.Added())
{
    private const float QuickSeconds = 0.8f;
    private const float OfflineLeadSeconds = 2.5f;
    private const float OnlineSpreadSeconds = 2.1f;
    private const float OnlineLeadExtraSeconds = 1;

    protected override bool Filter(GameEntity card) => card.isSelectedPoints;

    protected override void Execute(List<GameEntity> candidates)
    {
        var card = Rng.Pick(candidates);
        if (game.Player(card.HandSeat()) is { } owner && (core.isOfflineMatch || core.isOnlineMatch))
        {
            card.ReplaceDecreasingTimer(ThinkingSeconds(owner.isFirstStep));
        }
    }

    // A lead waits longer, so that the last trick has left the table.
    private float ThinkingSeconds(bool leads)
    {
        if (core.isOfflineMatch)
        {
            return leads ? OfflineLeadSeconds : QuickSeconds;
        }

        var least = core.turnDelay.Value;
        var seconds = core.hasRoomMode ? Rng.Range(least, least + OnlineSpreadSeconds) : QuickSeconds;
        return leads ? seconds + OnlineLeadExtraSeconds : seconds;
    }
}

/// <summary>Leaves nothing of a decision but the chosen card's countdown.</summary>
public sealed class RemoveAllPointsWhenDropIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn;

    protected override void Execute(List<GameEntity> players) => game.ClearScores();
}
