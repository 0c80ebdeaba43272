namespace Hearts.Engine.Widgets;

/// <summary>A window of fixed size onto taller content, such as a column or a grid, moved by wheel or drag.</summary>
public class ScrollView : Node
{
    private const float PixelsPerNotch = 140;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 80;

    private float offset;

    public ScrollView(Node content, float width, float height)
    {
        Content = Add(content);
        Size = new Vector2(width, height);
        ClipsChildren = BlocksPointer = true;
    }

    public Node Content { get; }

    /// <summary>How far the content is scrolled from its top; whatever is set is kept within the content.</summary>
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

    private float Overflow => Math.Max(0, Content.Height - Height);

    /// <summary>Scrolls a node of the content as near to the middle as it gets.</summary>
    public void ScrollTo(Node node) => Offset += ToLocal(node.WorldPosition).Y;

    protected internal override void OnDrag(Vector2 point, Vector2 moved) => Offset -= moved.Y;

    protected internal override bool OnWheel(float notches)
    {
        Offset -= notches * PixelsPerNotch;
        return Overflow > 0;
    }

    protected internal override void DrawOver(Painter painter)
    {
        if (Overflow > 0)
        {
            var length = Math.Max(ShortestThumb, Height * Height / Content.Height);
            var thumb = SKRect.Create(Bounds.Left, Bounds.Top + ((Height - length) * offset / Overflow), ThumbWidth, length);
            painter.RoundRect(thumb, ThumbWidth, painter.Fill(SKColors.White.Faded(0.3f)));
        }
    }

    protected override void Arrange()
    {
        offset = Math.Clamp(offset, 0, Overflow);
        Content.Position = new Vector2(0, ((Content.Height - Height) / 2) - offset);
    }
}
