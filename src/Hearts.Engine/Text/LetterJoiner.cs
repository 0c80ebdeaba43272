namespace Hearts.Engine.Text;

/// <summary>Prepares Arabic-script text for a label that draws glyphs one by one, from left to right.</summary>
public static class LetterJoiner
{
    /// <summary>
    /// Gives each line with its letters joined, its diacritics removed and its digits Arabic-Indic, in visual order.
    /// </summary>
    public static string Join(string text) =>
        string.Join('\n', text.Split('\n').Select(line => VisualOrder.Of(ContextualForms.Of(line))));
}
