namespace Hearts.Engine.Widgets;

/// <summary>Shows one of a few options, and on a click lists them all, in front of everything else.</summary>
public class DropDown : Button
{
    private const float ArrowSize = 12;

    private readonly IReadOnlyList<string> options;
    private readonly FieldStyle style;
    private readonly Label caption;
    private readonly Node popup;

    /// <param name="name">The option buttons are named after it, as "name.0", "name.1" and so on.</param>
    public DropDown(string name, IReadOnlyList<string> options, FieldStyle style, float width)
    {
        (Name, this.options, this.style, Surface) = (name, options, style, style.Surface);
        Size = new Vector2(width, style.Height);
        caption = Add(Caption(options[0], width - (2 * style.Inset) - (2 * ArrowSize)).At(ArrowSize, 0));

        var rows = options.Select((option, index) => new Button(Caption(option, width - (2 * style.Inset)))
            .Named($"{name}.{index}")
            .Sized(width, style.Height)
            .With(row => row.Clicked += () => Choose(index)));
        var list = new Column(rows) { Surface = style.Focused }.At(0, style.Height * (options.Count + 1.15f) / 2);
        var outside = new Dismisser(Close) { Size = SceneTree.Size * 2, BlocksPointer = true };
        popup = Add(new Node(outside, list).At(0, 0).OnLayer(int.MaxValue).Hidden());
        Clicked += () => popup.IsActive = true;
    }

    /// <summary>The player chose an option, perhaps the one that was shown already.</summary>
    public event Action<int>? Chosen;

    /// <summary>The index of the option shown. Setting it raises nothing.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            caption.Show(options[value]);
        }
    }

    protected internal override void DrawOver(Painter painter)
    {
        var tip = new SKPoint(Bounds.Left + style.Inset + (ArrowSize / 2), ArrowSize / 2);
        painter.Canvas.DrawLine(tip, tip + new SKPoint(-ArrowSize, -ArrowSize), painter.Stroke(style.Accent, 5));
        painter.Canvas.DrawLine(tip, tip + new SKPoint(ArrowSize, -ArrowSize), painter.Stroke(style.Accent, 5));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private Label Caption(string text, float width) =>
        new(text, style.Text) { Width = width, Wraps = false, Align = Align.Start };

    private void Close() => popup.IsActive = false;

    private void Choose(int index)
    {
        Close();
        Value = index;
        Chosen?.Invoke(index);
    }

    private sealed class Dismisser(Action dismiss) : Node
    {
        protected internal override void OnClick() => dismiss();
    }
}
