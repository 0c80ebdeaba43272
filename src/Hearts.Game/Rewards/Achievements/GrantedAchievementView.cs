namespace Hearts.Game.Rewards;

/// <summary>
/// Announces an achievement: an envelope drops in, rattles and bursts. At the table it may come in the middle of a
/// timed turn, so there it is a small banner that dims nothing and takes no click.
/// </summary>
public sealed class GrantedAchievementView : GameView, IAnyGrantAchievmentListener, IAnyOnMainMenuRemovedListener
{
    private const float DimAlpha = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float TableScale = 0.45f;
    private const float DropScale = 3;
    private const float DropSeconds = 0.3f;
    private const float RattleSeconds = 0.7f;
    private const float RattleDegrees = 30;

    // Finer than the sizes in which pictures are rastered, so that the drop passes through none unforeseen.
    private const float ForesightStep = 0.1f;

    // How long each step lasts, with the pause after it.
    private const float DimmingStep = 0.4f;
    private const float DroppingStep = 0.4f;
    private const float RattlingStep = 0.75f;
    private const float ReadingStep = 3;

    private readonly Label rewardDetail = new(Theme.Heading.In(Palette.Ivory)) { Wraps = false, MaxWidth = 300 };
    private readonly AchievementBanner banner = new();
    private readonly Row rewardRow;
    private readonly Node stage;
    private Routine? popup;

    public GrantedAchievementView()
    {
        Layer = Layers.Celebrations;

        // A click on the envelope, or on the card in it, must not press whatever they hide.
        EnvelopePanel = new Node(EnvelopeClosed) { BlocksPointer = true }.Sized(600, 440).Hidden();
        rewardRow = Ui.ListRow(new Label("جایزه:", Theme.Hint.Sized(36)), RewardImage, RewardModelText, rewardDetail);
        var badge = new Box(new Picture(PrizeArt.BadgeFrame, 340), Icon).At(0, -80);
        MainPanel = new Dialog(
            "AchievementGranted",
            "دستاورد تازه!",
            new Node(HitParticle, EnvelopeOpen1.At(0, 140), badge, EnvelopeOpen2.At(0, 140)).Sized(460, 540),
            RewardTitleText.Stretched(),
            RewardInstructionText.Stretched(),
            rewardRow)
        {
            Layer = null,
            BlackImageTransparency = 0,
            BlocksPointer = false,
            HasCloseButton = false,
        };
        stage = new Node(EnvelopePanel, HappyParticle.At(0, -200));
        AddAll(BlackBg, MainPanel, stage, banner);
    }

    public Dialog MainPanel { get; }

    public Node BlackBg { get; } =
        new Box { Surface = new Surface(Palette.Midnight, 0), Size = SceneTree.Size, Alpha = 0 }.Hidden();

    private Node EnvelopePanel { get; }

    private Picture EnvelopeClosed { get; } = new(EnvelopeArt.Closed, 600, 780);

    private Node EnvelopeOpen1 { get; } = new Picture(EnvelopeArt.OpenBack, 390, 510);

    private Node EnvelopeOpen2 { get; } = new Picture(EnvelopeArt.OpenFront, 390, 510);

    private Picture Icon { get; } = new(null, 180);

    private Picture RewardImage { get; } = new(null, 110);

    private Label RewardTitleText { get; } = new(Theme.Display.Sized(68));

    private Label RewardInstructionText { get; } = new(Theme.Body);

    private Label RewardModelText { get; } = new(Theme.Heading);

    private Node HitParticle { get; } = Festivities.Rays(720).Hidden();

    private Particles HappyParticle { get; } = Festivities.Confetti();

    public void OnAnyGrantAchievment(CoreEntity entity, int index)
    {
        if (AchievementService.instance.FindRow(index) is not { } row)
        {
            return;
        }

        (RewardImage.Sprite, Icon.Sprite) = (row.RewardImage.Sprite, row.IconImage.Sprite);
        TextReader.ConvertToPersian(RewardInstructionText, row.InstructionText);
        TextReader.ConvertToPersian(RewardTitleText, row.TitleText);
        TextReader.ConvertToPersian(RewardModelText, row.RewardModel);
        row.ShowRewardDetail(rewardDetail);
        banner.Fill(row);

        // An amount is read before its unit, and a title after the word for it.
        rewardRow.Add(row.RewardType == AchRewardType.Credit ? RewardModelText : rewardDetail);
        Announce();
    }

    /// <summary>A game that begins under the large popup gets the banner in its place.</summary>
    public void OnAnyOnMainMenuRemoved(CoreEntity entity)
    {
        if (BlackBg.IsActive)
        {
            Announce();
        }
    }

    private void Announce()
    {
        popup?.Stop();
        BlackBg.KillTweens();
        EnvelopePanel.KillTweens();
        MainPanel.ClosePanel();
        banner.ClosePanel();
        popup = this.StartRoutine(PopupCr(isAtTable: !core.isOnMainMenu));
    }

    private IEnumerator<Wait> PopupCr(bool isAtTable)
    {
        MyCustomPanel panel = isAtTable ? banner : MainPanel;
        stage.Position = isAtTable ? AchievementBanner.Spot : Vector2.Zero;
        (stage.Scale, stage.IgnoresPointer) = (new Vector2(isAtTable ? TableScale : 1), isAtTable);

        var audio = AudioService.instance;
        audio.PlaySound(audio.AchEarned, volume: 0.3f);
        BlackBg.IsActive = !isAtTable;
        BlackBg.FadeTo(DimAlpha, FadeSeconds);
        ForeseeDrop();
        yield return Wait.Seconds(DimmingStep);

        (EnvelopePanel.Rotation, EnvelopePanel.Scale, EnvelopePanel.IsActive) = (0, new Vector2(DropScale), true);
        ShowEnvelope(isOpen: false);
        EnvelopePanel.ScaleTo(1, DropSeconds, Ease.OutBack);
        yield return Wait.Seconds(DroppingStep);

        EnvelopePanel.ShakeRotation(RattleSeconds, RattleDegrees);
        yield return Wait.Seconds(RattlingStep);

        ShowEnvelope(isOpen: true);
        (HitParticle.IsActive, EnvelopePanel.IsActive) = (true, false);
        HappyParticle.Play();
        panel.OpenPanel();
        audio.PlaySound(audio.Cheer);
        yield return Wait.Seconds(ReadingStep);

        HitParticle.IsActive = false;
        BlackBg.FadeTo(0, FadeSeconds);
        panel.ClosePanel();
        yield return Wait.Seconds(FadeSeconds);

        BlackBg.IsActive = false;
    }

    /// <summary>
    /// Has the envelope rastered on other cores, while the screen dims, at each size that its drop shrinks it through:
    /// made in the frames that first show them, they would stall the deal that the drop may come over.
    /// </summary>
    private void ForeseeDrop()
    {
        for (var scale = DropScale; scale > 1 - (ForesightStep / 2); scale -= ForesightStep)
        {
            EnvelopePanel.Scale = new Vector2(scale);
            EnvelopeClosed.Foresee(EnvelopeClosed.WorldTransform);
        }
    }

    private void ShowEnvelope(bool isOpen) =>
        (EnvelopeClosed.IsActive, EnvelopeOpen1.IsActive, EnvelopeOpen2.IsActive) = (!isOpen, isOpen, isOpen);
}
