/*
 * Requests achievements from the player's long-term totals, such as wins, games, streak, level,
 * rating and credit. A change to a watched component starts the check: single goals test it in
 * Holds and request one number, while a Ladder hands the entity to Earned and requests the numbers
 * that come back. Nothing is remembered between changes, so a goal that still holds is requested
 * again. Exactly needs a total to land on a rung; ReachedBy and ExceededBy also grant the rungs it
 * has passed.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// Shares its counter with OnlineCollectAllScoreAch; the kind of match under way when the counter
/// changes decides which of the two is requested.
/// </summary>
public sealed class OfflineCollectAllScoreAch(Contexts contexts) : Condition(contexts, 9, CoreMatcher.CollectAllScore)
{
    protected override bool Holds(CoreEntity moons) => core.isOfflineMatch && moons.collectAllScore.value > 0;
}

/// <summary>
/// Both bounds are 1, so a total of 1 requests it and a total of 2 no longer does.
/// </summary>
public sealed class OfflineWinAch(Contexts contexts) : CounterCondition(
    contexts, 7, CoreMatcher.OfflineGameWon, record => record.offlineGameWon.value, atLeast: 1, atMost: 1);

public sealed class OnlineCollectAllScoreAch(Contexts contexts) : Condition(contexts, 8, CoreMatcher.CollectAllScore)
{
    protected override bool Holds(CoreEntity moons) => core.isOnlineMatch && moons.collectAllScore.value > 0;
}

public sealed class OnlineWinAch(Contexts contexts) : Ladder(contexts, CoreMatcher.OnlineGameWon)
{
    /// <summary>
    /// Matched exactly: a total that went from 9 straight to 11 would miss achievement 2.
    /// </summary>
    private static readonly Rung[] Wins =
        [new(1, At: 1), new(2, At: 10), new(3, At: 50), new(4, At: 200), new(5, At: 500), new(6, At: 1000)];

    protected override IEnumerable<int> Earned(CoreEntity record) => Wins.Exactly(record.onlineGameWon.value);
}

public sealed class RequestAch18T23(Contexts contexts) : Ladder(contexts, CoreMatcher.CurrentLevel)
{
    private static readonly Rung[] Levels =
        [new(18, At: 5), new(19, At: 10), new(20, At: 50), new(21, At: 100), new(22, At: 500), new(23, At: 1000)];

    protected override IEnumerable<int> Earned(CoreEntity level) => Levels.Exactly(level.currentLevel.Value);
}

public sealed class RequestAch36T38(Contexts contexts) : Ladder(contexts, CoreMatcher.OnlineWinStreak)
{
    private static readonly Rung[] Streaks = [new(36, At: 3), new(37, At: 5), new(38, At: 10)];

    protected override IEnumerable<int> Earned(CoreEntity record) => Streaks.Exactly(record.onlineWinStreak.value);
}

/// <summary>The share of online games won, once there are enough wins for it to mean something.</summary>
public sealed class RequestAch39T40(Contexts contexts) : Ladder(contexts, CoreMatcher.OnlineGameWon)
{
    /// <summary>
    /// Wins and share must both be met, which is why these are not plain rungs.
    /// </summary>
    private static readonly (int Achievement, int Wins, double Share)[] Form = [(39, 20, 0.5), (40, 50, 0.7)];

    protected override IEnumerable<int> Earned(CoreEntity record)
    {
        // A change in wins triggers this, but the record must carry the played count as well.
        var (won, played) = (record.onlineGameWon.value, record.onlineGamePlayed.value);

        // In single precision, seven in ten falls just short of 0.7.
        var share = played > 0 ? (float)won / played : 0;
        // 20 wins in 40 games give exactly 0.5 and earn 39; 70 in 100 miss 40, and 71 in 100 earn
        // it.
        return Form.Where(rung => won >= rung.Wins && share >= rung.Share).Select(rung => rung.Achievement);
    }
}

public abstract class OnlineGamesCondition(Contexts contexts, int achievement, int atLeast, int atMost = int.MaxValue)
    : CounterCondition(
        contexts, achievement, CoreMatcher.OnlineGamePlayed, record => record.onlineGamePlayed.value, atLeast, atMost);

public sealed class RequestAch52Title11FighterSystem(Contexts contexts)
    : OnlineGamesCondition(contexts, 52, atLeast: 100, atMost: 198);

public sealed class RequestAch53Title12KnightSystem(Contexts contexts)
    : OnlineGamesCondition(contexts, 53, atLeast: 200, atMost: 298);

/// <summary>
/// With no upper bound, a total first seen at 450 requests 54, but neither 52 nor 53.
/// </summary>
public sealed class RequestAch54Title13WiseOldManSystem(Contexts contexts)
    : OnlineGamesCondition(contexts, 54, atLeast: 300);

/// <summary>
/// Both counters must sit on one entity, which the matcher checks before they are read; 60 offline
/// and 40 online are enough.
/// </summary>
public sealed class RequestAch64Title23CleanSheetSystem(Contexts contexts) : CounterCondition(
    contexts, 64, CoreMatcher.AllOf(CoreMatcher.OfflineCleanSheet, CoreMatcher.OnlineCleanSheet),
    record => record.offlineCleanSheet.value + record.onlineCleanSheet.value, atLeast: 100);

public sealed class RequestAch68Title27TheBigWinnerSystem(Contexts contexts) : CounterCondition(
    contexts, 68, CoreMatcher.AllOf(CoreMatcher.OfflineGameWon, CoreMatcher.OnlineGameWon),
    record => record.offlineGameWon.value + record.onlineGameWon.value, atLeast: 2000);

public sealed class RequestAch69Title28TheSmallLoserSystem(Contexts contexts) : CounterCondition(
    contexts, 69, CoreMatcher.AllOf(CoreMatcher.OfflineGamePlayed, CoreMatcher.OnlineGamePlayed),
    GamesLost, atLeast: 100)
{
    /// <summary>
    /// Also reads the two won counters, which the matcher does not ask for, so the record must
    /// carry them.
    /// </summary>
    private static int GamesLost(CoreEntity record) =>
        record.offlineGamePlayed.value + record.onlineGamePlayed.value
        - record.offlineGameWon.value - record.onlineGameWon.value;
}

/// <summary>The leagues, and above the last of them the places at the top of the leaderboard.</summary>
public sealed class RequestAch70To76Titles29To35MmrAchsSystem(Contexts contexts) : Ladder(contexts, CoreMatcher.MMR)
{
    /// <summary>
    /// Keep the highest rating last: Earned takes the final entry as the gate to the leaderboard
    /// places.
    /// </summary>
    private static readonly Rung[] Ratings =
        [new(76, At: 500), new(75, At: 1000), new(74, At: 1500), new(73, At: 2000), new(72, At: 2500)];

    /// <summary>
    /// Here At is the largest position that still qualifies, so position 5 earns both and position
    /// 50 just 71.
    /// </summary>
    private static readonly Rung[] Places = [new(71, At: 99), new(70, At: 9)];

    protected override IEnumerable<int> Earned(CoreEntity rating)
    {
        var leagues = Ratings.ReachedBy(rating.mMR.value);
        return rating.mMR.value >= Ratings[^1].At && core.hasMyPositionOnServer
            ? leagues.Concat(Places.Where(top => core.myPositionOnServer.pos <= top.At).Select(top => top.Achievement))
            : leagues;
    }
}

public sealed class RequestAch77To80Titles36To39GoldAchsSystem(Contexts contexts) : Ladder(contexts, CoreMatcher.Credit)
{
    private static readonly Rung[] Balances =
        [new(77, At: 10_000), new(78, At: 25_000), new(79, At: 100_000), new(80, At: 1_000_000)];

    /// <summary>
    /// Strictly more than the rung is needed: 10,000 earns nothing, 10,001 earns 77.
    /// </summary>
    protected override IEnumerable<int> Earned(CoreEntity wallet) => Balances.ExceededBy(wallet.credit.Value);
}
