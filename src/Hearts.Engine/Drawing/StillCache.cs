namespace Hearts.Engine.Drawing;

/// <summary>
/// Keeps turned, scaled or tinted rasters as they came out on the screen, for as long as they lie still. In software,
/// copying such a still is some thirty times faster than resampling its raster again.
/// </summary>
internal sealed class StillCache : IDisposable
{
    private const float LargestArea = 512 * 512;

    /// <summary>
    /// A frame may draw only what changed, so a pose that it leaves out may still be on the screen: it is forgotten
    /// only once it has gone so many frames unshown.
    /// </summary>
    private const int FramesKept = 60;

    private readonly Dictionary<Pose, Still> stills = [];
    private readonly List<Pose> forgotten = [];
    private int frame;

    /// <summary>Starts a frame, and now and then forgets the poses that have long gone unshown.</summary>
    public void Begin()
    {
        if (++frame % FramesKept != 0)
        {
            return;
        }

        foreach (var (pose, still) in stills)
        {
            if (frame - still.LastShown > FramesKept)
            {
                still.Image?.Dispose();
                forgotten.Add(pose);
            }
        }

        forgotten.ForEach(pose => stills.Remove(pose));
        forgotten.Clear();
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
        if (image is null && still.FirstShown < frame && (float)pose.Area.Width * pose.Area.Height is > 0 and <= LargestArea)
        {
            image = Take(pose);
        }

        stills[pose] = still with { Image = image, LastShown = frame };
        return image;
    }

    public void Dispose()
    {
        foreach (var still in stills.Values)
        {
            still.Image?.Dispose();
        }

        stills.Clear();
    }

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
