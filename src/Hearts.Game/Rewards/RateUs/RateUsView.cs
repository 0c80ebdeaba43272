/*
 * Runs the rating dialog from the stars to the gift. A tap on a star sets CurrentRate, and
 * submitting opens a web page and, after a short delay, reveals the envelope. Opening the envelope
 * plays an animation that ends in GiveBox, which sets the collected flag and grants the box. The
 * flag comes back through OnAnyPlayerCollectedRateUsReward, which swaps the envelope for the
 * collected sign.
 */
namespace Hearts.Game.Rewards;

/// <summary>Asks for one to five stars, and thanks for any rating with an envelope that holds a loot box.</summary>
public sealed class RateUsView : GameView, IAnyPlayerCollectedRateUsRewardListener, IAnyShowRateUsListener
{
    private const int TopRate = 5;
    private const float ThanksDelay = 0.5f;
    private const float SwellScale = 1.2f;
    private const float SwellSeconds = 1;
    private const float FlightSeconds = 0.5f;

    private static readonly Sprite StarOffSprite = Sprite.LineIcon("star");
    private static readonly Sprite StarOnSprite = Sprite.Icon("star");

    private readonly Rocker envelope;
    private readonly Button envelopeButton;
    private readonly Label collectHint = new("ممنونیم! پاکت را باز کنید و هدیه‌تان را بگیرید.", Theme.Small);

    private readonly Row alreadyCollectedSign = Ui.ListRow(
        new Picture(ChestArt.Icon, 104),
        Ui.Line("صندوق هدیه را گرفته‌اید. ممنونیم!", Theme.Small),
        Ui.Icon(Sprite.Icon("check-circle"), 64, Palette.Turquoise)).Named("RateUs.Collected").Hidden();

    public RateUsView()
    {
        // The images are kept apart from their buttons so that OnStarsClicked can swap the
        // sprites.
        StarsButtonImages = [.. Enumerable.Range(0, TopRate).Select(_ => Ui.Icon(StarOffSprite, 112, Palette.Saffron))];
        // Names and ratings count from one: the image at index 0 becomes RateUs.Star1 and gives a
        // rating of 1.
        var stars = StarsButtonImages.Select((star, i) => new MyCustomButton($"RateUs.Star{(i + 1).ToText()}", star)
            .Sized(144, 144)
            .OnClick(() => OnStarsClicked(i + 1)));

        envelopeButton = new Button().Named("RateUs.Envelope").Sized(400, 280).OnClick(OnRateEnvelopeClicked);
        envelope = new Rocker(new Picture(EnvelopeArt.Closed, 360, 470), envelopeButton).Sized(400, 280);
        RewardPanel = new Column(envelope, collectHint) { Spacing = Theme.SmallGap }.Hidden();

        RatePanel = Add(new Dialog(
            "RateUs",
            "امتیاز به ما",
            new Picture(Sprite.Emoji("smiling-face-with-hearts"), 190),
            Ui.Paragraph("از بازی دل راضی هستید؟\nبا ستاره‌ها به ما بگویید."),
            new Row(stars),
            Ui.Button("RateUs.Submit", "ثبت امتیاز", Theme.Gold, OnRateSubmitClicked),
            RewardPanel,
            alreadyCollectedSign));
        RatePanel.AddAll(HappyParticleSystem, BlastParticleSystem);
    }

    public Dialog RatePanel { get; }

    /// <summary>On the menu's button, until the reward is collected.</summary>
    public Node RewardSign { get; } = new Picture(ChestArt.Icon, 60).At(58, -66);

    /// <summary>
    /// Zero until a star is tapped.
    /// </summary>
    public int CurrentRate { get; private set; }

    private Node RewardPanel { get; }

    private IReadOnlyList<Picture> StarsButtonImages { get; }

    private Particles HappyParticleSystem { get; } = Festivities.Confetti();

    private Particles BlastParticleSystem { get; } = Festivities.Sparks();

    /// <summary>The envelope flies to where the boxes are kept.</summary>
    private static Node EnvelopeOffTransform => MenuClass.instance.LootBoxButton;

    /// <summary>
    /// Follows the flag, not the tap, so a reward collected in an earlier session can bring the
    /// same state.
    /// </summary>
    public void OnAnyPlayerCollectedRateUsReward(CoreEntity entity)
    {
        envelope.IsActive = RewardSign.IsActive = collectHint.IsActive = false;
        alreadyCollectedSign.IsActive = true;
    }

    public void OnAnyShowRateUs(CoreEntity entity) => RatePanel.OpenPanel();

    public void OnStarsClicked(int starNum)
    {
        CurrentRate = starNum;
        // A rating of 3 lights indexes 0, 1 and 2 and clears 3 and 4, so a lower rating also turns
        // stars off.
        foreach (var (index, star) in StarsButtonImages.Index())
        {
            star.Sprite = index < starNum ? StarOnSprite : StarOffSprite;
        }
    }

    public void OnRateSubmitClicked()
    {
        // The thanks don't depend on the rating, which only decides the page: five stars open the
        // store, fewer the feedback page.
        this.StartRoutine(OpenRewardPanelCr());
        if (CurrentRate == TopRate)
        {
            OpenRatePage();
        }
        else
        {
            OpenFakeRatePage();
        }
    }

    public void OnRateEnvelopeClicked()
    {
        // Disabled before the animation starts, because a second tap during it would lead to a
        // second box.
        envelopeButton.IsEnabled = envelope.IsRocking = false;
        // The sparks take the envelope's place before it flies off.
        BlastParticleSystem.WorldPosition = envelope.WorldPosition;
        BlastParticleSystem.Play();
        // Swells for one second, then shrinks and flies at the same time for half a second, so the
        // box is given about 1.5 seconds after the tap.
        envelope.ScaleTo(SwellScale, SwellSeconds).Then(() =>
        {
            envelope.ScaleTo(0.3f, FlightSeconds);
            envelope.MoveToWorld(EnvelopeOffTransform.WorldPosition, FlightSeconds).Then(GiveBox);
        });
    }

    protected override void Start() => MenuClass.instance.RateUsButton.OnClick(RatePanel.OpenPanel).Add(RewardSign);

    private static void OpenRatePage() => Links.Open(GameController.instance.Settings.StoreUrl);

    private static void OpenFakeRatePage() => Links.Open(GameController.instance.Settings.FeedbackUrl);

    private IEnumerator<Wait> OpenRewardPanelCr()
    {
        yield return Wait.Seconds(ThanksDelay);
        HappyParticleSystem.Play();
        // SaveRateUsSystem stores this flag.
        core.isPlayerAlreadyRateUs = true;
        // If the reward was collected before, the envelope and the hint inside are already off, so
        // the panel brings no second gift.
        RewardPanel.IsActive = true;
    }

    private void GiveBox()
    {
        // Setting the flag both stores the collection, through SaveRateUsRewardSystem, and updates
        // this view.
        core.isPlayerCollectedRateUsReward = true;
        core.GiveLootBoxes(1);
    }
}
