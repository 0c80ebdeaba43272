namespace Hearts.Engine.Scene;

/// <summary>
/// What stands still behind all that changes, such as the table under a deal or the panels under a popup, kept as
/// drawn pixels: the nodes that are drawn first, up to the first that moved. While they stay as they are, a frame
/// copies them and draws only the nodes after them.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private readonly List<(Node Node, Mark Mark)> kept = [];
    private SKSurface? surface;
    private Viewport viewport;

    /// <summary>The pixels, as a whole drawing of the kept nodes alone leaves them.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>How many nodes, in the order of drawing, the pixels hold: none when nothing is kept.</summary>
    public int Cut => Image is null ? 0 : kept.Count;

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
    public bool Holds(IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, Viewport now)
    {
        if (Image is null || now != viewport || order.Count < kept.Count)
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

    /// <summary>Keeps the first <paramref name="cut"/> nodes, which <paramref name="paint"/> draws on the pixels.</summary>
    public void Keep(
        IReadOnlyList<Node> order, Dictionary<Node, Mark> marks, int cut, Viewport now, Action<SKSurface> paint)
    {
        Forget();
        if (surface is null || viewport != now)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(now.WindowWidth, now.WindowHeight));
        }

        viewport = now;
        paint(surface);
        for (var i = 0; i < cut; i++)
        {
            kept.Add((order[i], marks[order[i]]));
        }

        Image = surface.Snapshot();
    }

    public void Forget()
    {
        Image?.Dispose();
        Image = null;
        kept.Clear();
    }

    public void Dispose()
    {
        Forget();
        surface?.Dispose();
    }
}
