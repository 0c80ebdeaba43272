/*
 * Shows the progress of a search for a public match and offers the ways to call it off. Connection
 * events reach the view as listener calls, which change the text, icon and colour of one sign,
 * while RoomPanel listens for the room's own events. Cancelling and suspending the game do not
 * close anything themselves: they raise core.isInterruptMatchMaking, and the listener for that
 * flag closes the screen and opens the notice. MatchmakingSceneClass keeps
 * core.isOnMatchmakingPanel in step with the visibility of the main panel.
 */
namespace Hearts.Game.Online;

/// <summary>The screen that covers the menu from the choice of a public table until its match begins.</summary>
public sealed class RelayAuthenticationView : Service<RelayAuthenticationView>,
    IAnyPleaseWaitListener, IAnyConnectedToMasterListener, IAnyTryingToConnectToMasterServerListener,
    IAnyConnectingToMasterServerFailedListener, IAnyMatchmakingFailedListener, IAnyInterruptMatchMakingListener
{
    private readonly Label sign = new(Theme.Strong);
    private readonly Picture signIcon = new(null, 52);

    public RelayAuthenticationView()
    {
        // Starts hidden until a connection attempt begins. The cancel button only raises the flag,
        // so cancelling takes the same path as an interruption from elsewhere.
        MainPanel = new MatchmakingSceneClass(
            new WaitingRing(460).At(0, -140),
            new Picture(Sprite.Emoji("globe-with-meridians"), 280).At(0, -140),
            Ui.Chip(signIcon, sign).With(chip => chip.Padding = new Vector2(Theme.WideGap, Theme.Gap)).At(0, 590),
            Ui.Button("Matchmaking.Cancel", "انصراف", Theme.Blue, () => core.isInterruptMatchMaking = true).At(0, 770))
            .Hidden();
        // MainPanel must be assigned before this line, since it becomes a child here. RoomPanel
        // already exists through its initializer. The two are siblings, so either can be hidden
        // while the background stays.
        BGPanel = Add(new MyCustomPanel("Matchmaking", new Node(new Picture(Tilework.LapisWall), MainPanel, RoomPanel))
        {
            PanelOpenAnimation = OpeningEnum.Fade,
            PanelCloseAnimation = OpeningEnum.Fade,
            BlackImageTransparency = 0,
        });
        // Added beside BGPanel and not inside it, so it can be seen while BGPanel closes.
        InterruptionPanel = Add(new Notice(
            "Interrupted",
            "بازی شروع نشد",
            Sprite.Emoji("chair"),
            "میز پیش از شروع بازی به هم خورد.\nچیزی از اعتبارتان کم نشد.").WithOk());
    }

    public MyCustomPanel BGPanel { get; }

    public Node MainPanel { get; }

    public RelayRoomView RoomPanel { get; } = new();

    public Notice InterruptionPanel { get; }

    /// <summary>Leaves only the background, for the countdown to run on.</summary>
    public void HideContent() => MainPanel.IsActive = RoomPanel.IsActive = false;

    public void OnAnyTryingToConnectToMasterServer(CoreEntity entity)
    {
        // A private room shows its own progress.
        if (!core.IsFriendsRoom())
        {
            ShowSign("در حال اتصال…", Sprite.Icon("wifi-high"), Palette.Saffron);
            // HideContent may have switched the panel off in an earlier search, and opening
            // BGPanel alone would show just the background.
            MainPanel.IsActive = true;
            BGPanel.OpenPanel();
        }
    }

    public void OnAnyConnectedToMaster(CoreEntity entity)
    {
        if (core.IsPublicRoom())
        {
            ShowSign("متصل شدید", Sprite.Icon("check-circle"), Palette.Mint);
        }
    }

    public void OnAnyPleaseWait(CoreEntity entity) =>
        ShowSign("لطفاً کمی صبر کنید…", Sprite.Icon("hourglass"), Palette.Saffron);

    public void OnAnyConnectingToMasterServerFailed(CoreEntity entity) =>
        ShowSign("اتصال برقرار نشد", Sprite.Icon("wifi-x"), Palette.Rose);

    public void OnAnyMatchmakingFailed(CoreEntity entity) =>
        ShowSign("میز کامل نشد", Sprite.Icon("warning-circle"), Palette.Rose);

    /// <summary>
    /// Content is hidden as well as the panel closed, so that the next opening does not start with
    /// an old room on view.
    /// </summary>
    public void OnAnyInterruptMatchMaking(CoreEntity entity)
    {
        BGPanel.ClosePanel();
        HideContent();
        InterruptionPanel.OpenPanel();
    }

    private void ShowSign(string text, Sprite icon, SKColor colour)
    {
        sign.Show(text);
        (signIcon.Sprite, signIcon.Tint) = (icon, colour);
    }
}

/// <summary>Marks that matchmaking is on screen, and calls it off when the game is suspended meanwhile.</summary>
public sealed class MatchmakingSceneClass(params IEnumerable<Node> children) : GameView(children)
{
    /// <summary>
    /// With |= a resume, where isPaused is false, leaves a raised flag alone; a plain assignment
    /// would clear it. Pausing while this panel is hidden does not call anything off.
    /// </summary>
    protected override void Start() => Device.Current.PauseChanged += isPaused =>
        core.isInterruptMatchMaking |= isPaused && IsActiveInScene;

    protected override void OnEnable() => core.isOnMatchmakingPanel = true;

    protected override void OnDisable() => core.isOnMatchmakingPanel = false;
}
