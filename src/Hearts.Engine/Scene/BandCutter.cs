namespace Hearts.Engine.Scene;

/// <summary>
/// Cuts a damage into bands of rows that cost about as much to paint each, so that each can be painted on a core of
/// its own. Keep one, as it keeps its counts between frames.
/// </summary>
internal sealed class BandCutter
{
    /// <summary>
    /// How many times as much a pixel of a node costs to paint as a pixel of damage alone, which is copied from what
    /// stands still behind it: a moving picture is resampled, and most nodes are blended over what lies behind.
    /// </summary>
    private const int DrawnPixelCost = 3;

    /// <summary>How far one frame's timings may move a row's weight, up or down.</summary>
    private const double MostLearnedStep = 1.5;

    /// <summary>How far a row's weight may come from its first guess, up or down.</summary>
    private const float MostWeight = 16;

    /// <summary>What painting each row of the window costs, in damaged pixels, as the last cutting weighed them.</summary>
    private long[] rowCosts = [];

    /// <summary>
    /// How much more than its pixels tell each row of the window has cost to paint: blurred shadows, text and turned
    /// pictures cost many times a copied pixel, and so the bands' own timings are learnt from.
    /// </summary>
    private float[] rowWeights = [];

    /// <summary>
    /// How many damaged pixels each band holds at the least; below that, handing bands to other cores costs more
    /// than it saves.
    /// </summary>
    public int LeastBandPixels { get; set; } = 48_000;

    /// <param name="mostBands">How many bands a damage is cut into at the most: as many as there are cores to paint them.</param>
    public BandCutter(int mostBands) => MostBands = mostBands;

    /// <summary>
    /// How many bands a damage is cut into at the most. With one it is never cut, and what the cutter has learnt of
    /// the rows is kept for when there are more.
    /// </summary>
    public int MostBands
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            field = value;
        }
    }

    /// <summary>
    /// Rows of a window <paramref name="height"/> pixels high, as wide as the damage, each costing about as much to
    /// paint: its damaged pixels, and those of the <paramref name="drawn"/> nodes' areas in it, as weighed by what
    /// such rows took in the frames before. It is the damage's bounds alone when that is few.
    /// </summary>
    public List<SKRectI> Cut(IReadOnlyList<SKRectI> damage, int height, IEnumerable<SKRectI>? drawn = null)
    {
        if (rowCosts.Length < height + 1)
        {
            rowCosts = new long[height + 1];
        }

        Array.Clear(rowCosts);
        var (total, bounds) = (0L, SKRectI.Empty);
        foreach (var rect in damage)
        {
            AddRows(rect, rect.Width);
            total += (long)rect.Width * rect.Height;
            bounds = bounds.IsEmpty ? rect : SKRectI.Union(bounds, rect);
        }

        var count = (int)Math.Min(MostBands, total / LeastBandPixels);
        bounds.Intersect(new SKRectI(bounds.Left, 0, bounds.Right, height));
        if (count < 2 || bounds.IsEmpty)
        {
            return bounds.IsEmpty ? [] : [bounds];
        }

        foreach (var area in drawn ?? [])
        {
            var within = SKRectI.Intersect(area, bounds);
            if (!within.IsEmpty)
            {
                AddRows(within, (long)within.Width * DrawnPixelCost);
            }
        }

        for (var y = 1; y <= height; y++)
        {
            rowCosts[y] += rowCosts[y - 1];
        }

        if (rowWeights.Length != height + 1)
        {
            rowWeights = new float[height + 1];
            Array.Fill(rowWeights, 1);
        }

        total = 0;
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            rowCosts[y] = (long)(rowCosts[y] * rowWeights[y]);
            total += rowCosts[y];
        }

        List<SKRectI> bands = [];
        var (top, sum) = (bounds.Top, 0L);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            sum += rowCosts[y];
            if (y == bounds.Bottom - 1)
            {
                bands.Add(new SKRectI(bounds.Left, top, bounds.Right, bounds.Bottom));
            }
            else if (sum * count >= total * (bands.Count + 1))
            {
                bands.Add(new SKRectI(bounds.Left, top, bounds.Right, y + 1));
                top = y + 1;
            }
        }

        return bands;

        // Noted as changes from row to row, which a running sum turns into each row's cost.
        void AddRows(SKRectI rect, long cost)
        {
            var (from, to) = (Math.Clamp(rect.Top, 0, height), Math.Clamp(rect.Bottom, 0, height));
            if (from < to)
            {
                rowCosts[from] += cost;
                rowCosts[to] -= cost;
            }
        }
    }

    /// <summary>
    /// Learns from how long each of the bands of the last cutting took to paint, so that the next cutting, of a frame
    /// that is likely much like it, shares the time out more evenly: the rows of a band that took longer than its
    /// weighed cost foretold weigh more from now on, and those of one that took less weigh less.
    /// </summary>
    public void Learn(IReadOnlyList<SKRectI> bands, IReadOnlyList<TimeSpan> times)
    {
        if (bands.Count < 2 || bands.Count != times.Count)
        {
            return;
        }

        var costs = bands.Select(Cost).ToList();
        var (allCost, allTime) = (costs.Sum(), times.Sum(time => time.TotalSeconds));
        if (allCost <= 0 || allTime <= 0)
        {
            return;
        }

        for (var i = 0; i < bands.Count; i++)
        {
            if (costs[i] <= 0 || times[i] <= TimeSpan.Zero)
            {
                continue;
            }

            // Half of the way there, and no more than a step: a band that a busy machine held up is not taken at its
            // word.
            var foretold = allTime * costs[i] / allCost;
            var step = (float)Math.Clamp(Math.Sqrt(times[i].TotalSeconds / foretold), 1 / MostLearnedStep, MostLearnedStep);
            for (var y = Math.Max(bands[i].Top, 0); y < Math.Min(bands[i].Bottom, rowWeights.Length); y++)
            {
                rowWeights[y] = Math.Clamp(rowWeights[y] * step, 1 / MostWeight, MostWeight);
            }
        }

        double Cost(SKRectI band)
        {
            var sum = 0L;
            for (var y = Math.Max(band.Top, 0); y < Math.Min(band.Bottom, rowCosts.Length); y++)
            {
                sum += rowCosts[y];
            }

            return sum;
        }
    }
}
