namespace Hearts.Engine.Widgets;

/// <summary>Holds its children on top of each other, on an optional surface, and is as large as they need.</summary>
public class Box(params IEnumerable<Node> children) : Node(children)
{
    public Surface? Surface { get; set => Change(ref field, value); }

    /// <summary>The room kept free at the left and right (X) and at the top and bottom (Y).</summary>
    public Vector2 Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>The children that the layout places.</summary>
    protected List<Node> Items => [.. Children.Where(child => child is { IsActive: true, Floats: false })];

    protected Vector2 InnerSize => Size - (2 * Padding);

    /// <summary>The box with its drop shadow, which falls downwards and is blurred over three times its width.</summary>
    protected internal override SKRect Reach
    {
        get
        {
            var shadow = Surface?.Shadow ?? 0;
            var reach = SKRect.Inflate(base.Reach, 3 * shadow, 3 * shadow);
            reach.Bottom += shadow * 0.7f;
            return reach;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Surface is not null)
        {
            painter.Box(Bounds, Surface);
        }
    }

    protected override void Arrange()
    {
        var content = Vector2.Zero;
        foreach (var item in Items)
        {
            if (item.Stretches && HasFixedWidth)
            {
                item.Width = InnerSize.X;
                item.UpdateLayout();
            }

            content = Vector2.Max(content, item.Size);
        }

        FitContent(content + (2 * Padding));
    }
}
