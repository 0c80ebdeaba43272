namespace Hearts.Engine.Drawing;

/// <summary>
/// Keeps turned, scaled or tinted rasters as they came out on the screen, for as long as they lie still. In software,
/// copying such a still is some thirty times faster than resampling its raster again.
/// </summary>
internal sealed class StillCache : IDisposable
{
    private const float LargestArea = 512 * 512;

    private Dictionary<Pose, SKImage?> shown = [];
    private Dictionary<Pose, SKImage?> shownBefore = [];

    /// <summary>Starts a frame, and forgets whatever the last one did not show.</summary>
    public void Begin()
    {
        Clear(shownBefore);
        (shown, shownBefore) = (shownBefore, shown);
    }

    /// <summary>The still that covers the pose's <see cref="Pose.Area"/>; null in the first frame of a pose.</summary>
    public SKImage? Find(Pose pose)
    {
        if (shown.TryGetValue(pose, out var still))
        {
            return still;
        }

        if (shownBefore.Remove(pose, out still) && (float)pose.Area.Width * pose.Area.Height is > 0 and <= LargestArea)
        {
            still ??= Take(pose);
        }

        return shown[pose] = still;
    }

    public void Dispose()
    {
        Clear(shown);
        Clear(shownBefore);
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

    private static void Clear(Dictionary<Pose, SKImage?> stills)
    {
        foreach (var still in stills.Values)
        {
            still?.Dispose();
        }

        stills.Clear();
    }

    /// <summary>All that decides which pixels a raster gives, but its opacity.</summary>
    public readonly record struct Pose(
        SKImage Raster, SKRect Box, SKMatrix Matrix, SKColor Tint, SKSamplingOptions Sampling)
    {
        public SKRectI Area => SKRectI.Ceiling(Matrix.MapRect(Box), outwards: true);
    }
}
