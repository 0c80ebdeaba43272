/*
 * Checks what `SceneRenderer` prepares ahead and what it leaves out, by counting paints and
 * measuring damage. `DrawChanges` draws a frame, returns the damaged rectangles and may start work
 * ahead, whose end `Foreseen` reports. A test must await that before it reads a count, as the
 * painting may still be under way. A count that stays the same on a later frame shows that pixels
 * were reused.
 */
using Hearts.Engine.Drawing;
using SkiaSharp;

namespace Hearts.Tests.Engine;

/// <summary>What the renderer does ahead of time, and what it leaves undrawn, so that a frame costs no more than it must.</summary>
public sealed class ForesightTests
{
    private static readonly Viewport Window = new(540, 960);

    private readonly BareDevice bare = new();

    [Fact]
    public async Task A_large_picture_under_a_cover_is_rastered_meanwhile_and_only_copied_when_uncovered()
    {
        // The cloth fills the canvas and the badge is only 40 across, so just the cloth is large
        // enough to be rastered ahead.
        var (cloth, painted) = Counting(SceneTree.Size);
        var (badge, badgePainted) = Counting(new Vector2(40));
        bare.Add(new Node(new Picture(cloth), new Picture(badge)) { Layer = 1, IsOpaque = true });
        var cover = bare.Add(new Node { Layer = 2, IsOpaque = true });
        using var surface = SKSurface.Create(new SKImageInfo(Window.WindowWidth, Window.WindowHeight));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);

        renderer.DrawChanges(surface, Window);
        // The limit turns work that never ends into a failed test instead of a hanging one.
        await renderer.Foreseen.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal((1, 0), (painted(), badgePainted()));

        cover.IsActive = false;
        renderer.DrawChanges(surface, Window);
        // The cloth still counts 1, so its pixels were copied; the badge is painted now, when it
        // first shows.
        Assert.Equal((1, 1), (painted(), badgePainted()));
    }

    [Fact]
    public async Task A_picture_foreseen_where_it_will_be_shown_is_rastered_once_however_it_is_squeezed_there()
    {
        var (face, painted) = Counting(new Vector2(100, 140));
        var picture = new Picture(face) { IsActive = false };
        var card = bare.Add(new Node(picture) { Position = new Vector2(100, 200), Rotation = 10, Scale = new Vector2(1.5f) });
        using var surface = SKSurface.Create(new SKImageInfo(Window.WindowWidth, Window.WindowHeight));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        renderer.DrawChanges(surface, Window);

        // The picture has no position, turn or scale of its own yet, so the card's transform is
        // where it will appear.
        picture.Foresee(card.WorldTransform);
        renderer.DrawChanges(surface, Window);
        await renderer.Foreseen.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(1, painted());

        picture.IsActive = true;
        // Widens the picture from a twentieth to its full width; a raster made anew for any of
        // these scales would raise the count.
        foreach (var across in (float[])[0.05f, 0.5f, 1])
        {
            picture.Scale = new Vector2(across, 1);
            renderer.DrawChanges(surface, Window);
        }

        Assert.Equal(1, painted());
    }

    [Fact]
    public async Task A_picture_foreseen_but_not_yet_shown_is_rastered_again_ahead_when_the_window_changes_size()
    {
        var (face, painted) = Counting(new Vector2(100, 140));
        var picture = new Picture(face) { IsActive = false };
        var card = bare.Add(new Node(picture) { Position = new Vector2(100, 200) });
        // As large as the later window, so one surface serves both sizes.
        using var surface = SKSurface.Create(new SKImageInfo(1188, 2112));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        picture.Foresee(card.WorldTransform);
        renderer.DrawChanges(surface, Window);
        await renderer.Foreseen.WaitAsync(TimeSpan.FromMinutes(2));

        // The window grows 2.2 times each way. `Foresee` is not called again, so the renderer
        // itself must remember the request and raster at the new size.
        renderer.DrawChanges(surface, new Viewport(1188, 2112));
        await renderer.Foreseen.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(2, painted());

        picture.IsActive = true;
        renderer.DrawChanges(surface, new Viewport(1188, 2112));
        // Still 2: showing the picture uses the second raster.
        Assert.Equal(2, painted());
    }

    [Fact]
    public void A_box_without_a_surface_damages_only_where_its_children_are()
    {
        var child = new Box { Surface = new Surface(SKColors.Red, 0) }.Sized(50, 50);
        // The holder spans the whole canvas but draws nothing itself; only the child of 50 by 50
        // does.
        var holder = bare.Add(new Column(child).Sized(SceneTree.Width, SceneTree.Height));
        using var surface = SKSurface.Create(new SKImageInfo(Window.WindowWidth, Window.WindowHeight));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        renderer.DrawChanges(surface, Window);

        holder.Position += new Vector2(0, 100);
        var damage = renderer.DrawChanges(surface, Window);
        // At most a twentieth of the window, 25,920 pixels, while at least 1 proves that the move
        // was noticed.
        Assert.InRange(Pixels(damage), 1, Window.WindowWidth * Window.WindowHeight / 20);

        holder.Surface = new Surface(SKColors.Blue, 0);
        damage = renderer.DrawChanges(surface, Window);
        // Half the window is the floor, not all of it, because the holder has been shifted partly
        // off the canvas.
        Assert.InRange(Pixels(damage), Window.WindowWidth * Window.WindowHeight / 2, long.MaxValue);
    }

    /// <summary>
    /// Overlapping rectangles count twice.
    /// </summary>
    private static long Pixels(IReadOnlyList<SKRectI> rects) => rects.Sum(rect => (long)rect.Width * rect.Height);

    /// <summary>A sprite that counts how often it is painted.</summary>
    private static (Sprite Sprite, Func<int> Painted) Counting(Vector2 size)
    {
        var count = 0;
        var sprite = new Sprite(size.X, size.Y, painter =>
        {
            // Painting ahead may happen on another thread, so the count is raised atomically and
            // read with `Volatile`.
            Interlocked.Increment(ref count);
            painter.Canvas.DrawRect(Painter.Around(size), painter.Fill(SKColors.Teal));
        });
        // Returns a function, not a number, because both lambdas share the local and the count
        // grows after this method ends.
        return (sprite, () => Volatile.Read(ref count));
    }
}
