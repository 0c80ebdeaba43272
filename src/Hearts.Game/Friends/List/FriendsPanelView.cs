/*
 * Runs the friends screen: it lays out the id field, the tool bar and the scrolling rows, and
 * turns changes in the core context into panels that open and close. Clicks go out through
 * InputService, and their results come back through the listener methods. A waiting panel opens
 * for a fetch, an addition or a removal and closes on a successful fetch or on a failure. A
 * separate cover lies over the rows while inviting is impossible, and its state is worked out
 * again from the context at each relevant change.
 */
namespace Hearts.Game.Friends;

/// <summary>The friends panel: the own id, adding by id, the rows, and what stands in the way of inviting.</summary>
public sealed class FriendsPanelView : Service<FriendsPanelView>,
    IAnyAddingOnlineFriendFailedListener,
    IAnyRequestRemoveOnlineFriendListener,
    IAnyRemoveingOnlineFriendFailedListener,
    IAnyOnFriendsPanelClickedListener,
    IAnyUpdateFriendListFailedListener,
    IAnyUpdateFriendListListener,
    IAnyUpdateFriendListSuccessfulListener,
    IAnyAddOnlineFriendListener,
    IAnyAcceptedRemoveOnlineFriendListener,
    IAnyReachedMaximumAmountOfFriendsListener,
    IAnyInvitePermissionListener,
    IAnyInvitePermissionRemovedListener,
    IAnyFriendRoomFullListener,
    IAnyFriendRoomFullRemovedListener,
    IAnyPlayWithFriendMatchmakingInProgressRemovedListener
{
    private const float ListHeight = 980;
    /// <summary>
    /// The length limit handed to the id field.
    /// </summary>
    private const int LongestId = 32;

    private readonly TextField idField = Ui.Field("Friends.Id", "شناسه‌ی دوستتان", 620, LongestId);

    /// <summary>
    /// FriendsService and InputService must already have their instances, since the rows and the
    /// button actions are taken from them here. FriendsScene therefore creates FriendsService
    /// before this view.
    /// </summary>
    public FriendsPanelView()
    {
        // The two labels are property initialisers, which run before the constructor body, so they
        // exist by now.
        CanNotInviteFriendsPanel = ListCover(
            new Picture(Sprite.Emoji("locked"), 180),
            CanNotInviteFriendsCauseNoPermission,
            CanNotInviteFriendsCauseRoomFull);
        var list = new ScrollView(FriendsService.instance.Rows, FriendView.RowWidth, ListHeight);
        MainPanel = Add(new Dialog("Friends", "دوستان") { IsScreen = true });
        var add = Ui.Button("Friends.Add", "افزودن", Theme.Teal, AddFriend, Sprite.Icon("user-plus")).Sized(266, 110);
        MainPanel.Content.AddAll(
            new MyIdView("Friends.MyId", FriendView.RowWidth),
            Line(idField, add),
            ToolBar(InputService.instance),
            new Node(list, CanNotInviteFriendsPanel).Sized(FriendView.RowWidth, ListHeight));
        // Submitting the field does the same as pressing the add button.
        idField.Submitted += AddFriend;

        // Both answers only report a click; the removal itself is sent by the system that waits
        // for the acceptance.
        RemoveFriendPanel.AddButton("No", "نه", Theme.Teal, InputService.instance.OnFriendRemoveDeclineClickedAction);
        RemoveFriendPanel.AddButton("Yes", "حذف", Theme.Red, InputService.instance.OnFriendRemoveAcceptClickedAction);

        // Inside the panel, so that the fetch at login shows nothing over the menu.
        MainPanel.AddAll(
            LoadingPanel, SuccessfulPanel, FailedPanel, RemoveFriendPanel, ReachedMaximumNumberOfFriendsPanel);
    }

    public Dialog MainPanel { get; }

    public MyCustomPanel LoadingPanel { get; } = new WaitingPanel("FriendsLoading", "کمی صبر کنید…");

    public Notice SuccessfulPanel { get; } =
        new Notice("FriendsUpdated", "انجام شد", Sprite.Emoji("check-mark-button"), "فهرست دوستان به‌روز شد.").WithOk();

    public Notice FailedPanel { get; } = new Notice(
        "FriendsFailed",
        "انجام نشد",
        Sprite.Emoji("confused-face"),
        "شناسه و اتصال خود را بررسی کنید و دوباره تلاش کنید.").WithOk();

    /// <summary>
    /// Has no close button, so the question is settled with one of the two answers added in the
    /// constructor.
    /// </summary>
    public Notice RemoveFriendPanel { get; } =
        new("RemoveFriend", "حذف دوست", Sprite.Emoji("broken-heart"), "این دوست از فهرست شما حذف شود؟")
        {
            HasCloseButton = false,
        };

    public Notice ReachedMaximumNumberOfFriendsPanel { get; } = new Notice(
        "FriendsFull",
        "فهرست پر است",
        Sprite.Emoji("ledger"),
        "برای افزودن دوست تازه، اول یکی را حذف کنید.").WithOk();

    /// <summary>
    /// Shares a node and a size with the list, so it blocks the rows but leaves the id field and
    /// the tool bar usable.
    /// </summary>
    public MyCustomPanel CanNotInviteFriendsPanel { get; }

    public Label CanNotInviteFriendsCauseNoPermission { get; } = Ui.Paragraph("فعلاً فقط میزبان می‌تواند دعوت کند.");

    public Label CanNotInviteFriendsCauseRoomFull { get; } = Ui.Paragraph("اتاق پر است و صندلی خالی ندارد.");

    /// <summary>The fetch at login is not announced.</summary>
    private bool FirstTime { get; set; } = true;

    public void OnAnyOnFriendsPanelClicked(CoreEntity entity)
    {
        MainPanel.OpenPanelAfterInternetCheck();
        AudioService.instance.PlaySound(AudioService.instance.Cheer);
    }

    /// <summary>
    /// A successful addition or removal leads to a fetch of its own, so the waiting panel covers
    /// both steps and no listener for those successes is needed here.
    /// </summary>
    public void OnAnyUpdateFriendList(CoreEntity entity) => LoadingPanel.OpenPanel();

    public void OnAnyAddOnlineFriend(CoreEntity entity, string friendCloudId) => LoadingPanel.OpenPanel();

    public void OnAnyAcceptedRemoveOnlineFriend(CoreEntity entity) => LoadingPanel.OpenPanel();

    public void OnAnyUpdateFriendListSuccessful(CoreEntity entity)
    {
        LoadingPanel.ClosePanel();
        // Cleared only on success, so that after a failed addition the id is still there to be
        // corrected.
        idField.Text = "";
        if (!FirstTime)
        {
            SuccessfulPanel.OpenPanel();
        }

        // The first success clears this, whichever request brought it; failures leave it as it is.
        FirstTime = false;
    }

    public void OnAnyUpdateFriendListFailed(CoreEntity entity) => ShowFailure();

    public void OnAnyAddingOnlineFriendFailed(CoreEntity entity) => ShowFailure();

    public void OnAnyRemoveingOnlineFriendFailed(CoreEntity entity) => ShowFailure();

    /// <summary>
    /// The id is not needed here, because it waits in the context until the player answers.
    /// </summary>
    public void OnAnyRequestRemoveOnlineFriend(CoreEntity entity, string friendCloudId) =>
        RemoveFriendPanel.OpenPanel();

    public void OnAnyReachedMaximumAmountOfFriends(CoreEntity entity) => ReachedMaximumNumberOfFriendsPanel.OpenPanel();

    public void OnAnyInvitePermission(CoreEntity entity) => ShowObstacle();

    public void OnAnyInvitePermissionRemoved(CoreEntity entity) => ShowObstacle();

    public void OnAnyFriendRoomFull(CoreEntity entity) => ShowObstacle();

    public void OnAnyFriendRoomFullRemoved(CoreEntity entity) => ShowObstacle();

    /// <summary>
    /// Once gathering ends, a missing permission no longer counts, so only a full room can keep the
    /// cover up.
    /// </summary>
    public void OnAnyPlayWithFriendMatchmakingInProgressRemoved(CoreEntity entity) => ShowObstacle();

    private static Row Line(params IEnumerable<Node> content) => new(content) { Spacing = Theme.Gap };

    /// <summary>
    /// The starting directions differ: the first click on the name button asks for ascending order,
    /// the first on the last visit button for descending.
    /// </summary>
    private static Row ToolBar(InputService input) => Line(
        SortButton("Friends.SortByName", "نام", SortModel.Ascending, input.OnFriendsSortByNameClickedAction),
        SortButton(
            "Friends.SortByLastOnline",
            "آخرین حضور",
            SortModel.Descending,
            input.OnFriendsSortByLastOnlineDateClickedAction),
        Ui.IconButton("Friends.Refresh", Sprite.LineIcon("arrows-clockwise"), input.OnFriendsRefreshClickedAction));

    /// <summary>Each click sorts the other way round.</summary>
    private static CaptionButton SortButton(string name, string caption, SortModel next, Action<int> sort) =>
        Ui.Button(name, caption, Theme.Blue, icon: Sprite.LineIcon("arrows-down-up"))
            .Sized(383, Theme.Target)
            .OnClick(() =>
            {
                // Sends the current direction before turning it round, so the name button sends
                // ascending, descending, ascending and so on. The captured parameter serves as
                // each button's own memory: using one does not turn the other, and a refresh does
                // not reset it.
                sort((int)next);
                next = next == SortModel.Ascending ? SortModel.Descending : SortModel.Ascending;
            });

    private static MyCustomPanel ListCover(params IEnumerable<Node> content)
    {
        var size = new Vector2(FriendView.RowWidth, ListHeight);
        var cover = new Column(content)
        {
            Surface = new Surface(Palette.Night.Faded(0.92f), Theme.Radius),
            Size = size,
            Spacing = Theme.Gap,
        };
        // Drawn as part of the list's area and not as a dialog: it has no layer of its own, does
        // not darken the rest and merely fades in and out.
        return new MyCustomPanel("CanNotInvite", cover)
        {
            Layer = null,
            Size = size,
            BlackImageTransparency = 0,
            PanelOpenAnimation = OpeningEnum.Fade,
            PanelCloseAnimation = OpeningEnum.Fade,
        };
    }

    /// <summary>
    /// Hands over the field itself, not its text, so reading the id is up to InputService.
    /// </summary>
    private void AddFriend() => InputService.instance.OnAddFriendClickedAction(idField);

    /// <summary>
    /// The waiting panel goes first, so that it does not stay up behind or over the failure notice.
    /// </summary>
    private void ShowFailure()
    {
        LoadingPanel.ClosePanel();
        FailedPanel.OpenPanel();
    }

    /// <summary>Worked out afresh each time, so that lifting one obstacle does not hide the other.</summary>
    private void ShowObstacle()
    {
        // Permission matters only while a room is being gathered, and the host needs none. A guest
        // without permission is stopped during gathering, while the same player with no gathering
        // under way is not.
        var isForbidden = core.isPlayWithFriendMatchmakingInProgress && !core.isRoomHost && !core.isInvitePermission;
        if (core.isFriendRoomFull || isForbidden)
        {
            // A full room takes precedence when both obstacles hold, so exactly one reason shows.
            // Once a seat is free, the next call switches to the missing permission if that still
            // applies.
            CanNotInviteFriendsCauseRoomFull.IsActive = core.isFriendRoomFull;
            CanNotInviteFriendsCauseNoPermission.IsActive = !core.isFriendRoomFull;
            CanNotInviteFriendsPanel.OpenPanel();
        }
        else
        {
            // Reached only when neither obstacle is left.
            CanNotInviteFriendsPanel.ClosePanel();
        }
    }
}
