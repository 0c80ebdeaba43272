namespace Hearts.Engine.Drawing;

/// <summary>Draws shapes, text and sprites on a canvas whose origin is the centre of whatever is being drawn.</summary>
public sealed class Painter : IDisposable
{
    private const int RasterSizeSteps = 4;
    private const int LargestRaster = 4096;
    private const float LeastBandedHeight = 300;
    private const float BandHeight = 12;
    private const float BandInset = 4;

    /// <summary>Smaller rasters take less than a frame's share of time to make where they are first shown.</summary>
    private const int LeastForeseenPixels = 512 * 512;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Dictionary<FontWeight, SKFont> fonts = [];
    private readonly SpriteCache cache;
    private readonly StillCache stills = new();

    /// <summary>Sprites inside a sprite are drawn as vectors, since the whole is rastered only once.</summary>
    private readonly bool isInsideSprite;

    private float pixelScale = 1;

    public Painter(SKCanvas canvas)
    {
        Canvas = canvas;
        cache = new SpriteCache();
    }

    internal Painter(SKCanvas canvas, SpriteCache cache)
    {
        Canvas = canvas;
        this.cache = cache;
        isInsideSprite = true;
    }

    public SKCanvas Canvas { get; private set; }

    /// <summary>Multiplies the opacity of all that is drawn through the painter's own operations.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>A rectangle of the given size around <paramref name="centre"/>, by default the origin.</summary>
    public static SKRect Around(Vector2 size, Vector2 centre = default) =>
        SKRect.Create(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);

    /// <summary>The painter's one paint, set to fill. It holds until the next call on the painter.</summary>
    public SKPaint Fill(SKColor colour)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = colour.Faded(Alpha);
        return paint;
    }

    /// <summary>
    /// The painter's one paint, set to draw round-ended lines. It holds until the next call on the painter.
    /// </summary>
    public SKPaint Stroke(SKColor colour, float width)
    {
        Fill(colour);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>The painter's one paint, set to fill with a gradient along a line.</summary>
    public SKPaint Gradient(SKPoint from, SKPoint to, params SKColor[] colours) =>
        Shaded(SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp));

    /// <summary>The painter's one paint, set to fill with a gradient from a centre outwards.</summary>
    public SKPaint Glow(SKPoint centre, float radius, params SKColor[] colours) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colours, SKShaderTileMode.Clamp));

    /// <summary>The painter's one paint, set to fill with soft edges, as for a shadow.</summary>
    public SKPaint Blurred(SKColor colour, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Fill(colour).MaskFilter = filter;
        return paint;
    }

    public void RoundRect(SKRect box, float radius, SKPaint with)
    {
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        Canvas.DrawRoundRect(box, radius, radius, with);
    }

    public void Box(SKRect box, Surface surface)
    {
        if (surface.Shadow > 0)
        {
            var shadow = box;
            shadow.Offset(0, surface.Shadow * 0.7f);
            RoundRect(shadow, surface.Radius, Blurred(SKColors.Black.Faded(0.4f), surface.Shadow));
        }

        if (surface.LipDepth > 0)
        {
            RoundRect(box with { Top = box.Top + surface.LipDepth }, surface.Radius, Fill(surface.Lip));
            box.Bottom -= surface.LipDepth;
        }

        if (surface.FillBottom is { } bottom)
        {
            ShadeDownwards(box, surface.Radius, surface.Fill, bottom);
        }
        else if (surface.Fill.Alpha > 0)
        {
            RoundRect(box, surface.Radius, Fill(surface.Fill));
        }

        if (surface.BorderWidth > 0)
        {
            var inset = surface.BorderWidth / 2;
            box.Inflate(-inset, -inset);
            RoundRect(box, surface.Radius - inset, Stroke(surface.Border, surface.BorderWidth));
        }
    }

    /// <summary>
    /// Draws one line, glyph by glyph from left to right, around <paramref name="centre"/>. Emoji keep their own
    /// colours, and take only the opacity of the text.
    /// </summary>
    public void Text(string glyphs, Vector2 centre, TextStyle style)
    {
        if (!fonts.TryGetValue(style.Weight, out var font))
        {
            fonts[style.Weight] = font = Fonts.Create(style.Weight);
        }

        font.Size = style.Size;
        var baseline = centre.Y + (style.Size * Fonts.BaselineBelowCentre);
        if (!EmojiPictures.MayHavePictures(glyphs))
        {
            Letters(glyphs, centre.X, baseline, SKTextAlign.Center, font, style);
            return;
        }

        var left = centre.X - (EmojiPictures.Measure(font, glyphs) / 2);
        foreach (var (text, picture, isInTextColour) in EmojiPictures.Runs(glyphs))
        {
            if (picture is null)
            {
                Letters(text, left, baseline, SKTextAlign.Left, font, style);
                left += font.MeasureText(text);
            }
            else
            {
                var middle = new Vector2(left + (style.Size * EmojiPictures.Advance / 2), centre.Y);
                var box = Around(new Vector2(style.Size * EmojiPictures.PictureSize), middle);
                Sprite(picture, box, isInTextColour ? style.Colour : SKColors.White.WithAlpha(style.Colour.Alpha));
                left += style.Size * EmojiPictures.Advance;
            }
        }
    }

    /// <summary>Draws a sprite stretched over <paramref name="box"/>, its colours multiplied by a tint.</summary>
    public void Sprite(Sprite sprite, SKRect box, SKColor? tint = null)
    {
        var colour = tint ?? SKColors.White;
        if (isInsideSprite)
        {
            using var filter = Colours.TintFilter(colour);
            Fill(SKColors.White.WithAlpha(colour.Alpha)).ColorFilter = filter;
            DrawVectors(sprite, box, needsLayer: colour != SKColors.White || Alpha < 1);
        }
        else
        {
            // Sprites fade out before their edges, and smoothing the edge of a turned one costs as much as filling it.
            Fill(SKColors.White.WithAlpha(colour.Alpha)).IsAntialias = false;
            DrawRaster(sprite, box, colour.WithAlpha(byte.MaxValue));
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        stills.Dispose();
        foreach (var font in fonts.Values)
        {
            font.Dispose();
        }

        if (!isInsideSprite)
        {
            cache.Dispose();
        }
    }

    /// <summary>Starts a frame on a canvas that has <paramref name="scale"/> pixels to a unit.</summary>
    internal void Begin(SKCanvas canvas, float scale)
    {
        if (scale != pixelScale)
        {
            cache.DropRasters();
        }

        stills.Begin();
        (Canvas, pixelScale, Alpha) = (canvas, scale, 1);
    }

    /// <summary>Goes on with the frame on another canvas.</summary>
    internal void Switch(SKCanvas canvas) => (Canvas, Alpha) = (canvas, 1);

    internal void Svg(string file, float size, bool isSilhouette)
    {
        var picture = cache.Picture(file);
        var bounds = picture.CullRect;
        using var white = isSilhouette ? SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) : null;
        Fill(SKColors.White).ColorFilter = white;
        Canvas.SaveLayer(paint);
        Canvas.Scale(size / Math.Max(bounds.Width, bounds.Height));
        Canvas.Translate(-bounds.MidX, -bounds.MidY);
        Canvas.DrawPicture(picture);
        Canvas.Restore();
    }

    private void Letters(string glyphs, float x, float baseline, SKTextAlign align, SKFont font, TextStyle style)
    {
        if (style.Shadow is { } shadow)
        {
            Canvas.DrawText(glyphs, x, baseline + (style.Size * 0.06f), align, font, Fill(shadow));
        }

        Canvas.DrawText(glyphs, x, baseline, align, font, Fill(style.Colour));
    }

    private SKPaint Shaded(SKShader shader)
    {
        using (shader)
        {
            Fill(SKColors.White).Shader = shader;
            return paint;
        }
    }

    /// <summary>Gradients are dear in software, so the middle of a tall box is made of flat bands.</summary>
    private void ShadeDownwards(SKRect box, float radius, SKColor top, SKColor bottom)
    {
        var middle = SKRect.Inflate(box, -BandInset, -radius);
        var isBanded = middle.Height > LeastBandedHeight && !isInsideSprite;
        Canvas.Save();
        if (isBanded)
        {
            for (var y = middle.Top; y < middle.Bottom; y += BandHeight)
            {
                Fill(top.Mixed(bottom, (y + (BandHeight / 2) - box.Top) / box.Height)).IsAntialias = false;
                Canvas.DrawRect(middle with { Top = y, Bottom = Math.Min(y + BandHeight, middle.Bottom) }, paint);
            }

            Canvas.ClipRect(middle, SKClipOperation.Difference);
        }

        RoundRect(box, radius, Gradient(new(0, box.Top), new(0, box.Bottom), top, bottom));
        Canvas.Restore();
    }

    private void DrawVectors(Sprite sprite, SKRect box, bool needsLayer)
    {
        var (depth, alpha) = (needsLayer ? Canvas.SaveLayer(box, paint) : Canvas.Save(), Alpha);
        Alpha = 1;
        Canvas.Translate(box.MidX, box.MidY);
        Canvas.Scale(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        sprite.Paint(this);
        Canvas.RestoreToCount(depth);
        Alpha = alpha;
    }

    /// <summary>
    /// Rasters, all at once and on several cores, the sprites that the coming frame will show and that have no raster
    /// at their size yet; and resamples so the sprites that it will show turned, scaled or tinted as in the frame
    /// before, so that the frame only copies them. A moving card is a new pose in every frame.
    /// </summary>
    internal void Prepare(IEnumerable<(Sprite Sprite, SKRect Box, SKColor Tint, SKMatrix Matrix)> pictures)
    {
        if (isInsideSprite)
        {
            return;
        }

        // The rasters that are still to be made, such as those of a table shown for the first time, are made side by
        // side on other cores.
        List<(Sprite Sprite, SKRect Box, SKColor Tint, SKMatrix Matrix)> shown = [.. pictures];
        foreach (var (sprite, box, _, matrix) in shown)
        {
            var (width, height, _) = RasterSize(box, matrix);
            cache.Foresee(sprite, width, height);
        }

        List<StillCache.Pose> poses = [];
        foreach (var (sprite, box, tint, matrix) in shown)
        {
            if (PoseOf(sprite, box, tint.WithAlpha(byte.MaxValue), matrix) is { IsDear: true } pose)
            {
                poses.Add(pose.Pose);
            }
        }

        stills.Prepare(poses);
    }

    /// <summary>
    /// Rasters on other cores, meanwhile, sprites that will be shown as they are at the given matrices, so that the
    /// frame that shows them only copies them: by default only the large ones, which take more than a frame's share
    /// of time to make where they are first shown.
    /// </summary>
    internal void Foresee(IEnumerable<(Sprite Sprite, SKRect Box, SKMatrix Matrix)> pictures, bool isAnySize = false)
    {
        foreach (var (sprite, box, matrix) in pictures)
        {
            var (width, height, _) = RasterSize(box, matrix);
            if (isAnySize || (long)width * height >= LeastForeseenPixels)
            {
                cache.Foresee(sprite, width, height);
            }
        }
    }

    /// <summary>Done once every raster that has been foreseen is made.</summary>
    internal Task Foreseen => cache.Foreseen;

    private void DrawRaster(Sprite sprite, SKRect box, SKColor tint)
    {
        var matrix = Canvas.TotalMatrix;
        var (pose, isDear) = PoseOf(sprite, box, tint, matrix);
        if (isDear && stills.Find(pose) is { } still)
        {
            pose = Copy(still, pose.Area.Left, pose.Area.Top, SKColors.White);
        }

        using var filter = Colours.TintFilter(pose.Tint);
        paint.ColorFilter = filter;
        Canvas.SetMatrix(pose.Matrix);
        Canvas.DrawImage(pose.Raster, pose.Box, pose.Sampling, paint);
        Canvas.SetMatrix(matrix);
    }

    /// <summary>How a sprite comes out at a matrix, and whether copying a still of it is worth keeping one.</summary>
    private (StillCache.Pose Pose, bool IsDear) PoseOf(Sprite sprite, SKRect box, SKColor tint, SKMatrix matrix)
    {
        var (width, height, zoom) = RasterSize(box, matrix);
        var raster = cache.Raster(sprite, width, height);

        var shown = matrix.MapRect(box);
        var isPixelForPixel = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(shown.Width - raster.Width) < 1 && Math.Abs(shown.Height - raster.Height) < 1;
        var sampling =
            new SKSamplingOptions(SKFilterMode.Linear, zoom < 0.5f ? SKMipmapMode.Nearest : SKMipmapMode.None);
        var pose = isPixelForPixel
            ? Copy(raster, MathF.Round(shown.Left), MathF.Round(shown.Top), tint)
            : new StillCache.Pose(raster, box, StillCache.Snap(matrix), tint, sampling);
        return (pose, Canvas.Context is null && (!isPixelForPixel || tint != SKColors.White));
    }

    /// <summary>
    /// The size of the raster that shows a sprite stretched over a box at a matrix, and the matrix's zoom: the lesser
    /// of its enlargements across and down.
    /// </summary>
    private (int Width, int Height, float Zoom) RasterSize(SKRect box, SKMatrix matrix)
    {
        // Rasters come in a few fixed enlargements, or every frame of a scale tween would make a new one. A picture
        // squeezed one way, as a card that is being turned over, keeps the raster of its greater enlargement.
        var across = new Vector2(matrix.ScaleX, matrix.SkewY).Length() / pixelScale;
        var down = new Vector2(matrix.SkewX, matrix.ScaleY).Length() / pixelScale;
        var zoom = Math.Max(across, down);
        var scale = pixelScale * Math.Max(1, MathF.Round(zoom * RasterSizeSteps) / RasterSizeSteps);
        return (Pixels(box.Width), Pixels(box.Height), Math.Min(across, down));

        int Pixels(float length) => Math.Clamp((int)MathF.Round(length * scale), 1, LargestRaster);
    }

    // A plain copy is both sharper and many times faster than resampling.
    private static StillCache.Pose Copy(SKImage image, float left, float top, SKColor tint) =>
        new(image, SKRect.Create(left, top, image.Width, image.Height), SKMatrix.Identity, tint, default);
}
