/*
 * Checks how a backdrop keeps the pixels of the first nodes in drawing order, up to a cut, so that
 * they need not be drawn again. `SafeCut` chooses the cut, `Keep` starts making the pixels, `Made`
 * is awaited, and only `Take` puts them in place of the old ones. `Holds` then tells whether they
 * still fit the order, the marks and the window. The tests share one small tree and change its
 * marks by hand.
 */
using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class BackdropTests
{
    private static readonly Viewport Window = new(54, 96);

    [Fact]
    public void The_cut_goes_before_any_ancestor_that_draws_of_the_first_node_that_changed()
    {
        var (order, marks) = Scene(out var panel, out _);
        // Hangs beside the panel, under a root that does not draw, so no painting ancestor can
        // pull its cut back.
        var beside = panel.Parent!.Add(new Box());
        Node[] withBeside = [.. order, beside];
        marks[beside] = Marked(order.Length);

        // The card at 3 lies in the panel at 1, which draws, so the cut moves back from 3 to 1.
        Assert.Equal(1, Backdrop.SafeCut(withBeside, marks, first: 3, Paints));
        Assert.Equal(1, Backdrop.SafeCut(withBeside, marks, first: 2, Paints));
        Assert.Equal(4, Backdrop.SafeCut(withBeside, marks, first: 4, Paints));
        // Here 4 is the length of the order: no node changed, and the cut may follow them all.
        Assert.Equal(4, Backdrop.SafeCut(order, marks, first: 4, Paints));
    }

    [Fact]
    public async Task The_kept_pixels_hold_while_the_nodes_before_the_cut_look_as_they_did()
    {
        var (order, marks) = Scene(out _, out _);
        using var backdrop = new Backdrop();
        await Keep(backdrop, order, marks, cut: 2, SKColors.Teal);

        Assert.Equal(2, backdrop.Cut);
        Assert.Equal(SKColors.Teal, Pixel(backdrop.Image!));
        // Node 3 comes after the cut at 2, so its change leaves the kept pixels valid.
        marks[order[3]] = marks[order[3]] with { Alpha = 0.5f };
        Assert.True(backdrop.Holds(order, marks, Window));
        Assert.False(backdrop.Holds(order, marks, new Viewport(96, 54)));
        Assert.False(backdrop.Holds([order[0], order[2], order[1], order[3]], marks, Window));
        // Marks are built from 0, 1 and the node's index, at most 3 in this order, so 7 is a
        // change. It comes last because it spoils the marks for the checks above.
        marks[order[1]] = marks[order[1]] with { Looks = 7 };
        Assert.False(backdrop.Holds(order, marks, Window));

        backdrop.Forget();
        Assert.Equal(0, backdrop.Cut);
        Assert.Null(backdrop.Image);
    }

    [Fact]
    public async Task Pixels_drawn_on_another_core_are_taken_only_once_made_and_only_if_their_nodes_still_look_so()
    {
        var (order, marks) = Scene(out _, out _);
        using var backdrop = new Backdrop();
        await Keep(backdrop, order, marks, cut: 1, SKColors.Teal);

        backdrop.Keep(order, marks, cut: 3, Window, Cleared(SKColors.Orange));
        // Until `Take`, the old cut and image stay in use.
        Assert.Equal(1, backdrop.Cut);
        await backdrop.Made;
        // Node 2 lies before the new cut at 3 but after the old one at 1, so only the new pixels
        // are out of date.
        marks[order[2]] = marks[order[2]] with { Looks = 7 };
        backdrop.Take(order, marks, Window);
        Assert.False(backdrop.IsComing);
        Assert.Equal((1, SKColors.Teal), (backdrop.Cut, Pixel(backdrop.Image!)));

        // Starts from the changed marks, so that this time only the other window can be the reason
        // for refusal.
        backdrop.Keep(order, marks, cut: 3, Window, Cleared(SKColors.Orange));
        await backdrop.Made;
        backdrop.Take(order, marks, new Viewport(96, 54));
        Assert.Equal(1, backdrop.Cut);

        await Keep(backdrop, order, marks, cut: 3, SKColors.Orange);
        Assert.Equal((3, SKColors.Orange), (backdrop.Cut, Pixel(backdrop.Image!)));
    }

    private static async Task Keep(Backdrop backdrop, Node[] order, Dictionary<Node, Mark> marks, int cut, SKColor colour)
    {
        backdrop.Keep(order, marks, cut, Window, Cleared(colour));
        Assert.True(backdrop.IsComing);
        await backdrop.Made;
        backdrop.Take(order, marks, Window);
    }

    private static SKPicture Cleared(SKColor colour)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(Window.WindowWidth, Window.WindowHeight)).Clear(colour);
        return recorder.EndRecording();
    }

    private static bool Paints(Node node) => node is Box;

    /// <summary>A root, a panel that draws, a plain holder in it, and a card in the holder.</summary>
    private static (Node[] Order, Dictionary<Node, Mark> Marks) Scene(out Box panel, out Node plain)
    {
        var root = new Node();
        panel = root.Add(new Box());
        plain = panel.Add(new Node());
        Node[] order = [root, panel, plain, plain.Add(new Box())];
        // The index goes into the mark, so no two nodes look the same and a swap in the order
        // shows.
        return (order, order.Index().ToDictionary(each => each.Item, each => Marked(each.Index)));
    }

    private static Mark Marked(int index) =>
        new(SKMatrix.Identity, 1, SKRect.Empty, SKRect.Empty, 0, 0, SKRectI.Empty, SKRectI.Empty, index, index);

    private static SKColor Pixel(SKImage image)
    {
        // One pixel is enough, as each picture is cleared to a single colour.
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(0, 0);
    }
}
