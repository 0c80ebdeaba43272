/*
 * Draws one place of a private room and turns the host's menu and kick choices into input events.
 * The constructor builds the parts once and hides the changeable ones;
 * CreateSitsWithInFriendsRoomSystem later adds the view as a listener to a new sit, and
 * OnFriendsRoomSit binds it. Listener calls then paint name, avatar, readiness and chat until
 * OnDestroyed clears the view. Clicks go to InputService with MyId, and the systems that read them
 * change the sit, which comes back here as further listener calls.
 */
namespace Hearts.Game.Friends;

/// <summary>One sit on the room's screen. It is bound to a new sit entity each time a room is entered.</summary>
public sealed class FriendsRoomSitView : Box,
    IFriendsRoomSitListener,
    ISitAvatarListener,
    ISitNameListener,
    ISitDisconnectedListener,
    ISitOwnershipTypeListener,
    ISitReadyListener,
    ISitReadyRemovedListener,
    ISitSentChatMessageListener,
    ISelfSitListener,
    ISelfSitRemovedListener,
    IAnyReadyCheckListener,
    IAnyRoomHostListener,
    IAnyRoomGuestListener,
    ICoreDestroyedListener
{
    private const float CardWidth = 478;
    private const float CardHeight = 440;
    private const float BubbleSeconds = 6;
    private const float DisconnectedSeconds = 5;
    private const float AsideSeconds = 0.25f;
    private const float AsideScale = 0.6f;
    /// <summary>
    /// These two are positions in Options and values of MyDropdown, so they must change together
    /// with the order of the texts.
    /// </summary>
    private const int OpenOption = 0;
    private const int BotOption = 1;

    private static readonly Vector2 PortraitPlace = new(0, -90);

    /// <summary>Where the portrait moves to make room for its chat bubble.</summary>
    private static readonly Vector2 PortraitAside = new(158, -96);

    private static readonly string[] Options = ["صندلی خالی", "ربات"];

    private readonly CoreContext core = Contexts.sharedInstance.core;
    private readonly Node readyMarker = Marker(Sprite.LineIcon("check"), Palette.Teal);
    private readonly Node notReadyMarker = Marker(Sprite.LineIcon("x"), Palette.Pomegranate);
    private readonly Node readyCheckMarker = Marker(Sprite.LineIcon("question-mark"), Palette.Amber);
    private readonly Node disconnectedMarker = Marker(Sprite.Icon("plugs"), Palette.Cobalt).At(-84, 60);

    /// <summary>
    /// The number becomes MyId, which is the sit number given to the entity this view is bound to.
    /// </summary>
    public FriendsRoomSitView(int number)
    {
        (MyId, Name, Size) = (number, $"Sit.{number.ToText()}", new Vector2(CardWidth, CardHeight));
        Surface = Theme.Well.Outlined(Palette.Cobalt, 3);
        MyDropdown = new DropDown($"{Name}.Menu", Options, Theme.Field with { Height = Theme.Target }, 340);
        MyDropdown.Chosen += ChangeMyOwnerShip;
        KickMeButton = Ui.Button($"{Name}.Kick", "اخراج", Theme.Red, KickMe).Sized(260, Theme.Target);
        var bubble = new Box(new Picture(TableArt.BubbleTail) { Rotation = -90 }.At(148, 0), MyChatText)
        {
            Surface = new Surface(Palette.Ivory, Theme.Radius),
            Size = new Vector2(296, 216),
        };
        MyChatPanel = new MyCustomPanel($"{Name}.Bubble", bubble)
        {
            Layer = null,
            BlocksPointer = false,
            BlackImageTransparency = 0,
        };
        // The avatar and its markers share one node, so they slide and shrink together when the
        // bubble opens.
        var portrait = new Node(
            Ui.Medallion(AvatarImage, 210), readyMarker, notReadyMarker, readyCheckMarker, disconnectedMarker);
        // The portrait goes from (0, -90) to (158, -96) at 0.6 of its size, so the medallion of
        // 210 shows as 126 beside the bubble.
        MyChatPanel.Opening += () => Slide(portrait, PortraitAside, AsideScale);
        MyChatPanel.Closing += () => Slide(portrait, PortraitPlace, 1);
        // The menu and the kick button can share one place because OnSitOwnershipType shows the
        // first for an open sit and the second for a person's.
        AddAll(
            SelfBorder.At(0, 0),
            portrait.At(PortraitPlace.X, PortraitPlace.Y),
            NameText.At(0, 56),
            new Label(number == Sits.HostSit ? "میزبان" : "", Theme.Hint).At(0, 146),
            MyDropdown.At(0, 150),
            KickMeButton.At(0, 150),
            MyChatPanel.At(-77, -96));
        Clear();
    }

    public int MyId { get; }

    /// <summary>
    /// Null before the first room and again once the sit is destroyed, so code that reads it must
    /// allow for that.
    /// </summary>
    public CoreEntity? LinkedEntity { get; private set; }

    public Label NameText { get; } = new(Theme.Strong) { Wraps = false, MaxWidth = CardWidth - (2 * Theme.Gap) };

    public Picture AvatarImage { get; } = new(null, 0);

    public DropDown MyDropdown { get; }

    public Button KickMeButton { get; }

    public Node SelfBorder { get; } = new Box { Surface = Theme.ChosenWell }.Sized(CardWidth, CardHeight);

    public MyCustomPanel MyChatPanel { get; }

    public Label MyChatText { get; } = new Label(Theme.Body) { Colour = Palette.Night }.Sized(256, 192);

    public void OnFriendsRoomSit(CoreEntity entity, int sitNumber)
    {
        // Clear also sets LinkedEntity to null, so it has to run before the new entity is stored.
        // It wipes the name, avatar and markers too, so this event must be heard before the sit's
        // others.
        Clear();
        LinkedEntity = entity;
    }

    public void OnDestroyed(CoreEntity entity) => Clear();

    /// <summary>
    /// An id with no avatar leaves the picture as it is. Sits.OpenAvatar is such an id, so the
    /// empty-sit picture set by OnSitOwnershipType stays.
    /// </summary>
    public void OnSitAvatar(CoreEntity entity, int index) =>
        AvatarImage.Sprite = Avatars.All.FirstOrDefault(avatar => avatar.Id == index)?.Picture ?? AvatarImage.Sprite;

    public void OnSitName(CoreEntity entity, string name)
    {
        // The text of an open sit is set by OnSitOwnershipType, so the name stored on the sit is
        // passed over here.
        if (entity.Ownership() != SitOwnershipType.OpenSit)
        {
            NameText.ShowWithArabicYeh(name);
        }
    }

    public void OnSitDisconnected(CoreEntity entity)
    {
        disconnectedMarker.IsActive = true;
        disconnectedMarker.After(DisconnectedSeconds, () => disconnectedMarker.IsActive = false);
    }

    public void OnSitOwnershipType(CoreEntity entity, SitOwnershipType ownershipType)
    {
        var isBot = ownershipType == SitOwnershipType.ContainedWithBotSit;
        // The menu has no entry for a person, so a person's sit also gets the value of the open
        // option.
        MyDropdown.Value = isBot ? BotOption : OpenOption;
        if (isBot)
        {
            // A bot's name, avatar and ready mark come through their own listeners. The menu is
            // left as it was, so a host can still turn the bot's sit back into an open one.
            return;
        }

        var isOpen = ownershipType == SitOwnershipType.OpenSit;
        ShowMarker(null);
        // On the host, an open sit gets the menu and a guest's sit the kick button; the host's own
        // sit gets no kick button. On a guest's device both are hidden.
        MyDropdown.IsActive = core.isRoomHost && isOpen;
        KickMeButton.IsActive = core.isRoomHost && !isOpen && !entity.isSelfSit;
        if (isOpen)
        {
            AvatarImage.Sprite = PlayWithFriendsService.instance.EmptySitAvatarSprite;
            NameText.Show(Options[OpenOption]);
        }
        else if (KickMeButton.IsActive)
        {
            // The kick button shows just when another person holds a sit in the host's room, so it
            // doubles as the test for playing this sound.
            AudioService.instance.PlaySound(AudioService.instance.FriendConnected);
        }
    }

    public void OnSitReady(CoreEntity entity) => ShowReadiness(entity, isReady: true);

    public void OnSitReadyRemoved(CoreEntity entity) => ShowReadiness(entity, isReady: false);

    public void OnSitSentChatMessage(CoreEntity entity, string message)
    {
        MyChatPanel.OpenFor(BubbleSeconds);
        AudioService.instance.PlaySound(AudioService.instance.RoomChat);
        MyChatText.ShowWithArabicYeh(message);
    }

    /// <summary>
    /// The player's own sit is outlined and loses its menu, as a host must not open it or give it
    /// to a bot.
    /// </summary>
    public void OnSelfSit(CoreEntity entity) => (SelfBorder.IsActive, MyDropdown.IsActive) = (true, false);

    public void OnSelfSitRemoved(CoreEntity entity) =>
        (SelfBorder.IsActive, MyDropdown.IsActive) = (false, core.isRoomHost);

    /// <summary>
    /// Changes the markers alone, not the ready state of the sits. A person gets the question mark
    /// until an answer comes, a bot counts as ready, and an open, untyped or unbound sit gets the
    /// cross.
    /// </summary>
    public void OnAnyReadyCheck(CoreEntity entity) => ShowMarker(LinkedEntity?.Ownership() switch
    {
        SitOwnershipType.ContainedWithPlayerSit => readyCheckMarker,
        SitOwnershipType.ContainedWithBotSit => readyMarker,
        _ => notReadyMarker,
    });

    public void OnAnyRoomHost(CoreEntity entity)
    {
        (MyDropdown.IsActive, MyDropdown.Value) = (true, OpenOption);
        // Clear does not close the bubble, so one left open from an earlier room is closed here,
        // and in OnAnyRoomGuest for a guest.
        MyChatPanel.ClosePanel();
    }

    public void OnAnyRoomGuest(CoreEntity entity, int sitPos)
    {
        MyDropdown.IsActive = false;
        MyChatPanel.ClosePanel();
    }

    /// <summary>
    /// The three readiness markers share the place given here, since ShowMarker shows one at most;
    /// the disconnected marker is moved to the other side.
    /// </summary>
    private static Box Marker(Sprite icon, SKColor colour) =>
        new Box(Ui.Icon(icon, 46, Palette.Ivory))
        {
            Surface = new Surface(colour, Theme.Round).Outlined(Palette.Ivory, 4),
            Size = new Vector2(76),
        }.At(84, 60);

    private static void Slide(Node portrait, Vector2 place, float scale)
    {
        // Stops a slide still under way, which would otherwise pull the portrait towards its old
        // goal.
        portrait.KillTweens();
        portrait.MoveTo(place, AsideSeconds);
        portrait.ScaleTo(scale, AsideSeconds);
    }

    private void Clear()
    {
        ShowMarker(null);
        (LinkedEntity, AvatarImage.Sprite, NameText.Text) = (null, null, "");
        SelfBorder.IsActive = disconnectedMarker.IsActive = MyDropdown.IsActive = KickMeButton.IsActive = false;
    }

    /// <summary>
    /// Null hides all three. The disconnected marker is not among them, as it can show beside a
    /// readiness marker.
    /// </summary>
    private void ShowMarker(Node? shown)
    {
        foreach (var marker in (ReadOnlySpan<Node>)[readyMarker, notReadyMarker, readyCheckMarker])
        {
            marker.IsActive = marker == shown;
        }
    }

    private void ShowReadiness(CoreEntity sit, bool isReady)
    {
        ShowMarker(isReady ? readyMarker : notReadyMarker);
        // The two buttons belong to the whole room and follow the player's own sit. Once that is
        // ready, the ready button is disabled and the not-ready button enabled; when it is not,
        // the reverse.
        if (sit.isSelfSit)
        {
            var room = PlayWithFriendsService.instance;
            (room.ReadyButton.IsEnabled, room.NotReadyButton.IsEnabled) = (!isReady, isReady);
        }
    }

    // Only a change is passed on: opening an open sit again would unseat a guest whose claim is under way.
    private void ChangeMyOwnerShip(int option)
    {
        // An unbound view counts as having no bot. Choosing the open option on a bot's sit sends
        // an event, while choosing it on an open sit sends none.
        var isBot = LinkedEntity?.IsComputerSit() == true;
        if (option == BotOption && !isBot)
        {
            InputService.instance.OnFriendsRoomSitOwnershipChangeToBotClicked(MyId);
        }
        else if (option == OpenOption && isBot)
        {
            InputService.instance.OnFriendsRoomSitOwnershipChangeToOpenClicked(MyId);
        }
    }

    /// <summary>
    /// This asks for a kick; the sit is opened once the request has been accepted in
    /// KickMiniFeature.
    /// </summary>
    private void KickMe() => InputService.instance.OnFriendsRoomRequestKickClicked(MyId);
}
