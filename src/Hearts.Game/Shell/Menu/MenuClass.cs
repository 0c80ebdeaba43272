/*
 * Lays out the main menu and keeps the core flag isOnMainMenu in step with its being active. Show
 * and Hide only set IsActive; OnEnable and OnDisable then write the flag, which BackButtonManager
 * reads to choose its question and listens to so as to close the one that no longer fits. Four
 * buttons get their clicks here, and the rest are exposed for others to subscribe to. The
 * collection button also sends a wave of scaling through the bottom bar, run as a routine.
 */
namespace Hearts.Game.Shell;

/// <summary>
/// The main menu; that it is active is what <c>OnMainMenu</c> means. The views that its buttons lead to, and those
/// that fill its slots, hook themselves up when they start.
/// </summary>
public sealed class MenuClass : Service<MenuClass>, IAnyStartListener
{
    private const float PulseScale = 1.25f;
    private const float PulseSeconds = 1;
    private const float PulseStagger = 0.05f;

    /// <summary>
    /// The wave started last, or null before the first click; kept so that the next click can stop
    /// it.
    /// </summary>
    private Routine? pulse;

    /// <summary>
    /// The property initialisers have already built the buttons and slots when this body runs, so
    /// it only has to place them. The wall is the first child because everything else must lie over
    /// it.
    /// </summary>
    public MenuClass()
    {
        (Name, Size, Layer, IsOpaque, BlocksPointer) = ("Menu", SceneTree.Size, Layers.Menu, true, true);
        BottomMenuKeysList = [CollectionButton, LeaderboardButton, AchievementsButton, StatisticsButton, FriendsButton];
        AddAll(
            new Picture(Tilework.LapisWall),
            new Picture(MenuArt.Emblem).At(0, -385),
            SettingsButton.At(-455, -853),
            ProfileSlot,
            LevelSlot,
            RankSlot,
            DailyRewardButton.At(-435, -600),
            RateUsButton.At(-435, -380),
            LootBoxButton.At(435, -600),
            HelpButton.At(435, -380),
            new Column(OnlineButton, FriendsGameButton, OfflineButton) { Spacing = Theme.WideGap }.At(0, 384),
            MenuArt.BottomBar(BottomMenuKeysList));

        // The lambdas look up InputService when they are clicked, so the service needn't exist yet
        // when the menu is built. The collection button gets only its wave here.
        CollectionButton.Clicked += OnCollectionButtonClickedAnimation;
        LeaderboardButton.Clicked += () => InputService.instance.OnLeaderboardClicked();
        FriendsButton.Clicked += () => InputService.instance.OnFriendsPanelClickedAction();
        OfflineButton.Clicked += () => InputService.instance.OnOfflineGameClicked();
    }

    public MyCustomButton OnlineButton { get; } =
        MenuArt.PlayButton(
            "Menu.Online",
            "بازی آنلاین",
            "میز مبتدی و میز استاندارد",
            Theme.Gold,
            Sprite.Emoji("globe-with-meridians"));

    public MyCustomButton FriendsGameButton { get; } =
        MenuArt.PlayButton("Menu.FriendsGame", "بازی با دوستان", "اتاق خصوصی", Theme.Teal, Sprite.Emoji("handshake"));

    public MyCustomButton OfflineButton { get; } =
        MenuArt.PlayButton("Menu.Offline", "بازی آفلاین", "با سه ربات", Theme.Red, Sprite.Emoji("robot"));

    public MyCustomButton SettingsButton { get; } = Ui.IconButton("Menu.Settings", Sprite.Icon("gear-six"), size: 104);

    public MyCustomButton DailyRewardButton { get; } =
        MenuArt.SideButton("Menu.DailyReward", "جایزه‌ی روزانه", Sprite.Emoji("wrapped-gift"));

    public MyCustomButton RateUsButton { get; } =
        MenuArt.SideButton("Menu.RateUs", "امتیاز به ما", Sprite.Emoji("glowing-star"));

    public MyCustomButton LootBoxButton { get; } = MenuArt.SideButton("Menu.LootBox", "صندوق", ChestArt.Icon);

    public MyCustomButton HelpButton { get; } = MenuArt.SideButton("Menu.Help", "آموزش", Sprite.Emoji("open-book"));

    public MyCustomButton CollectionButton { get; } =
        MenuArt.BarButton("Menu.Collection", "کلکسیون", Sprite.Icon("cards"));

    public MyCustomButton LeaderboardButton { get; } =
        MenuArt.BarButton("Menu.Leaderboard", "برترین‌ها", Sprite.Icon("trophy"));

    public MyCustomButton AchievementsButton { get; } =
        MenuArt.BarButton("Menu.Achievements", "دستاوردها", Sprite.Icon("medal"));

    public MyCustomButton StatisticsButton { get; } =
        MenuArt.BarButton("Menu.Statistics", "آمار", Sprite.Icon("chart-bar"));

    public MyCustomButton FriendsButton { get; } = MenuArt.BarButton("Menu.Friends", "دوستان", Sprite.Icon("users"));

    /// <summary>The centre of the avatar, a disc of 150; the name goes to its upper left.</summary>
    public Node ProfileSlot { get; } = new Node().At(436, -853);

    /// <summary>The centre of the level and its bar, 370 by 60, under the name.</summary>
    public Node LevelSlot { get; } = new Node().At(155, -820);

    /// <summary>The centre of the rank, at most 500 by 120, between the game's name and the play buttons.</summary>
    public Node RankSlot { get; } = new Node().At(0, -26);

    /// <summary>
    /// The bar's buttons in the order in which the wave visits them. OnEnable walks this list too,
    /// so it has to be filled before the menu is first enabled.
    /// </summary>
    public IReadOnlyList<Node> BottomMenuKeysList { get; }

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;

    /// <summary>
    /// Hiding is enough when a game starts, since OnDisable clears the flag.
    /// </summary>
    public void OnAnyStart(GameEntity entity) => Hide();

    /// <summary>Sends a wave through the bottom buttons.</summary>
    public void OnCollectionButtonClickedAnimation()
    {
        // Without this a second click would leave two routines handing out tweens to the same
        // buttons.
        pulse?.Stop();
        pulse = this.StartRoutine(PulseCr());
    }

    protected override void OnEnable()
    {
        // The flag is written here rather than in Show, so that it also holds when IsActive is set
        // by any other way.
        core.isOnMainMenu = true;
        foreach (var button in BottomMenuKeysList)
        {
            // A wave may have been under way when the menu was last hidden, so each showing begins
            // with the buttons at their normal size.
            button.Scale = Vector2.One;
        }
    }

    protected override void OnDisable() => core.isOnMainMenu = false;

    private IEnumerator<Wait> PulseCr()
    {
        AudioService.instance.PlaySound(AudioService.instance.OnCollectionClicked);
        foreach (var button in BottomMenuKeysList)
        {
            // The routine waits only for the stagger, not for the tween, so the buttons overlap.
            // The five start at about 0, 0.05, 0.1, 0.15 and 0.2 seconds, and each takes one
            // second to grow and one to shrink, so the wave ends after about 2.2 seconds.
            button.ScaleTo(PulseScale, PulseSeconds).Then(() => button.ScaleTo(1, PulseSeconds));
            yield return Wait.Seconds(PulseStagger);
        }
    }
}
