namespace Hearts.Game.Online;

/// <summary>Tells that the room is lost, and offers the way back into it for as long as there is one.</summary>
public sealed class DisconnectView : GameView, IUpdatable,
    IAnyInRoomRemovedListener, IAnyContinueGameAfterReconnectListener, IAnyDecreasingTimerCoreListener,
    IAnyOnDeclineReconnectClickedListener, IAnyReconnectNotAllowedListener, IAnyOnMainMenuListener
{
    /// <summary>How long the panels of a simulated reconnect stay after its success.</summary>
    internal const float SimulatedLingerSeconds = 3;

    private const float MenuDelaySeconds = 2;
    private const string Heading = "ارتباط قطع شد";

    private readonly Label ReconnectRemainingTimeLabel = new Label(Theme.Display).Named("Reconnect.Seconds");
    private readonly Notice DcPanel;
    private readonly Notice ReconnectPanel;
    private int secondsShown = -1;

    public DisconnectView()
    {
        DcPanel = Add(new Notice(
            "Disconnected", Heading, Antenna, "ارتباط شما با میز قطع شد و بازی به پایان رسید."));
        DcPanel.HasCloseButton = false;
        DcPanel.AddButton("Menu", "بازگشت به منو", Theme.Gold, () => MenuNode.Show());

        ReconnectPanel = Add(new Notice(
            "Reconnect", Heading, Antenna, "ارتباطتان با میز قطع شد،\nولی هنوز می‌توانید برگردید."));
        ReconnectPanel.HasCloseButton = false;
        ReconnectPanel.Content.AddAll(
            Ui.ListRow(ReconnectRemainingTimeLabel, new Label("ثانیه فرصت دارید", Theme.Body)),
            Ui.Button("Reconnect.Accept", "بازگشت به میز", Theme.Teal)
                .OnClick(() => InputService.instance.OnReconnectAcceptClicked()),
            Ui.Button("Reconnect.Decline", "ترک میز", Theme.Red)
                .OnClick(() => InputService.instance.OnReconnectDeclinedClicked()));
    }

    private static Sprite Antenna => Sprite.Emoji("satellite-antenna");

    private static MenuClass MenuNode => MenuClass.instance;

    // The offer stays open behind an attempt's smaller panels, around which its buttons would show.
    public void Update() => ReconnectPanel.Body.IsActive = !ReconnectingPlayerView.instance.IsInFront;

    public void OnAnyInRoomRemoved(CoreEntity entity)
    {
        // A player who is on the menu either left by choice or has not been dealt in yet.
        if (core.isOnMatchmakingPanel || core.isOnMainMenu)
        {
            return;
        }

        this.StopRoutines();
        if (core.isEligibleForReconnect)
        {
            ReconnectPanel.OpenPanel();
        }
        else if (!core.isOfflineMatch)
        {
            DcPanel.OpenPanel();
            this.After(MenuDelaySeconds, MenuNode.Show);
        }
    }

    public void OnAnyDecreasingTimerCore(CoreEntity entity, float value)
    {
        if (entity.isMyRemainingReconnectTimer && (int)value != secondsShown)
        {
            secondsShown = (int)value;
            ReconnectRemainingTimeLabel.Show(secondsShown.ToText());
        }
    }

    public void OnAnyContinueGameAfterReconnect(CoreEntity entity)
    {
        if (core.isFakeReconnect)
        {
            this.After(SimulatedLingerSeconds, ReconnectPanel.ClosePanel);
        }
        else
        {
            ReconnectPanel.ClosePanel();
        }
    }

    public void OnAnyOnDeclineReconnectClicked(CoreEntity entity)
    {
        ReconnectPanel.ClosePanel();
        MenuNode.Show();
    }

    public void OnAnyReconnectNotAllowed(CoreEntity entity, string reason) => ReconnectPanel.ClosePanel();

    public void OnAnyOnMainMenu(CoreEntity entity)
    {
        this.StopRoutines();
        DcPanel.ClosePanel();
        ReconnectPanel.ClosePanel();
    }
}

/// <summary>Idle: a lost connection is reported through the room, and nothing raises this event.</summary>
public sealed class InternetDisconnectedView : GameView, IAnyInternetDisconnectedListener
{
    private readonly Toast panel;

    public InternetDisconnectedView() =>
        panel = Add(new Toast("InternetDisconnected", Sprite.Emoji("satellite-antenna"), "اتصال اینترنت قطع شد"));

    public void OnAnyInternetDisconnected(CoreEntity entity) => panel.Flash();
}
