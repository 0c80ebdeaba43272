/*
 * Keeps the leaderboards, the player's own place and the weekly win count in step with the server.
 * Login or a refresh makes the fetching systems send queries, and each answer is put into a
 * component of the core context by a Replace call. The own place takes a separate path: it is read
 * from Prefs at the start, replaced once the account id is known, and saved when it is replaced.
 * The weekly count is taken from the downloaded statistics and uploaded when it changes.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>
/// The order matters for the wins: the refresh system stands after
/// CreateWinLeaderboardsWithCloudAuthenticatedSystem, so that on a refresh its longer query is sent
/// second. Both answers go to the same component.
/// </summary>
public sealed class CloudLeaderboardFeature(Contexts contexts) : Feature(
    new CreateMyWeeklyLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new CreateMyWinsLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new CreateMyCollectAllScoresLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new CreateWeeklyLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new CreateWinLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new CreateCollectAllScoresLeaderboardsWithCloudAuthenticatedSystem(contexts),
    new RefreshLeaderboardsWithLeaderboardRefreshClickedSystem(contexts),
    new OpenLeaderboardPanelWithLeaderboardClickedSystem(contexts),
    new LoadMyPositionOnServerSystem(contexts),
    new SaveMyPositionSystem(contexts),
    new CreateMyPositionOnServerWithCloudAuthenticateSystem(contexts),
    new WeeklyMiniFeature(contexts));

/// <summary>Fetches one list at login and at every refresh. If that fails, the last answer stays.</summary>
public abstract class FetchBoardSystem(Contexts contexts, string statistic, bool isAroundPlayer, Action<Board> keep)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudAuthenticate.Added(), CoreMatcher.LeaderboardRefresh.Added())
{
    /// <summary>
    /// The around query needs the account id to find its middle, while the top query is the same
    /// for everyone. A failure only closes the loading panel and leaves the component as it was.
    /// </summary>
    protected override void Execute(List<CoreEntity> entities) => Account.Client.Send<Board>(
        isAroundPlayer
            ? new AroundBoardQuery(statistic, core.AccountId() ?? "", LeaderboardView.RowsPerList)
            : new TopBoardQuery(statistic, LeaderboardView.RowsPerList),
        keep,
        _ => LeaderboardView.instance.LoadingPanel.ClosePanel());
}

/// <summary>
/// Like the five classes after it, this only picks a statistic, the kind of list and the Replace
/// method that takes the answer. The three must agree, or one list's rows would land in the
/// component of another.
/// </summary>
public sealed class CreateMyWeeklyLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts) : FetchBoardSystem(
    contexts, StatisticNames.WeeklyWins, isAroundPlayer: true, contexts.core.ReplaceMyWeeklyLeaderboard);

public sealed class CreateMyWinsLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts) : FetchBoardSystem(
    contexts, StatisticNames.OnlineWon, isAroundPlayer: true, contexts.core.ReplaceMyWinsLeaderboard);

public sealed class CreateMyCollectAllScoresLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts)
    : FetchBoardSystem(
        contexts,
        StatisticNames.OnlineCollectAll,
        isAroundPlayer: true,
        contexts.core.ReplaceMyCollectAllScoresLeaderboard);

public sealed class CreateWeeklyLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts) : FetchBoardSystem(
    contexts, StatisticNames.WeeklyWins, isAroundPlayer: false, contexts.core.ReplaceWeeklyLeaderboard);

public sealed class CreateWinLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts) : FetchBoardSystem(
    contexts, StatisticNames.OnlineWon, isAroundPlayer: false, contexts.core.ReplaceWinsLeaderboard);

public sealed class CreateCollectAllScoresLeaderboardsWithCloudAuthenticatedSystem(Contexts contexts)
    : FetchBoardSystem(
        contexts,
        StatisticNames.OnlineCollectAll,
        isAroundPlayer: false,
        contexts.core.ReplaceCollectAllScoresLeaderboard);

/// <summary>A refresh also fetches the long form of the top list of wins, whose answer comes last and stays.</summary>
public sealed class RefreshLeaderboardsWithLeaderboardRefreshClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LeaderboardRefresh.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isLeaderboardRefresh;

    /// <summary>
    /// Login doesn't trigger this, so until the first refresh the wins list has at most RowsPerList
    /// rows from the query above.
    /// </summary>
    protected override void Execute(List<CoreEntity> entities) => Account.Client.Send(
        new TopBoardQuery(StatisticNames.OnlineWon, LeaderboardView.TopWinsRows), core.ReplaceWinsLeaderboard);
}

/// <summary>
/// A click sends no query; the lists show what the last login or refresh brought.
/// </summary>
public sealed class OpenLeaderboardPanelWithLeaderboardClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnLeaderboardClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnLeaderboardClicked;

    protected override void Execute(List<CoreEntity> clicks) =>
        LeaderboardView.instance.LeaderboardChosePanel.OpenPanel();
}

/// <summary>
/// Gives the place saved by an earlier run until the server answers. With nothing saved the
/// component isn't set here, so readers must allow for its absence.
/// </summary>
public sealed class LoadMyPositionOnServerSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        if (Prefs.TryGetInt(PrefsKeys.MyMmrPosOnServer, out var place))
        {
            core.ReplaceMyPositionOnServer(place);
        }
    }
}

public sealed class SaveMyPositionSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.MyPositionOnServer.Added())
{
    /// <summary>
    /// Execute reads the component's value, so only an entity that still has it may pass.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => entity.hasMyPositionOnServer;

    protected override void Execute(CoreEntity entity) =>
        Prefs.SetInt(PrefsKeys.MyMmrPosOnServer, entity.myPositionOnServer.pos);
}

/// <summary>
/// Reacts to CloudId and not to CloudAuthenticate, because the query needs the id that this entity
/// carries.
/// </summary>
public sealed class CreateMyPositionOnServerWithCloudAuthenticateSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudId.Added())
{
    protected override bool Filter(CoreEntity cloud) => cloud.hasCloudId;

    protected override void Execute(CoreEntity cloud)
    {
        // Taken before the query is sent, as the answer comes later and must be searched for the
        // same id that was asked about.
        var id = cloud.cloudId.value;
        Account.Client.Send(new AroundBoardQuery(StatisticNames.Rating, id, LeaderboardView.RowsPerList), board =>
        {
            // The answer also holds the neighbours' rows. If the own row isn't among them, the
            // earlier place stays.
            if (board.Rows.FirstOrDefault(row => row.AccountId == id) is { } own)
            {
                // Positions count from zero, so the leader's 0 is kept as 1. SaveMyPositionSystem
                // then writes this number to Prefs, and it must not be raised again when loaded.
                core.ReplaceMyPositionOnServer(own.Position + 1);
            }
        });
    }
}

/// <summary>The game only counts on from the value that it got at login: the server knows when a week ends.</summary>
public sealed class WeeklyMiniFeature(Contexts contexts) : Feature(
    new CreateWeeklyOnlineGameWonWithCloudStatisticsSystem(contexts),
    new UpdateWeeklyOnlineGameWonStatisticOnCloudSystem(contexts));

public sealed class CreateWeeklyOnlineGameWonWithCloudStatisticsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerStatistics.Added())
{
    protected override bool Filter(CoreEntity cloud) => cloud.hasPlayerStatistics;

    /// <summary>
    /// An account without a weekly entry in its statistics starts from 0.
    /// </summary>
    protected override void Execute(CoreEntity cloud) => core.ReplaceWeeklyOnlineGameWon(
        cloud.playerStatistics.value.FirstOrDefault(each => each.Name == StatisticNames.WeeklyWins)?.Value ?? 0);
}

public sealed class UpdateWeeklyOnlineGameWonStatisticOnCloudSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.WeeklyOnlineGameWon.Added())
{
    /// <summary>
    /// Without a login the count can still change in the game, but no upload is made for that
    /// change.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => entity.hasWeeklyOnlineGameWon && core.IsLoggedIn();

    /// <summary>
    /// Sends the whole count and not the difference: after a step from 4 to 5, the value sent is 5.
    /// </summary>
    protected override void Execute(CoreEntity entity) =>
        Account.UploadStatistics(core, [new(StatisticNames.WeeklyWins, entity.weeklyOnlineGameWon.value)]);
}
