namespace Hearts.Game.Rewards;

/// <summary>
/// Announces an achievement: an envelope drops in, rattles and bursts. At the table it may come in the middle of a
/// timed turn, so there it is a small banner that dims nothing. It never takes a click.
/// </summary>
public sealed class GrantedAchievementView : GameView, IAnyGrantAchievmentListener
{
    private const float DimAlpha = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float TableScale = 0.45f;

    private readonly Label rewardDetail = new(Theme.Heading.In(Palette.Ivory)) { Wraps = false, MaxWidth = 300 };
    private readonly AchievementBanner banner = new();
    private readonly Node stage;
    private Routine? popup;

    public GrantedAchievementView()
    {
        (Layer, IgnoresPointer) = (Layers.Celebrations, true);
        EnvelopePanel = new Node(EnvelopeClosed).Hidden();
        var badge = new Box(new Picture(PrizeArt.BadgeFrame, 340), Icon).At(0, -80);
        MainPanel = new Dialog(
            "AchievementGranted",
            "دستاورد تازه!",
            new Node(HitParticle, EnvelopeOpen1.At(0, 140), badge, EnvelopeOpen2.At(0, 140)).Sized(460, 540),
            RewardTitleText.Stretched(),
            RewardInstructionText.Stretched(),
            Ui.ListRow(new Label("جایزه:", Theme.Hint.Sized(36)), RewardImage, RewardModelText, rewardDetail))
        {
            Layer = null,
            BlackImageTransparency = 0,
            HasCloseButton = false,
        };
        stage = new Node(EnvelopePanel, HappyParticle.At(0, -200));
        AddAll(BlackBg, MainPanel, stage, banner);
    }

    public Dialog MainPanel { get; }

    public Node BlackBg { get; } =
        new Box { Surface = new Surface(Palette.Midnight, 0), Size = SceneTree.Size, Alpha = 0 }.Hidden();

    private Node EnvelopePanel { get; }

    private Node EnvelopeClosed { get; } = new Picture(EnvelopeArt.Closed, 600, 780);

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

        CutOff();
        popup = this.StartRoutine(PopupCr(isAtTable: !core.isOnMainMenu));
    }

    private void CutOff()
    {
        popup?.Stop();
        BlackBg.KillTweens();
        EnvelopePanel.KillTweens();
        MainPanel.ClosePanel();
        banner.ClosePanel();
    }

    private IEnumerator<Wait> PopupCr(bool isAtTable)
    {
        MyCustomPanel panel = isAtTable ? banner : MainPanel;
        stage.Position = isAtTable ? AchievementBanner.Spot : Vector2.Zero;
        stage.Scale = new Vector2(isAtTable ? TableScale : 1);

        var audio = AudioService.instance;
        audio.PlaySound(audio.AchEarned, volume: 0.3f);
        BlackBg.IsActive = !isAtTable;
        BlackBg.FadeTo(DimAlpha, FadeSeconds);
        yield return Wait.Seconds(0.4f);

        (EnvelopePanel.Rotation, EnvelopePanel.Scale, EnvelopePanel.IsActive) = (0, new Vector2(3), true);
        ShowEnvelope(isOpen: false);
        EnvelopePanel.ScaleTo(1, seconds: 0.3f, Ease.OutBack);
        yield return Wait.Seconds(0.4f);

        EnvelopePanel.ShakeRotation(seconds: 0.7f, degrees: 30);
        yield return Wait.Seconds(0.75f);

        ShowEnvelope(isOpen: true);
        (HitParticle.IsActive, EnvelopePanel.IsActive) = (true, false);
        HappyParticle.Play();
        panel.OpenPanel();
        audio.PlaySound(audio.Cheer);
        yield return Wait.Seconds(3);

        HitParticle.IsActive = false;
        BlackBg.FadeTo(0, FadeSeconds);
        panel.ClosePanel();
        yield return Wait.Seconds(FadeSeconds);

        BlackBg.IsActive = false;
    }

    private void ShowEnvelope(bool isOpen) =>
        (EnvelopeClosed.IsActive, EnvelopeOpen1.IsActive, EnvelopeOpen2.IsActive) = (!isOpen, isOpen, isOpen);
}
