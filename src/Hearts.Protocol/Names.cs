using System.Globalization;
using System.Text;

namespace Hearts.Protocol;

/// <summary>
/// What a name that players see or that the server files under may hold: one line of visible text, which can't pass
/// itself off as another.
/// </summary>
public static class Names
{
    private const int BlackFlag = 0x1F3F4;
    private const int CancelTag = 0xE007F;

    /// <summary>
    /// A subdivision's code after the black flag: its country's two letters or three digits and one to four letters
    /// or digits of its own, as "gbsct" spells Scotland's flag.
    /// </summary>
    private const int LeastFlagTags = 3;
    private const int MostFlagTags = 7;

    /// <summary>
    /// Refuses control characters and the line and paragraph separators; Unicode's default-ignorable code points, which
    /// show nothing or, as the embeddings, overrides and isolates, can make one name look like another; and a name with
    /// nothing visible in it. Kept of the default-ignorable ones are the zero-width non-joiner and joiner, which Persian
    /// spelling and emoji need, the marks of a direction (U+200E, U+200F, U+061C), which a Persian keyboard may type,
    /// the variation selectors that ask for an emoji or a text presentation, and the tags that spell out a flag after
    /// the black flag, as England's, Scotland's and Wales's are written: a subdivision's code in tag letters and
    /// digits, ended by the cancel tag. Any other run of tags could carry text that nobody sees.
    /// </summary>
    public static bool IsSound(string text)
    {
        var isVisible = false;
        int? flagTags = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (flagTags is { } spelt)
            {
                if (IsTagLetterOrDigit(rune.Value) && spelt < MostFlagTags)
                {
                    flagTags = spelt + 1;
                    continue;
                }

                flagTags = null;
                if (rune.Value == CancelTag && spelt >= LeastFlagTags)
                {
                    continue;
                }

                // A flag's code begun and not ended as one is text in hiding. A black flag with no code after it is
                // the flag itself, and what follows is read as any other character.
                if (spelt > 0)
                {
                    return false;
                }
            }

            if (rune.Value == BlackFlag)
            {
                flagTags = 0;
                isVisible = true;
                continue;
            }

            // A lone surrogate reads as the replacement character, which is no more a name's than the others.
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029 || rune == Rune.ReplacementChar
                || IsIgnorable(rune.Value))
            {
                return false;
            }

            isVisible |= IsVisible(rune);
        }

        return isVisible && flagTags is null or 0;
    }

    /// <summary>The tag forms of the digits and of the small Latin letters.</summary>
    private static bool IsTagLetterOrDigit(int point) => point is (>= 0xE0030 and <= 0xE0039) or (>= 0xE0061 and <= 0xE007A);

    /// <summary>Spaces, formatting, marks that need a letter to sit on, and the blank braille pattern show nothing.</summary>
    private static bool IsVisible(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && rune.Value != 0x2800 && Rune.GetUnicodeCategory(rune) is not (
            UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);

    /// <summary>Unicode's default-ignorable code points, less those that <see cref="IsSound"/> keeps.</summary>
    private static bool IsIgnorable(int point) => point switch
    {
        0x200C or 0x200D or 0x200E or 0x200F or 0x061C or 0xFE0E or 0xFE0F => false,
        0x00AD or 0x034F or (>= 0x115F and <= 0x1160) or (>= 0x17B4 and <= 0x17B5)
            or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
            or (>= 0x2060 and <= 0x206F) or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0
            or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A)
            or (>= 0xE0000 and <= 0xE0FFF) => true,
        _ => false,
    };
}
