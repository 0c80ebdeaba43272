/*
 * Runs the daily reward dialog through two states, collecting the box and offering a video. A new
 * reward or a click on the menu button opens the dialog, and OfferBox prepares it for collecting.
 * Pressing the button reports the collection to the game through a new core entity and starts
 * RewardCr, which plays the opening and ends by bringing up the offer. The visibility of BoxOpened
 * also serves as the mark that the shown box has been collected.
 */
namespace Hearts.Game.Rewards;

/// <summary>The rewards panel: the daily box while one is due, and the video offer in its place otherwise.</summary>
public sealed class DailyRewardView : GameView, IAnyDailyRewardListener, IAnyCurrentValueOfDailyRewardListener
{
    private const float VideoOfferScale = 1.2f;
    private const float ParticleFlightSeconds = 1;
    private const float AdmiringSeconds = 2;
    private const float ClosingSeconds = 0.5f;
    private const float OfferGrowingSeconds = 1;

    public DailyRewardView()
    {
        CollectButton = Ui.Button("DailyReward.Collect", "دریافت", Theme.Gold, CollectDailyReward);
        // Collecting stays off until OfferBox turns it on, so the button can't be pressed before a
        // box is on offer.
        CollectButton.IsEnabled = false;
        var box = new Column(
            new Node(Festivities.Rays(760), BoxClosed, BoxOpened).Sized(520, 520),
            new Row(RewardValueText, new Picture(PrizeArt.Heart, 96)) { Spacing = Theme.Gap },
            new Label("هر روز سر بزنید و جایزه‌ی تازه بگیرید!", Theme.Hint),
            Ui.Space(Theme.Gap),
            CollectButton);
        DailyRewardPanel = new MyCustomPanel("DailyReward.Box", box)
        {
            Layer = null,
            BlocksPointer = false,
            BlackImageTransparency = 0,
        };

        var stage = new Node(DailyRewardPanel, VideoRewardPanel, HitParticleSystem).Sized(800, 900);
        ShopPanel = Add(new Dialog("DailyReward", "جایزه‌ی روزانه", stage) { EventName = "DailyReward_Opened" });
    }

    public Dialog ShopPanel { get; }

    public MyCustomPanel DailyRewardPanel { get; }

    public Node VideoRewardPanel { get; } = new DailyCreditVideoView().Hidden();

    public Node RewardAvailableMenuSign { get; } = Ui.Badge(new Label("!", Theme.Strong)).At(62, -70).Hidden();

    public Button CollectButton { get; }

    private Node BoxClosed { get; } = new Rocker(new Picture(GiftArt.Closed));

    private Node BoxOpened { get; } = new Picture(GiftArt.Opened).Hidden();

    private Particles HitParticleSystem { get; } = Festivities.Sparks();

    private Label RewardValueText { get; } = new(Theme.Display);

    public void OnAnyDailyReward(CoreEntity entity)
    {
        ShopPanel.OpenPanel();
        (BoxClosed.IsActive, BoxOpened.IsActive) = (true, false);
        OfferBox();
    }

    public void OnAnyCurrentValueOfDailyReward(CoreEntity entity, int value)
    {
        // An opened box goes on showing what it paid, not what the next one will.
        if (!BoxOpened.IsActive)
        {
            TextReader.ConvertToPersian(RewardValueText, value.ToText());
        }
    }

    /// <summary>
    /// Passes itself as whenUp, and creates the entity and starts the animation only when
    /// RequireInternet returns true.
    /// </summary>
    public void CollectDailyReward()
    {
        if (core.RequireInternet(whenUp: CollectDailyReward))
        {
            core.CreateEntity().isReceivedDailyReward = true;
            this.StartRoutine(RewardCr());
        }
    }

    /// <summary>
    /// Leaves the two box pictures as they are, because OnAnyDailyReward closes the box when a new
    /// reward arrives.
    /// </summary>
    public void OnShopClicked()
    {
        ShopPanel.OpenPanel();
        if (core.isDailyReward)
        {
            OfferBox();
        }
        else
        {
            // Here the offer stands at full scale at once, whereas RewardCr lets it grow.
            DailyRewardPanel.ClosePanel();
            (VideoRewardPanel.IsActive, VideoRewardPanel.Scale) = (true, new Vector2(VideoOfferScale));
        }
    }

    protected override void Start() =>
        MenuClass.instance.DailyRewardButton.OnClick(OnShopClicked).Add(RewardAvailableMenuSign);

    /// <summary>
    /// Shrinks the offer to zero as well as hiding it, so that the ScaleTo at the end of RewardCr
    /// has nothing to grow from but zero.
    /// </summary>
    private void OfferBox()
    {
        (CollectButton.IsEnabled, CollectButton.Scale) = (true, Vector2.One);
        DailyRewardPanel.OpenPanel();
        (VideoRewardPanel.IsActive, VideoRewardPanel.Scale) = (false, Vector2.Zero);
        RewardAvailableMenuSign.IsActive = true;
    }

    /// <summary>
    /// The offer appears after 1 + 2 + 0.5 = 3.5 seconds and then grows for one more.
    /// </summary>
    private IEnumerator<Wait> RewardCr()
    {
        var audio = AudioService.instance;
        HitParticleSystem.WorldPosition = CollectButton.WorldPosition;
        HitParticleSystem.Play();
        audio.PlaySound(audio.Explode);
        // Turned off before the first wait, so a second press during the animation can't report
        // another collection.
        CollectButton.IsEnabled = false;
        (BoxClosed.IsActive, BoxOpened.IsActive, RewardAvailableMenuSign.IsActive) = (false, true, false);
        HitParticleSystem.MoveTo(Vector2.Zero, ParticleFlightSeconds);
        yield return Wait.Seconds(ParticleFlightSeconds);

        audio.PlaySound(audio.PurchaseSuccessful);
        yield return Wait.Seconds(AdmiringSeconds);

        DailyRewardPanel.ClosePanel();
        yield return Wait.Seconds(ClosingSeconds);

        VideoRewardPanel.IsActive = true;
        VideoRewardPanel.ScaleTo(VideoOfferScale, OfferGrowingSeconds);
    }
}
