/*
 * Fills and shows six ranked lists: a top list and a list around the player for each of three
 * boards. Results arrive through the listener methods, each of which writes to its own list
 * whether or not that list is on show, while ShowChosenList picks the one visible list from the
 * two rows of tabs. Refresh flags a new core entity; the resulting event opens the loading panel,
 * and a result for one of the player's own lists closes it again. Board tabs and the boards array
 * are matched by index alone, so their orders must agree.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>The three leaderboards, each from its top and around the player.</summary>
public sealed class LeaderboardView : Service<LeaderboardView>,
    IAnyMyWinsLeaderboardListener,
    IAnyWinsLeaderboardListener,
    IAnyLeaderboardLoadingListener,
    IAnyLeaderboardRefreshListener,
    IAnyCollectAllScoresLeaderboardListener,
    IAnyMyCollectAllScoresLeaderboardListener,
    IAnyMyWeeklyLeaderboardListener,
    IAnyWeeklyLeaderboardListener
{
    /// <summary>
    /// Length of five of the six lists; the wins list from the top has TopWinsRows instead.
    /// </summary>
    public const int RowsPerList = 15;
    public const int TopWinsRows = 20;

    /// <summary>
    /// Counts from the request and not from the answer, so the button comes back after 5 seconds
    /// even if no result has arrived.
    /// </summary>
    private const float RefreshLockSeconds = 5;

    private readonly Tabs boardTabs = new("Leaderboard.Board", Faces("بردها", "این هفته", "شلیک به ماه"));
    private readonly Tabs partTabs = new("Leaderboard.Part", Faces("صدر جدول", "جایگاه من"));
    private readonly Label explanation = Ui.Paragraph("", Theme.Hint);
    private readonly (string Explanation, LeaderboardList Top, LeaderboardList Around)[] boards;

    public LeaderboardView()
    {
        boards =
        [
            ("بیشترین برد در بازی‌های آنلاین", WinTopServerElements, WinMyElements),
            ("بردهای آنلاین از آغاز شنبه", WeeklyTopServerElements, WeeklyMyElements),
            ("گرفتن هر 26 امتیاز در یک دور آنلاین", CollectAllScoresTopServerElements, CollectAllScoresMyElements),
        ];
        RefreshButton = Ui.IconButton("Leaderboard.Refresh", Sprite.LineIcon("arrows-clockwise"), Refresh, size: 104);
        RefreshButton.Surface = Theme.Teal.Face with { Radius = Theme.SmallRadius, LipDepth = 0 };
        (partTabs.Stretches, partTabs.Grows) = (false, true);

        // All six lists go into one box, flattened as top, around, top, around, and stay there;
        // choosing a tab changes only which of them is active.
        var lists = new Box(boards.SelectMany(board => new Node[] { board.Top, board.Around }));
        var controls = new Row(partTabs, RefreshButton) { Spacing = Theme.Gap, Stretches = true };
        LeaderboardChosePanel = Add(new Dialog("Leaderboard", "برترین‌ها", boardTabs, explanation, lists, controls)
        {
            IsScreen = true,
            EventName = "LeaderboardPanel",
            IsShowingInterstitialSelfBannerOnClose = true,
        });

        var waiting = Ui.Chip(
            new Picture(Sprite.Emoji("hourglass-not-done"), 90), new Label("در حال دریافت…", Theme.Strong));
        (waiting.Surface, waiting.Padding) = (Theme.Panel, new Vector2(Theme.WideGap));
        LoadingPanel = Add(new MyCustomPanel("Leaderboard.Loading", waiting) { BlackImageTransparency = 0.4f });

        boardTabs.Changed += _ => ShowChosenList();
        partTabs.Changed += _ => ShowChosenList();
        // Sets the first state without waiting for a tab to change; before this call nothing has
        // chosen among the six lists.
        ShowChosenList();
    }

    public LeaderboardList WinTopServerElements { get; } = new(TopWinsRows);

    public LeaderboardList WinMyElements { get; } = new(RowsPerList);

    public LeaderboardList WeeklyTopServerElements { get; } = new(RowsPerList);

    public LeaderboardList WeeklyMyElements { get; } = new(RowsPerList);

    public LeaderboardList CollectAllScoresTopServerElements { get; } = new(RowsPerList);

    public LeaderboardList CollectAllScoresMyElements { get; } = new(RowsPerList);

    public MyCustomPanel LoadingPanel { get; }

    public MyCustomPanel LeaderboardChosePanel { get; }

    public Button RefreshButton { get; }

    public void OnAnyMyWinsLeaderboard(CoreEntity entity, Board result) => ShowAround(WinMyElements, result);

    public void OnAnyWinsLeaderboard(CoreEntity entity, Board result) =>
        WinTopServerElements.Show(result, core.AccountId());

    public void OnAnyLeaderboardLoading(CoreEntity entity, int steps)
    {
    }

    public void OnAnyLeaderboardRefresh(CoreEntity entity) => LoadingPanel.OpenPanel();

    public void OnAnyCollectAllScoresLeaderboard(CoreEntity entity, Board result) =>
        CollectAllScoresTopServerElements.Show(result, core.AccountId());

    public void OnAnyMyCollectAllScoresLeaderboard(CoreEntity entity, Board result) =>
        ShowAround(CollectAllScoresMyElements, result);

    public void OnAnyMyWeeklyLeaderboard(CoreEntity entity, Board result) => ShowAround(WeeklyMyElements, result);

    public void OnAnyWeeklyLeaderboard(CoreEntity entity, Board result) =>
        WeeklyTopServerElements.Show(result, core.AccountId());

    public void Refresh() => this.StartRoutine(RefreshCR());

    protected override void Start() => core.ReplaceLeaderboardLoading(0);

    private static IEnumerable<Node> Faces(params string[] captions) =>
        captions.Select(caption => new Label(caption, Theme.Strong.Sized(36)));

    /// <summary>
    /// Shared by the three lists around the player. The first of their results to arrive closes the
    /// loading panel, and the rows go in before that, so the panel uncovers a filled list.
    /// </summary>
    private void ShowAround(LeaderboardList list, Board result)
    {
        list.Show(result, core.AccountId());
        LoadingPanel.ClosePanel();
    }

    private void ShowChosenList()
    {
        // Tab 1 of the second row is the player's own place. With board tab 2 and part tab 1, only
        // CollectAllScoresMyElements is active and the other five lists are switched off.
        var isAround = partTabs.Selected == 1;
        foreach (var (index, board) in boards.Index())
        {
            board.Top.IsActive = index == boardTabs.Selected && !isAround;
            board.Around.IsActive = index == boardTabs.Selected && isAround;
        }

        explanation.Show(boards[boardTabs.Selected].Explanation);
        if (isAround)
        {
            // Comes after the loop, so the list is already active when it scrolls.
            boards[boardTabs.Selected].Around.ScrollToOwnRow();
        }
    }

    private IEnumerator<Wait> RefreshCR()
    {
        // Without a login nothing is requested and the button stays enabled.
        if (core.IsLoggedIn())
        {
            RefreshButton.IsEnabled = false;
            core.CreateEntity().isLeaderboardRefresh = true;
            yield return Wait.Seconds(RefreshLockSeconds);
            RefreshButton.IsEnabled = true;
        }
    }
}
