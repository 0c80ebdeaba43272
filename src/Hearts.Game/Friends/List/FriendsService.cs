/*
 * Builds the twenty row views of the friends list once, each at a fixed spot in a column, and
 * keeps the invitation switch and the notice shown after an invitation. The list systems bind
 * friend entities to these rows, and both sent invitations and a room message open the notice. The
 * constructor works in a chain: spots, then views made from the spots, then the node that holds
 * the views.
 */
namespace Hearts.Game.Friends;

/// <summary>Holds the rows of the friends list, whose number is the most friends that a player can add.</summary>
public sealed class FriendsService : Service<FriendsService>
{
    private const int RowCount = 20;
    private const float RowPitch = FriendView.RowHeight + Theme.SmallGap;
    private const float AfterInvitationSeconds = 10;

    public FriendsService()
    {
        // Centres the column on zero. Twenty rows have nineteen pitches between first and last, so
        // spot 0 stands at -9.5 pitches and spot 19 at +9.5.
        const float Top = -(RowCount - 1) * RowPitch / 2;
        FriendsSpotsTransforms =
            [.. Enumerable.Range(0, RowCount).Select(spot => new Vector2(0, Top + (spot * RowPitch)))];
        FriendViews = [.. FriendsSpotsTransforms.Select((home, index) => new FriendView(index, home))];
        // The last row has no gap after it, so one gap comes off the height.
        Rows = new Node(FriendViews).Sized(FriendView.RowWidth, (RowCount * RowPitch) - Theme.SmallGap);

        Add(AfterNotificationSentLoadingPanel);
        InvitePermissionToggle.Clicked += () =>
        {
            // Flipped before it is reported, so that the input service receives the new state.
            InvitePermissionToggle.IsOn = !InvitePermissionToggle.IsOn;
            InputService.instance.OnGiveInvitePermissionClickedAction(InvitePermissionToggle.IsOn);
        };
    }

    public IReadOnlyList<FriendView> FriendViews { get; }

    /// <summary>Where the row of each spot stands within <see cref="Rows"/>.</summary>
    public IReadOnlyList<Vector2> FriendsSpotsTransforms { get; }

    public Node Rows { get; }

    /// <summary>The host's switch that lets guests invite their own friends.</summary>
    public Toggle InvitePermissionToggle { get; } = new(Permission(isOn: true), Permission(isOn: false))
    {
        Name = "Room.InvitePermission",
        IsOn = true,
    };

    public RoomToast AfterNotificationSentLoadingPanel { get; } =
        new("InvitationUnderWay", Sprite.Emoji("envelope-with-arrow"), "دعوت‌نامه در راه است؛ کمی صبر کنید.");

    public void ShowAfterNotificationLoading() => AfterNotificationSentLoadingPanel.OpenFor(AfterInvitationSeconds);

    private static Row Permission(bool isOn) =>
        new(new Label("مهمان‌ها هم دعوت کنند", Theme.Body), Ui.Switch(isOn))
        {
            Spacing = Theme.Gap,
            Height = Theme.Target,
        };
}
