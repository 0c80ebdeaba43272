namespace Hearts.Game.Rewards;

/// <summary>Asks whether to buy an item. It only reports the answer; the window closes with its component.</summary>
public abstract class PurchaseWindowView : GameView
{
    /// <summary>The room that the item is shown in.</summary>
    protected const float ShowcaseSize = 380;

    private readonly Dialog panel;
    private readonly Box showcase = new(new Picture(Tilework.Halo, 520).At(0, 0)) { Height = 500 };

    /// <param name="name">The buttons are named "name.Buy" and "name.Cancel".</param>
    protected PurchaseWindowView(string name, string title, Action approve, Action decline)
    {
        var price = Ui.Chip(new Label("قیمت", Theme.Body.In(Palette.Mist)), Ui.Space(4), PriceTag, Ui.Heart(52));
        price.Padding = new Vector2(Theme.WideGap, Theme.SmallGap);
        var answers = new Row(
            Ui.Button($"{name}.Buy", "می‌خرم", Theme.Gold, approve).Growing(),
            Ui.Button($"{name}.Cancel", "بی‌خیال", Theme.Blue, decline).Growing())
        {
            Spacing = Theme.Gap,
            Stretches = true,
        };
        panel = Add(new Dialog(name, title, showcase, price, answers) { CloseAction = decline });
    }

    public Label PriceTag { get; } = new(Theme.Title);

    protected void Exhibit(Node item) => showcase.Add(item);

    /// <summary>Opens the window with an item's price, and hands the item back to be shown.</summary>
    protected TView? Offer<TView>(TView? item)
        where TView : CollectableView
    {
        panel.OpenPanel();
        PriceTag.ShowLatin(item?.PriceOrAchievementId.ToText() ?? "");
        return item;
    }

    protected void Withdraw() => panel.ClosePanel();
}
