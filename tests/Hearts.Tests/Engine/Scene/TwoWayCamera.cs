using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hearts.Tests.Engine;

/// <summary>
/// Draws every frame of some devices twice, by its changes onto what the last frame left, as the window does, and
/// whole onto a blank picture, and counts the pixels that differ in any channel by more than rounding and smoothing
/// leave apart.
/// </summary>
internal sealed class TwoWayCamera : IDisposable
{
    /// <summary>What rounding and smoothing leave apart; a node drawn out of place differs by far more.</summary>
    public const int MostDifference = 16;

    /// <summary>As many bands as the renderer paints on the largest machines, whatever this one has.</summary>
    private const int MostBands = 8;

    private readonly Viewport window;
    private readonly List<Angle> angles = [];
    private readonly SKBitmap whole;
    private TestWorld? world;
    private int frames;
    private (int Pixels, int Difference, string Where) worst = (0, 0, "nowhere");

    /// <param name="leastBandPixels">How many damaged pixels a band holds at the least, if not as in the window.</param>
    public TwoWayCamera(Viewport window, int? leastBandPixels, params Device[] devices)
    {
        this.window = window;
        whole = new SKBitmap(window.WindowWidth, window.WindowHeight);
        foreach (var device in devices)
        {
            var changes = new SceneRenderer(device.Scene, device.Report) { MostBands = MostBands };
            changes.LeastBandPixels = leastBandPixels ?? changes.LeastBandPixels;
            angles.Add(new Angle(
                device, changes, new SceneRenderer(device.Scene, device.Report), new SKBitmap(whole.Info)));
        }
    }

    /// <summary>Takes a frame after each step of the world.</summary>
    public TwoWayCamera Following(TestWorld stepped)
    {
        world = stepped;
        world.Stepped += Shoot;
        return this;
    }

    public void AssertAlike(int leastFrames)
    {
        Assert.InRange(frames, leastFrames, int.MaxValue);
        Assert.True(
            worst.Pixels == 0,
            $"{worst.Pixels} pixels more than {MostDifference}/255 apart, by up to {worst.Difference}, {worst.Where}");
    }

    /// <summary>Draws the devices whose scenes have changed.</summary>
    public void Shoot()
    {
        foreach (var (index, (device, changes, renderer, kept)) in angles.Index())
        {
            if (!device.Scene.NeedsRedraw)
            {
                continue;
            }

            frames++;
            device.MakeCurrent();
            using (var surface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes))
            {
                changes.DrawChanges(surface, window);
            }

            using (var canvas = new SKCanvas(whole))
            {
                canvas.Clear(SKColors.Magenta);
                renderer.Draw(canvas, window);
            }

            if (Differing(kept, whole) is var (pixels, difference, x, y) && pixels > worst.Pixels)
            {
                worst = (pixels, difference, $"the first at {x},{y} in frame {frames}, of device {index + 1}");
            }
        }
    }

    public void Dispose()
    {
        if (world is not null)
        {
            world.Stepped -= Shoot;
        }

        foreach (var angle in angles)
        {
            angle.Changes.Dispose();
            angle.Whole.Dispose();
            angle.Kept.Dispose();
        }

        whole.Dispose();
    }

    /// <summary>How many pixels differ by more than <see cref="MostDifference"/>, by how much, and where first.</summary>
    private static (int Pixels, int Difference, int X, int Y) Differing(SKBitmap one, SKBitmap other)
    {
        var these = one.GetPixelSpan();
        var those = other.GetPixelSpan();
        var wide = MemoryMarshal.Cast<byte, Vector<byte>>(these);
        var wideOther = MemoryMarshal.Cast<byte, Vector<byte>>(those);
        var bound = new Vector<byte>(MostDifference);
        var isAlike = true;
        for (var i = 0; i < wide.Length && isAlike; i++)
        {
            isAlike = Vector.LessThanOrEqualAll(Vector.Max(wide[i], wideOther[i]) - Vector.Min(wide[i], wideOther[i]), bound);
        }

        var (pixels, most, first) = (0, 0, -1);
        for (var i = isAlike ? wide.Length * Vector<byte>.Count : 0; i < these.Length; i += 4)
        {
            var difference = Math.Max(
                Math.Abs(these[i] - those[i]),
                Math.Max(Math.Abs(these[i + 1] - those[i + 1]), Math.Abs(these[i + 2] - those[i + 2])));
            if (difference > MostDifference)
            {
                (pixels, most, first) = (pixels + 1, Math.Max(most, difference), first < 0 ? i / 4 : first);
            }
        }

        return (pixels, most, first % one.Width, first / one.Width);
    }

    private readonly record struct Angle(Device Device, SceneRenderer Changes, SceneRenderer Whole, SKBitmap Kept);
}
