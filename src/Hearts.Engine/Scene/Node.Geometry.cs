namespace Hearts.Engine.Scene;

// Where a node is, how large it is and how it is drawn.
public partial class Node
{
    /// <summary>How far antialiasing and a thin outline may spill over a node's rectangle.</summary>
    protected const float SoftEdge = 4;

    /// <summary>A reach that covers any canvas.</summary>
    protected static readonly SKRect Everywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    private Vector2 size;
    private bool needsLayout = true;

    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Opacity, multiplied down the tree.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Setting a side fixes it; a side that was never set follows the content of a label or a box.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set
        {
            HasFixedWidth = true;
            Resize(size with { X = value });
        }
    }

    public float Height
    {
        get => size.Y;
        set
        {
            HasFixedHeight = true;
            Resize(size with { Y = value });
        }
    }

    /// <summary>In a row or column of fixed length, the node takes a share of the room that is left.</summary>
    public bool Grows { get; set; }

    /// <summary>In a column the node takes the whole width, in a row the whole height.</summary>
    public bool Stretches { get; set; }

    /// <summary>The parent's layout leaves the node where it is put, as for a badge on a corner.</summary>
    public bool Floats { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>On a layered node: it paints the whole canvas, so nothing behind it is drawn.</summary>
    public bool IsOpaque { get; set => Change(ref field, value); }

    /// <summary>From the node's own coordinates to the canvas's, whose origin is the middle of the screen.</summary>
    public Matrix3x2 WorldTransform
    {
        get
        {
            Tree?.Root.UpdateLayout();
            var transform = LocalTransform;
            for (var node = Parent; node is not null; node = node.Parent)
            {
                transform *= node.LocalTransform;
            }

            return transform;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldTransform.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    internal Matrix3x2 LocalTransform => TransformAt(Position, Rotation, Scale);

    /// <summary>From a node's own coordinates to its parent's, were it placed so.</summary>
    public static Matrix3x2 TransformAt(Vector2 position, float rotation, Vector2 scale)
    {
        var transform = Matrix3x2.CreateScale(scale);
        if (rotation != 0)
        {
            transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        }

        transform.Translation = position;
        return transform;
    }

    /// <summary>The opacity that the node adds to its subtree when drawn.</summary>
    protected internal virtual float Opacity => Alpha;

    /// <summary>The node's rectangle in its own coordinates.</summary>
    protected internal SKRect Bounds => Painter.Around(size);

    /// <summary>
    /// All that <see cref="Draw"/> and <see cref="DrawOver"/> may touch, in the node's own coordinates. By default the
    /// node's rectangle with a margin for soft edges; a node that draws nothing of its own does not matter, and one
    /// without a size that draws is taken to reach everywhere.
    /// </summary>
    protected internal virtual SKRect Reach =>
        size == Vector2.Zero ? Everywhere : SKRect.Inflate(Bounds, SoftEdge, SoftEdge);

    /// <summary>Counts the changes to how the node itself looks, by which a redrawing finds what to paint again.</summary>
    internal int Looks { get; private set; }

    /// <summary>Counts the times that the node was moved in the drawing order.</summary>
    internal int Restacks { get; set; }

    protected bool HasFixedWidth { get; private set; }

    protected bool HasFixedHeight { get; private set; }

    /// <summary>
    /// A point of the canvas in the node's own coordinates; the origin while the node is scaled to nothing.
    /// </summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldTransform, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>
    /// Brings the sizes and positions of this subtree up to date. Drawing and input do so by themselves.
    /// </summary>
    public void UpdateLayout()
    {
        if (!needsLayout)
        {
            return;
        }

        UpdateChildrenLayout();
        Arrange();
        UpdateChildrenLayout();
        needsLayout = false;
    }

    /// <summary>Draws the node itself, around the origin and behind its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Draws in front of the children.</summary>
    protected internal virtual void DrawOver(Painter painter)
    {
    }

    /// <summary>Sizes the node and places its children, whose own sizes are up to date.</summary>
    protected virtual void Arrange()
    {
    }

    /// <summary>Gives the sides that are not fixed the size of the content.</summary>
    protected void FitContent(Vector2 content) =>
        Resize(new Vector2(HasFixedWidth ? size.X : content.X, HasFixedHeight ? size.Y : content.Y));

    /// <summary>Asks for the screen to be drawn again.</summary>
    protected void Invalidate()
    {
        Looks++;
        if (IsActiveInScene)
        {
            Tree?.Invalidate();
        }
    }

    protected void InvalidateLayout()
    {
        Invalidate();
        for (var node = this; node is { needsLayout: false }; node = node.Parent)
        {
            node.needsLayout = true;
        }
    }

    /// <summary>Sets a field that the node's look depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Sets a field that the node's layout depends on.</summary>
    protected void ChangeLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    private void Resize(Vector2 to) => ChangeLayout(ref size, to);

    private void UpdateChildrenLayout()
    {
        foreach (var child in children)
        {
            child.UpdateLayout();
        }
    }
}
