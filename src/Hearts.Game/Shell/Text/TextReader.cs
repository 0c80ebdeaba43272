namespace MyTextReader;

/// <summary>Shapes text that is set at run time, for labels that draw their glyphs in the order given.</summary>
public static class TextReader
{
    /// <summary>Shows the text trimmed, joined, with Eastern digits and from right to left.</summary>
    public static void ConvertToPersian(Label textfield, string text) => textfield.Show(text);

    /// <summary>Reverses each line, and ends each with a line break.</summary>
    public static string ReverseText(string source) => RightToLeftText.ReverseLines(source);
}
