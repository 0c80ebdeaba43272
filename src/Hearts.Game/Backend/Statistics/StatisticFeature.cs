/*
 * Keeps the lifetime statistics of both modes in step with play. Raising the statistic flag makes
 * the two load systems fill the counters; each round's result then adds to running counts of XP,
 * clean sheets and rounds with all the points. When a game ends, the systems of the mode being
 * played add those counts to ModeStatistics, record the win or loss, and save. The running counts
 * are zeroed in the cleanup phase, after the other systems of the frame have read them.
 */
namespace Hearts.Game.Backend;

/// <summary>
/// Several systems react to the same event, so the list decides who goes first. The updates have to
/// stand before the saves, both for EndGame and for an abandoned game, or the preferences would get
/// the values from before the game.
/// </summary>
public sealed class StatisticFeature(Contexts contexts) : Feature(
    new InitilizeStatistic(contexts),
    new LoadOfflineStatisticComponentWhenStatisticIsCreate(contexts),
    new LoadOnlineStatisticComponentWhenStatisticIsCreate(contexts),
    new IncreaseCollectedXpWhenMyRoundScore(contexts),
    new UpdateXpWhenMyRoundSocre(contexts),
    new UpdateOfflineStatisticComponentsWhenEndGame(contexts),
    new UpdateOnlineStatisticComponentsWhenEndGame(contexts),
    new SaveOfflineStatisticComponentsWhenEndGame(contexts),
    new SaveOnlineStatisticComponentsWhenEndGame(contexts),
    new InitializeLose(contexts),
    new SaveLoseWhenSpreadAllCard(contexts),
    new DeleteLoseKeyWhenEndGame(contexts),
    new UpdateOnlineStatisticComponentsWhenOnlineLose(contexts),
    new UpdateOfflineStatisticComponentsWhenOfflineLose(contexts),
    new SaveOnlineStatisticComponentsWhenOnlineLose(contexts),
    new SaveOfflineStatisticComponentsWhenOfflineLose(contexts),
    new RemoveStatisticItemWhenEndGame(contexts),
    new RemoveStatisticItemCollectedXpWhenEndGame(contexts),
    new MiscStatisticsFeature(contexts));

/// <summary>
/// Creates the entity that holds the statistics. The load systems react to the flag, so the values
/// arrive when those systems first execute and not during initialization.
/// </summary>
public sealed class InitilizeStatistic(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => core.isStatistic = true;
}

/// <summary>
/// Both modes load on the same flag, whichever is played, so the figures of both are there before
/// any game.
/// </summary>
public abstract class LoadStatisticsSystem(Contexts contexts, ModeStatistics mode)
    : CoreReactiveSystem(contexts, CoreMatcher.Statistic.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isStatistic;

    protected override void Execute(List<CoreEntity> entities) => mode.Load(core);
}

public sealed class LoadOfflineStatisticComponentWhenStatisticIsCreate(Contexts contexts)
    : LoadStatisticsSystem(contexts, ModeStatistics.Offline);

public sealed class LoadOnlineStatisticComponentWhenStatisticIsCreate(Contexts contexts)
    : LoadStatisticsSystem(contexts, ModeStatistics.Online);

/// <summary>Acts once at the end of a round, on the points that the local player took in it.</summary>
public abstract class RoundResultSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.MyRoundSocre.Added())
{
    protected override bool Filter(GameEntity entity) => entity.hasMyRoundSocre;

    /// <summary>
    /// Reads the first entity alone, as a round has one result for the local player. Sealed, so
    /// that subclasses can only override the overload that takes a RoundResult.
    /// </summary>
    protected sealed override void Execute(List<GameEntity> entities) =>
        Execute(new RoundResult(entities[0].myRoundSocre.value, game.isOnePlayerCollectAllScore));

    protected abstract void Execute(RoundResult round);
}

/// <summary>How a round went for the local player.</summary>
public readonly record struct RoundResult(int Points, bool SomebodyTookAll)
{
    public bool TookAll => Points == Deck.AllPoints;

    /// <summary>
    /// If an opponent takes all 26 points, the local player's 0 earns no clean sheet; 0 in a round
    /// where the points were shared does.
    /// </summary>
    public bool IsCleanSheet => Points == 0 && !SomebodyTookAll;
}

public sealed class IncreaseCollectedXpWhenMyRoundScore(Contexts contexts) : RoundResultSystem(contexts)
{
    /// <summary>
    /// Null until the first round, and null differs from both true and false, so that round always
    /// resets the counts. This also creates the components that are read further down.
    /// </summary>
    private bool? wasOnline;

    protected override void Execute(RoundResult round)
    {
        var statistic = core.statisticEntity!;

        // The rounds of an abandoned game count with the next game that ends, but never with one of the other mode.
        if (wasOnline != core.isOnlineMatch)
        {
            wasOnline = core.isOnlineMatch;
            statistic.ReplaceCollectedXp(0);
            statistic.ReplaceCleanSheet(0);
            statistic.ReplaceCollectAllScore(0);
        }

        if (!round.SomebodyTookAll)
        {
            // Fewer points earn more: 5 points add 26 - 5 = 21, and none add 26. A round in which
            // somebody took all adds nothing for anyone, the taker included.
            statistic.ReplaceCollectedXp(statistic.collectedXp.value + Deck.AllPoints - round.Points);
        }

        if (round.TookAll)
        {
            statistic.ReplaceCollectAllScore(statistic.collectAllScore.value + 1);
        }
        else if (round.IsCleanSheet)
        {
            statistic.ReplaceCleanSheet(statistic.cleanSheet.value + 1);
        }
    }
}

/// <summary>Acts once when a game of one mode ends, however many players passed the limit.</summary>
public abstract class GameEndStatisticsSystem(Contexts contexts, bool isOnline)
    : GameReactiveSystem(contexts, GameMatcher.EndGame.Added())
{
    protected ModeStatistics Mode { get; } = isOnline ? ModeStatistics.Online : ModeStatistics.Offline;

    /// <summary>
    /// The systems of both modes are always present and hear every EndGame; this test leaves the
    /// work to those of the mode being played.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.isEndGame && (isOnline ? core.isOnlineMatch : core.isOfflineMatch);

    /// <returns>Whether the local player won.</returns>
    protected bool CountGame()
    {
        var statistic = core.statisticEntity!;
        // A component may be missing if no round result has come in yet, and then counts as 0.
        Mode.CleanSheets.Add(core, statistic.hasCleanSheet ? statistic.cleanSheet.value : 0);
        Mode.CollectAlls.Add(core, statistic.hasCollectAllScore ? statistic.collectAllScore.value : 0);
        // A missing local player fails the pattern too, so the game is counted as a loss.
        if (game.SelfPlayer() is { isWinner: true } winner)
        {
            Mode.CountWin(core, winner.score.value);
            return true;
        }

        Mode.CountLoss(core);
        return false;
    }
}

public sealed class UpdateOfflineStatisticComponentsWhenEndGame(Contexts contexts)
    : GameEndStatisticsSystem(contexts, isOnline: false)
{
    protected override void Execute(List<GameEntity> entities) => CountGame();
}

public sealed class UpdateOnlineStatisticComponentsWhenEndGame(Contexts contexts)
    : GameEndStatisticsSystem(contexts, isOnline: true)
{
    protected override void Execute(List<GameEntity> entities)
    {
        if (CountGame())
        {
            // Goes up for online wins only; without an earlier value it starts at 1.
            core.ReplaceWeeklyOnlineGameWon(core.hasWeeklyOnlineGameWon ? core.weeklyOnlineGameWon.value.Plus(1) : 1);
        }
    }
}

public sealed class SaveOfflineStatisticComponentsWhenEndGame(Contexts contexts)
    : GameEndStatisticsSystem(contexts, isOnline: false)
{
    /// <summary>
    /// Saves without calling `CountGame` again, which would count the game twice.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => Mode.Save(core);
}

public sealed class SaveOnlineStatisticComponentsWhenEndGame(Contexts contexts)
    : GameEndStatisticsSystem(contexts, isOnline: true)
{
    protected override void Execute(List<GameEntity> entities) => Mode.Save(core);
}

/// <summary>Zeroes the counts of the game that has ended.</summary>
public sealed class RemoveStatisticItemWhenEndGame(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndGame.Added()), ICleanupSystem
{
    private bool isDue;

    // Levels and achievements come later in the frame, and have yet to read the last round's values.
    public void Cleanup()
    {
        // Cleanup runs every frame, so the flag limits the zeroing to the frame in which a game
        // ended.
        if (isDue && core.statisticEntity is { } statistic)
        {
            statistic.ReplaceCollectAllScore(0);
            statistic.ReplaceCleanSheet(0);
            core.ReplaceXp(0);
        }

        // Lowered even if there was no entity to zero, so that the reset can't strike in a later
        // frame.
        isDue = false;
    }

    protected override void Execute(List<GameEntity> entities) => isDue = true;
}

/// <summary>
/// Reacts to EndRound, whatever its name says, so the collected XP is zeroed more often than the
/// clean sheets, which wait for the end of the game.
/// </summary>
public sealed class RemoveStatisticItemCollectedXpWhenEndGame(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndRound.Added())
{
    protected override void Execute(List<GameEntity> entities) => core.statisticEntity?.ReplaceCollectedXp(0);
}
