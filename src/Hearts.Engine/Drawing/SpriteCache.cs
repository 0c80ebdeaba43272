using Svg.Skia;

namespace Hearts.Engine.Drawing;

/// <summary>Parsed picture files, and sprites' rasters at the pixel sizes in which they have been shown.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const long ByteBudget = 96 << 20;

    private readonly Dictionary<(object Sprite, int Width, int Height), SKImage> rasters = [];
    private readonly Dictionary<string, SKSvg> files = [];
    private long bytes;

    public SKImage Raster(Sprite sprite, int width, int height)
    {
        var key = (sprite.Identity, width, height);
        if (rasters.TryGetValue(key, out var raster))
        {
            return raster;
        }

        if (bytes > ByteBudget)
        {
            DropRasters();
        }

        var format = new SKImageInfo(width, height);
        using var surface = SKSurface.Create(format);
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        using (var painter = new Painter(surface.Canvas, this))
        {
            sprite.Paint(painter);
        }

        bytes += format.BytesSize;
        return rasters[key] = surface.Snapshot();
    }

    public SKPicture Picture(string file)
    {
        if (!files.TryGetValue(file, out var svg))
        {
            files[file] = svg = new SKSvg();
            svg.Load(AssetFiles.Locate(file));
        }

        return svg.Picture ?? throw new InvalidDataException($"{file} is not a picture.");
    }

    public void DropRasters()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Dispose();
        }

        rasters.Clear();
        bytes = 0;
    }

    public void Dispose()
    {
        DropRasters();
        foreach (var svg in files.Values)
        {
            svg.Dispose();
        }
    }
}
