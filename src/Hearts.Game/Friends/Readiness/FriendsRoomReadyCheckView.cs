/*
 * Shows the ready check on this device and passes the answers and the host's clicks to
 * InputService. The constructor wires the buttons to input calls; the OnAny methods react to core
 * state, opening the prompt or a short warning. OfferControls runs when this device becomes host
 * or guest and decides which buttons it may use.
 */
namespace Hearts.Game.Friends;

/// <summary>
/// The ready check's prompt, the host's two buttons, and the warnings when they are pressed too early.
/// </summary>
public sealed class FriendsRoomReadyCheckView : Service<FriendsRoomReadyCheckView>,
    IAnyCanNotDoReadyCheckYetListener,
    IAnyCanNotStartGameYetListener,
    IAnyReadyCheckListener,
    IAnyRoomHostListener,
    IAnyRoomGuestListener
{
    private const float WarningSeconds = 3;

    public FriendsRoomReadyCheckView()
    {
        var input = InputService.instance;
        ReadyCheckButton = Ui.Button(
            "Room.ReadyCheck",
            "همه آماده‌اند؟",
            Theme.Blue,
            () => input.OnFriendsRoomRequestReadyCheckClicked(true),
            Sprite.Icon("bell"));
        StartButton = Ui.Button("Room.Start", "شروع بازی", Theme.Gold, input.OnFriendsRoomStartGameClicked);
        ReadyCheckPanel.AddButton(
            "Yes", "آماده‌ام", Theme.Teal, () => input.OnFriendsRoomReadyCheckAcceptOrDeclineClicked(true));
        ReadyCheckPanel.AddButton(
            "No", "هنوز نه", Theme.Red, () => input.OnFriendsRoomReadyCheckAcceptOrDeclineClicked(false));
        AddAll(ReadyCheckPanel, CanNotDoReadyCheckYetPanel, CanNotStartYetPanel);
    }

    public Button ReadyCheckButton { get; }

    public Button StartButton { get; }

    /// <summary>
    /// With no close button, the panel offers only yes and no, and either click ends the check on
    /// this device.
    /// </summary>
    public Notice ReadyCheckPanel { get; } =
        new("ReadyCheck", "آماده‌اید؟", Sprite.Emoji("bell"), "میزبان می‌خواهد بازی را شروع کند.")
        {
            HasCloseButton = false,
        };

    /// <summary>
    /// The message starts empty because it is written anew, with the seconds left, each time the
    /// toast opens.
    /// </summary>
    public RoomToast CanNotDoReadyCheckYetPanel { get; } =
        new("CanNotDoReadyCheckYet", Sprite.Emoji("hourglass-not-done"), "");

    public RoomToast CanNotStartYetPanel { get; } =
        new("CanNotStartYet", Sprite.Emoji("warning"), "هر چهار صندلی باید پر و آماده باشند.");

    private Label NextReadyCheckInText => CanNotDoReadyCheckYetPanel.Message;

    public void OnAnyCanNotDoReadyCheckYet(CoreEntity entity, int nextReadyCheckIn)
    {
        // The text is set before the toast opens, so that it never shows the previous number.
        TextReader.ConvertToPersian(
            NextReadyCheckInText, $"{nextReadyCheckIn.ToText()} ثانیه‌ی دیگر می‌توانید دوباره بپرسید.");
        CanNotDoReadyCheckYetPanel.OpenFor(WarningSeconds);
    }

    public void OnAnyCanNotStartGameYet(CoreEntity entity) => CanNotStartYetPanel.OpenFor(WarningSeconds);

    /// <summary>
    /// Runs for host and guests alike: the host's click and the received request set the same flag.
    /// </summary>
    public void OnAnyReadyCheck(CoreEntity entity)
    {
        ReadyCheckPanel.OpenPanel();
        AudioService.instance.PlaySound(AudioService.instance.InviteOrReadyCheck);
    }

    public void OnAnyRoomHost(CoreEntity entity) => OfferControls(isHost: true);

    public void OnAnyRoomGuest(CoreEntity entity, int sitPos) => OfferControls(isHost: false);

    private void OfferControls(bool isHost)
    {
        // The value passes from right to left through all three, so a guest loses both buttons and
        // the invite toggle together.
        ReadyCheckButton.IsEnabled =
            StartButton.IsEnabled = FriendsService.instance.InvitePermissionToggle.IsActive = isHost;
        // Ready and not ready belong to everyone with a role in the room, so they do not depend on
        // isHost.
        PlayWithFriendsService.instance.ReadyButton.IsEnabled =
            PlayWithFriendsService.instance.NotReadyButton.IsEnabled = true;
    }
}
