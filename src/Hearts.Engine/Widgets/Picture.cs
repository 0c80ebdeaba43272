namespace Hearts.Engine.Widgets;

/// <summary>A sprite, as large as fits the node without distortion.</summary>
public class Picture : Node
{
    public Picture(Sprite? sprite, float width, float height) => (Sprite, Size) = (sprite, new Vector2(width, height));

    public Picture(Sprite? sprite, float size)
        : this(sprite, size, size)
    {
    }

    /// <summary>A picture at the sprite's own size.</summary>
    public Picture(Sprite sprite)
        : this(sprite, sprite.Size.X, sprite.Size.Y)
    {
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Multiplies the sprite's colours: it colours an icon, and darkens anything else.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>
    /// Has the sprite rastered on another core as it will be drawn at <paramref name="worldTransform"/>, such as a
    /// card's face before the card is turned over in its hand, so that the frame that first shows it there only
    /// copies it.
    /// </summary>
    public void Foresee(Matrix3x2 worldTransform) => Tree?.Foresee(this, worldTransform);

    /// <summary>
    /// Has every picture of a subtree rastered on another core as it lies now, such as those of a screen that is about
    /// to open, so that its first frame only copies them.
    /// </summary>
    public static void ForeseeAll(Node root)
    {
        foreach (var node in root.Subtree())
        {
            if (node is Picture { Sprite: not null } picture)
            {
                picture.Foresee(picture.WorldTransform);
            }
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
        {
            painter.Sprite(Sprite, Painter.Around(Sprite.FitInto(Size)), Tint);
        }
    }
}
