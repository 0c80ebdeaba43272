namespace Hearts.Engine.Drawing;

/// <summary>
/// Keeps turned, scaled or tinted rasters as they came out on the screen, for as long as they lie still. In software,
/// copying such a still is some thirty times faster than resampling its raster again.
/// </summary>
internal sealed class StillCache : IDisposable
{
    private const float LargestArea = 512 * 512;

    /// <summary>
    /// Fewer poses, of fewer pixels together, are resampled where they are drawn, as handing them to other cores costs
    /// more.
    /// </summary>
    private const int LeastPrepared = 8;

    private const int LeastPreparedPixels = 100_000;

    /// <summary>
    /// A frame may draw only what changed, so a pose that it leaves out may still be on the screen: it is forgotten
    /// only once it has gone so many frames unshown.
    /// </summary>
    private const int FramesKept = 60;

    private readonly Dictionary<Pose, Still> stills = [];
    private readonly List<Pose> forgotten = [];
    private int frame;

    /// <summary>
    /// Matrices are compared exactly, and those that a frame's survey and its drawing work out may differ in the last
    /// bit; at this fineness they give the same pixels.
    /// </summary>
    private const float Fineness = 1 << 16;

    /// <summary>Window pixels are shifted by no more than a 512th of a pixel.</summary>
    private const float PlaceFineness = 1 << 8;

    /// <summary>
    /// Starts a frame. It forgets at once the poses that one frame alone showed, such as those of a moving card, and
    /// the others once they have gone long unshown.
    /// </summary>
    public void Begin()
    {
        frame++;
        foreach (var (pose, still) in stills)
        {
            var isPassing = still.FirstShown == still.LastShown && still.LastShown < frame - 1;
            if (isPassing || frame - still.LastShown > FramesKept)
            {
                still.Image?.Dispose();
                forgotten.Add(pose);
            }
        }

        forgotten.ForEach(pose => stills.Remove(pose));
        forgotten.Clear();
    }

    public static SKMatrix Snap(SKMatrix matrix)
    {
        return new SKMatrix(
            Round(matrix.ScaleX, Fineness), Round(matrix.SkewX, Fineness), Round(matrix.TransX, PlaceFineness),
            Round(matrix.SkewY, Fineness), Round(matrix.ScaleY, Fineness), Round(matrix.TransY, PlaceFineness),
            matrix.Persp0, matrix.Persp1, matrix.Persp2);

        static float Round(float value, float fineness) => MathF.Round(value * fineness) / fineness;
    }

    /// <summary>The still that covers the pose's <see cref="Pose.Area"/>; null in the first frame of a pose.</summary>
    public SKImage? Find(Pose pose)
    {
        if (!stills.TryGetValue(pose, out var still))
        {
            stills[pose] = new Still(null, frame, frame);
            return null;
        }

        var image = still.Image;
        if (image is null && still.FirstShown < frame && IsKept(pose))
        {
            image = Take(pose);
        }

        stills[pose] = still with { Image = image, LastShown = frame };
        return image;
    }

    /// <summary>
    /// Takes, side by side on the processor's cores, the stills of the poses that this frame shows for the second
    /// time. A pose that is new, such as a moving card's, is resampled where it is drawn, only where it is seen.
    /// </summary>
    public void Prepare(List<Pose> poses)
    {
        poses =
        [
            .. poses.Distinct().Where(pose => IsKept(pose)
                && stills.TryGetValue(pose, out var still) && still.Image is null && still.FirstShown < frame),
        ];
        if (poses.Count < 2
            || (poses.Count < LeastPrepared && poses.Sum(pose => (long)pose.Area.Width * pose.Area.Height) < LeastPreparedPixels))
        {
            return;
        }

        var taken = new SKImage[poses.Count];
        Parallel.For(0, poses.Count, i => taken[i] = Take(poses[i]));
        for (var i = 0; i < poses.Count; i++)
        {
            var firstShown = stills.TryGetValue(poses[i], out var still) ? still.FirstShown : frame;
            stills[poses[i]] = new Still(taken[i], firstShown, frame);
        }
    }

    public void Dispose()
    {
        foreach (var still in stills.Values)
        {
            still.Image?.Dispose();
        }

        stills.Clear();
    }

    private static bool IsKept(Pose pose) => (float)pose.Area.Width * pose.Area.Height is > 0 and <= LargestArea;

    private static SKImage Take(Pose pose)
    {
        var area = pose.Area;
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        using var filter = Colours.TintFilter(pose.Tint);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.Concat(pose.Matrix);
        surface.Canvas.DrawImage(pose.Raster, pose.Box, pose.Sampling, paint);
        return surface.Snapshot();
    }

    /// <summary>All that decides which pixels a raster gives, but its opacity.</summary>
    public readonly record struct Pose(
        SKImage Raster, SKRect Box, SKMatrix Matrix, SKColor Tint, SKSamplingOptions Sampling)
    {
        public SKRectI Area => SKRectI.Ceiling(Matrix.MapRect(Box), outwards: true);
    }

    private readonly record struct Still(SKImage? Image, int FirstShown, int LastShown);
}
