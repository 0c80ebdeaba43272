/*
 * Plays the animations for earned experience and new levels on a single bar. Move events from the
 * level systems start a chain of tweens: slide in, fill, wait, slide out; a completed level adds a
 * flash, a shake and a prize in between. Most steps start from the end of the one before through
 * Then. XpSlider clamps its value to its current ends, so each chain sets the ends before it sets
 * or fills the value. OutCoroutine and movingOut hold the way out, which the next slide in
 * cancels.
 */
namespace Hearts.Game.Backend;

/// <summary>The bar that slides in to show experience being earned, and that celebrates a new level.</summary>
public sealed class LevelUpView : GameView,
    IAnyMoveXpSliderNextLevelListener,
    IAnyMoveXpSliderNormalListener,
    IAnyCurrentLevelListener,
    IAnyGiveLevelUpPrizeListener,
    IAnyMoveXpSliderInstantListener,
    IAnyXpListener,
    IAnyOnMainMenuListener
{
    private const float MoveInSeconds = 0.2f;
    private const float StaySeconds = 3;
    private const float MoveOutSeconds = 0.5f;
    /// <summary>
    /// Used when no level is completed: 0.2 to slide in, 2 to fill, 3 to stay and 0.5 to slide out
    /// make 5.7 seconds.
    /// </summary>
    private const float FillSeconds = 2;

    /// <summary>A new level takes three steps of this length: fill up, shake, fill again.</summary>
    private const float StepSeconds = 1;

    private const float ShakeStrength = 3;
    private const float ShakeVibrations = 50;
    private const float StarSize = 116;

    private static readonly Vector2 XpBarInTransform = new(170, -848);
    private static readonly Vector2 XpBarOutTransform = new(0, -1100);
    private static readonly Vector2 PrizeInTransform = new(0, -700);

    /// <summary>Where the menu keeps its loot boxes.</summary>
    private static readonly Vector2 PrizeOutTransform = new(435, -620);

    private readonly Node bar;
    /// <summary>
    /// Shakes inside the bar that slides, so the two animations set the positions of different
    /// nodes.
    /// </summary>
    private readonly Row plate;
    /// <summary>
    /// Covers the wait before sliding out, while movingOut covers the slide itself; MoveIn has to
    /// stop both, since either may be under way.
    /// </summary>
    private Routine? OutCoroutine;
    private Tween? movingOut;

    public LevelUpView()
    {
        (Layer, IgnoresPointer) = (Layers.Toasts, true);
        var star = new Box(new Picture(RankArt.LevelStar, StarSize), GoldenBorderNode, CurrentLevelText.At(0, 12));
        star.Add(new Label("سطح", Theme.Strong.In(Palette.Walnut).Sized(22)).At(0, -20));
        plate = new Row(star, XpSlider, XpGainText)
        {
            Surface = new Surface(Palette.Night, Theme.Round).Outlined(Palette.Saffron, 3),
            Size = new Vector2(510, 104),
            Spacing = Theme.SmallGap,
            Padding = new Vector2(4, 0),
        };
        bar = Add(new Node(plate) { Name = "XpBar", Position = XpBarOutTransform });
        AddAll(Particle, PrizeNode);
    }

    public XpSlider XpSlider { get; } = new() { Height = 28, Grows = true };

    public Label CurrentLevelText { get; } =
        new(Theme.Title.In(Palette.Walnut).Sized(42)) { Wraps = false, MaxWidth = 70 };

    public Label XpGainText { get; } = new(Theme.Strong.In(Palette.Mint)) { Width = 136, Wraps = false };

    /// <summary>Comes to rest around the star at twice its own size.</summary>
    public Picture GoldenBorderNode { get; } = new Picture(RankArt.LevelBorder, StarSize * 0.66f).At(0, 0).Hidden();

    public Particles Particle { get; } = new(Palette.Festive) { Count = 50, Lifetime = 1.8f };

    public Picture PrizeNode { get; } = new Picture(ChestArt.Icon, 200) { Scale = Vector2.Zero }.Hidden();

    /// <summary>
    /// An exact comparison, so it is false while the bar is still on its way out.
    /// </summary>
    public bool IsBarOut => bar.Position == XpBarOutTransform;

    public void OnAnyMoveXpSliderNextLevel(
        CoreEntity entity, int thisLevelMaxValue, int nextLevelMinValue, int nextLevelCurrentValue)
    {
        // The level text is left alone here, so the old level stays on show until EnterLevel.
        XpSlider.Span(core.formerLevelTick.Value, thisLevelMaxValue);
        MoveIn().Then(() =>
        {
            AudioService.instance.PlayLevelUpSound(StepSeconds, StepSeconds, StepSeconds);
            XpSlider.FillTo(thisLevelMaxValue, StepSeconds).Then(() =>
            {
                FlashBorder();
                Shake().Then(() => EnterLevel(nextLevelMinValue, nextLevelCurrentValue));
            });
        });
    }

    public void OnAnyMoveXpSliderNormal(CoreEntity entity, int value)
    {
        ShowLevelFrom(core.formerLevelTick.Value);
        MoveIn().Then(() =>
        {
            AudioService.instance.PlayLevelUpSound(FillSeconds, 0, 0);
            XpSlider.FillTo(value, FillSeconds).Then(RestartMoveOut);
        });
    }

    public void OnAnyCurrentLevel(CoreEntity entity, int value)
    {
        // Later changes reach the text when the animation gets there.
        if (core.isLoadingFrame)
        {
            CurrentLevelText.Show(value.ToText());
        }
    }

    public void OnAnyGiveLevelUpPrize(CoreEntity entity)
    {
        // A prize still in motion is stopped first, or its tweens would work against the new ones.
        // The new run lasts 1 + 1.3 + 0.4 + 0.3 = 3 seconds.
        PrizeNode.KillTweens();
        (PrizeNode.IsActive, PrizeNode.Alpha, PrizeNode.Position) = (true, 1, PrizeInTransform);
        PrizeNode.ScaleTo(1, 1).Then(() =>
            PrizeNode.MoveTo(PrizeOutTransform, 1.3f, Ease.OutQuad).Then(() =>
                PrizeNode.ScaleTo(0.58f, 0.4f).Then(() =>
                    PrizeNode.FadeTo(0, 0.3f).Then(() => PrizeNode.IsActive = false))));
    }

    public void OnAnyMoveXpSliderInstant(CoreEntity entity, int value)
    {
        ShowLevelFrom(core.formerLevelTick.Value);
        // Set after the span, because the setter clamps to it; a total beyond the level's end
        // shows a full bar.
        XpSlider.Xp = value;
        MoveIn().Then(RestartMoveOut);
    }

    public void OnAnyXp(CoreEntity entity, int value)
    {
        if (IncreaseTotalXpWithXpSystem.IsAward(game, value))
        {
            TextReader.ConvertToPersian(XpGainText, $"{value.ToText()} +");
        }
    }

    /// <summary>
    /// Only hides the bar and stops no animation; the next MoveIn decides anew whether it shows.
    /// </summary>
    public void OnAnyOnMainMenu(CoreEntity entity) => bar.IsActive = false;

    private void ShowLevelFrom(int start)
    {
        XpSlider.Span(start, start.Plus(core.currentXpPool.Value));
        CurrentLevelText.Show(core.currentLevel.Value.ToText());
    }

    private Tween MoveIn()
    {
        OutCoroutine?.Stop();
        movingOut?.Stop();

        // The menu's header shows the same level and progress, so there it moves unseen.
        bar.IsActive = !core.isOnMainMenu;
        return bar.MoveTo(XpBarInTransform, MoveInSeconds, Ease.OutBack);
    }

    /// <summary>
    /// Closes in on the star: the border starts clear at four times its size, is opaque after 0.6
    /// seconds and settles as the shake ends.
    /// </summary>
    private void FlashBorder()
    {
        (GoldenBorderNode.Alpha, GoldenBorderNode.Scale, GoldenBorderNode.IsActive) = (0, new Vector2(4), true);
        GoldenBorderNode.FadeTo(1, 0.6f);
        GoldenBorderNode.ScaleTo(2, StepSeconds);
    }

    private Tween Shake() => plate.Animate(
        StepSeconds,
        t =>
        {
            // At t = 1 the phase is 50π, which is 25 full sine waves. The factor 0.7 keeps the two
            // axes out of step, and 1 - t shrinks the swing from 3 to 0, so the plate ends without
            // an offset.
            var phase = t * ShakeVibrations * MathF.PI;
            plate.Position = new Vector2(MathF.Sin(phase), MathF.Cos(phase * 0.7f)) * ShakeStrength * (1 - t);
        },
        Ease.Linear);

    private void EnterLevel(int start, int xp)
    {
        GoldenBorderNode.FadeTo(0, 0.4f).Then(() => GoldenBorderNode.IsActive = false);
        core.CreateEntity().isGiveLevelUpPrize = true;
        // Reads the level and the pool from the context, which the systems have moved on to the
        // new level while the bar filled and shook.
        ShowLevelFrom(start);
        // The particles belong to the view and not to the bar, so hiding the bar wouldn't hide
        // them.
        if (bar.IsActive)
        {
            Particle.WorldPosition = CurrentLevelText.WorldPosition;
            Particle.Play();
        }

        XpSlider.FillTo(xp, StepSeconds).Then(RestartMoveOut);
    }

    private void RestartMoveOut()
    {
        // A wait already running is dropped, so the 3 seconds count from the latest fill.
        OutCoroutine?.Stop();
        OutCoroutine = this.StartRoutine(MoveOutCr());
    }

    private IEnumerator<Wait> MoveOutCr()
    {
        yield return Wait.Seconds(StaySeconds);
        movingOut = bar.MoveTo(XpBarOutTransform, MoveOutSeconds, Ease.InBack);
    }
}
