namespace Hearts.Engine.Widgets;

/// <summary>A window of fixed size onto taller content, such as a column or a grid, moved by wheel or drag.</summary>
public class ScrollView : Node
{
    private const float PixelsPerNotch = 140;
    private const float ThumbWidth = 8;
    private const float ThumbGap = 14;
    private const float ShortestThumb = 80;

    private float offset;
    private SKRect thumb;

    public ScrollView(Node content, float width, float height)
    {
        Content = Add(content);
        Size = new Vector2(width, height);
        ClipsChildren = BlocksPointer = true;
    }

    public Node Content { get; }

    /// <summary>The content is wider than the window rather than taller, and starts at the right.</summary>
    public bool IsSideways { get; init; }

    /// <summary>How far the content is scrolled from its start; whatever is set is kept within the content.</summary>
    public float Offset
    {
        get
        {
            UpdateLayout();
            return offset;
        }

        set => ChangeLayout(ref offset, value);
    }

    protected internal override bool AcceptsDrag => Overflow > 0;

    private float Overflow => Math.Max(0, Length(Content) - Length(this));

    /// <summary>The way from the start of the content to its end.</summary>
    private Vector2 Onwards => IsSideways ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Scrolls a node of the content as near to the middle as it gets.</summary>
    public void ScrollTo(Node node) => Offset += Vector2.Dot(ToLocal(node.WorldPosition), Onwards);

    protected internal override void OnDrag(Vector2 point, Vector2 moved) => Offset -= Vector2.Dot(moved, Onwards);

    protected internal override bool OnWheel(float notches)
    {
        Offset -= notches * PixelsPerNotch;
        return Overflow > 0;
    }

    protected internal override SKRect Reach =>
        SKRect.Inflate(Bounds, ThumbGap + ThumbWidth + SoftEdge, ThumbGap + ThumbWidth + SoftEdge);

    /// <summary>The thumb runs just outside the window, where it covers none of the content.</summary>
    protected internal override void Draw(Painter painter)
    {
        if (!thumb.IsEmpty)
        {
            painter.RoundRect(thumb, ThumbWidth, painter.Fill(SKColors.White.Faded(0.3f)));
        }
    }

    protected override void Arrange()
    {
        offset = Math.Clamp(offset, 0, Overflow);

        // A short list hangs from the top, while a short shelf stands in the middle.
        Content.Position = Onwards * (((IsSideways ? Overflow : Content.Height - Height) / 2) - offset);

        // Content that grows or shrinks moves the thumb, though the view itself stays as it was.
        Change(ref thumb, Thumb());
    }

    private SKRect Thumb()
    {
        if (Overflow <= 0)
        {
            return SKRect.Empty;
        }

        var length = Math.Max(ShortestThumb, Length(this) * Length(this) / Length(Content));
        var travelled = (Length(this) - length) * offset / Overflow;
        return IsSideways
            ? SKRect.Create(Bounds.Right - travelled - length, Bounds.Bottom + ThumbGap, length, ThumbWidth)
            : SKRect.Create(Bounds.Left - ThumbGap - ThumbWidth, Bounds.Top + travelled, ThumbWidth, length);
    }

    private float Length(Node node) => IsSideways ? node.Width : node.Height;
}
