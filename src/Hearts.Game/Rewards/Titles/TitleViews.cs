/*
 * Builds the title page of the collection, its tiles, the purchase window and the labels that show
 * the player's own title. TitleService makes one TitleView for each entry of Titles.All, and the
 * other classes look titles up in that list by id. The text of a tile is also the source for other
 * displays: MyTitleView and the purchase window copy its label, so lettering set there carries
 * over.
 */
namespace Hearts.Game.Rewards;

public sealed class TitleService : Service<TitleService>
{
    private const float ExplanationSeconds = 5;

    public TitleService()
    {
        var explain = Ui.Button("Titles.Explain", "لقب چیست؟", Theme.Blue, OnExplanationButtonClicked).Sized(260, 88);
        // TitleViews is filled by its initialiser, which runs before this body, so the grid gets
        // the finished list.
        Add(CollectionPage.Of("لقب", explain, CollectionPage.Scrolling(CollectionPage.Grid(2, TitleViews))));
    }

    public IReadOnlyList<TitleView> TitleViews { get; } = [.. Titles.All.Select(item => new TitleView(item))];

    /// <summary>
    /// This is the whole collection screen's panel, so closing it closes the collection and not
    /// just this page.
    /// </summary>
    public MyCustomPanel TitlePanel => CollectionScreen.instance.Panel;

    public Notice ExplanationPanel { get; } = new(
        "TitleExplanation",
        "لقب چیست؟",
        Sprite.Emoji("crown"),
        "لقب سر میز کنار نام شما می‌آید.\nچند لقب را می‌شود خرید\nو بقیه جایزه‌ی دستاوردها هستند.");

    /// <summary>
    /// Run by the screen, as this page may be switched off before the five seconds are up and the
    /// notice must still close.
    /// </summary>
    public void OnExplanationButtonClicked() => CollectionScreen.instance.StartRoutine(ExplainCr());

    // The explanation must outlast this page, which is switched off with its tab.
    protected override void Start() => CollectionScreen.instance.Add(ExplanationPanel);

    private IEnumerator<Wait> ExplainCr()
    {
        ExplanationPanel.OpenPanel();
        yield return Wait.Seconds(ExplanationSeconds);
        ExplanationPanel.ClosePanel();
    }
}

public sealed class TitleView : CollectableView, ITitleListener, IChosenListener, IChosenRemovedListener
{
    private static readonly TextStyle Lettering = Theme.Strong.In(Palette.Walnut);

    public TitleView(TitleItem item)
        : base("Title", item, new(CollectableArt.Banner), new(CollectionPage.WideTile, 220))
    {
        MyText = Stage.Add(new Label(item.Text, Lettering) { Wraps = false, MaxWidth = 270 }.At(0, -8));
        // The entry for no title shows plain words in place of the banner. MyText keeps the item's
        // own text, which is what other displays copy.
        if (item.Id == Titles.None)
        {
            MyImage.IsActive = false;
            Stage.Add(new Label("بدون لقب", Theme.Body.In(Palette.Mist)));
        }
    }

    public Label MyText { get; }

    public void OnTitle(CoreEntity entity, int index) => Link(entity);

    public void OnChosen(CoreEntity entity) => ChosenSign.IsActive = true;

    public void OnChosenRemoved(CoreEntity entity) => ChosenSign.IsActive = false;

    protected override PriceList PricesIn(MarketsService market) =>
        new(market.TitlePrice_Common, market.TitlePrice_Rare, market.TitlePrice_Epic);

    /// <summary>
    /// Mixes from the normal lettering colour each time, not from the present one, so repeated
    /// calls don't build up.
    /// </summary>
    protected override void Redden(float share) => MyText.Colour = Lettering.Colour.Mixed(SKColors.Red, share);
}

/// <summary>Keeps every display of the player's title up to date. Screens add theirs when they start.</summary>
public sealed class MyTitleView : Service<MyTitleView>, IAnyMyTitleListener
{
    /// <summary>
    /// Labels are written only when the title changes, so a screen should add its own before that
    /// event.
    /// </summary>
    public List<Label> MyTitleTextsList { get; } = [];

    public void OnAnyMyTitle(CoreEntity entity, int index)
    {
        // An unknown id leaves the labels as they were.
        if (TitleService.instance.TitleViews.Find(index) is { } title)
        {
            MyTitleTextsList.ForEach(label => label.CopyText(title.MyText));
        }
    }
}

public sealed class UnlockTitlePurchaseWindowView
    : PurchaseWindowView, IAnyOpenTitlePurchaseWindowListener, IAnyOpenTitlePurchaseWindowRemovedListener
{
    /// <summary>
    /// The callbacks look up InputService when a button is pressed, not while the window is built.
    /// TitleText is ready for the exhibit because its initialiser runs before any constructor body.
    /// </summary>
    public UnlockTitlePurchaseWindowView()
        : base(
            "BuyTitle",
            "خرید لقب",
            () => InputService.instance.OnPurchaseTitleApprovedClickedAction(),
            () => InputService.instance.OnPurchaseTitleDeclinedClickedAction()) =>
        Exhibit(new Box(new Picture(CollectableArt.Banner, 640, ShowcaseSize), TitleText.At(0, -12)));

    public Label TitleText { get; } = new(Theme.Title.In(Palette.Walnut)) { Wraps = false, MaxWidth = 420 };

    /// <summary>
    /// The index must belong to a tile in TitleViews, as the result is used without a null check.
    /// </summary>
    public void OnAnyOpenTitlePurchaseWindow(CoreEntity entity, int index) =>
        TitleText.CopyText(Offer(TitleService.instance.TitleViews.Find(index))!.MyText);

    public void OnAnyOpenTitlePurchaseWindowRemoved(CoreEntity entity) => Withdraw();
}
