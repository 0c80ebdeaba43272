namespace Hearts.Engine.Scene;

/// <summary>
/// What stands still behind all that changes, such as the table under a deal or the panels under a popup, kept as
/// drawn pixels: the nodes that are drawn first, up to the first that moved. While they stay as they are, a frame
/// copies them and draws only the nodes after them. The pixels are drawn on another core, so the frame that asks
/// for them goes on without them, and the first frame that finds them made takes them if they still hold.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private List<(Node Node, Mark Mark)> kept = [];
    private Viewport viewport;
    private Coming? coming;

    /// <summary>The pixels, as a whole drawing of the kept nodes alone leaves them.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>How many nodes, in the order of drawing, the pixels hold: none when nothing is kept.</summary>
    public int Cut => Image is null ? 0 : kept.Count;

    /// <summary>Whether pixels are being drawn that no frame has taken yet.</summary>
    public bool IsComing => coming is not null;

    /// <summary>Done once the pixels that are being drawn are made.</summary>
    public Task Made => coming?.Image ?? Task.CompletedTask;

    /// <summary>
    /// The furthest place, at or before the node at <paramref name="first"/>, at which the order of drawing can be
    /// cut: none of the ancestors of the first node after the cut may draw anything, as what they draw behind their
    /// children, such as a clip, would be lost.
    /// </summary>
    public static int SafeCut(IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, int first, Func<Node, bool> paints)
    {
        if (first >= order.Count)
        {
            return order.Count;
        }

        var cut = first;
        for (var node = order[first].Parent; node is not null; node = node.Parent)
        {
            if (paints(node) && marks.TryGetValue(node, out var mark))
            {
                cut = mark.Index;
            }
        }

        return cut;
    }

    /// <summary>Whether the pixels still hold what the first <see cref="Cut"/> nodes would draw now.</summary>
    public bool Holds(IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, Viewport now) =>
        Image is not null && viewport == now && Hold(kept, order, marks);

    /// <summary>
    /// Starts drawing, on another core, the first <paramref name="cut"/> nodes as <paramref name="picture"/> records
    /// them, which it disposes of. Pixels that are still being drawn are dropped.
    /// </summary>
    public void Keep(
        IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, int cut, Viewport now, SKPicture picture)
    {
        Drop();
        var info = new SKImageInfo(now.WindowWidth, now.WindowHeight);
        var made = Task.Run(() =>
        {
            using (picture)
            {
                using var surface = SKSurface.Create(info);
                surface.Canvas.DrawPicture(picture);
                return surface.Snapshot();
            }
        });
        coming = new Coming([.. order.Take(cut).Select(node => (node, marks[node]))], now, made);
    }

    /// <summary>
    /// Takes the pixels that were being drawn, once they are made, in place of those kept, if the nodes that they
    /// hold still look as they did; otherwise drops them.
    /// </summary>
    public void Take(IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, Viewport now)
    {
        if (coming is not { Image.IsCompleted: true } made)
        {
            return;
        }

        coming = null;
        var image = made.Image.GetAwaiter().GetResult();
        if (made.Viewport != now || !Hold(made.Kept, order, marks))
        {
            image.Dispose();
            return;
        }

        Image?.Dispose();
        (Image, kept, viewport) = (image, made.Kept, now);
    }

    public void Forget()
    {
        Image?.Dispose();
        Image = null;
        kept = [];
    }

    public void Dispose()
    {
        coming?.Image.GetAwaiter().GetResult().Dispose();
        coming = null;
        Forget();
    }

    private static bool Hold(List<(Node Node, Mark Mark)> kept, IReadOnlyList<Node> order, Dictionary<Node, Mark> marks)
    {
        if (order.Count < kept.Count)
        {
            return false;
        }

        for (var i = 0; i < kept.Count; i++)
        {
            if (order[i] != kept[i].Node || !marks[order[i]].LooksAsIn(kept[i].Mark))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Drops the pixels that are being drawn, once they are made.</summary>
    private void Drop()
    {
        _ = coming?.Image.ContinueWith(made => made.Result.Dispose(), TaskScheduler.Default);
        coming = null;
    }

    private sealed record Coming(List<(Node Node, Mark Mark)> Kept, Viewport Viewport, Task<SKImage> Image);
}
