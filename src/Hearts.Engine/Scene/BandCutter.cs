namespace Hearts.Engine.Scene;

/// <summary>
/// Cuts a damage into bands of rows that hold about as many damaged pixels each, so that each can be painted on a
/// core of its own. Keep one, as it keeps its counts between frames.
/// </summary>
internal sealed class BandCutter
{
    private const int MostBands = 8;

    /// <summary>How many rows a cut may move to run through fewer shapes.</summary>
    private const int CutLeeway = 24;

    /// <summary>How many damaged pixels each row of the window holds.</summary>
    private int[] rowPixels = [];

    /// <summary>How many small shapes a cut above each row would run through.</summary>
    private int[] rowCrossings = [];

    /// <summary>
    /// How many damaged pixels each band holds at the least; below that, handing bands to other cores costs more
    /// than it saves.
    /// </summary>
    public int LeastBandPixels { get; set; } = 48_000;

    /// <summary>
    /// Rows of a window <paramref name="height"/> pixels high, as wide as the damage, each holding about as many
    /// damaged pixels; the damage's bounds alone when that is few. Painting is cheapest where a cut runs through the
    /// fewest <paramref name="shapes"/>, since a shape cut in two is worked out once for each side.
    /// </summary>
    public List<SKRectI> Cut(IReadOnlyList<SKRectI> damage, int height, IEnumerable<SKRectI> shapes)
    {
        if (rowPixels.Length < height)
        {
            rowPixels = new int[height];
        }

        Array.Clear(rowPixels);
        var (total, bounds) = (0L, SKRectI.Empty);
        foreach (var rect in damage)
        {
            for (var y = Math.Max(0, rect.Top); y < Math.Min(height, rect.Bottom); y++)
            {
                rowPixels[y] += rect.Width;
            }

            total += (long)rect.Width * rect.Height;
            bounds = bounds.IsEmpty ? rect : SKRectI.Union(bounds, rect);
        }

        var count = (int)Math.Min(Math.Min(MostBands, Environment.ProcessorCount), total / LeastBandPixels);
        bounds.Intersect(new SKRectI(bounds.Left, 0, bounds.Right, height));
        if (count < 2 || bounds.IsEmpty)
        {
            return bounds.IsEmpty ? [] : [bounds];
        }

        CountCrossings(height, shapes);
        List<SKRectI> bands = [];
        var (top, sum) = (bounds.Top, 0L);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            sum += rowPixels[y];
            if (y == bounds.Bottom - 1)
            {
                bands.Add(new SKRectI(bounds.Left, top, bounds.Right, bounds.Bottom));
            }
            else if (sum * count >= total * (bands.Count + 1))
            {
                var cut = LeastCrossedNear(y + 1, top + 1, bounds.Bottom);
                bands.Add(new SKRectI(bounds.Left, top, bounds.Right, cut));
                for (top = cut; y < cut - 1; y++)
                {
                    sum += rowPixels[y + 1];
                }
            }
        }

        return bands;
    }

    /// <summary>Notes, for each row, how many small shapes a cut just above it would run through.</summary>
    private void CountCrossings(int height, IEnumerable<SKRectI> shapes)
    {
        if (rowCrossings.Length < height + 1)
        {
            rowCrossings = new int[height + 1];
        }

        Array.Clear(rowCrossings);
        foreach (var area in shapes)
        {
            if (!area.IsEmpty && area.Height * 4 < height && area.Top + 1 < area.Bottom && area.Bottom <= height
                && area.Top >= 0)
            {
                rowCrossings[area.Top + 1]++;
                rowCrossings[area.Bottom]--;
            }
        }

        for (var y = 1; y <= height; y++)
        {
            rowCrossings[y] += rowCrossings[y - 1];
        }
    }

    private int LeastCrossedNear(int row, int least, int end)
    {
        var best = row;
        for (var offset = 1; offset <= CutLeeway; offset++)
        {
            foreach (var y in (ReadOnlySpan<int>)[row - offset, row + offset])
            {
                if (y >= least && y < end && rowCrossings[y] < rowCrossings[best])
                {
                    best = y;
                }
            }
        }

        return best;
    }
}
