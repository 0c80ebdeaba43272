using System.Numerics;
using Hearts.Engine.Scene;
using Hearts.Engine.Storage;

namespace Hearts.Desktop;

/// <summary>
/// Lets a script aim a real pointer by name. The file has a line "x y name", in window pixels, for each named widget
/// that the pointer can reach.
/// </summary>
internal sealed class TargetsFile(string path, SceneTree scene)
{
    private string? written;
    private (long Changes, Viewport Viewport)? listed;

    /// <summary>Lists the targets again, if the scene or the window has changed since they were last listed.</summary>
    public void Update(Viewport viewport)
    {
        if (listed == (scene.Changes, viewport))
        {
            return;
        }

        var targets = string.Concat(
            from node in scene.Root.Subtree()
            where node is { IsActiveInScene: true, BlocksPointer: true, Name.Length: > 0 }
            let point = scene.Aim(node)
            where point.HasValue
            select Line(viewport.ToWindow(point.Value), node.Name));

        // Aiming brings the layout up to date, which may count as a change, so the count is taken afterwards.
        listed = (scene.Changes, viewport);
        if (targets != written)
        {
            File.WriteAllText($"{path}.new", written = targets);
            File.Move($"{path}.new", path, overwrite: true);
        }
    }

    private static string Line(Vector2 pixel, string name) =>
        $"{((int)pixel.X).ToText()} {((int)pixel.Y).ToText()} {name}\n";
}
