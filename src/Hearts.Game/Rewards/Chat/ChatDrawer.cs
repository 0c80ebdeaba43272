namespace Hearts.Game.Rewards;

/// <summary>The chat panel of an online match, and the button on the table that opens it.</summary>
public sealed class ChatDrawer : Service<ChatDrawer>
{
    private const float ButtonSize = 112;

    public ChatDrawer()
    {
        var shelves = new[] { EmojiService.instance.IngameGridParent, TextService.instance.IngameGridParent }
            .Select(grid => new ScrollView(grid, CollectionPage.Width, grid.Height) { IsSideways = true });
        Panel = Add(new Dialog("Chat", "چت", shelves)
        {
            FrameWidth = Dialog.FullWidth,
            BlackImageTransparency = 0.4f,
            OpenTime = 0.2f,
            CloseTime = 0.15f,
        });
        Button = Add(Ui.IconButton("Table.Chat", Sprite.Icon("chat-circle-dots"), Panel.OpenPanel, ButtonSize));
        Button.At(440, 410).OnLayer(Layers.Menu - 1).Hidden();
    }

    public Dialog Panel { get; }

    public MyCustomButton Button { get; }
}

/// <summary>Items in columns of three from the right, for a view that scrolls sideways.</summary>
public sealed class ChatGrid : Box
{
    private const int Rows = 3;

    private readonly Vector2 step;

    public ChatGrid(Vector2 cell)
    {
        step = cell + new Vector2(Theme.SmallGap);
        Size = new Vector2(0, (Rows * step.Y) + Theme.SmallGap);
    }

    /// <summary>The width that each column adds.</summary>
    public float GridMagnifyCoef => step.X;

    /// <summary>Sizes the grid for so many items, and scrolls back to the first.</summary>
    public void MakeRoomFor(int count)
    {
        Width = GridMagnifyCoef * ((count + Rows - 1) / Rows);
        (Parent as ScrollView)?.Offset = 0;
    }

    protected override void Arrange()
    {
        var first = new Vector2(Width - step.X, step.Y - Height) / 2;
        foreach (var (index, item) in Items.Index())
        {
            item.Position = first + (step * new Vector2(-(index / Rows), index % Rows));
        }
    }
}
