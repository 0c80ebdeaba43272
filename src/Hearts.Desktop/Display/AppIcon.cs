/*
 * Draws the window icon as a square bitmap, with each shape scaled from the requested size and
 * painted back to front.
 */
using Hearts.Engine.Drawing;
using Hearts.Game.Art;
using SkiaSharp;

namespace Hearts.Desktop;

/// <summary>A heart on a golden star, on a lapis tile.</summary>
internal static class AppIcon
{
    public static SKBitmap Render(int size)
    {
        // GameWindow gives these pixels to SDL as ARGB8888, which on a little-endian machine is
        // this same byte order.
        var bitmap = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(canvas);
        using var star = Tilework.Star(size * 0.45f);
        using var heart = Suits.HeartPath(size * 0.46f);

        canvas.Clear();
        canvas.Translate(size / 2f, size / 2f);
        painter.RoundRect(Painter.Around(new(size)), size * 0.2f, painter.Fill(Palette.Lapis));
        canvas.DrawPath(star, painter.Fill(Palette.Saffron));
        canvas.DrawPath(heart, painter.Fill(Palette.Pomegranate));
        return bitmap;
    }
}
