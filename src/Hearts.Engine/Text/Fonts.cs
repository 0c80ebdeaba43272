using System.Collections.Immutable;
using System.Text;

namespace Hearts.Engine.Text;

/// <summary>The one typeface, in its weights.</summary>
public static class Fonts
{
    /// <summary>The distance between lines, as a share of the type size.</summary>
    public const float LineHeight = 1.5f;

    /// <summary>Where the baseline sits for a line to look centred, as a share of the type size.</summary>
    internal const float BaselineBelowCentre = 0.3f;

    private static readonly ImmutableArray<SKTypeface> Typefaces = [.. Enum.GetValues<FontWeight>().Select(Load)];

    /// <summary>A font whose measures grow in exact proportion to its size.</summary>
    public static SKFont Create(FontWeight weight, float size = 1) => new(Typefaces[(int)weight], size)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    /// <summary>
    /// Whether the typeface has a glyph of its own for a character, rather than the empty box that stands for a missing
    /// one. Its weights have the same glyphs.
    /// </summary>
    public static bool Has(Rune character)
    {
        using var font = new SKFont(Typefaces[0]);
        return font.ContainsGlyph(character.Value);
    }

    private static SKTypeface Load(FontWeight weight)
    {
        var path = AssetFiles.Locate($"fonts/Vazirmatn-{weight}.ttf");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font is missing.", path);
    }
}
