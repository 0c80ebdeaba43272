namespace Hearts.Engine.Drawing;

/// <summary>
/// An immutable vector picture. It is rastered on first use at the size shown, and the raster is kept, so a sprite
/// may be as elaborate as it likes. Keep one instance for each picture: rasters are found again by identity.
/// </summary>
public sealed class Sprite
{
    private const float FileSize = 100;

    /// <summary>A picture drawn by code around the origin. Whatever falls outside its size is cut off.</summary>
    public Sprite(float width, float height, Action<Painter> paint)
    {
        Size = new Vector2(width, height);
        Paint = paint;
    }

    private Sprite(string file, bool isSilhouette)
        : this(FileSize, FileSize, painter => painter.Svg(file, FileSize, isSilhouette)) => File = file;

    public Vector2 Size { get; }

    internal Action<Painter> Paint { get; }

    internal object Identity => File ?? (object)this;

    private string? File { get; }

    /// <summary>A coloured picture. Every emoji's ships; the build checks a name that is a literal.</summary>
    public static Sprite Emoji(string name) => new($"pictures/{name}.svg", isSilhouette: false);

    /// <summary>A solid white icon, to be tinted. The name must be a literal.</summary>
    public static Sprite Icon(string name) => new($"icons/{name}-fill.svg", isSilhouette: true);

    /// <summary>An outlined white icon, to be tinted. The name must be a literal.</summary>
    public static Sprite LineIcon(string name) => new($"icons/{name}-bold.svg", isSilhouette: true);

    /// <summary>The largest size with this sprite's proportions that fits into <paramref name="box"/>.</summary>
    public Vector2 FitInto(Vector2 box) => Size * Math.Min(box.X / Size.X, box.Y / Size.Y);
}
