namespace Hearts.Game.Bots;

/// <summary>Makes an online computer player whose turn has run out play some card.</summary>
public sealed class MakeBotPlayCardInRareCasesWithTimeoutSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TimeOut.Added())
{
    // The countdown of the pass ends in a time-out too, and then a scored card would be picked for the pass.
    protected override bool Filter(CoreEntity seat) =>
        seat is { isTimeOut: true, isOnlineBot: true }
        && core is { isOnlineMatch: true, isServer: true }
        && game.isStartRound
        && game.Player(seat.onlinePlayer.PlayerId) is { isTurn: true };

    protected override void Execute(CoreEntity seat)
    {
        game.AbandonDecision();
        AnyCardOf(seat.onlinePlayer.PlayerId)?.ReplacePoint(Decisions.Favourite);
        AnalyticsService.instance.SendCustomEvent("BotPlayedFromRareCase");
    }

    private GameEntity? AnyCardOf(int seat)
    {
        if (game.GetGroup(GameMatcher.PossibleToDrop) is { Count: > 0 } legal)
        {
            return Rng.Pick(legal);
        }

        var hand = game.Hand(seat).Where(card => !card.isPlayed && game.hasBattleSuite).ToList();
        return hand.Find(card => card.cardSuite.value == game.battleSuite.value)
            ?? hand.Find(card => !card.isHearts)
            ?? hand.FirstOrDefault();
    }
}
