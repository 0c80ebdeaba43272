using System.Globalization;

namespace Hearts.Engine.Storage;

/// <summary>Numbers and dates as text that reads the same on every machine.</summary>
public static class InvariantText
{
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseInt(ReadOnlySpan<char> text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static string Date(DateTime date) => date.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
}
