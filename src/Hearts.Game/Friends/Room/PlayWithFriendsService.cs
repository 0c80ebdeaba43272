/*
 * Offers the choice between hosting a room and waiting in the lobby, and starts the join that
 * follows an accepted invitation. The menu's button opens the chooser, whose choices go to
 * InputService. An invitation instead writes the request into core and begins authentication,
 * after which CreateOrJoinRoomMiniFeature takes over. The sit views and ready buttons kept here
 * are laid out by FriendsRoomView.
 */
namespace Hearts.Game.Friends;

/// <summary>
/// The ways into a private room, the how-to page that precedes them once, and the room's shared controls.
/// </summary>
public sealed class PlayWithFriendsService
    : Service<PlayWithFriendsService>, IAnyPleaseSeeHowToPlayFriendsMatchPageFirstListener
{
    public PlayWithFriendsService()
    {
        var input = InputService.instance;
        ReadyButton =
            Ui.Button("Room.Ready", "آماده‌ام", Theme.Teal, () => input.OnFriendsRoomReadyOrNotReadyClicked(true));
        NotReadyButton = Ui.Button(
            "Room.NotReady", "آماده نیستم", Theme.Red, () => input.OnFriendsRoomReadyOrNotReadyClicked(false));
        OnlineRoomModeChosePanel = Add(LayOutChooser(input));
        Add(PleaseSeeTouturialFirstPanel);
    }

    /// <summary>
    /// Sits are numbered from 1 but the list is indexed from 0, so sit 1 is SitViews[0].
    /// </summary>
    public IReadOnlyList<FriendsRoomSitView> SitViews { get; } =
        [.. Enumerable.Range(1, Sits.Count).Select(number => new FriendsRoomSitView(number))];

    public Sprite EmptySitAvatarSprite { get; } = Sprite.Emoji("chair");

    public Button ReadyButton { get; }

    public Button NotReadyButton { get; }

    public Dialog PleaseSeeTouturialFirstPanel { get; } = HowToPage.Build();

    /// <summary>Where the player chooses between hosting a room and waiting in the lobby.</summary>
    public Dialog OnlineRoomModeChosePanel { get; }

    public void OnAnyPleaseSeeHowToPlayFriendsMatchPageFirst(CoreEntity entity) => ShowHowTo();

    /// <summary>Follows an accepted invitation. A guest pays no entry, so no credit is asked for.</summary>
    public void OnJoiningFriendsRoomNotificationClicked(string roomName)
    {
        // Both values must be in place before authentication: once connected, the join system
        // checks the mode and then reads the room name. A newer invitation replaces the name of an
        // earlier one.
        core.ReplaceJoiningFriendRoom(roomName);
        core.ReplaceRoomMode(OnlineRoomMode.FriendsRoom);
        RelayMatchMakingService.instance.AuthenticateToRelayMasterServer();
    }

    /// <summary>
    /// Reaches for MenuClass only here, so the service can be constructed without it.
    /// </summary>
    protected override void Start() =>
        MenuClass.instance.FriendsGameButton.Clicked += OnlineRoomModeChosePanel.OpenPanel;

    private Dialog LayOutChooser(InputService input)
    {
        const float HalfWidth = 388;
        var create = MenuArt.PlayButton(
            "PlayWithFriends.Create", "ساختن اتاق", "میزبان شوید و دعوت کنید", Theme.Gold, Sprite.Emoji("house"));
        // Only displays the price; nothing is checked or charged by this panel.
        var fee = Ui.Chip(
            new Label("ورودیِ اتاق با میزبان است:", Theme.Small),
            new Label(Economy.FriendsRoomEntry.ToText(), Theme.Strong),
            Ui.Heart());
        var lobby = MenuArt.PlayButton(
            "PlayWithFriends.Lobby", "ورود به لابی", "منتظر دعوت بمانید", Theme.Teal, Sprite.Emoji("couch-and-lamp"));
        var friends = Ui.Button(
            "PlayWithFriends.Friends", "دوستان", Theme.Blue, input.OnFriendsPanelClickedAction, Sprite.Icon("users"));
        var howTo = Ui.Button("PlayWithFriends.HowTo", "راهنما", Theme.Blue, ShowHowTo, Sprite.Icon("question"));
        return new Dialog(
            "PlayWithFriends",
            "بازی با دوستان",
            create.OnClick(() => input.OnOnlineMatchClickedAction("Friends")),
            fee,
            lobby.OnClick(() => input.OnFriendsLobbyJoinOrLeaveClicked(true)),
            new Row(friends.Wide(HalfWidth), howTo.Wide(HalfWidth))
            {
                Spacing = Theme.Gap,
                Padding = new Vector2(0, Theme.SmallGap),
            });
    }

    private void ShowHowTo()
    {
        PleaseSeeTouturialFirstPanel.OpenPanel();
        // Recorded on opening, not on the button press, so the page counts as seen however it is
        // closed, and also when it was opened from the chooser.
        Prefs.SetString(PrefsKeys.HasSeenTutorial, "True");
    }
}
