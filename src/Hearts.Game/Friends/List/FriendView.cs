/*
 * Shows one friend, or a placeholder when the row is free, by listening to the entity it is linked
 * to. Linking clears the row, stores the entity and works out which marks and buttons apply; the
 * name, last visit and position then arrive through their own callbacks. Presence depends on two
 * things, whether this friend is in the lobby and whether a room is being gathered, so a change in
 * either runs ShowPresence again. Results of an invitation appear as short-lived badges, one at a
 * time. Button clicks go to InputService with the linked friend's id.
 */
namespace Hearts.Game.Friends;

/// <summary>One row of the friends list. It is bound to a new friend entity at every fetch.</summary>
public sealed class FriendView : Node,
    IOnlineFriendListener,
    IOnlineFriendRemovedListener,
    IOnlineFriendLastOnlineTimeListener,
    IOnlineFriendNameListener,
    IOnlineFriendUiSpotListener,
    ICoreDestroyedListener,
    IAnyPlayWithFriendMatchmakingInProgressListener,
    IAnyPlayWithFriendMatchmakingInProgressRemovedListener,
    IOnlineFriendCanNotReceiveNotificationYetListener,
    IOnlineFriendNotificationSentListener,
    IOnlineFriendNotEligibleForNotificationListener,
    IFriendInLobbyListener,
    IFriendInLobbyRemovedListener
{
    public const float RowWidth = Dialog.FullWidth - (2 * Dialog.Margin);
    public const float RowHeight = 140;

    private const float MoveSeconds = 1;
    private const float ShortBadgeSeconds = 3;
    private const float LongBadgeSeconds = 10;

    private readonly CoreContext core = Contexts.sharedInstance.core;
    /// <summary>
    /// The row's own place, to which it slides back when its friend is gone.
    /// </summary>
    private readonly Vector2 home;
    private readonly Node details;
    private readonly Node placeholder = new Box(new Label("جای یک دوست", Theme.Hint))
    {
        Surface = Theme.Well,
        Size = new Vector2(RowWidth, RowHeight),
        Alpha = 0.45f,
    };

    private readonly Node inLobbyMark = Pill("در لابی", Palette.Teal);
    private readonly Node lobbyHint = new Label("برای دعوت، باید به لابی بیاید", Theme.Hint.Sized(26)).Wide(200);

    public FriendView(int index, Vector2 home)
    {
        (Name, Position, Size, this.home) = ($"Friend.{index.ToText()}", home, new Vector2(RowWidth, RowHeight), home);
        // The name has just been set above and prefixes the button names: row 3 gets
        // Friend.3.Remove and Friend.3.Invite.
        RemoveMeButton = Ui.IconButton($"{Name}.Remove", Sprite.Icon("user-minus"), RemoveMe);
        NotifyMeButton = Ui.Button($"{Name}.Invite", "دعوت", Theme.Gold, NotifyMe).Sized(190, 100);
        var texts = new Column(NameText.Stretched(), LastLoginText.Stretched()) { Grows = true };
        var portrait = Ui.Icon(Sprite.Icon("user-circle"), 84, Palette.Mist);
        details = Add(Ui.ListRow(portrait, texts, inLobbyMark, lobbyHint, RemoveMeButton, NotifyMeButton)
            .Sized(RowWidth, RowHeight));
        AddAll(placeholder, CanNotSendNotifYet, NotificationSent, NotEligibleForNotif);
        // A new row starts free, with the placeholder showing until a friend is linked.
        Empty();
    }

    /// <summary>
    /// Null exactly while the placeholder shows; Empty and OnOnlineFriend change both together.
    /// </summary>
    public CoreEntity? LinkedEntity { get; private set; }

    public Label NameText { get; } = new(Theme.Strong) { Wraps = false, Align = Align.Start };

    public Label LastLoginText { get; } = new(Theme.Hint) { Wraps = false, Align = Align.Start };

    public Button RemoveMeButton { get; }

    public Button NotifyMeButton { get; }

    public Node CanNotSendNotifYet { get; } = Badge("همین حالا دعوت شده", Palette.Pomegranate);

    public Node NotificationSent { get; } = Badge("دعوت‌نامه فرستاده شد", Palette.Cobalt);

    public Node NotEligibleForNotif { get; } = Badge("در حال اتصال؛ دوباره بزنید", Palette.Pomegranate);

    public void OnOnlineFriend(CoreEntity entity, string friendCloudId)
    {
        // Clears what the previous friend left, texts and badges included, before the new one is
        // linked.
        Empty();
        (LinkedEntity, details.IsActive, placeholder.IsActive) = (entity, true, false);
        // Has to follow the linking, because it reads LinkedEntity.
        ShowPresence();
    }

    public void OnOnlineFriendRemoved(CoreEntity entity) => OnDestroyed(entity);

    public void OnDestroyed(CoreEntity entity)
    {
        Empty();
        SlideTo(home);
    }

    public void OnOnlineFriendName(CoreEntity entity, string name) => NameText.ShowWithArabicYeh(name);

    /// <summary>
    /// The text is worked out when the time arrives: a visit at 14:00 reported at 16:00 is
    /// described as two hours ago, and stays so until the next report.
    /// </summary>
    public void OnOnlineFriendLastOnlineTime(CoreEntity entity, DateTime time) =>
        TextReader.ConvertToPersian(LastLoginText, LastOnline.Describe(Time.Now - time));

    /// <summary>
    /// The spot is an index into the service's list of positions, so it must lie within that list.
    /// Sorting thus moves rows instead of rebinding them.
    /// </summary>
    public void OnOnlineFriendUiSpot(CoreEntity entity, int spot) =>
        SlideTo(FriendsService.instance.FriendsSpotsTransforms[spot]);

    /// <summary>
    /// Gathering is a state of the whole context, not of this friend, so free rows hear of it too.
    /// </summary>
    public void OnAnyPlayWithFriendMatchmakingInProgress(CoreEntity entity) => ShowPresence();

    public void OnAnyPlayWithFriendMatchmakingInProgressRemoved(CoreEntity entity) => ShowPresence();

    /// <summary>
    /// Only an arrival makes a sound; leaving the lobby just updates the row.
    /// </summary>
    public void OnFriendInLobby(CoreEntity entity)
    {
        ShowPresence();
        AudioService.instance.PlaySound(AudioService.instance.FriendConnected);
    }

    public void OnFriendInLobbyRemoved(CoreEntity entity) => ShowPresence();

    public void OnOnlineFriendCanNotReceiveNotificationYet(CoreEntity entity) =>
        Flash(CanNotSendNotifYet, ShortBadgeSeconds);

    public void OnOnlineFriendNotificationSent(CoreEntity entity) => Flash(NotificationSent, LongBadgeSeconds);

    public void OnOnlineFriendNotEligibleForNotification(CoreEntity entity) =>
        Flash(NotEligibleForNotif, LongBadgeSeconds);

    /// <summary>
    /// A badge caught in mid-show would otherwise still be there when the row appears again.
    /// </summary>
    protected override void OnDisable() => HideBadges();

    private static Box Pill(string text, SKColor colour) => new(new Label(text, Theme.Small))
    {
        Surface = new Surface(colour, Theme.Round),
        Padding = new Vector2(Theme.Gap, 4),
        IgnoresPointer = true,
    };

    /// <summary>Lies over the second line of the row.</summary>
    private static Box Badge(string text, SKColor colour) => Pill(text, colour).Sized(390, 54).At(130, 32);

    /// <summary>
    /// Ends a slide that is still running, so that two sorts within a second do not pull the row
    /// towards two places.
    /// </summary>
    private void SlideTo(Vector2 spot)
    {
        this.KillTweens();
        this.MoveTo(spot, MoveSeconds);
    }

    /// <summary>
    /// Resets the contents only; moving the row home is left to OnDestroyed, since a row about to
    /// be linked again need not move.
    /// </summary>
    private void Empty()
    {
        (LinkedEntity, details.IsActive, placeholder.IsActive) = (null, false, true);
        (NameText.Text, LastLoginText.Text) = ("", "");
        HideBadges();
    }

    /// <summary>While a room is being gathered, a friend in the lobby can be invited; otherwise only removed.</summary>
    private void ShowPresence()
    {
        // False for a free row as well, because the pattern does not match null.
        var isInLobby = LinkedEntity is { isFriendInLobby: true };
        var isGathering = core.isPlayWithFriendMatchmakingInProgress;
        inLobbyMark.IsActive = isInLobby;
        lobbyHint.IsActive = isGathering && !isInLobby;
        NotifyMeButton.IsActive = isGathering && isInLobby;
        // Exactly one of the two buttons shows. While gathering, a friend in the lobby gets the
        // invite button and an absent one gets the hint and the remove button; otherwise the
        // remove button stands alone.
        RemoveMeButton.IsActive = !NotifyMeButton.IsActive;
    }

    /// <summary>
    /// The badges share one place in the row, so the others are hidden first.
    /// </summary>
    private void Flash(Node badge, float seconds)
    {
        HideBadges();
        // With the panel closed the badge stays hidden, rather than waiting to be seen later.
        badge.IsActive = IsActiveInScene;
        badge.After(seconds, () => badge.IsActive = false);
    }

    private void HideBadges() =>
        CanNotSendNotifYet.IsActive = NotificationSent.IsActive = NotEligibleForNotif.IsActive = false;

    /// <summary>
    /// LinkedEntity cannot be null on a click, because the button sits inside the details, which
    /// are inactive while the row is free.
    /// </summary>
    private void RemoveMe() =>
        InputService.instance.OnRemoveFriendClickedAction(LinkedEntity!.onlineFriend.FriendCloudId);

    /// <summary>
    /// Needs the friend's spot as well as the id, so the entity must have been given a spot by
    /// then. Without a current room, an empty room name is sent.
    /// </summary>
    private void NotifyMe() => InputService.instance.OnNotifyFriendClickedAction(
        LinkedEntity!.onlineFriendUiSpot.Spot,
        LinkedEntity.onlineFriend.FriendCloudId,
        $"{core.myName.Value} شما را به بازی دعوت کرده است.",
        "دعوت به بازی",
        RelayMatchMakingService.instance.GetCurrentRoomName() ?? "");
}
