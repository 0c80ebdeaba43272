using Hearts.Protocol.Accounts;

namespace Hearts.Game.Rewards;

/// <summary>Lists of item ids in the preferences, such as "1-2-5-17".</summary>
public static class StoredIds
{
    private const char Separator = NumberList.Separator;

    public static bool Contains(string key, int id) => Pieces(key).Contains(id.ToText());

    public static void Write(string key, IEnumerable<int> ids) => Prefs.SetString(key, NumberList.Write(ids));

    /// <summary>Adds the missing ids. Pieces that mean nothing here are kept: a newer version may know them.</summary>
    public static void Append(string key, IEnumerable<int> ids)
    {
        var pieces = Pieces(key);
        Prefs.SetString(key, string.Join(Separator, pieces.Concat(ids.Select(id => id.ToText()).Except(pieces))));
    }

    public static (int First, int Second)? ReadPair(string key) =>
        Pieces(key) is [var left, var right]
        && InvariantText.TryParseInt(left, out var first)
        && InvariantText.TryParseInt(right, out var second)
            ? (first, second)
            : null;

    private static string[] Pieces(string key) => Prefs.HasKey(key) ? Prefs.GetString(key).Split(Separator) : [];
}
