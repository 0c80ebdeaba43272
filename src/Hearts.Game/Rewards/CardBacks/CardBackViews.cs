/*
 * Puts the card backs on screen: a collection page of tiles, the picture of the player's own back,
 * and the purchase window. The tiles in CardBackService are the common source, as the other views
 * find theirs by index and take its image.
 */
namespace Hearts.Game.Rewards;

public sealed class CardBackService : Service<CardBackService>
{
    public CardBackService() => Add(CollectionPage.Of(
        "پشت کارت",
        CollectionPage.Hint("حریف‌ها دست شما را این‌طور می‌بینند"),
        CollectionPage.Scrolling(CollectionPage.Grid(3, CardBackViews))));

    /// <summary>
    /// Set before the constructor body runs, which places these same tiles in the page's grid.
    /// </summary>
    public IReadOnlyList<CardBackView> CardBackViews { get; } =
        [.. CardBacks.All.Select(item => new CardBackView(item))];

    public MyCustomPanel CardBackPanel => CollectionScreen.instance.Panel;
}

/// <summary>A tile that shows a whole playing card.</summary>
public abstract class CardTile(string kind, Collectable item, Sprite card)
    : CollectableView(kind, item, new Picture(card, 220, 300), new Vector2(CollectionPage.NarrowTile, 410));

/// <summary>
/// The art is looked up by the item's id, and CardTile draws it at 220 by 300 in a tile 410 high.
/// </summary>
public sealed class CardBackView(CardBackItem item)
    : CardTile("CardBack", item, CardArt.Back(item.Id)), ICardBackListener
{
    /// <summary>
    /// Ties the tile to the entity that carries the component, whatever the index.
    /// </summary>
    public void OnCardBack(CoreEntity entity, int index) => Link(entity);

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.CardBackPrice_Common, market.CardBackPrice_Rare, market.CardBackPrice_Epic);
}

public sealed class MyCardBackView : MyPictureView<MyCardBackView>, IAnyMyCardBackListener
{
    public void OnAnyMyCardBack(CoreEntity entity, int index) => Show(CardBackService.instance.CardBackViews, index);
}

public sealed class UnlockCardBackPurchaseWindowView
    : PurchaseWindowView, IAnyOpenCardBackPurchaseWindowListener, IAnyOpenCardBackPurchaseWindowRemovedListener
{
    public UnlockCardBackPurchaseWindowView()
        : base(
            "BuyCardBack",
            "خرید پشت کارت",
            () => InputService.instance.OnPurchaseCardBackApprovedClickedAction(),
            () => InputService.instance.OnPurchaseCardBackDeclinedClickedAction()) =>
        Exhibit(CardBackImage);

    public Picture CardBackImage { get; } = new(null, ShowcaseSize);

    /// <summary>
    /// Takes the sprite from the offered tile; when Offer returns null the image is emptied rather
    /// than left on the previous card back.
    /// </summary>
    public void OnAnyOpenCardBackPurchaseWindow(CoreEntity entity, int index) =>
        CardBackImage.Sprite = Offer(CardBackService.instance.CardBackViews.Find(index))?.MyImage.Sprite;

    public void OnAnyOpenCardBackPurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
