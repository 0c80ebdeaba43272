namespace Hearts.Engine.Text;

/// <summary>Prepares Arabic-script text for a label that draws glyphs one by one, from left to right.</summary>
public static class LetterJoiner
{
    /// <summary>
    /// Gives each line with its letters joined, its diacritics removed, its digits Arabic-Indic and its emoji as
    /// pictures, in visual order.
    /// </summary>
    public static string Join(string text) => string.Join(
        '\n', EmojiPictures.InGlyphs(text).Split('\n').Select(line => VisualOrder.Of(ContextualForms.Of(line))));
}
