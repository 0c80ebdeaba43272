/*
 * Plays a loot box opening as a chain of animations that takes turns with the core systems. A
 * click goes out through InputService, and OnAnyGiveLoot answers by shaking the box. Burst then
 * signals the end of the shaking, upon which the prize is drawn and OnAnyLootType fills it in. The
 * next-box button leads to OnAnyResetLootBox and Shut, which restore the closed box. Buttons are
 * switched off and on along the way so that these stages can't overlap.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// The loot box panel. The box shakes, bursts and throws out its prize, which is drawn only when the shaking ends;
/// a reset closes it for the next.
/// </summary>
public sealed class LootBoxView : Service<LootBoxView>,
    IAnyGiveLootListener, IAnyLootTypeListener, IAnyDuplicateLootCreditRewardListener,
    IAnyNumberOfOwnedLootBoxesListener, IAnyResetLootBoxListener
{
    /// <summary>
    /// Counts up to 9 appear as they are, while 10, 11 and beyond all appear as "+10".
    /// </summary>
    private const int LargestCountShown = 9;
    private const float ShakeSeconds = 2.5f;
    private const float ShakeDegrees = 10;
    private const float SwollenScale = 1.2f;
    private const float RisingSeconds = 1;
    private const float SinkingSeconds = 0.25f;
    private const float ShrinkingSeconds = 0.5f;

    /// <summary>The scale at which a prize fits inside the box.</summary>
    private const float PackedScale = 0.3f;

    /// <summary>
    /// Both positions are relative to the box, since the prize is its child and moves along with
    /// it.
    /// </summary>
    private static readonly Vector2 PrizeImageInTransform = new(0, 130);
    private static readonly Vector2 PrizeImageOutTransform = new(0, -400);

    private readonly LootPrize prize = new LootPrize().Hidden();
    private readonly Node closedBox = new Picture(ChestArt.Closed);
    private readonly Node openLid = new Picture(ChestArt.OpenLid).Hidden();
    private readonly Node openBody = new Picture(ChestArt.OpenBody).Hidden();
    private readonly Label hint = new(Theme.Body) { Width = 760 };
    private readonly Node invitation;
    private readonly Node box;
    private readonly Node duplicateDisplay;
    private readonly Button openNextButton;

    public LootBoxView()
    {
        // The order of the children places the prize between the lid behind it and the body in
        // front, so it seems to rise out of the box.
        box = new Node(openLid, prize, openBody, closedBox).At(0, 130);
        // The click area is a sibling of the box, not its child, so it keeps its place and size
        // while the box shakes and swells.
        BoxButton = new Button().Named("LootBox.Box").Sized(540, 460).At(0, 180);
        BoxButton.Clicked += () => InputService.instance.OnLootBoxClickedAction();
        invitation = new Column(
            Ui.Chip(new Label("صندوق‌های شما:", Theme.Body), NumberOfOwnedLootBoxesText[0]),
            hint)
        { Spacing = Theme.WideGap }.At(0, -400);

        duplicateDisplay = Ui.Chip(DuplicatedRewardText, Ui.Heart()).At(0, 476).Hidden();
        openNextButton = Ui.Button("LootBox.Next", "صندوق بعدی", Theme.Gold).Wide(430).Hidden();
        openNextButton.Clicked += () => InputService.instance.OnResetLootBoxClickedAction();

        var stage = new Node(
            Festivities.Rays(860).At(0, 190).With(rays => rays.Alpha = 0.5f),
            invitation,
            box,
            BoxButton,
            duplicateDisplay,
            new Row(openNextButton, VideoButton) { Spacing = Theme.Gap }.At(0, 610),
            OpeningParticleSystem.At(0, 130),
            HappyParticleSystem.At(0, -100)).Sized(900, 1360);
        Panel = Add(new Dialog("LootBox", "صندوق", stage)
        {
            IsScreen = true,
            EventName = "LootBox_Opened",
        });
    }

    public Dialog Panel { get; }

    public Button BoxButton { get; }

    public Button VideoButton { get; } =
        Ui.Button("LootBox.Video", "صندوق رایگان", Theme.Teal, icon: Sprite.Icon("play")).Wide(430).Hidden();

    /// <summary>In the panel, and on the menu's button.</summary>
    public IReadOnlyList<Label> NumberOfOwnedLootBoxesText { get; } =
        [new(Theme.Heading) { HasEasternFigures = true }, new(Theme.Strong.Sized(34)) { HasEasternFigures = true }];

    private Button CloseButton => Panel.CloseButton;

    private Label DuplicatedRewardText { get; } = new(Theme.Strong.In(Palette.Mint));

    private Particles OpeningParticleSystem { get; } = Festivities.Sparks();

    private Particles HappyParticleSystem { get; } = Festivities.Confetti();

    public void OnAnyGiveLoot(CoreEntity entity)
    {
        // The close button comes back once the prize has risen in Burst, but the box button only
        // at the end of Shut. A further box therefore can't be started before this one is reset.
        CloseButton.IsEnabled = BoxButton.IsEnabled = false;
        duplicateDisplay.IsActive = invitation.IsActive = false;
        AudioService.instance.PlaySound(AudioService.instance.LootEnvelope);
        box.ShakeRotation(ShakeSeconds, ShakeDegrees);
        // Shaking and swelling last equally long, and the shake fades to zero degrees, so the box
        // stands upright when Burst runs.
        box.ScaleTo(SwollenScale, ShakeSeconds).Then(Burst);
    }

    public void OnAnyLootType(CoreEntity entity, LootType type, int index)
    {
        // A box that a video gave doesn't offer another video.
        VideoButton.IsActive = !Prefs.HasKey(PrefsKeys.HasUsedVideoButtonForCurrentLootBox);
        // Cleared after it has been read, so the mark counts for one box: with it set, this box
        // hides the video button and the next one shows it.
        Prefs.DeleteKey(PrefsKeys.HasUsedVideoButtonForCurrentLootBox);

        prize.Show(type, index);
        if (type is LootType.Avatar or LootType.UniqueCard)
        {
            HappyParticleSystem.Play();
        }
    }

    /// <summary>
    /// Arrives only for a prize that was already owned; otherwise the chip stays hidden, as
    /// OnAnyGiveLoot left it.
    /// </summary>
    public void OnAnyDuplicateLootCreditReward(CoreEntity entity, int value)
    {
        duplicateDisplay.IsActive = true;
        TextReader.ConvertToPersian(DuplicatedRewardText, $"تکراری = +{value.ToText()} اعتبار");
    }

    public void OnAnyNumberOfOwnedLootBoxes(CoreEntity entity, int value)
    {
        foreach (var label in NumberOfOwnedLootBoxesText)
        {
            label.ShowLatin(value <= LargestCountShown ? value.ToText() : "+10");
        }

        hint.Show(value > 0
            ? "روی صندوق بزنید تا باز شود!\nاستیکر، جمله، پشت کارت، کارت خاص\nیا عکس پروفایل در انتظار شماست."
            : "فعلاً صندوقی ندارید.\nبازی کنید و با هر سطح تازه یک صندوق بگیرید.");
    }

    public void OnAnyResetLootBox(CoreEntity entity)
    {
        // Hidden before the prize starts to sink, so a second press can't ask for another reset
        // midway.
        VideoButton.IsActive = openNextButton.IsActive = false;
        prize.HideBorders();
        prize.ScaleTo(PackedScale, SinkingSeconds);
        prize.MoveTo(PrizeImageInTransform, SinkingSeconds).Then(Shut);
    }

    protected override void Start() => MenuClass.instance.LootBoxButton
        .OnClick(Panel.OpenPanel)
        .Add(Ui.Badge(NumberOfOwnedLootBoxesText[1]).At(58, -70));

    private void Burst()
    {
        AudioService.instance.PlaySound(AudioService.instance.Cheer);
        OpeningParticleSystem.Play();
        // Makes CreateLootWithLootAnimationDoneSystem create the loot, whose drawn type comes back
        // through OnAnyLootType.
        core.CreateEntity().isLootAnimationDone = true;
        ShowOpen(true);
        (prize.Position, prize.Scale) = (PrizeImageInTransform, new Vector2(PackedScale));
        // The prize has just been packed to 0.3 of its size inside the box, and grows to full size
        // as it rises.
        prize.ScaleTo(1, RisingSeconds, Ease.OutElastic);
        prize.MoveTo(PrizeImageOutTransform, RisingSeconds, Ease.OutElastic)
            .Then(() => openNextButton.IsActive = CloseButton.IsEnabled = true);
    }

    private void Shut()
    {
        // Runs once the prize is back inside, so swapping the open pictures for the closed one
        // hides it without a jump.
        ShowOpen(false);
        (duplicateDisplay.IsActive, invitation.IsActive) = (false, true);
        // Clicks are accepted again only at normal scale, so this shrinking can't compete with the
        // swelling of the next opening.
        box.ScaleTo(1, ShrinkingSeconds).Then(() => BoxButton.IsEnabled = true);
    }

    private void ShowOpen(bool isOpen)
    {
        prize.IsActive = openLid.IsActive = openBody.IsActive = isOpen;
        closedBox.IsActive = !isOpen;
    }
}
