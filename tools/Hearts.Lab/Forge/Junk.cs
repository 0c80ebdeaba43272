using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Hearts.Lab.Forge;

/// <summary>Makes up texts, and spoils real ones a little so that they get past the first check.</summary>
internal sealed partial class Junk(int seed)
{
    private static readonly string[] Words =
    [
        "", "0", "1", "2", "3", "4", "5", "13", "26", "36", "51", "52", "100", "-1", "007", "2147483647", "2147483648",
        "-2147483648", "99999999999999999999", "1e9", "1.5", " 1", "2\0", "٣", "NaN", "null", "True", "P", "B", "p",
        "OpenSit", "Master", "BOTUNIQUEID", "سلام\n", "لاَ\u200c", "\u202e", "😀", "\ud83d", "{0}", "<b>", "../..",
        "'; DROP TABLE accounts; --", "\"", "\\", "file:///etc/passwd", "12/31/9999 23:59:59", new('W', 300),
        new('ش', 4080),
    ];

    private static readonly string[] Separators = ["-", "-", "-", "-", "*", "_", "/", "|", ",", " "];

    private static readonly string[] JsonValues =
    [
        "null", "true", "0", "-1", "256", "2147483647", "-2147483648", "1e400", "0.5", "[]", "[null]", "{}", "\"\"",
        "{\"a\":null}", "[[[[[[[[[[[[1]]]]]]]]]]]]",
    ];

    public SplitMix64 Random { get; } = new(seed);

    public static string Within(int limit, string text) => text[..Math.Min(text.Length, limit)];

    public bool OneIn(int times) => Random.Range(0, times) == 0;

    public string Text() => Enumerable.Range(0, Random.Range(0, 5))
        .Aggregate(Random.Pick(Words), (text, _) => text + Random.Pick(Separators) + Random.Pick(Words));

    public byte[] Bytes() => [.. Enumerable.Range(0, Random.Range(1, 200)).Select(_ => (byte)Random.Range(0, 256))];

    /// <summary>The text as it is, or with a field replaced, or cut short, lengthened or swapped for junk.</summary>
    public string Spoil(string text)
    {
        var at = Random.Range(0, text.Length + 1);
        switch (Random.Range(0, 8))
        {
            case 0:
                return Text();
            case 1:
                return text[..at];
            case 2:
                return text.Insert(at, Random.Pick(OneIn(2) ? Words : Separators));
            case 3 or 4 when Field().Matches(text) is { Count: > 0 } fields:
                var field = Random.Pick(fields);
                return text.Remove(field.Index, field.Length).Insert(field.Index, Random.Pick(Words));
            default:
                return text;
        }
    }

    /// <summary>Mostly still JSON, with one value spoiled, of the wrong kind or missing.</summary>
    public string SpoilJson(string json)
    {
        if (OneIn(4) || Descendants(JsonNode.Parse(json)).ToList() is not [_, ..] nodes)
        {
            return Spoil(json);
        }

        var node = Random.Pick(nodes);
        var root = node.Root;
        if (OneIn(5) && node.Parent is JsonObject owner)
        {
            owner.Remove(node.GetPropertyName());
        }
        else
        {
            node.ReplaceWith(OneIn(2) ? JsonNode.Parse(Random.Pick(JsonValues)) : Spoil(node.ToString()));
        }

        // Half of a surrogate pair, which the writer itself would have mended.
        return root.ToJsonString().Replace("\\uFFFD", "\\uD83D", StringComparison.Ordinal);
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode? node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Field();
}
