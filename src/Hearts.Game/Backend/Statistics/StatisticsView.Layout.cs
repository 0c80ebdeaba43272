/*
 * Builds the statistics dialog: one list compares online and offline play, the other shows the
 * card-event counters. The constructor lays out both lists, puts tabs above them that show one at
 * a time, and wraps all of it in a dialog, which `Start` ties to the menu's button. The figures
 * are public labels, created here without text, so that they can be filled in separately from the
 * layout. `ModeRow` and `CounterRow` give the rows of each list their common shape.
 */
namespace Hearts.Game.Backend;

// Two pages: the two modes side by side, and the counters of card events.
public sealed partial class StatisticsView
{
    /// <summary>
    /// Takes the margin off both sides: a full width of 1000 with margins of 40 would leave 920.
    /// </summary>
    private const float PageWidth = Dialog.FullWidth - (2 * Dialog.Margin);
    /// <summary>
    /// Shared by both lists, so changing tabs doesn't change the size of the page.
    /// </summary>
    private const float PageHeight = 1160;
    /// <summary>
    /// Used for column titles and figures alike, which keeps each title above its column.
    /// </summary>
    private const float FigureWidth = 170;

    private readonly Dialog panel;

    public StatisticsView()
    {
        // The order is online, then offline, as in `ModeRow`. Changing one without the other would
        // put the titles above the wrong figures.
        var heading = Ui.ListRow(Ui.Space(), ColumnTitle("آنلاین"), ColumnTitle("آفلاین"));
        heading.Surface = null;
        // The current streaks have no row here, just the longest ones. The win percentage is
        // shown, though ModeStatistics has no counter for it, so it has to be worked out from the
        // games played and won.
        var games = Ui.List(
            PageWidth,
            PageHeight,
            heading,
            ModeRow(Sprite.Emoji("game-die"), "بازی‌ها", OnlineGamePlayedText, OfflineGamePlayedText),
            ModeRow(Sprite.Emoji("trophy"), "بردها", OnlineGameWonText, OfflineGameWonText),
            ModeRow(Sprite.Emoji("bar-chart"), "درصد برد", OnlineWinPercentageText, OfflineWinPercentageText),
            ModeRow(Sprite.Emoji("bullseye"), "بهترین امتیاز برد", OnlineBestScoreText, OfflineBestScoreText),
            ModeRow(Sprite.Emoji("shield"), "دورهای بی‌امتیاز", OnlineCleanSheetText, OfflineCleanSheetText),
            ModeRow(
                Sprite.Emoji("full-moon"), "گرفتن هر 26 امتیاز", OnlineCollectAllScoreText, OfflineCollectAllScoreText),
            ModeRow(Sprite.Emoji("fire"), "بیشترین برد پیاپی", OnlineBestWinStreakText, OfflineBestWinStreakText),
            ModeRow(
                Sprite.Emoji("cloud-with-rain"),
                "بیشترین باخت پیاپی",
                OnlineWorstLoseStreakText,
                OfflineWorstLoseStreakText));
        // These rows may be reordered freely, unlike `MiscCounter.All`, whose order is tied to the
        // stored text. AcesWon has no row.
        var cards = Ui.List(
            PageWidth,
            PageHeight,
            CounterRow(Suits.Spade, "بی‌بی پیک‌هایی که گرفته‌اید", MiscWonQueenOfSpadesText),
            CounterRow(Suits.Spade, "بی‌بی پیک‌هایی که حریفان گرفته‌اند", MiscQueenShovedToOthersText),
            CounterRow(Suits.Spade, "نگه داشتن بی‌بی پیک تا دست آخر", MiscKeptQueenOfSpadesUntilLastRoundText),
            CounterRow(Suits.Spade, "نگه داشتن بی‌بی پیک هنگام رد کردن کارت‌ها", MiscKeptQueenOfSpadesAfterPassText),
            CounterRow(Suits.Heart, "دل‌هایی که گرفته‌اید", MiscWonAnyHeartText),
            CounterRow(Sprite.Icon("crown"), "شاه‌هایی که گرفته‌اید", MiscKingsWonText),
            CounterRow(Sprite.Icon("crown-simple"), "بی‌بی‌هایی که گرفته‌اید", MiscQueensWonText),
            CounterRow(Sprite.Icon("sword"), "سربازهایی که گرفته‌اید", MiscJacksWonText),
            CounterRow(Suits.Club, "شروع دور با دوی گشنیز", MiscStartedGameWithTwoOfClubsText),
            CounterRow(Sprite.Icon("flag-checkered"), "انداختن آخرین کارت دور", MiscFinishedWithLastCardText),
            CounterRow(Sprite.Icon("moon"), "رسیدن به 25 امتیاز در یک دور", MiscLosesWith25PointsText),
            CounterRow(Sprite.Icon("moon-stars"), "رسیدن به 26 امتیاز در یک دور", MiscLosesWith26PointsText),
            CounterRow(Sprite.Icon("treasure-chest"), "صندوق‌های باز شده", MiscStatisticNumberOfOpenedLootBoxesText),
            CounterRow(Sprite.Icon("gift"), "جایزه‌های روزانه", MiscStatisticNumberOfDailyRewardsObtainedText),
            CounterRow(Sprite.Icon("video"), "ویدیوهای تماشا شده", MiscStatisticNumberOfDailyVideosWatchedText));

        // The order of the labels sets the page numbers that the handler below compares: 0 for the
        // games, 1 for the cards.
        var tabs = new Tabs("Statistics.Page", new Label("بازی‌ها", Theme.Strong), new Label("کارت‌ها", Theme.Strong));
        // Sets both lists at once, so exactly one shows: page 0 gives true and false, page 1 false
        // and true.
        tabs.Changed += page => (games.IsActive, cards.IsActive) = (page == 0, page == 1);
        // The cards start hidden to match the first tab, since `Changed` hasn't set either list
        // yet.
        panel = Add(new Dialog("Statistics", "آمار", tabs, games, cards.Hidden())
        {
            IsScreen = true,
            EventName = "StatisticsPanel",
            IsShowingInterstitialSelfBannerOnClose = true,
        });
    }

    /// <summary>
    /// Property initializers run before the constructor's body, so the labels exist by the time the
    /// rows take them in.
    /// </summary>
    public Label OfflineGamePlayedText { get; } = Figure();
    public Label OfflineGameWonText { get; } = Figure();
    public Label OfflineWinPercentageText { get; } = Figure();
    public Label OfflineBestScoreText { get; } = Figure();
    public Label OfflineCleanSheetText { get; } = Figure();
    public Label OfflineCollectAllScoreText { get; } = Figure();
    public Label OfflineBestWinStreakText { get; } = Figure();
    public Label OfflineWorstLoseStreakText { get; } = Figure();
    public Label OnlineGamePlayedText { get; } = Figure();
    public Label OnlineGameWonText { get; } = Figure();
    public Label OnlineWinPercentageText { get; } = Figure();
    public Label OnlineBestScoreText { get; } = Figure();
    public Label OnlineCleanSheetText { get; } = Figure();
    public Label OnlineCollectAllScoreText { get; } = Figure();
    public Label OnlineBestWinStreakText { get; } = Figure();
    public Label OnlineWorstLoseStreakText { get; } = Figure();

    public Label MiscWonQueenOfSpadesText { get; } = Figure();
    public Label MiscQueenShovedToOthersText { get; } = Figure();
    public Label MiscKeptQueenOfSpadesUntilLastRoundText { get; } = Figure();
    public Label MiscKeptQueenOfSpadesAfterPassText { get; } = Figure();
    public Label MiscWonAnyHeartText { get; } = Figure();
    public Label MiscKingsWonText { get; } = Figure();
    public Label MiscQueensWonText { get; } = Figure();
    public Label MiscJacksWonText { get; } = Figure();
    public Label MiscStartedGameWithTwoOfClubsText { get; } = Figure();
    public Label MiscFinishedWithLastCardText { get; } = Figure();
    public Label MiscLosesWith25PointsText { get; } = Figure();
    public Label MiscLosesWith26PointsText { get; } = Figure();
    public Label MiscStatisticNumberOfOpenedLootBoxesText { get; } = Figure();
    public Label MiscStatisticNumberOfDailyRewardsObtainedText { get; } = Figure();
    public Label MiscStatisticNumberOfDailyVideosWatchedText { get; } = Figure();

    /// <summary>
    /// Opening is hooked up here and not in the constructor, as it needs the menu's instance;
    /// `panel` has been set by then.
    /// </summary>
    protected override void Start() => MenuClass.instance.StatisticsButton.Clicked += panel.OpenPanel;

    /// <summary>
    /// Makes a new label at each call, since every figure has its own place in a row. The fixed
    /// width without wrapping keeps a long number on one line and the columns straight.
    /// </summary>
    private static Label Figure() => new(Theme.Strong) { Width = FigureWidth, Wraps = false };

    private static Label ColumnTitle(string mode) => new Label(mode, Theme.Heading.Sized(40)).Wide(FigureWidth);

    /// <summary>
    /// Both figures are labels, so swapping them at a call compiles but shows each mode under the
    /// other's title.
    /// </summary>
    private static Row ModeRow(Sprite picture, string caption, Label online, Label offline) =>
        Ui.ListRow(new Picture(picture, 80), Ui.Line(caption, Theme.Body), online, offline);

    /// <summary>
    /// The heart suit gets the rose tint and any other icon turquoise. The colour is set on the
    /// label passed in, so the view's public property shows the same saffron figure.
    /// </summary>
    private static Row CounterRow(Sprite icon, string caption, Label figure) => Ui.ListRow(
        Ui.Icon(icon, 52, icon == Suits.Heart ? Palette.Rose : Palette.Turquoise),
        Ui.Line(caption, Theme.Body.Sized(36)),
        figure.With(it => it.Colour = Palette.Saffron));
}
