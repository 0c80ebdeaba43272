namespace Hearts.Game.Friends;

/// <summary>The ways into a private room, the how-to page that precedes them once, and the room's shared controls.</summary>
public sealed class PlayWithFriendsService
    : Service<PlayWithFriendsService>, IAnyPleaseSeeHowToPlayFriendsMatchPageFirstListener
{
    public PlayWithFriendsService()
    {
        var input = InputService.instance;
        ReadyButton = Ui.Button("Room.Ready", "آماده‌ام", Theme.Teal, () => input.OnFriendsRoomReadyOrNotReadyClicked(true));
        NotReadyButton = Ui.Button("Room.NotReady", "آماده نیستم", Theme.Red, () => input.OnFriendsRoomReadyOrNotReadyClicked(false));

        var fee = Ui.Chip(
            new Label("ورودیِ اتاق با میزبان است:", Theme.Small), new Label(Economy.FriendsRoomEntry.ToText(), Theme.Strong), Ui.Heart());
        OnlineRoomModeChosePanel = Add(new Dialog(
            "PlayWithFriends",
            "بازی با دوستان",
            MenuArt.PlayButton("PlayWithFriends.Create", "ساختن اتاق", "میزبان شوید و دعوت کنید", Theme.Gold, Sprite.Emoji("house"))
                .OnClick(() => input.OnOnlineMatchClickedAction("Friends")),
            fee,
            MenuArt.PlayButton("PlayWithFriends.Lobby", "ورود به لابی", "منتظر دعوت دوستان بمانید", Theme.Teal, Sprite.Emoji("couch-and-lamp"))
                .OnClick(() => input.OnFriendsLobbyJoinOrLeaveClicked(true)),
            new Row(
                Ui.Button("PlayWithFriends.Friends", "دوستان", Theme.Blue, input.OnFriendsPanelClickedAction, Sprite.Icon("users"))
                    .Wide(388),
                Ui.Button("PlayWithFriends.HowTo", "راهنما", Theme.Blue, ShowHowTo, Sprite.Icon("question")).Wide(388))
            {
                Spacing = Theme.Gap,
                Padding = new Vector2(0, Theme.SmallGap),
            }));
        Add(PleaseSeeTouturialFirstPanel);
    }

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
        core.ReplaceJoiningFriendRoom(roomName);
        core.ReplaceRoomMode(OnlineRoomMode.FriendsRoom);
        RelayMatchMakingService.instance.AuthenticateToRelayMasterServer();
    }

    protected override void Start() => MenuClass.instance.FriendsGameButton.Clicked += OnlineRoomModeChosePanel.OpenPanel;

    private void ShowHowTo()
    {
        PleaseSeeTouturialFirstPanel.OpenPanel();
        Prefs.SetString(PrefsKeys.HasSeenTutorial, "True");
    }
}
