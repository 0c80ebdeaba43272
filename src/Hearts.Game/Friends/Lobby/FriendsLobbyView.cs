/*
 * Opens and closes the lobby's dialogs as components appear on and vanish from the game's
 * entities. The constructor fills the dialogs, whose buttons only report clicks to the input
 * service. The systems react to those clicks by changing components, and the listener methods here
 * then bring the panels into line. Waiting for the lobby ends in either success or failure, and
 * both close the waiting panel. The view keeps no state of its own beyond what its panels show.
 */
namespace Hearts.Game.Friends;

/// <summary>The lobby, the notices around entering and losing it, and a received invitation.</summary>
public sealed class FriendsLobbyView : Service<FriendsLobbyView>,
    IAnyInFriendsRoomLobbyListener,
    IAnyInFriendsRoomLobbyRemovedListener,
    IAnyJoiningLobbySuccessfulListener,
    IAnyReceiveFriendInvitationIntoRoomListener,
    IAnyReceiveFriendInvitationIntoRoomRemovedListener,
    IAnyJoiningLobbyFailedListener,
    IAnyLeaveLobbyListener,
    IAnyDisconnectedFromLobbyListener,
    IAnyJoiningLobbyListener,
    IAnyEnteringGameFromTheFriendsSectionListener
{
    public FriendsLobbyView()
    {
        var input = InputService.instance;
        MainLobbyPanel.Content.AddAll(
            Ui.Paragraph("دوستانتان شما را می‌بینند. تا پنج دقیقه همین‌جا منتظر دعوتشان بمانید."),
            new MyIdView("Lobby.MyId", MainLobbyPanel.Content.Width),
            new MiniGameEnvelopeView(MainLobbyPanel.Content.Width),
            Ui.Button("Lobby.Leave", "خروج از لابی", Theme.Red, Leave));
        // Closing the screen counts as leaving, just like the red button. Neither closes the panel
        // directly: that happens when a listener hears of the departure.
        MainLobbyPanel.CloseAction = Leave;

        InvitationPanel.Content.AddAll(
            new Picture(Sprite.Emoji("love-letter"), 200),
            FriendName.Stretched(),
            Ui.Paragraph("شما را به اتاقش دعوت کرده است."));
        // Neither answer closes the dialog here. The systems destroy the invitation after both,
        // and its removal closes the panel.
        InvitationPanel.AddButton(
            "Accept", "می‌آیم", Theme.Teal, () => input.OnFriendsLobbyInviteToGameRoomClicked(true));
        InvitationPanel.AddButton(
            "Decline", "نمی‌آیم", Theme.Red, () => input.OnFriendsLobbyInviteToGameRoomClicked(false));

        AddAll(MainLobbyPanel, JoiningLobbyPanel, JoiningLobbyFailedPanel, DisconnectedFromLobbyPanel, InvitationPanel);

        void Leave() => input.OnFriendsLobbyJoinOrLeaveClicked(false);
    }

    public Dialog MainLobbyPanel { get; } = new("Lobby", "لابی دوستان") { IsScreen = true };

    public MyCustomPanel JoiningLobbyPanel { get; } = new WaitingPanel("JoiningLobby", "در حال ورود به لابی…");

    public Notice JoiningLobbyFailedPanel { get; } = new Notice(
        "JoiningLobbyFailed",
        "لابی در دسترس نیست",
        Sprite.Emoji("satellite-antenna"),
        "ورود به لابی ممکن نشد. کمی بعد دوباره تلاش کنید.")
        .WithOk();

    public Notice DisconnectedFromLobbyPanel { get; } = new Notice(
        "LeftLobby",
        "خروج از لابی",
        Sprite.Emoji("door"),
        "دیگر در لابی نیستید. برای دعوت شدن، دوباره وارد شوید.").WithOk();

    /// <summary>
    /// Has no close button, so the player has to accept or decline, and the invitation does not
    /// linger unanswered behind a closed dialog.
    /// </summary>
    public Dialog InvitationPanel { get; } = new("Invitation", "دعوت‌نامه")
    {
        Layer = Layers.Notices,
        HasCloseButton = false,
    };

    public Label FriendName { get; } = new(Theme.Heading.Sized(56)) { Wraps = false };

    public void OnAnyJoiningLobby(CoreEntity entity) => JoiningLobbyPanel.OpenPanel();

    public void OnAnyJoiningLobbySuccessful(CoreEntity entity) => JoiningLobbyPanel.ClosePanel();

    public void OnAnyJoiningLobbyFailed(CoreEntity entity)
    {
        // The waiting panel goes first, so that it does not stay open along with the failure
        // notice.
        JoiningLobbyPanel.ClosePanel();
        JoiningLobbyFailedPanel.OpenPanel();
    }

    public void OnAnyInFriendsRoomLobby(CoreEntity entity) => MainLobbyPanel.OpenPanel();

    public void OnAnyInFriendsRoomLobbyRemoved(CoreEntity entity) => MainLobbyPanel.ClosePanel();

    public void OnAnyLeaveLobby(CoreEntity entity) => MainLobbyPanel.ClosePanel();

    /// <summary>
    /// The match may begin with the lobby open or an invitation unanswered, so both panels are
    /// closed.
    /// </summary>
    public void OnAnyEnteringGameFromTheFriendsSection(CoreEntity entity)
    {
        MainLobbyPanel.ClosePanel();
        InvitationPanel.ClosePanel();
    }

    /// <summary>
    /// The cause is not looked at: each one brings up the same notice.
    /// </summary>
    public void OnAnyDisconnectedFromLobby(CoreEntity entity, LobbyDisconnectCause cause) =>
        DisconnectedFromLobbyPanel.OpenPanel();

    public void OnAnyReceiveFriendInvitationIntoRoom(CoreEntity entity, string roomName)
    {
        // An invitation that cannot be read leaves the name empty, yet the dialog still opens and
        // can be answered.
        FriendName.ShowWithArabicYeh(Invitation.Read(roomName)?.Inviter ?? "");
        InvitationPanel.OpenPanel();
        AudioService.instance.PlaySound(AudioService.instance.InviteOrReadyCheck);
    }

    public void OnAnyReceiveFriendInvitationIntoRoomRemoved(CoreEntity entity) => InvitationPanel.ClosePanel();
}
