namespace Hearts.Game.Bots;

/// <summary>Remembers the suits that somebody has failed to follow in this round.</summary>
public sealed class CreateBreakeWhenHeartIsDroped(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    // The card was played in the previous frame, so it is no longer flagged as the dropped one.
    protected override bool Filter(GameEntity card) =>
        card.hasCardSuite && game.hasBattleSuite && card.cardSuite.value != game.battleSuite.value;

    protected override void Execute(List<GameEntity> cards)
    {
        var led = game.battleSuite.value;
        game.isBreakeClubs |= led == BattleSuite.Clubs;
        game.isBreakeDiamonds |= led == BattleSuite.Dimonad;
        game.isBreakeSpades |= led == BattleSuite.Spades;
    }
}

/// <summary>Also acts at the deal, because a game that is quit never ends its round.</summary>
public sealed class RemoveBreakesWhenEndRoundIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndRound.Added(), GameMatcher.SpreadAllCard.Added())
{
    protected override void Execute(List<GameEntity> events)
    {
        game.isBreakeClubs = false;
        game.isBreakeDiamonds = false;
        game.isBreakeSpades = false;
    }
}
