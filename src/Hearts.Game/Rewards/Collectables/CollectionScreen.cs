namespace Hearts.Game.Rewards;

/// <summary>The collection panel: a tab for each kind of item, whose service is the page under it.</summary>
public sealed class CollectionScreen : Service<CollectionScreen>, IAnyOnMainMenuRemovedListener
{
    private readonly List<Node> pages =
    [
        new AvatarService(),
        new CardBackService(),
        new UniqueCardService(),
        new EmojiService(),
        new TextService(),
        new TitleService(),
    ];

    private readonly Tabs tabs = new(
        "Collection.Tab",
        TabFace(Sprite.Icon("user-circle")),
        TabFace(Sprite.Icon("cards")),
        TabFace(Sprite.Icon("spade")),
        TabFace(Sprite.Icon("sticker")),
        TabFace(Sprite.Icon("chat-text")),
        TabFace(Sprite.Icon("crown")));

    public CollectionScreen()
    {
        Panel = Add(new Dialog("Collection", "کلکسیون", tabs, new Node(pages) { Size = CollectionPage.Size })
        {
            IsScreen = true,
            IsShowingInterstitialSelfBannerOnClose = true,
        });
        tabs.Changed += chosen => pages.ForEach(page => page.IsActive = page == pages[chosen]);
        tabs.Select(0);
    }

    public Dialog Panel { get; }

    /// <summary>Opens the panel on the page of one kind's service.</summary>
    public void OpenAt(Node service)
    {
        tabs.Select(pages.IndexOf(service));
        Panel.OpenPanel();
    }

    public void OnAnyOnMainMenuRemoved(CoreEntity entity) => Panel.ClosePanel();

    protected override void Start() => MenuClass.instance.CollectionButton.Clicked += Panel.OpenPanel;

    private static Picture TabFace(Sprite icon) => new(icon, 60);
}

/// <summary>The pieces that the pages of the collection are laid out from.</summary>
internal static class CollectionPage
{
    public const float Width = Dialog.FullWidth - (2 * Dialog.Margin);
    public const float HeaderHeight = 96;
    public const float BodyHeight = 1200;

    /// <summary>The width of a tile in a grid of three columns.</summary>
    public const float NarrowTile = 280;

    /// <summary>The width of a tile in a grid of two columns.</summary>
    public const float WideTile = 430;

    private const float TileGap = 20;

    public static Vector2 Size => new(Width, HeaderHeight + Theme.SmallGap + BodyHeight);

    /// <summary>A heading, with a hint or a control at its far end, over a body.</summary>
    public static Column Of(string heading, Node aside, Node body) => new(
        new Row(new Label(heading, Theme.Heading), Ui.Space(), aside) { Padding = new Vector2(Theme.Gap, 0) }
            .Sized(Width, HeaderHeight),
        body)
    {
        Spacing = Theme.SmallGap,
    };

    public static Label Hint(string text) => new(text, Theme.Hint);

    public static Grid Grid(int columns, IEnumerable<Node> tiles) => new(columns, tiles) { Spacing = TileGap };

    public static ScrollView Scrolling(Node content) => new(content, Width, BodyHeight);
}
