using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hearts.Engine.Scene;

/// <summary>
/// Paints a frame on several cores at once, each band of rows on memory of its own, then takes from each only its own
/// pixels. Keep one, as it keeps that memory between frames.
/// </summary>
internal sealed class BandPainter : IDisposable
{
    /// <summary>
    /// Where a band's edge runs through a smoothed curve, the band is painted on rows of its own that reach this far,
    /// in canvas pixels, beyond that edge. Where the bounds of a clip run through such a curve, its edge comes out a
    /// shade apart for as far as the curve is wide, so the bounds are kept away from the pixels that are taken.
    /// </summary>
    private const float BandMargin = 40;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<(nint Address, long Bytes)> blocks = [];

    /// <summary>
    /// Records the frame once, as the scene's nodes are for one thread alone, then plays the record back on several
    /// cores, each on rows of its own, and takes from them only the pixels of its band that lie in the region. Where
    /// a band's top or bottom edge runs through a smooth-edged shape, as <paramref name="runsThroughShapes"/> tells
    /// of the row below the edge, its rows reach beyond that edge. Returns how long each band took to paint.
    /// </summary>
    public TimeSpan[] Paint(
        SKPixmap pixels,
        Viewport viewport,
        SKRegion region,
        List<SKRectI> bands,
        Func<int, bool> runsThroughShapes,
        Action<SKCanvas> paint)
    {
        SKPicture picture;
        using (var recorder = new SKPictureRecorder())
        {
            paint(recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height), true));
            picture = recorder.EndRecording();
        }

        var times = new TimeSpan[bands.Count];
        using (picture)
        {
            var (info, address, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            var (area, margin) = (viewport.Area, MarginRows(viewport));
            Parallel.For(0, bands.Count, i =>
            {
                var start = Stopwatch.GetTimestamp();
                PaintBand(i);
                times[i] = Stopwatch.GetElapsedTime(start);
            });

            void PaintBand(int i)
            {
                var band = bands[i];
                using var taken = new SKRegion(band);
                taken.Op(region, SKRegionOperation.Intersect);
                if (taken.IsEmpty)
                {
                    return;
                }

                var above = runsThroughShapes(band.Top) ? margin : 0;
                var below = runsThroughShapes(band.Bottom) ? margin : 0;
                var rows = new SKRectI(
                    area.Left, Math.Max(area.Top, band.Top - above), area.Right,
                    Math.Min(area.Bottom, band.Bottom + below));
                if (rows.IsEmpty)
                {
                    return;
                }

                // What is damaged is drawn over all the rows, and the clip reaches two pixels at far corners,
                // so that its bounds cut no shape short of the rows' edges.
                using var clip = new SKRegion(rows);
                clip.Op(region, SKRegionOperation.Intersect);
                clip.Op(SKRectI.Create(rows.Left, rows.Top, 1, 1), SKRegionOperation.Union);
                clip.Op(SKRectI.Create(rows.Right - 1, rows.Bottom - 1, 1, 1), SKRegionOperation.Union);

                // The rows lie where they lie in the window, so that the record plays back under the window's own
                // transforms. Nothing outside the clip is touched, so only the rows need memory.
                var rowsAddress = Rows(i, (long)rowBytes * rows.Height);
                using (var painted = SKSurface.Create(info, rowsAddress - ((nint)rowBytes * rows.Top), rowBytes))
                {
                    painted.Canvas.ClipRegion(clip);
                    painted.Canvas.DrawPicture(picture);
                }

                using var target = SKSurface.Create(info, address, rowBytes);
                using var drawn = SKImage.FromPixels(info.WithSize(info.Width, rows.Height), rowsAddress, rowBytes);
                target.Canvas.ClipRegion(taken);
                target.Canvas.DrawImage(drawn, 0, rows.Top, default(SKSamplingOptions), Copy);
            }
        }

        return times;
    }

    /// <summary>How many rows of the window a band reaches beyond an edge that runs through a smooth-edged shape.</summary>
    public static int MarginRows(Viewport viewport) => (int)MathF.Ceiling(BandMargin * viewport.Scale);

    public void Dispose()
    {
        blocks.ForEach(block => Marshal.FreeHGlobal(block.Address));
        blocks.Clear();
    }

    /// <summary>At least so many bytes for band <paramref name="band"/>, which only that band's thread may use.</summary>
    private nint Rows(int band, long bytes)
    {
        lock (blocks)
        {
            while (blocks.Count <= band)
            {
                blocks.Add((0, 0));
            }

            if (blocks[band].Bytes < bytes)
            {
                Marshal.FreeHGlobal(blocks[band].Address);
                blocks[band] = (Marshal.AllocHGlobal((nint)bytes), bytes);
            }

            return blocks[band].Address;
        }
    }
}
