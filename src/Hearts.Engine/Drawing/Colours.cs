namespace Hearts.Engine.Drawing;

public static class Colours
{
    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint rgb) => new(0xff000000 | rgb);

    /// <summary>The colour with its opacity multiplied by <paramref name="opacity"/>.</summary>
    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)MathF.Round(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>The colour that lies <paramref name="share"/> of the way to <paramref name="other"/>.</summary>
    public static SKColor Mixed(this SKColor colour, SKColor other, float share)
    {
        return new SKColor(
            Mix(colour.Red, other.Red),
            Mix(colour.Green, other.Green),
            Mix(colour.Blue, other.Blue),
            Mix(colour.Alpha, other.Alpha));

        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(share, 0, 1)));
    }

    /// <summary>Multiplies colours by a tint, without its opacity; null for white, which changes nothing.</summary>
    internal static SKColorFilter? TintFilter(SKColor tint) => tint.WithAlpha(byte.MaxValue) == SKColors.White
        ? null
        : SKColorFilter.CreateBlendMode(tint.WithAlpha(byte.MaxValue), SKBlendMode.Modulate);
}
