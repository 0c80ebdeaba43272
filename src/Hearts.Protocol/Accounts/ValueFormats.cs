using System.Globalization;

namespace Hearts.Protocol.Accounts;

// The text forms of user-data and title-data values. The game reads them with these parsers and the operator's
// commands check with the same ones, so what is accepted is what will be understood. Null means "malformed".

/// <summary>Whole numbers, none negative, joined by hyphens: "1-4-10".</summary>
public static class NumberList
{
    public const char Separator = '-';

    /// <summary>How many numbers the text of a player's card-event counters holds.</summary>
    public const int CounterCount = 16;

    public static string Write(IEnumerable<int> numbers) =>
        string.Join(Separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    public static int? ParseOne(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The items that are numbers, skipping any that aren't.</summary>
    public static int[] ParseLeniently(string text) => [.. text.Split(Separator).Select(ParseOne).OfType<int>()];

    /// <summary>All of the items, or null if any isn't a number.</summary>
    public static int[]? Parse(string text)
    {
        var numbers = ParseLeniently(text);
        return text.Length == 0 || numbers.Length == text.Count(letter => letter == Separator) + 1 ? numbers : null;
    }

    public static int[]? ParseCounters(string text) =>
        Parse(text) is { Length: >= CounterCount } numbers ? numbers[..CounterCount] : null;
}

/// <summary>A gift of credit or loot boxes, paid once for each id: "Credit-500-12", "LootBox-2-4".</summary>
public sealed record Grant(bool IsCredit, int Amount, int Id)
{
    public static Grant? Parse(string text) =>
        text.Split(NumberList.Separator) is [var kind and ("Credit" or "LootBox"), var amountText, var idText, ..]
        && NumberList.ParseOne(amountText) is { } amount
        && NumberList.ParseOne(idText) is { } id
            ? new Grant(kind == "Credit", amount, id)
            : null;
}

/// <summary>A message, shown once for each id: "3-Welcome back". Its text ends at the next hyphen.</summary>
public sealed record Announcement(int Id, string Text)
{
    public static Announcement? Parse(string text) =>
        text.Split(NumberList.Separator) is [var idText, { Length: > 0 } message, ..]
        && NumberList.ParseOne(idText) is { } id
            ? new Announcement(id, message)
            : null;
}

/// <summary>The newest version of the game: "Force-1.2.4", "Optional-1.2.4".</summary>
public sealed record StoreUpdate(bool IsForced, int Version)
{
    public static StoreUpdate? Parse(string text) =>
        text.Split(NumberList.Separator) is [var mode and ("Force" or "Optional"), var versionText, ..]
        && VersionNumber(versionText) is { } version
            ? new StoreUpdate(mode == "Force", version)
            : null;

    public bool IsNewerThan(string installedVersion) => VersionNumber(installedVersion) < Version;

    /// <summary>Versions compare as the integer left when the dots are dropped, so 2.0 is older than 1.9.9.</summary>
    private static int? VersionNumber(string version) =>
        NumberList.ParseOne(version.Replace(".", "", StringComparison.Ordinal));
}

/// <summary>A ban until a moment on the player's own clock: "12/31/2030 18:00:00-Cheating".</summary>
public sealed record BanOrder(DateTime Until, string Reason)
{
    public static BanOrder? Parse(string text) =>
        text.Split(NumberList.Separator) is [var untilText, var reason, ..]
        && DateTime.TryParse(untilText, CultureInfo.InvariantCulture, out var until)
            ? new BanOrder(until, reason)
            : null;
}
