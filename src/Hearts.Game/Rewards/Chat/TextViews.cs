/*
 * Shows the phrases as tiles, both in the collection and in the chat, and offers the locked ones
 * for sale. TextService makes one tile per phrase, and each TextView ties itself to its entity
 * when the text component is announced. The purchase window follows the OpenTextPurchaseWindow
 * component: it opens when the component is set and closes when it goes.
 */
namespace Hearts.Game.Rewards;

public sealed class TextService : ChatItemService<TextService>
{
    /// <summary>
    /// A cell is as big as a scaled tile: 400 by 180 at 0.7 gives 280 by 126.
    /// </summary>
    public TextService()
        : base(chatCell: TextView.ChatSize * TextView.ChatZoom)
    {
        TextViews = [.. Phrases.All.Select(item => new TextView(item, ShopGridParent))];
        var hint = CollectionPage.Hint("ستاره بزنید تا سر میز دم دست باشد");
        AddAll(FakeGridParent, CollectionPage.Of("جمله", hint, CollectionPage.Scrolling(ShopGridParent)));
        FakeGridParent.AddAll(TextViews);
    }

    public IReadOnlyList<TextView> TextViews { get; }

    public MyCustomPanel TextPanel => CollectionScreen.instance.Panel;

    /// <summary>
    /// Starts empty, and is set before the constructor's body runs, which hands it to each tile.
    /// </summary>
    public Grid ShopGridParent { get; } = CollectionPage.Grid(2, []);

    protected override IReadOnlyList<ChatItemView> Views => TextViews;
}

public sealed class TextView : ChatItemView, ITextListener
{
    public const float ChatZoom = 0.7f;

    public TextView(PhraseItem item, Node grid)
        : base("Text", item, new(CollectableArt.Bubble), TileSize, grid) =>
        MyText = Stage.Add(new Label(item.Text, Theme.Strong.Sized(44).In(Palette.Night)).Sized(330, 124).At(0, -10));

    /// <summary>The tile's size in the chat panel, before it is scaled down.</summary>
    public static Vector2 ChatSize => new(400, 180);

    public Label MyText { get; }

    private static Vector2 TileSize => new(CollectionPage.WideTile, 270);

    /// <summary>
    /// Until this runs the tile has no entity and counts as not owned.
    /// </summary>
    public void OnText(CoreEntity entity, int index) => Link(entity);

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.TextPrice_Common, market.TextPrice_Rare, market.TextPrice_Epic);

    protected override void AddMessageTo(CoreEntity entity) => entity.AddSendText(Id);

    /// <summary>
    /// A tap on an owned text that is not sold for credit does nothing here.
    /// </summary>
    protected override void ClickInCollection()
    {
        if (UnlockMthd == UnlockMethod.Credit || !IsOwned)
        {
            base.ClickInCollection();
        }
    }

    /// <summary>
    /// Size and scale change together, so that the tile fills the chat cell exactly and returns to
    /// full size in the collection.
    /// </summary>
    protected override void Fit(bool isInChat) =>
        (Size, Scale) = isInChat ? (ChatSize, new Vector2(ChatZoom)) : (TileSize, Vector2.One);
}

public sealed class UnlockTextPurchaseWindowView
    : PurchaseWindowView, IAnyOpenTextPurchaseWindowListener, IAnyOpenTextPurchaseWindowRemovedListener
{
    public UnlockTextPurchaseWindowView()
        : base(
            "BuyText",
            "خرید جمله",
            () => InputService.instance.OnPurchaseTextApprovedClickedAction(),
            () => InputService.instance.OnPurchaseTextDeclinedClickedAction()) =>
        Exhibit(new Box(new Picture(CollectableArt.Bubble, 580, ShowcaseSize), Texttext.At(0, -15)));

    public Label Texttext { get; } = new Label(Theme.Title.In(Palette.Night)).Sized(500, 190);

    /// <summary>
    /// The index must be the id of a tile in the catalogue, because the label is read from the tile
    /// that Offer hands back.
    /// </summary>
    public void OnAnyOpenTextPurchaseWindow(CoreEntity entity, int index) =>
        Texttext.CopyText(Offer(TextService.instance.TextViews.Find(index))!.MyText);

    public void OnAnyOpenTextPurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
