namespace Hearts.Engine.Text;

/// <summary>Turns a right-to-left line around, leaving its numbers and Latin words as they read.</summary>
internal static class VisualOrder
{
    private const string Openers = "(<[{«";
    private const string Closers = ")>]}»";
    private const string Prefixes = "+-−#@$_";
    private const string Suffixes = "%٪_";
    private const string ClauseEnds = ".,:;!?";

    public static string Of(string line)
    {
        if (!line.Any(IsRightToLeft))
        {
            return line;
        }

        var visual = new char[line.Length];
        for (var start = 0; start < line.Length;)
        {
            var length = StartsRun(line, start) ? RunLength(line.AsSpan(start))
                : char.IsSurrogatePair(line, start) ? 2
                : 0;
            if (length == 0)
            {
                visual[^(start + 1)] = Mirrored(line[start]);
                start++;
            }
            else
            {
                line.CopyTo(start, visual, line.Length - start - length, length);
                start += length;
            }
        }

        return new string(visual);
    }

    // A sign belongs to the number after it, unless it hangs on the word before it like a hyphen.
    private static bool StartsRun(string line, int at) =>
        IsLeftToRight(line[at])
        || (Prefixes.Contains(line[at])
            && at + 1 < line.Length
            && IsLeftToRight(line[at + 1])
            && (at == 0 || !char.IsLetter(line[at - 1])));

    /// <summary>How far the left-to-right run that starts the text reaches. It never splits a bracket pair.</summary>
    private static int RunLength(ReadOnlySpan<char> text)
    {
        var length = 1;
        var depth = 0;
        for (var i = 1; i < text.Length && !IsRightToLeft(text[i]); i++)
        {
            var closes = Closers.Contains(text[i]);
            depth += Openers.Contains(text[i]) ? 1 : closes ? -1 : 0;
            if (depth < 0 || (depth == 0 && EndsClause(text, i)))
            {
                break;
            }

            if (depth == 0 && (closes || IsLeftToRight(text[i]) || (i == length && Suffixes.Contains(text[i]))))
            {
                length = i + 1;
            }
        }

        return length;
    }

    // "Ali: 5" and "5. 10" are two things to a Persian reader, where "Dr. No" is one.
    private static bool EndsClause(ReadOnlySpan<char> text, int at) =>
        ClauseEnds.Contains(text[at])
        && text[(at + 1)..] is [' ', var next, ..]
        && !(char.IsLetter(text[at - 1]) && char.IsLetter(next));

    private static char Mirrored(char unit) =>
        Openers.IndexOf(unit) is >= 0 and var opener ? Closers[opener]
        : Closers.IndexOf(unit) is >= 0 and var closer ? Openers[closer]
        : unit;

    private static bool IsLeftToRight(char unit) => char.IsLetterOrDigit(unit) && !IsRightToLeft(unit);

    private static bool IsRightToLeft(char unit) =>
        unit is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
        && !IsPartOfNumber(unit);

    private static bool IsPartOfNumber(char unit) => char.IsDigit(unit) || unit is '٪' or '٫' or '٬';
}
