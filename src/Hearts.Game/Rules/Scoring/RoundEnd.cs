/*
 * Closes a round once its last trick is taken. A collector on that trick creates the EndRound
 * entity, the scoring system adds round points to the totals, a changed total that reaches the
 * limit creates EndGame, and that marks the head of the ranking as winner. The remaining systems
 * flag cards and step counter as destroyed and clear the turn and trick roles. Scoring is listed
 * before the limit and winner systems because both depend on the new totals.
 */
namespace Hearts.Game.Rules;

/// <summary>After the last trick: adds up the totals, ends the game at its limit and clears the table.</summary>
public sealed class EndRoundFeature(Contexts contexts) : Feature(
    new CreateEndRoundWhenCollectorAndNumberOfStepIs13(contexts),
    new IncreaseScoreOfPlayersByRoundScoreWhenEndRoundIsTrue(contexts),
    new CreateEndGameWhenScoreMoreThan100(contexts),
    new CreateWinnerWhenEndGameIsTrue(contexts),
    new RemoveCardWhenEndRoundIsTrue(contexts),
    new RemoveNumberOfStepWhenEndRoundIsTrue(contexts),
    new RemoveFirstStepAndLastStepAndFirstPlayerWhenEndRoundsTrue(contexts));

/// <summary>Reacts in the frame in which a round ends.</summary>
public abstract class EndRoundSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.EndRound.Added())
{
    protected override bool Filter(GameEntity end) => end.isEndRound;
}

public sealed class CreateEndRoundWhenCollectorAndNumberOfStepIs13(Contexts contexts) : CollectorSystem(contexts)
{
    protected override bool Filter(GameEntity taker) => taker.isCollector && IsLastTrick;

    protected override void Execute(List<GameEntity> takers) => game.CreateEntity().isEndRound = true;
}

public sealed class IncreaseScoreOfPlayersByRoundScoreWhenEndRoundIsTrue(Contexts contexts) : EndRoundSystem(contexts)
{
    protected override void Execute(List<GameEntity> ends)
    {
        // A player who took all the points adds nothing, and the others get Deck.AllPoints instead
        // of their own round score. Otherwise shooter is null, the filter below lets everyone
        // through, and round scores of 5 and 8 turn totals of 40 and 60 into 45 and 68.
        var shooter = game.Players().FirstOrDefault(player => player.roundScore.value >= Deck.AllPoints);
        foreach (var player in game.Players().Where(player => player != shooter))
        {
            player.ReplaceScore(player.score.value + (shooter is null ? player.roundScore.value : Deck.AllPoints));
        }

        // The totals above change in either case; only the local round result and the all-points
        // flag are skipped.
        if (core.isContinues)
        {
            return;
        }

        if (game.SelfPlayer() is { } self)
        {
            game.CreateEntity().AddMyRoundSocre(self.roundScore.value);
        }

        // Also written when false, which clears the flag of an earlier round.
        game.isOnePlayerCollectAllScore = shooter is not null;
    }
}

public sealed class CreateEndGameWhenScoreMoreThan100(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Score.Added())
{
    /// <summary>
    /// A total equal to the limit is enough. A null limit makes the comparison false, so outside
    /// online and offline matches no total ends the game.
    /// </summary>
    protected override bool Filter(GameEntity player) => player.hasScore && player.score.value >= Limit();

    protected override void Execute(GameEntity player) => game.CreateEntity().isEndGame = true;

    private int? Limit() => core.isOnlineMatch ? ScoreLimits.Of(core.Mode())
        : core.isOfflineMatch ? ScoreLimits.Full
        : null;
}

public sealed class CreateWinnerWhenEndGameIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndGame.Added())
{
    protected override bool Filter(GameEntity end) => end.isEndGame;

    /// <summary>
    /// Several players can reach the limit together and create several EndGame entities; taking the
    /// list as a whole marks the winner once.
    /// </summary>
    protected override void Execute(List<GameEntity> ends) => game.Ranking()[0].isWinner = true;
}

public sealed class RemoveCardWhenEndRoundIsTrue(Contexts contexts) : EndRoundSystem(contexts)
{
    protected override void Execute(List<GameEntity> ends)
    {
        foreach (var card in game.Cards())
        {
            card.isDestroyed = true;
        }
    }
}

public sealed class RemoveNumberOfStepWhenEndRoundIsTrue(Contexts contexts) : EndRoundSystem(contexts)
{
    /// <summary>
    /// Execute uses numberOfStepEntity without a null check, so the counter has to exist.
    /// </summary>
    protected override bool Filter(GameEntity end) => end.isEndRound && game.hasNumberOfStep;

    protected override void Execute(List<GameEntity> ends)
    {
        game.numberOfStepEntity!.isDestroyed = true;
        game.isHeartPlayed = false;
    }
}

public sealed class RemoveFirstStepAndLastStepAndFirstPlayerWhenEndRoundsTrue(Contexts contexts)
    : EndRoundSystem(contexts)
{
    protected override void Execute(List<GameEntity> ends)
    {
        game.ClearTrickRoles();
        game.ClearTurn();
    }
}
