using SkiaSharp;

namespace Hearts.Testing;

// What a player sees and does. Widgets are aimed at by name, and only where the pointer would really reach them.
public sealed partial class TestDevice
{
    private const float PatienceSeconds = 10;
    private const int DragSteps = 6;

    private SceneRenderer? renderer;
    private SceneRenderer? changesRenderer;

    /// <summary>The names of the panels that are open or opening.</summary>
    public IEnumerable<string> OpenPanels =>
        Visible().OfType<MyCustomPanel>().Where(panel => panel.IsShowing).Select(panel => panel.Name);

    /// <summary>Every node that is active in the scene, covered or not.</summary>
    public List<Node> Visible()
    {
        List<Node> nodes = [];
        Collect(Device.Scene.Root);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i].IsActive)
                {
                    Collect(node.Children[i]);
                }
            }
        }
    }

    /// <summary>The node of a name: an active one if there is any, else a hidden one.</summary>
    public T Find<T>(string name)
        where T : Node =>
        Device.Scene.Root.Subtree().OfType<T>().Where(node => node.Name == name).MaxBy(node => node.IsActiveInScene)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} is named \"{name}\".");

    public bool IsVisible(string name) => Visible().Exists(node => node.Name == name);

    /// <summary>Whether the panel is open or opening.</summary>
    public bool IsOpen(string panel) => OpenPanels.Contains(panel);

    public void WaitForPanel(string panel, float seconds = 30) =>
        WaitUntil(() => IsOpen(panel), seconds, $"\"{panel}\" is open");

    /// <summary>
    /// Whether an active label reads exactly this, shaped or as it is; optionally one inside a named node.
    /// </summary>
    public bool Shows(string text, string? within = null)
    {
        var shaped = RightToLeftText.Shape(text);
        return (within is null ? Visible() : Find<Node>(within).Subtree())
            .Exists(
                node => node is Label { IsActiveInScene: true } label && (label.Text == shaped || label.Text == text));
    }

    /// <summary>A point at which the pointer reaches the node, as near to its centre as there is one.</summary>
    public Vector2? Aim(Node node) => device.Scene.Aim(node);

    /// <summary>Waits until a widget of that name can be reached, scrolling to it if need be, and clicks it.</summary>
    public void Click(string name) => ClickAt(Reach(() => Visible().FindAll(node => node.Name == name), name));

    public void Click(Node node) => ClickAt(Reach(() => [node], node.ToString()));

    /// <summary>Clicks a point of the canvas, and runs the frame that takes the click.</summary>
    public void ClickAt(Vector2 point)
    {
        device.Pointer.MoveTo(point);
        device.Pointer.Press();
        device.Pointer.Release();
        Step();
    }

    public void Drag(Node node, Vector2 by) => DragFrom(Reach(() => [node], node.ToString()), by);

    public void DragFrom(Vector2 point, Vector2 by)
    {
        device.Pointer.MoveTo(point);
        device.Pointer.Press();
        for (var i = 1; i <= DragSteps; i++)
        {
            device.Pointer.MoveTo(point + (by * i / DragSteps));
            Step();
        }

        device.Pointer.Release();
        Step();
    }

    /// <summary>Clicks a text field and types over what it holds. Press Enter, or click elsewhere, to finish.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        device.Keyboard.Press(Key.SelectAll);
        device.Keyboard.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        device.Keyboard.Press(key);
        Step();
    }

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        renderer ??= new SceneRenderer(device.Scene, device.Report);
        device.MakeCurrent();
        renderer.Draw(canvas, viewport);
        log.ThrowIfFailed();
    }

    /// <summary>
    /// Draws what changed since the last call, as the window does, onto a canvas that holds what that call drew.
    /// Returns the rectangles drawn.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport)
    {
        changesRenderer ??= new SceneRenderer(device.Scene, device.Report);
        device.MakeCurrent();
        var drawn = changesRenderer.DrawChanges(canvas, viewport);
        log.ThrowIfFailed();
        return drawn;
    }

    /// <summary>
    /// Draws what changed as the window does in software, in bands on several cores when there is much: at least
    /// <paramref name="leastBandPixels"/> damaged pixels to a band, if given.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKSurface surface, Viewport viewport, int? leastBandPixels = null)
    {
        changesRenderer ??= new SceneRenderer(device.Scene, device.Report);
        if (leastBandPixels is { } least)
        {
            changesRenderer.LeastBandPixels = least;
        }

        device.MakeCurrent();
        var drawn = changesRenderer.DrawChanges(surface, viewport);
        log.ThrowIfFailed();
        return drawn;
    }

    /// <summary>
    /// Waits as a player who looks at the screen for a moment: until the large pictures that it covers, which the
    /// last drawing of changes foresaw, are rastered on other cores.
    /// </summary>
    public void WaitForForeseenPictures()
    {
        if (changesRenderer?.Foreseen.Wait(World.Patience) == false)
        {
            throw new TimeoutException($"After {World.Patience.TotalMinutes} min the covered pictures are not rastered.");
        }
    }

    /// <summary>Saves the screen as a PNG, by default 540 by 960.</summary>
    public void Screenshot(string path, int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, new Viewport(width, height));
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static IEnumerable<Node> Ancestors(Node node) =>
        node.Parent is { } parent ? [parent, .. Ancestors(parent)] : [];

    private Vector2 Reach(Func<List<Node>> candidates, string name)
    {
        Vector2? point = null;
        WaitUntil(() => (point = candidates().Select(AimOnceSettled).FirstOrDefault(at => at is not null)) is not null,
            PatienceSeconds, $"\"{name}\" can be clicked");
        return point!.Value;
    }

    private Vector2? AimOnceSettled(Node node)
    {
        if (Ancestors(node).Any(ancestor => ancestor is MyCustomPanel { IsOpen: false }))
        {
            return null;
        }

        if (Aim(node) is null)
        {
            Ancestors(node).OfType<ScrollView>().FirstOrDefault()?.ScrollTo(node);
        }

        return Aim(node);
    }
}
