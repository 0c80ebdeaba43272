namespace Hearts.Engine.Text;

/// <summary>Prepares text for a label that lays its glyphs out from the right.</summary>
public static class RightToLeftText
{
    /// <summary>Trims the text, joins its letters and puts each line's rightmost glyph first.</summary>
    public static string Shape(string text) => ReverseLines(LetterJoiner.Join(text.Trim()));

    /// <summary>Reverses each line, and ends each with a line break.</summary>
    public static string ReverseLines(string text) =>
        string.Concat(text.Split('\n').Select(line => TextLayout.Reversed(line) + '\n'));

    /// <summary>Whether the text has any character of the Arabic script, and so needs shaping.</summary>
    public static bool IsNeededFor(string text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06ff');
}
