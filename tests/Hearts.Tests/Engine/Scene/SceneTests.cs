/*
 * Checks the rules of the scene tree that other code leans on: the order of a node's life calls,
 * updates that fail, which node the pointer meets, when a redraw is due, and how the canvas fits a
 * window. Most tests add small nodes to a bare device and read back what the scene did with them.
 */
using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class SceneTests
{
    private readonly BareDevice bare = new();

    [Fact]
    public void All_nodes_wake_before_any_starts_even_hidden_ones()
    {
        List<string> calls = [];
        // The whole tree is added in one call. The hidden `b` is woken and started but not
        // enabled.
        bare.Add(new Node(new Witness("a", calls), new Node(new Witness("b", calls)).Hidden()));
        Assert.Equal(["a awake", "b awake", "a enabled", "a started", "b started"], calls);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_goes_on()
    {
        var reached = false;
        bare.Add(new Updater(() => throw new InvalidOperationException("broken")));
        bare.Add(new Updater(() => reached = true));
        // `Step` throws only after the tick is over, from what the log gathered, so the second
        // updater has had its turn by then.
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => bare.Step()).Message);
        Assert.True(reached);
    }

    [Fact]
    public void The_pointer_meets_higher_layers_first_and_then_whatever_was_raised_last()
    {
        // The tuple is filled from left to right, so `second` is added last and lies over `first`
        // in their shared layer.
        var (high, first, second) = (Blocker(layer: 2), Blocker(layer: 1), Blocker(layer: 1));
        Assert.Same(high, bare.Device.Scene.NodeAt(Vector2.Zero));
        high.IsActive = false;
        Assert.Same(second, bare.Device.Scene.NodeAt(Vector2.Zero));
        first.Raise();
        Assert.Same(first, bare.Device.Scene.NodeAt(Vector2.Zero));

        Node Blocker(int layer) => bare.Add(new Node { BlocksPointer = true, Layer = layer }.Sized(100, 100));
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_redraw()
    {
        var (shown, hidden) =
            (bare.Add(new Label("a", BareDevice.Type)), bare.Add(new Label("b", BareDevice.Type).Hidden()));
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        // Draws once so that the flag read below answers only for the changes that follow.
        renderer.Draw(surface.Canvas, new Viewport(54, 96));

        hidden.Show("c");
        // Sets the text it already has, which is no change to see.
        shown.Show("a");
        bare.Step();
        Assert.False(bare.Device.Scene.NeedsRedraw);
        shown.Show("d");
        Assert.True(bare.Device.Scene.NeedsRedraw);
    }

    [Theory]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    [InlineData(1200, 1600, 150, 0, 900, 1600)]
    public void The_canvas_is_letterboxed(int width, int height, int x, int y, int shownWidth, int shownHeight)
    {
        var viewport = new Viewport(width, height);
        // The canvas keeps 9 to 16. A window of 1080 by 2400 is limited by its width: 1080 * 16 /
        // 9 = 1920, and the 480 left over is split into 240 above and below. At 1200 by 1600 the
        // height limits it to 900 across, with 150 on each side.
        Assert.Equal(SKRectI.Create(x, y, shownWidth, shownHeight), viewport.Area);
        // The canvas has its origin in the middle, so the area's first corner is minus half its
        // size.
        Assert.Equal(0, Vector2.Distance(SceneTree.Size / -2, viewport.ToCanvas(new Vector2(x, y))), 0.01f);
    }

    private sealed class Updater(Action update) : Node, IUpdatable
    {
        public void Update() => update();
    }

    /// <summary>
    /// Witnesses write to one shared list, so the order of calls between nodes shows too.
    /// </summary>
    private sealed class Witness(string name, List<string> calls) : Node
    {
        protected override void Awake() => calls.Add($"{name} awake");

        protected override void OnEnable() => calls.Add($"{name} enabled");

        protected override void Start() => calls.Add($"{name} started");
    }
}
