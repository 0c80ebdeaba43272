/*
 * Shows a playing tip full screen, either as a page that can be left at once or as a timed clip
 * that pays at its end. Show stores the viewer, opens the panel and turns to a tip; TurnToNextTip
 * fills in the texts and leaves the cards to Present, which each screen supplies. What the player
 * does goes back through the viewer's callbacks. A screen can be shown again, so each showing
 * resets what the last one left.
 */
namespace Hearts.Game.Ads;

/// <summary>Who is told what the player does with a tip.</summary>
public sealed record TipViewer(Action Clicked, Action WatchedToEnd, Action Closed);

/// <summary>A playing tip that fills the screen: a title, a fan of cards and the advice.</summary>
public abstract class TipScreen : MyCustomPanel
{
    private const float TextWidth = 920;

    private readonly Func<PlayingTip> nextTip;
    private readonly Label title = new(Theme.Title.Sized(68).In(Palette.Saffron)) { Wraps = false, Width = TextWidth };
    private readonly Label text = new(Theme.Body.Sized(46)) { Size = new Vector2(TextWidth - 80, 290) };

    protected TipScreen(string name, Func<PlayingTip> nextTip)
        : base(name, new Picture(Tilework.LapisWall))
    {
        this.nextTip = nextTip;
        (Layer, IsOpaque, BlackImageTransparency) = (Layers.Ads, true, 0);
        (PanelOpenAnimation, PanelCloseAnimation) = (OpeningEnum.Fade, OpeningEnum.Fade);
        Body.AddAll(
            new Row(new Picture(Sprite.Emoji("light-bulb"), 72), new Label("نکته‌ی بازی", Theme.Title))
            {
                Surface = Theme.Ribbon,
                Spacing = Theme.SmallGap,
                Padding = new Vector2(56, 16),
            }.At(0, -720),
            Fan.At(0, -220),
            title.At(0, 250),
            new Box(text) { Surface = Theme.Well, Size = new Vector2(TextWidth, 330) }.At(0, 500),
            AdChrome.CloseButton(name).OnClick(ClosePanel));
        // Subscribed once, it reads Viewer at the time of closing, so it reports to the viewer of
        // the current showing.
        Closing += () => Viewer?.Closed();
    }

    protected TipFan Fan { get; } = new();

    protected TipViewer? Viewer { get; private set; }

    public void Show(TipViewer viewer)
    {
        Viewer = viewer;
        Device.Current.Keyboard.Focus = null;
        OpenPanel();
        TurnToNextTip();
    }

    protected void TurnToNextTip()
    {
        // Each call moves the supplier on to another tip, so one result is kept for title, text
        // and cards.
        var tip = nextTip();
        title.Show(tip.Title);
        text.Show(tip.Text);
        Present(tip);
    }

    protected abstract void Present(PlayingTip tip);
}

/// <summary>The interstitial, which can be closed at once.</summary>
public sealed class TipPage : TipScreen
{
    private const float SecondsPerCard = 0.08f;

    public TipPage(Func<PlayingTip> nextTip)
        : base("Tip", nextTip) => Body.Add(new Row(
            Ui.Button("Tip.Continue", "ادامه", Theme.Gold, ClosePanel).Wide(440),
            Ui.Button("Tip.Next", "یک نکته‌ی دیگر", Theme.Blue, OnNextClicked).Wide(440))
        { Spacing = Theme.WideGap }.At(0, 790));

    protected override void Present(PlayingTip tip) => Fan.Deal(tip, SecondsPerCard);

    private void OnNextClicked()
    {
        // Asking for another tip is reported as a click on the ad, and the page stays open.
        Viewer?.Clicked();
        TurnToNextTip();
    }
}

/// <summary>The rewarded video: the tip is played out, and whoever leaves before its end gets nothing.</summary>
public sealed class TipClip : TipScreen
{
    public const float Seconds = 5;

    private const float SecondsPerCard = 0.6f;

    private readonly Bar progress = Ui.Bar(920, 32);
    private readonly Label countdown = new(Theme.Strong);

    public TipClip(Func<PlayingTip> nextTip)
        : base("TipClip", nextTip)
    {
        Body.AddAll(
            new Row(new Picture(Sprite.Emoji("wrapped-gift"), 64), countdown) { Spacing = Theme.Gap }.At(0, 760),
            progress.At(0, 840));
        // Stops the running countdown when the player leaves early, so that its end does not
        // report the tip as watched.
        Closing += progress.KillTweens;
    }

    protected override void Present(PlayingTip tip)
    {
        Fan.Deal(tip, SecondsPerCard);
        ShowProgress(0);
        progress.Animate(Seconds, ShowProgress, Ease.Linear).Then(() =>
        {
            // Whatever becomes of the payment, the player must get the screen back.
            Device.Current.Run(() => Viewer?.WatchedToEnd());
            // Closing comes last, so the viewer hears WatchedToEnd ahead of Closed.
            ClosePanel();
        });
    }

    private void ShowProgress(float share)
    {
        // The label changes only when the whole second does, so the old value must be read before
        // the bar takes the new one. At share 0 it is written regardless, since a bar already at 0
        // would count as no change.
        if (share == 0 || SecondsLeft(share) != SecondsLeft(progress.Value))
        {
            countdown.Show($"{SecondsLeft(share).ToText()} ثانیه تا جایزه");
        }

        progress.Value = share;

        // Rounds up, so share 0.5 leaves 2.5 seconds and shows 3; the floor of 1 keeps the end
        // from showing 0.
        static int SecondsLeft(float share) => Math.Max(1, (int)MathF.Ceiling(Seconds * (1 - share)));
    }
}
