/*
 * Drives the friends room's screen from core events and hands the player's clicks to InputService.
 * Creating or joining opens the room together with a waiting panel; success closes the wait, while
 * failure closes both and shows a notice. Entering the match starts a routine that draws a
 * curtain, closes the room's panels behind it and opens the matchmaking background. Dismiss stops
 * that routine and closes the screen, and FriendsRoomDisconnectView calls it once the player is
 * out of the room.
 */
namespace Hearts.Game.Friends;

/// <summary>
/// The private room's screen: getting in, the kick prompt, the chat line, and the way into the match.
/// </summary>
public sealed class FriendsRoomView : Service<FriendsRoomView>,
    IAnyCreatingFriendRoomListener,
    IAnyCreatingFriendRoomFailedListener,
    IAnyCreatingFriendRoomSuccessfulListener,
    IAnyJoiningFriendRoomListener,
    IAnyJoiningFriendRoomFailedListener,
    IAnyJoiningFriendRoomSuccessfulListener,
    IAnyRequestKickListener,
    IAnyEnteringGameFromTheFriendsSectionListener
{
    /// <summary>
    /// Waited twice, before and after the panels change, so the curtain stays up for about 2 × 2.15
    /// = 4.3 seconds.
    /// </summary>
    private const float CurtainSeconds = 2.15f;
    private const int LongestChatLine = 80;

    /// <summary>
    /// Null until a match is first entered, and kept after the routine ends, so Dismiss may stop
    /// one that has already finished.
    /// </summary>
    private Routine? handOver;

    public FriendsRoomView()
    {
        // Built here and not in an initialiser, because LayOutScreen is an instance method and
        // needs ChatInputField, which the initialisers have made by now.
        MainRoomPanel = new MyCustomPanel("Room", LayOutScreen())
        {
            BlackImageTransparency = 0,
            PanelOpenAnimation = OpeningEnum.Fade,
            PanelCloseAnimation = OpeningEnum.Fade,
        };
        // Submitting the field and pressing the send button share one handler, so both follow the
        // same rule for empty text.
        ChatInputField.Submitted += OnChatSend;
        KickPanel.AddButton(
            "No", "بماند", Theme.Teal, () => InputService.instance.OnFriendsRoomKickAcceptOrDeclineClicked(false));
        KickPanel.AddButton(
            "Yes", "اخراج", Theme.Red, () => InputService.instance.OnFriendsRoomKickAcceptOrDeclineClicked(true));
        AddAll(
            MainRoomPanel, CreatingLoadingPanel, FailedToCreateRoomPanel, JoiningLoadingPanel, FailedToJoinRoomPanel);
        AddAll(KickPanel, StartGameLoadingPanel);
    }

    public MyCustomPanel MainRoomPanel { get; }

    public MyCustomPanel CreatingLoadingPanel { get; } = new WaitingPanel("CreatingRoom", "در حال ساختن اتاق…");

    public MyCustomPanel JoiningLoadingPanel { get; } = new WaitingPanel("JoiningRoom", "در حال ورود به اتاق…");

    /// <summary>
    /// Fully dark, so that the change of panels behind it is not seen.
    /// </summary>
    public MyCustomPanel StartGameLoadingPanel { get; } =
        new WaitingPanel("StartingMatch", "میز را می‌چینیم…", darkness: 1);

    public Notice FailedToCreateRoomPanel { get; } = new Notice(
        "CreatingRoomFailed",
        "اتاق ساخته نشد",
        Sprite.Emoji("satellite-antenna"),
        "اتصال خود را بررسی کنید و دوباره تلاش کنید.").WithOk();

    public Notice FailedToJoinRoomPanel { get; } = new Notice(
        "JoiningRoomFailed",
        "ورود ممکن نشد",
        Sprite.Emoji("locked"),
        "اتاق پر یا بسته شده، یا میزبان پاسخ نمی‌دهد.").WithOk();

    /// <summary>
    /// Has no close button, so that the prompt leads to one of its two answers: false keeps the
    /// player, true removes them.
    /// </summary>
    public Notice KickPanel { get; } =
        new("Kick", "اخراج از اتاق", Sprite.Emoji("door"), "این بازیکن از اتاق اخراج شود؟") { HasCloseButton = false };

    public TextField ChatInputField { get; } = Ui.Field("Room.Chat", "پیامی بنویسید…", 850, LongestChatLine);

    /// <summary>
    /// Looked up on each use, so building this view does not need RelayAuthenticationView.
    /// </summary>
    private static MyCustomPanel MainMatchmakingBackgroundPanel => RelayAuthenticationView.instance.BGPanel;

    /// <summary>Whatever can be open over the room, and must go with it.</summary>
    private MyCustomPanel[] PanelsToClose =>
    [
        MainRoomPanel,
        KickPanel,
        CreatingLoadingPanel,
        JoiningLoadingPanel,
        FriendsRoomReadyCheckView.instance.ReadyCheckPanel,
        FriendsPanelView.instance.MainPanel,
        FriendsService.instance.AfterNotificationSentLoadingPanel,
    ];

    public void OnAnyCreatingFriendRoom(CoreEntity entity) => Enter(CreatingLoadingPanel);

    public void OnAnyCreatingFriendRoomSuccessful(CoreEntity entity) => CreatingLoadingPanel.ClosePanel();

    public void OnAnyCreatingFriendRoomFailed(CoreEntity entity) =>
        TurnBack(CreatingLoadingPanel, FailedToCreateRoomPanel);

    public void OnAnyJoiningFriendRoom(CoreEntity entity, string roomName) => Enter(JoiningLoadingPanel);

    public void OnAnyJoiningFriendRoomSuccessful(CoreEntity entity) => JoiningLoadingPanel.ClosePanel();

    public void OnAnyJoiningFriendRoomFailed(CoreEntity entity) => TurnBack(JoiningLoadingPanel, FailedToJoinRoomPanel);

    public void OnAnyRequestKick(CoreEntity entity, int sitNumber) => KickPanel.OpenPanel();

    public void OnAnyEnteringGameFromTheFriendsSection(CoreEntity entity)
    {
        AudioService.instance.PlaySound(AudioService.instance.BlackLoad);
        // The handle is kept so that leaving during the curtain can stop the rest of the sequence.
        handOver = this.StartRoutine(HandOverCr());
    }

    public void OnChatSend()
    {
        // Empty text is not sent and leaves the field as it is. Otherwise the text is passed on
        // before the field is cleared.
        if (ChatInputField.Text.Length > 0)
        {
            InputService.instance.OnFriendsRoomChatClicked(ChatInputField.Text);
            ChatInputField.Text = "";
        }
    }

    /// <summary>Closes the room's screen and all that belongs to it, and calls off a hand-over.</summary>
    public void Dismiss()
    {
        // Stopped first, or the routine would resume after its wait and open the matchmaking
        // background for a player who has left.
        handOver?.Stop();
        ClosePanels();
        // The curtain is missing from PanelsToClose because HandOverCr closes that list while the
        // curtain must stay up, so it needs its own call here.
        StartGameLoadingPanel.ClosePanel();
    }

    /// <summary>
    /// Gives both controls the same width: 2 × 478 = 956, plus the gap.
    /// </summary>
    private static Row Pair(Node right, Node left) => new(right.Wide(478), left.Wide(478)) { Spacing = Theme.Gap };

    /// <summary>
    /// Only arranges the controls. The sit views, ready buttons, invitation toggle and start button
    /// are held by other services, so their behaviour is changed there.
    /// </summary>
    private Node LayOutScreen()
    {
        var (room, readiness, input) =
            (PlayWithFriendsService.instance, FriendsRoomReadyCheckView.instance, InputService.instance);
        var invite = Ui.Button(
            "Room.Invite", "دعوت دوستان", Theme.Blue, input.OnFriendsPanelClickedAction, Sprite.Icon("user-plus"));
        var send = Ui.IconButton("Room.Send", Sprite.Icon("chat-circle-dots"), OnChatSend, size: 110);
        var controls = new Column(
            new Grid(2, room.SitViews) { Spacing = Theme.Gap },
            new Row(ChatInputField, send) { Spacing = Theme.Gap - 4 },
            FriendsService.instance.InvitePermissionToggle,
            Pair(invite, readiness.ReadyCheckButton),
            Pair(room.ReadyButton, room.NotReadyButton),
            readiness.StartButton.Sized(980, 140))
        {
            Spacing = Theme.Gap,
            Height = 1680,
        };
        return new Node(
            new Picture(Tilework.LapisWall),
            new Label("اتاق دوستان", Theme.Title) { Colour = Palette.Saffron }.At(300, -853),
            Ui.IconButton("Room.Leave", Sprite.LineIcon("sign-out"), input.OnFriendsRoomLeaveClicked, size: 104)
                .At(-455, -853),
            controls.At(0, 80));
    }

    private void Enter(MyCustomPanel loading)
    {
        // A guest comes here from wherever the invitation found it, and nothing of that may be left over the table.
        foreach (var panel in Device.Current.Scene.Root.Subtree().OfType<MyCustomPanel>())
        {
            // Panels on other layers stay open, and the lobby's main panel is spared. The sweep
            // comes before the two openings below, so it cannot close what they open.
            if (panel.Layer == Layers.Panels && panel != FriendsLobbyView.instance.MainLobbyPanel)
            {
                panel.ClosePanel();
            }
        }

        MainRoomPanel.OpenPanel();
        loading.OpenPanel();
    }

    /// <summary>
    /// Deals with the screen only. The same failure makes
    /// DisconnectFromMasterServerWithCreateOrJoinFailedSystem drop the connection.
    /// </summary>
    private void TurnBack(MyCustomPanel loading, MyCustomPanel failure)
    {
        loading.ClosePanel();
        MainRoomPanel.ClosePanel();
        failure.OpenPanel();
    }

    /// <summary>
    /// The failure notices are not in the list, so one opened by TurnBack survives Dismiss, and
    /// FriendsRoomDisconnectView can still see it showing and hold back its own.
    /// </summary>
    private void ClosePanels() => Array.ForEach(PanelsToClose, panel => panel.ClosePanel());

    /// <summary>The match begins behind the curtain.</summary>
    private IEnumerator<Wait> HandOverCr()
    {
        StartGameLoadingPanel.OpenPanel();
        FriendsService.instance.AfterNotificationSentLoadingPanel.ClosePanel();
        // Nothing but the invitation's loading panel is closed until this wait is over, which
        // gives the curtain time to cover the room.
        yield return Wait.Seconds(CurtainSeconds);
        ClosePanels();
        // Opened while the curtain is still up, so the closed room does not leave a bare screen
        // when the curtain goes.
        MainMatchmakingBackgroundPanel.OpenPanel();
        yield return Wait.Seconds(CurtainSeconds);
        StartGameLoadingPanel.ClosePanel();
    }
}
