namespace Hearts.Engine.Text;

/// <summary>
/// A text broken into lines, at the type size at which it fits its room. A text that does not fit even at the smallest
/// size is cut short: of its lines, only those that the room holds are kept, each cut off where it grows too wide.
/// </summary>
internal sealed record TextLayout(IReadOnlyList<(string Glyphs, float Width)> Lines, float TypeSize, bool IsCutShort)
{
    private const float SmallestShare = 0.5f;
    private const float ShrinkStep = 0.95f;

    /// <summary>Measuring at a large size keeps rounding out of the widths.</summary>
    private const float MeasuringSize = 100;

    private const string Ellipsis = "…";

    public Vector2 Size => new(Lines.Max(line => line.Width), Lines.Count * TypeSize * Fonts.LineHeight);

    /// <summary>Wraps, then shrinks, and as a last resort cuts off. Lines come back in left-to-right order.</summary>
    public static TextLayout Fit(string text, TextStyle style, Vector2 room, bool wraps, bool isRightToLeft)
    {
        using var font = Fonts.Create(style.Weight, MeasuringSize);
        var paragraphs = text.TrimEnd('\n').Split('\n');
        var size = style.Size;
        var lines = Break();
        while (size * ShrinkStep >= Math.Max(style.SmallestSize, style.Size * SmallestShare) && !Fits())
        {
            size *= ShrinkStep;
            lines = Break();
        }

        var kept = lines.Take(Math.Max(1, LinesInRoom())).ToList();
        var shown = kept.ConvertAll(CutOff);
        return new TextLayout(
            [.. shown.Select(line => (isRightToLeft ? Reversed(line) : line, Measure(line)))],
            size,
            IsCutShort: kept.Count < lines.Count || !shown.SequenceEqual(kept));

        float Measure(string line) => EmojiPictures.Measure(font, line) * size / MeasuringSize;

        // The room above the first line and under the last is not needed for the letters themselves.
        int LinesInRoom() => (int)Math.Min(short.MaxValue, ((room.Y / size) + 0.35f) / Fonts.LineHeight);

        bool Fits() => lines.Count <= LinesInRoom() && lines.All(line => Measure(line) <= room.X);

        List<string> Break() => [.. wraps ? paragraphs.SelectMany(Wrap) : paragraphs];

        IEnumerable<string> Wrap(string paragraph)
        {
            string? line = null;
            foreach (var word in paragraph.Split(' '))
            {
                if (line is not null && Measure($"{line} {word}") > room.X)
                {
                    yield return line;
                    line = null;
                }

                line = line is null ? word : $"{line} {word}";
            }

            yield return line ?? "";
        }

        string CutOff(string line)
        {
            var cut = line;
            for (var length = line.Length - 1; length > 0 && Measure(cut) > room.X; length--)
            {
                cut = line[..length] + Ellipsis;
            }

            return cut;
        }
    }

    public static string Reversed(string line) => string.Create(line.Length, line, static (reversed, source) =>
    {
        source.CopyTo(reversed);
        reversed.Reverse();
    });
}
