using System.Globalization;

namespace Hearts.Protocol;

/// <summary>
/// What a name that players see or that the server files under may hold: one line of visible text, which can't pass
/// itself off as another.
/// </summary>
public static class Names
{
    /// <summary>
    /// Refuses control characters, the line and paragraph separators, and the zero-width space and byte-order mark,
    /// which show nothing; the embeddings, overrides and isolates (U+202A–U+202E, U+2066–U+2069), which can make one
    /// name look like another; and a name with nothing visible in it. The marks of a direction (U+200E, U+200F,
    /// U+061C), which a Persian keyboard may type, and the zero-width non-joiner and joiner, which Persian spelling
    /// needs, are kept.
    /// </summary>
    public static bool IsSound(string text) => !text.Any(IsRefused) && text.Any(IsVisible);

    private static bool IsRefused(char unit) =>
        char.IsControl(unit)
        || unit is '\u2028' or '\u2029' or '\u200B' or '\uFEFF' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static bool IsVisible(char unit) =>
        !char.IsWhiteSpace(unit) && char.GetUnicodeCategory(unit) != UnicodeCategory.Format;
}
