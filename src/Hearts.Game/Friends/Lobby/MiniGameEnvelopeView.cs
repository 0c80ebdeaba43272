/*
 * Draws the envelope with its price, and once it is opened, a saying on a sheet of paper with
 * music and particles. Clicks go to the input service, and the view changes only when the opened
 * flag is set or removed. Opening swaps everything at once. Closing first lets the paper fold away
 * and only then brings back the closed envelope and the price.
 */
namespace Hearts.Game.Friends;

/// <summary>The lobby's envelope, which sells a saying and a tune.</summary>
public sealed class MiniGameEnvelopeView
    : GameView, IAnyOpenedMiniGameEnvelopeListener, IAnyOpenedMiniGameEnvelopeRemovedListener
{
    private const float StageHeight = 860;
    /// <summary>
    /// Serves both as the paper's closing time and as the delay before the envelope swaps back, so
    /// that the two end together.
    /// </summary>
    private const float ClosingSeconds = 0.25f;
    private const float EnvelopeY = 40;
    private const float FooterY = 340;

    private readonly Node price = Ui.Chip(
        new Label("فالِ امروزتان را باز کنید:", Theme.Body),
        new Label(LobbyEnvelope.Price.ToText(), Theme.Heading),
        Ui.Heart());

    private readonly Button retry =
        Ui.Button("Lobby.Retry", "یک فال دیگر", Theme.Gold, InputService.instance.OnRetryMiniGameClicked)
            .Sized(420, 110);

    public MiniGameEnvelopeView(float width)
    {
        Size = new Vector2(width, StageHeight);
        MiniGameButton =
            new MyCustomButton("Lobby.Envelope", MiniGameClosed).OnClick(InputService.instance.OnOpenMiniGameClicked);
        var paper = new Box(MiniGameText.Sized(640, 250))
        {
            Surface = new Surface(Palette.Ivory, Theme.Radius).Outlined(Palette.Amber, 6),
        };
        RewardPanel = new MyCustomPanel("Saying", paper.Sized(720, 310))
        {
            Layer = null,
            BlocksPointer = false,
            BlackImageTransparency = 0,
            CloseTime = ClosingSeconds,
        };
        // The price and the retry button share one place, so they must not be visible together.
        // The view starts closed, with the open envelope and the retry button hidden.
        AddAll(
            new Picture(Tilework.Halo, 720).At(0, -50),
            MiniGameButton.At(0, -50),
            MiniGameOpen.At(0, EnvelopeY).Hidden(),
            RewardPanel.At(0, -200),
            MiniGameOpeningParticleSystem.At(0, -100),
            price.At(0, FooterY),
            retry.At(0, FooterY).Hidden());
    }

    public MyCustomPanel RewardPanel { get; }

    public Label MiniGameText { get; } = new(Theme.Heading) { Colour = Palette.Walnut };

    public Button MiniGameButton { get; }

    public Node MiniGameClosed { get; } = new Picture(EnvelopeArt.Closed);

    public Node MiniGameOpen { get; } = new(new Picture(EnvelopeArt.OpenBack), new Picture(EnvelopeArt.OpenFront));

    public Particles MiniGameOpeningParticleSystem { get; } = new(Palette.Festive);

    public void OnAnyOpenedMiniGameEnvelope(CoreEntity entity)
    {
        RewardPanel.OpenPanel();
        // Picked anew at each opening, and independently of the tune, so either may repeat.
        MiniGameText.Show(Rng.Pick(LobbyEnvelope.MiniGameQoutes));
        ShowEnvelope(isOpen: true);
        retry.IsActive = true;
        MiniGameOpeningParticleSystem.Play();
        AudioService.instance.PlaySound(AudioService.instance.MiniGameOpen);
        AudioService.instance.PlaySound(Rng.Pick(AudioService.instance.MiniGameMusic));
    }

    public void OnAnyOpenedMiniGameEnvelopeRemoved(CoreEntity entity)
    {
        // Hidden at once, so that it cannot be clicked again while the paper closes. For that
        // quarter of a second neither it nor the price is shown.
        retry.IsActive = false;
        RewardPanel.ClosePanel();
        AudioService.instance.PlaySound(AudioService.instance.MiniGameClosed);

        // A routine of this node would die with the lobby, and leave the envelope open for good.
        FriendsLobbyView.instance.After(ClosingSeconds, () => ShowEnvelope(isOpen: false));
    }

    private void ShowEnvelope(bool isOpen)
    {
        MiniGameOpen.IsActive = isOpen;
        // The button is disabled while the envelope is open, so a second click cannot pay for
        // another opening before a retry.
        MiniGameClosed.IsActive = price.IsActive = MiniGameButton.IsEnabled = !isOpen;
    }
}
