namespace Hearts.Game.Rules;

/// <summary>The scores between two rounds. Offline its button deals the next; online a countdown does.</summary>
public sealed class EndRoundView
    : Service<EndRoundView>, IAnyEndRoundListener, IAnyStartListener, IAnyOnMainMenuListener
{
    /// <summary>Short, because the next deal begins behind the panel.</summary>
    private const float CloseSeconds = 0.15f;

    private readonly ScoreScreenClass scoreScreen = new ScoreScreenClass().Hidden();
    private readonly Label limit = new Label(Theme.Hint).Stretched();
    private readonly Row offlineButtons;

    public EndRoundView(ScoreBoard scoreBoard)
    {
        OfflineNextMatchButton = Ui.Button("EndRound.Next", "دور بعد", Theme.Gold, DealNextRound);
        var quit = Ui.Button("EndRound.Quit", "ترک میز", Theme.Blue, AskToQuit).Wide(280);
        offlineButtons = new Row(OfflineNextMatchButton, quit) { Spacing = Theme.Gap };
        var countdown = new NextRoundCountdownView();
        Panel = Add(new Dialog("EndRound", "پایان دور", scoreBoard, limit, ProgressSlot, offlineButtons, countdown)
        {
            HasCloseButton = false,
            Layer = Layers.Scores,
            CloseTime = CloseSeconds,
        });
        Panel.Add(scoreScreen);
    }

    public Dialog Panel { get; }

    public Node OfflineNextMatchButton { get; }

    /// <summary>Room under the scores for the player's own progress, as tall as what is put there.</summary>
    public Column ProgressSlot { get; } = new() { Spacing = Theme.SmallGap };

    public void OnAnyEndRound(GameEntity entity)
    {
        if (game.isWinner)
        {
            return;
        }

        var points = (core.isOnlineMatch ? ScoreLimits.Of(core.Mode()) : null) ?? ScoreLimits.Full;
        limit.Show(
            $"بازی با رسیدن یک نفر به {points.ToText()} امتیاز تمام می‌شود؛\nهر کس امتیازش کمتر باشد برنده است.");
        offlineButtons.IsActive = !core.isOnlineMatch;
        Panel.OpenPanel();
        scoreScreen.IsActive = true;
    }

    public void OnAnyStart(GameEntity entity) => Close();

    public void OnAnyOnMainMenu(CoreEntity entity) => Close();

    private static void DealNextRound() => InputService.instance.OnOfflineNextRoundCickedAction();

    private static void AskToQuit() => BackButtonManager.instance.AskToQuit();

    // The flag goes at once, not when the panel has shrunk away: the new round must not be taken for the score screen.
    private void Close()
    {
        scoreScreen.IsActive = false;
        Panel.ClosePanel();
    }
}

/// <summary>That this is active is what <c>OnScoreScreen</c> means.</summary>
public sealed class ScoreScreenClass : GameView
{
    protected override void OnEnable() => core.isOnScoreScreen = true;

    protected override void OnDisable() => core.isOnScoreScreen = false;
}

/// <summary>Counts down the last ten seconds before the next online round.</summary>
public sealed class NextRoundCountdownView : GameView, IAnyDecreasingTimerCoreListener, IAnyNextRoundCountDownListener,
    IAnyNextRoundCountDownRemovedListener, IAnyStartRoundListener
{
    private const int DigitCount = 10;

    private readonly Label digit = new Label(Theme.Title.In(Palette.Walnut)).Named("EndRound.Digit");
    private readonly Box dial;
    private int? shown;

    public NextRoundCountdownView()
    {
        (Name, Size, IsActive) = ("EndRound.Countdown", new Vector2(ScoreBoard.RowWidth, Theme.Target), false);
        dial = new Box(digit) { Surface = new Surface(Palette.Saffron, Theme.Round) }.Sized(Theme.Target, Theme.Target);
        var caption = new Label("دور بعد چند لحظه‌ی دیگر شروع می‌شود", Theme.Strong);
        Add(new Row(caption, dial.Hidden()) { Spacing = Theme.Gap });
    }

    public void OnAnyNextRoundCountDown(CoreEntity entity)
    {
        IsActive = true;
        ShowDigit(null);
    }

    public void OnAnyDecreasingTimerCore(CoreEntity entity, float value)
    {
        if (entity.isNextRoundCountDown && value < DigitCount)
        {
            ShowDigit(value > -1 ? (int)value : null);
            IsActive |= value > -1;
        }
    }

    public void OnAnyNextRoundCountDownRemoved(CoreEntity entity)
    {
        IsActive = false;
        ShowDigit(null);
    }

    public void OnAnyStartRound(GameEntity entity) => IsActive = false;

    private void ShowDigit(int? seconds)
    {
        if (seconds != shown)
        {
            (shown, dial.IsActive) = (seconds, seconds is not null);
            digit.Show(seconds?.ToText() ?? "");
        }
    }
}
