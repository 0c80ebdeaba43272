/*
 * Shows the balance in two labels, one in the counter and one in the notice, and animates its
 * changes. When credit changes after loading, a routine counts the labels from the earlier balance
 * to the new one, while a separate event launches the hearts. The counter's visibility is steered
 * by its alpha: ShowCounter cancels a pending fade and HideCounterAwayFromMenu schedules one. The
 * ten hearts are created once and reused, each switching itself off after its flight.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// The credit counter, the hearts that fly into it and the notice that credit is short. Away from the menu the
/// counter shows only for a moment after a change.
/// </summary>
public sealed class CreditView : GameView,
    IAnyCreditListener, IAnyNotEnoughCreditListener, IAnyCreditIncreasionAnimationListener,
    IAnyOnMainMenuListener, IAnyOnMainMenuRemovedListener
{
    private const int CountingSteps = 50;
    private const int HeartCount = 10;
    private const float SecondsBetweenHearts = 0.15f;
    /// <summary>
    /// Outlasts the hearts: the last of ten starts after 9 x 0.15 = 1.35 s and needs 1.2 s, so it
    /// is gone at about 2.55 s.
    /// </summary>
    private const float LingerSeconds = 3.2f;
    private const float FadeSeconds = 0.25f;

    private static readonly Sprite[] SadSprites =
    [
        Sprite.Emoji("crying-face"), Sprite.Emoji("pleading-face"), Sprite.Emoji("pensive-face"),
        Sprite.Emoji("crying-cat"), Sprite.Emoji("broken-heart"),
    ];

    private static readonly Vector2[] HeartsTransforms =
    [
        new(-330, -330), new(-210, -470), new(-70, -380), new(60, -500), new(190, -360), new(320, -460),
        new(-260, -170), new(280, -190),
    ];

    /// <summary>
    /// Its own generator: hearts fly on this device alone, and must not move the one that a table shares.
    /// </summary>
    private readonly SplitMix64 scatter = new(HeartCount);

    private readonly Row counter;

    public CreditView()
    {
        (Name, Layer) = ("Wallet", Layers.Wallet);
        TextList = [Figure(), Figure()];
        counter = Add(Ui.Chip(TextList[0], Ui.Heart()).Named("Wallet.Counter"));
        counter.Surface = new Surface(Palette.Midnight, Theme.Round).Outlined(Palette.Cobalt, 3);
        counter.Size = new Vector2(250, 80);

        Hearts = [.. Enumerable.Range(0, HeartCount).Select(_ => Add(new CreditHearts()))];

        NotEnoughGoldPanel = Add(new Notice(
            "NotEnoughCredit", "اعتبار کافی نیست", SadSprites[0],
            "با بردن بازی‌ها، جایزه‌ی روزانه و دستاوردها\nاعتبار جمع کنید."));
        NotEnoughGoldPanel.Content.Add(Ui.Chip(new Label("اعتبار شما:", Theme.Hint), TextList[1], Ui.Heart()));
        NotEnoughGoldPanel.WithOk();

        static Label Figure() => new(Theme.Strong) { HasEasternFigures = true, Wraps = false, MaxWidth = 160 };
    }

    public IReadOnlyList<Label> TextList { get; }

    public IReadOnlyList<CreditHearts> Hearts { get; }

    public Notice NotEnoughGoldPanel { get; }

    private Picture SadImage => NotEnoughGoldPanel.Picture;

    private Routine? CreditRoutine { get; set; }

    public void OnAnyCredit(CoreEntity entity, int value)
    {
        CreditRoutine?.Stop();
        // The earlier balance is missing until the first change, so a balance just loaded is shown
        // at once, without counting.
        if (core.hasCreditBeforeChange)
        {
            this.StopRoutines();
            CreditRoutine = this.StartRoutine(CreditCr(value));
            // Must come before the fade is scheduled, because ShowCounter kills the counter's
            // tweens and would cancel it.
            ShowCounter();
            HideCounterAwayFromMenu(LingerSeconds);
        }
        else
        {
            ShowBalance(value);
        }
    }

    public void OnAnyNotEnoughCredit(CoreEntity entity)
    {
        NotEnoughGoldPanel.OpenPanel();
        SadImage.Sprite = Rng.Pick(SadSprites);
        AudioService.instance.PlaySound(AudioService.instance.Lose);
    }

    public void OnAnyCreditIncreasionAnimation(CoreEntity entity, Vector3 position) => this.StartRoutine(MoveHearts());

    public void OnAnyOnMainMenu(CoreEntity entity) => ShowCounter();

    public void OnAnyOnMainMenuRemoved(CoreEntity entity) => HideCounterAwayFromMenu(delay: 0);

    /// <summary>
    /// Places the counter where the hearts land, since both use the same destination.
    /// </summary>
    protected override void Start() =>
        counter.Position = ViewService.instance.CreditHeartsDestinationTransform.Position;

    private IEnumerator<Wait> CreditCr(int finalValue)
    {
        // Held as a long so that the difference between two int balances far apart cannot
        // overflow.
        long shown = core.creditBeforeChange.Value;
        var direction = Math.Sign(finalValue - shown);
        // The step is a fiftieth of the gap, but at least 1. From 1000 to 1175 it is 3, and after
        // 59 frames shown is 1177; the loop then ends and the exact 1175 is set before another
        // frame is waited for.
        var step = Math.Max(1, Math.Abs(finalValue - shown) / CountingSteps);
        while ((finalValue - shown) * direction > 0)
        {
            yield return Wait.NextFrame;
            shown += step * direction;
            ShowBalance((int)shown);
        }

        ShowBalance(finalValue);
    }

    private IEnumerator<Wait> MoveHearts()
    {
        var audio = AudioService.instance;
        audio.PlayLoopSound(duration: 2.2f, audio.LvlingLoop, startDelay: 1.2f, volume: 0.3f, doesFade: true);
        // The position is set before activation, because activating a heart starts its fade in.
        // With eight places for ten hearts, some places are used again.
        foreach (var heart in Hearts)
        {
            (heart.Position, heart.IsActive) = (scatter.Pick(HeartsTransforms), true);
            yield return Wait.Seconds(SecondsBetweenHearts);
        }
    }

    private void ShowBalance(int value)
    {
        foreach (var label in TextList)
        {
            label.ShowLatin(value.ToText());
        }
    }

    private void ShowCounter()
    {
        counter.KillTweens();
        counter.Alpha = 1;
    }

    private void HideCounterAwayFromMenu(float delay)
    {
        // Checked when called, not when the delay ends; if the menu opens in between, ShowCounter
        // cancels the fade.
        if (!core.isOnMainMenu)
        {
            counter.FadeTo(0, FadeSeconds).Delayed(delay);
        }
    }
}

/// <summary>One heart of a gain. Each time it is activated it fades in, flies to the counter and is gone.</summary>
public sealed class CreditHearts : Node
{
    private const float FadeInSeconds = 0.7f;
    private const float FlightSeconds = 0.3f;
    private const float FadeOutSeconds = 0.2f;

    private readonly Picture img;

    public CreditHearts() => (img, IsActive) = (Add(new Picture(PrizeArt.Heart, 84)), false);

    protected override void OnEnable()
    {
        img.Alpha = 0;
        AudioService.instance.PlaySound(AudioService.instance.DailyRewardHearts);
        img.FadeTo(1, FadeInSeconds).Then(Fly);
    }

    /// <summary>
    /// Switching off comes last, after the fade, so that the next gain can activate the heart
    /// again.
    /// </summary>
    private void Fly() => this
        .MoveToWorld(ViewService.instance.CreditHeartsDestinationTransform.WorldPosition, FlightSeconds, Ease.InQuad)
        .Then(() => img.FadeTo(0, FadeOutSeconds).Then(() => IsActive = false));
}
