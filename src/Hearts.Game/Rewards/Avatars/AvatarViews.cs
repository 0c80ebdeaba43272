/*
 * Puts the avatars on screen: a collection page with one tile per avatar, the player's own
 * picture, and the purchase window. AvatarService owns the tiles, and the other two views look up
 * a tile by index there, so all of them show the same art.
 */
namespace Hearts.Game.Rewards;

public sealed class AvatarService : Service<AvatarService>
{
    /// <summary>
    /// The AvatarViews initializer runs before this constructor, so the grid receives finished
    /// tiles.
    /// </summary>
    public AvatarService() => Add(CollectionPage.Of(
        "عکس پروفایل",
        CollectionPage.Hint("چهره‌ی شما سر میز"),
        CollectionPage.Scrolling(CollectionPage.Grid(3, AvatarViews))));

    public IReadOnlyList<AvatarView> AvatarViews { get; } = [.. Avatars.All.Select(item => new AvatarView(item))];

    public MyCustomPanel AvatarPanel => CollectionScreen.instance.Panel;
}

public sealed class AvatarView : CollectableView, IAvatarListener
{
    public AvatarView(AvatarItem item)
        : base("Avatar", item, new(item.Picture, 140), new(CollectionPage.NarrowTile, 310))
    {
        MyType = item.Type;
        (Stage.Surface, Stage.Size) = (Theme.Medallion, new Vector2(186));
    }

    public AvatarType MyType { get; }

    public override void AddTypeTo(CoreEntity entity) => entity.ReplaceAvatarType(MyType);

    /// <summary>
    /// The tile learns its entity here, when the avatar component is announced; the index is not
    /// needed.
    /// </summary>
    public void OnAvatar(CoreEntity entity, int index) => Link(entity);

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.AvatarPrice_Common, market.AvatarPrice_Rare, market.AvatarPrice_Epic);
}

public sealed class MyAvatarView : MyPictureView<MyAvatarView>, IAnyMyAvatarListener
{
    public void OnAnyMyAvatar(CoreEntity entity, int index) => Show(AvatarService.instance.AvatarViews, index);
}

public sealed class UnlockAvatarPurchaseWindowView
    : PurchaseWindowView, IAnyOpenAvatarPurchaseWindowListener, IAnyOpenAvatarPurchaseWindowRemovedListener
{
    public UnlockAvatarPurchaseWindowView()
        : base(
            "BuyAvatar",
            "خرید عکس پروفایل",
            () => InputService.instance.OnPurchaseAvatarApprovedClickedAction(),
            () => InputService.instance.OnPurchaseAvatarDeclinedClickedAction()) =>
        Exhibit(Ui.Medallion(AvatarImage, 330));

    /// <summary>
    /// Empty until a purchase window opens and supplies the sprite.
    /// </summary>
    public Picture AvatarImage { get; } = new(null, ShowcaseSize);

    /// <summary>
    /// Offer gets the tile with this index and its result supplies the picture; a null result
    /// clears the image.
    /// </summary>
    public void OnAnyOpenAvatarPurchaseWindow(CoreEntity entity, int index) =>
        AvatarImage.Sprite = Offer(AvatarService.instance.AvatarViews.Find(index))?.MyImage.Sprite;

    public void OnAnyOpenAvatarPurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
