using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hearts.Engine.Scene;

/// <summary>
/// Paints a frame on several cores at once, each band of rows on memory of its own, then takes from each only its own
/// pixels. Keep one, as it keeps that memory between frames.
/// </summary>
internal sealed class BandPainter : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<(nint Address, long Bytes)> blocks = [];

    /// <summary>
    /// Records the frame once, as the scene's nodes are for one thread alone, then plays the record back on several
    /// cores, each on memory of its own, and takes from each only the pixels of its band that lie in the region.
    /// Returns how long each band took to paint.
    /// </summary>
    /// <remarks>
    /// Where the bounds of a clip run through a shape, the edges that they cut are worked out anew from there, and come
    /// out a shade apart, or a pixel apart for an unsmoothed one; a slanting edge comes out apart all along. So each
    /// band's clip also holds a pixel at two far corners of its reach, which spans the window across and the rows of
    /// all the <paramref name="shapes"/> that the band meets, whose edges may slant or curve; and at two far corners of
    /// each clip in <paramref name="clips"/> that its reach meets, which the scene's nodes clip their children to. No
    /// shape that the band takes pixels of is cut by the bounds, but where a whole drawing cuts it too. Those pixels
    /// are painted only on the band's own memory.
    /// </remarks>
    public TimeSpan[] Paint(
        SKPixmap pixels,
        Viewport viewport,
        SKRegion region,
        List<SKRectI> bands,
        IReadOnlyList<SKRectI> shapes,
        IReadOnlyList<SKRectI> clips,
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

                var reach = new SKRectI(viewport.Area.Left, band.Top, viewport.Area.Right, band.Bottom);
                foreach (var shape in shapes)
                {
                    if (shape.Top < band.Bottom && shape.Bottom > band.Top)
                    {
                        (reach.Top, reach.Bottom) = (Math.Min(reach.Top, shape.Top), Math.Max(reach.Bottom, shape.Bottom));
                    }
                }

                reach.Intersect(viewport.Area);
                using var clip = new SKRegion(taken);
                foreach (var bounds in clips.Where(bounds => bounds.IntersectsWith(reach)).Prepend(reach))
                {
                    clip.Op(SKRectI.Create(bounds.Left, bounds.Top, 1, 1), SKRegionOperation.Union);
                    clip.Op(SKRectI.Create(bounds.Right - 1, bounds.Bottom - 1, 1, 1), SKRegionOperation.Union);
                }

                // The band's memory is as large as the window, so that the record plays back under the window's own
                // transforms, but only the pages of its rows and of those few pixels are ever touched.
                var own = Block(i, (long)rowBytes * info.Height);
                using (var painted = SKSurface.Create(info, own, rowBytes))
                {
                    painted.Canvas.ClipRegion(clip);
                    painted.Canvas.DrawPicture(picture);
                }

                var rows = info.WithSize(info.Width, band.Height);
                using var target = SKSurface.Create(info, address, rowBytes);
                using var drawn = SKImage.FromPixels(rows, own + ((nint)rowBytes * band.Top), rowBytes);
                target.Canvas.ClipRegion(taken);
                target.Canvas.DrawImage(drawn, 0, band.Top, default(SKSamplingOptions), Copy);
            }
        }

        return times;
    }

    public void Dispose()
    {
        blocks.ForEach(block => Marshal.FreeHGlobal(block.Address));
        blocks.Clear();
    }

    /// <summary>At least so many bytes for band <paramref name="band"/>, which only that band's thread may use.</summary>
    private nint Block(int band, long bytes)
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
