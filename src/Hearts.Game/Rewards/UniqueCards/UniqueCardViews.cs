/*
 * Builds the page where special faces are shown and the window where one is bought. The service
 * makes one view for each face, and both the page's two sections and the feature's Kind draw on
 * that same list. A view passes its face's type to the entity, which later decides whether a
 * choice replaces the queen or the two. The window hands the buyer's answer to InputService and
 * changes no credit or ownership itself.
 */
namespace Hearts.Game.Rewards;

public sealed class UniqueCardService : Service<UniqueCardService>
{
    /// <summary>
    /// Section reads UniqueCardViews here, which works because property initializers run before the
    /// constructor body.
    /// </summary>
    public UniqueCardService() => Add(CollectionPage.Of(
        "کارت خاص",
        CollectionPage.Hint("از هر کارت یک طرح انتخاب کنید"),
        CollectionPage.Scrolling(new Column(
            Section("بی‌بی پیک", UniqueCardType.Queen),
            Section("دوی گشنیز", UniqueCardType.Two))
        {
            Spacing = Theme.WideGap,
        })));

    public IReadOnlyList<UniqueCardView> UniqueCardViews { get; } =
        [.. SpecialFaces.All.Select(item => new UniqueCardView(item))];

    public MyCustomPanel UniqueCardPanel => CollectionScreen.instance.Panel;

    private Column Section(string card, UniqueCardType type) => new(
        Ui.Chip(new Label(card, Theme.Strong)),
        CollectionPage.Grid(3, UniqueCardViews.Where(view => view.Type == type)))
    {
        Spacing = Theme.Gap,
    };
}

public sealed class UniqueCardView(SpecialFaceItem item)
    : CardTile("UniqueCard", item, CardArt.SpecialFace(item.Id)),
        IUniqueCardListener, IChosenListener, IChosenRemovedListener
{
    public UniqueCardType Type { get; } = item.Type;

    public override void AddTypeTo(CoreEntity entity) => entity.ReplaceUniqueCardType(Type);

    public void OnUniqueCard(CoreEntity entity, int index) => Link(entity);

    public void OnChosen(CoreEntity entity) => ChosenSign.IsActive = true;

    public void OnChosenRemoved(CoreEntity entity) => ChosenSign.IsActive = false;

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.UniqueCardPrice_Common, market.UniqueCardPrice_Rare, market.UniqueCardPrice_Epic);
}

public sealed class UnlockUniqueCardPurchaseWindowView
    : PurchaseWindowView, IAnyOpenUniqueCardPurchaseWindowListener, IAnyOpenUniqueCardPurchaseWindowRemovedListener
{
    public UnlockUniqueCardPurchaseWindowView()
        : base(
            "BuyUniqueCard",
            "خرید کارت خاص",
            () => InputService.instance.OnPurchaseUniqueCardApprovedClickedAction(),
            () => InputService.instance.OnPurchaseUniqueCardDeclinedClickedAction()) =>
        Exhibit(UniqueCardImage);

    public Picture UniqueCardImage { get; } = new(null, ShowcaseSize);

    /// <summary>
    /// When Offer returns null the picture's sprite becomes null too, so no earlier face is left in
    /// the window.
    /// </summary>
    public void OnAnyOpenUniqueCardPurchaseWindow(CoreEntity entity, int index) =>
        UniqueCardImage.Sprite = Offer(UniqueCardService.instance.UniqueCardViews.Find(index))?.MyImage.Sprite;

    public void OnAnyOpenUniqueCardPurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
