using SkiaSharp;

namespace Hearts.Lab.Screens;

/// <summary>
/// What a player would take for a fault on a screen: nothing drawn, a missing glyph, a text cut short or out of its box.
/// </summary>
internal static class ScreenCheck
{
    /// <summary>A picture that one colour covers all but a speck of shows nothing.</summary>
    private const double BlankShare = 0.998;

    /// <summary>How far, in canvas pixels, a text may reach over its box's edge, where antialiasing blurs it anyway.</summary>
    private const float OverhangAllowed = 2;

    public static IEnumerable<string> Faults(TestDevice device, string picture)
    {
        if (MostCommonShare(picture) is var share and > BlankShare)
        {
            yield return $"is blank: {share:P1} of it is one colour";
        }

        foreach (var label in device.Visible().OfType<Label>().Where(IsSeen))
        {
            var text = $"{Place(label)}: \"{label.Text.TrimEnd('\n')}\"";
            var undrawable = label.Undrawable.Select(glyph => $"U+{glyph.Value:X4}").ToList();
            if (undrawable.Count > 0)
            {
                yield return $"{text} draws {string.Join(", ", undrawable)} as empty boxes";
            }

            // A line that shrinks rather than breaks, such as a player's name, is cut off as a last resort by design.
            if (label is { Wraps: true, IsCutShort: true })
            {
                yield return $"{text} has no room for all its words, and shows only \"{string.Join(" / ", label.Lines)}\"";
            }

            // The text must lie within the button, panel or plate that it is drawn on.
            if (Lineage(label).Skip(1).OfType<Box>().FirstOrDefault(box => box.Surface is not null) is { } box)
            {
                var (covered, room) = (Cover(label), Cover(box));
                room.Inflate(OverhangAllowed, OverhangAllowed);
                if (!room.Contains(covered))
                {
                    yield return $"{text} runs out of its box: it covers {covered}, and the box {Cover(box)}";
                }
            }
        }
    }

    /// <summary>The rectangle on the canvas that a node covers, turned and scaled as it is drawn.</summary>
    private static SKRect Cover(Node node)
    {
        var transform = node.WorldTransform;
        var corners = new[] { new Vector2(-1, -1), new(1, -1), new(-1, 1), new(1, 1) }
            .Select(corner => Vector2.Transform(node.Size * corner / 2, transform))
            .ToList();
        return new SKRect(
            corners.Min(corner => corner.X), corners.Min(corner => corner.Y), corners.Max(corner => corner.X),
            corners.Max(corner => corner.Y));
    }

    private static bool IsSeen(Label label)
    {
        var transform = label.WorldTransform;
        return label is { IsActiveInScene: true, IsCovered: false, Text.Length: > 0 }
            && transform.GetDeterminant() != 0
            && Lineage(label).All(node => node.Alpha > 0);
    }

    private static IEnumerable<Node> Lineage(Node node)
    {
        for (Node? each = node; each is not null; each = each.Parent)
        {
            yield return each;
        }
    }

    /// <summary>The names of the label and the nodes around it, from the outermost in.</summary>
    private static string Place(Node label)
    {
        var names = Lineage(label).Select(node => node.Name).Where(name => name.Length > 0).Reverse().ToList();
        return names.Count > 0 ? string.Join(" > ", names) : "a label";
    }

    private static double MostCommonShare(string picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in bitmap.Pixels)
        {
            counts[(uint)pixel] = counts.GetValueOrDefault((uint)pixel) + 1;
        }

        return counts.Values.Max() / (double)(bitmap.Width * bitmap.Height);
    }
}
