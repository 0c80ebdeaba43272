using System.Globalization;

namespace Hearts.Game.Loop;

/// <summary>Reads stored dates.</summary>
public static class DataTimeVuvedova
{
    /// <summary>Tries the invariant form, then this machine's own; what neither reads is the earliest date.</summary>
    public static DateTime Parse(string? s) =>
        DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        || DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
            ? date
            : DateTime.MinValue;
}
