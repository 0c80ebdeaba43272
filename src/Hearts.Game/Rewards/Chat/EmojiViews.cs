/*
 * Shows stickers both in the collection, on one page per set, and in the chat grid. EmojiService
 * creates a single view per sticker, and its base class moves that view between the two places and
 * refits it. Every view starts in the hidden parent; Start then moves the ones that are not basic
 * to their set's grid, and the basic ones wait there until the player leaves the menu.
 */
namespace Hearts.Game.Rewards;

public sealed class EmojiService : ChatItemService<EmojiService>
{
    /// <summary>
    /// The order here is the order of the pages. Each type used in Stickers.All needs an entry,
    /// because the constructor looks up its grid by type and a missing key throws.
    /// </summary>
    private static readonly (StickerType Type, string Heading)[] Sets =
    [
        (StickerType.Misc, "همه‌جوره"),
        (StickerType.Joker, "خنده‌بازار"),
        (StickerType.Cat, "گربه‌ها"),
        (StickerType.Monkey, "میمون‌ها"),
        (StickerType.Octopus, "زیر دریا"),
        (StickerType.Space, "فضا"),
    ];

    private readonly Dictionary<StickerType, Grid> grids =
        Sets.ToDictionary(set => set.Type, _ => CollectionPage.Grid(2, []));

    public EmojiService()
        : base(chatCell: EmojiView.ChatSize)
    {
        EmojiViews = [.. Stickers.All.Select(item => new EmojiView(item, grids[item.Type]))];
        EmojiPanelPages = [.. Enumerable.Range(0, Sets.Length).Select(Page)];
        AddAll([FakeGridParent, .. EmojiPanelPages]);
        FakeGridParent.AddAll(EmojiViews);
    }

    public IReadOnlyList<EmojiView> EmojiViews { get; }

    public MyCustomPanel EmojiPanel => CollectionScreen.instance.Panel;

    public IReadOnlyList<Node> EmojiPanelPages { get; }

    protected override IReadOnlyList<ChatItemView> Views => EmojiViews;

    /// <summary>
    /// Both arguments are positions in Sets, and from must be the page now showing, or two pages
    /// would be visible.
    /// </summary>
    public void ChangePagesFromTo(int from, int to) =>
        (EmojiPanelPages[from].IsActive, EmojiPanelPages[to].IsActive) = (false, true);

    private Node Page(int index)
    {
        // Going back is written as going forward by all pages but one, which keeps the remainder
        // from turning negative. With six sets, back from page 0 gives (0 + 5) % 6 = 5, and next
        // from page 5 gives (5 + 1) % 6 = 0.
        var turner = new Row(
            Turn("Stickers.Previous", Sprite.LineIcon("caret-right"), Sets.Length - 1),
            new Label($"{(index + 1).ToText()} از {Sets.Length.ToText()}", Theme.Body) { Width = 150 },
            Turn("Stickers.Next", Sprite.LineIcon("caret-left"), 1));
        var (type, heading) = Sets[index];
        var body = CollectionPage.Scrolling(grids[type]);
        return CollectionPage.Of($"استیکر: {heading}", turner, body).With(page => page.IsActive = index == 0);

        Node Turn(string name, Sprite arrow, int pages) =>
            Ui.IconButton(name, arrow, () => ChangePagesFromTo(index, (index + pages) % Sets.Length));
    }
}

public sealed class EmojiView(StickerItem item, Node page)
    : ChatItemView("Emoji", item, new(item.Picture, 116), TileSize, page), IEmojiListener
{
    private const float CollectionZoom = 2;

    /// <summary>
    /// Static, because the service passes it to its base constructor before any view exists.
    /// </summary>
    public static Vector2 ChatSize => new(160, 150);

    public StickerType MyType { get; } = item.Type;

    private static Vector2 TileSize => new(CollectionPage.WideTile, 384);

    public override void AddTypeTo(CoreEntity entity) => entity.ReplaceStickerType(MyType);

    public void OnEmoji(CoreEntity entity, int index) => Link(entity);

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.StickerPrice_Common, market.StickerPrice_Rare, market.StickerPrice_Epic);

    protected override void AddMessageTo(CoreEntity entity) => entity.AddSendEmoji(Id);

    /// <summary>
    /// Size and zoom change together: the picture of 116 is drawn as it is in the chat's 160 by 150
    /// cell, and at 232 in the collection's tile.
    /// </summary>
    protected override void Fit(bool isInChat) =>
        (Size, MyImage.Scale) = isInChat ? (ChatSize, Vector2.One) : (TileSize, new Vector2(CollectionZoom));
}

public sealed class UnlockEmojiPurchaseWindowView
    : PurchaseWindowView, IAnyOpenEmojiPurchaseWindowListener, IAnyOpenEmojiPurchaseWindowRemovedListener
{
    public UnlockEmojiPurchaseWindowView()
        : base(
            "BuyEmoji",
            "خرید استیکر",
            () => InputService.instance.OnPurchaseEmojiApprovedClickedAction(),
            () => InputService.instance.OnPurchaseEmojiDeclinedClickedAction()) =>
        Exhibit(EmojiImage);

    public Picture EmojiImage { get; } = new(null, 300);

    /// <summary>
    /// The sprite comes from the offered tile, or is cleared when Offer returns null; the tile's
    /// zoom is not carried over.
    /// </summary>
    public void OnAnyOpenEmojiPurchaseWindow(CoreEntity entity, int index) =>
        EmojiImage.Sprite = Offer(EmojiService.instance.EmojiViews.Find(index))?.MyImage.Sprite;

    public void OnAnyOpenEmojiPurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
