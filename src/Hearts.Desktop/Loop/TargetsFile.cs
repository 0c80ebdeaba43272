using System.Numerics;
using Hearts.Engine.Scene;
using Hearts.Engine.Storage;

namespace Hearts.Desktop;

/// <summary>
/// Lets a script aim a real pointer by name. The file has a line "x y name left top right bottom", in window pixels,
/// for each named widget that the pointer can reach: the point to aim at, and the rectangle that the widget covers.
/// Its first lines, "clicks N" and "keys N", count the clicks and the key presses that the game has taken in, so that a
/// script can tell when the game has seen its input: the file is written after the frame that input reaches, and so
/// already shows what it did. A script that clicked again before that would press whatever the first click uncovered.
/// </summary>
internal sealed class TargetsFile(string path, SceneTree scene)
{
    private string? written;
    private (long Changes, Viewport Viewport, (int Clicks, int Keys) Taken)? listed;

    /// <summary>
    /// Lists the targets again, if the scene or the window has changed, or input has come, since they were last listed.
    /// </summary>
    public void Update(Viewport viewport, (int Clicks, int Keys) taken)
    {
        if (listed == (scene.Changes, viewport, taken))
        {
            return;
        }

        var targets = $"clicks {taken.Clicks.ToText()}\nkeys {taken.Keys.ToText()}\n" + string.Concat(
            from node in scene.Root.Subtree()
            where node is { IsActiveInScene: true, BlocksPointer: true, Name.Length: > 0 }
            let point = scene.Aim(node)
            where point.HasValue
            select Line(viewport.ToWindow(point.Value), node.Name, Cover(node, viewport)));

        // Aiming brings the layout up to date, which may count as a change, so the count is taken afterwards.
        listed = (scene.Changes, viewport, taken);
        if (targets != written)
        {
            File.WriteAllText($"{path}.new", written = targets);
            File.Move($"{path}.new", path, overwrite: true);
        }
    }

    /// <summary>The window's pixels under the node's rectangle, turned and scaled as it is drawn.</summary>
    private static (Vector2 TopLeft, Vector2 BottomRight) Cover(Node node, Viewport viewport)
    {
        var transform = node.WorldTransform;
        Vector2[] corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = viewport.ToWindow(Vector2.Transform(node.Size * corners[i] / 2, transform));
        }

        return (
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

    private static string Line(Vector2 pixel, string name, (Vector2 TopLeft, Vector2 BottomRight) cover) =>
        $"{Pixel(pixel)} {name} {Pixel(cover.TopLeft)} {Pixel(cover.BottomRight)}\n";

    private static string Pixel(Vector2 pixel) => $"{((int)pixel.X).ToText()} {((int)pixel.Y).ToText()}";
}
