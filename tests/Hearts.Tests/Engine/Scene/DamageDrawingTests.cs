using Hearts.Tests.Online;
using SkiaSharp;
using static Hearts.Tests.Online.SharedMatch;

namespace Hearts.Tests.Engine;

/// <summary>Drawing only what changed leaves the window as drawing all of it would.</summary>
public sealed class DamageDrawingTests
{
    [Fact]
    public void A_whole_offline_game_drawn_by_its_changes_looks_as_if_drawn_whole_in_every_frame()
    {
        using var device = new TestDevice();
        device.World.FrameTime = 0.05f;
        using var camera = new TwoWayCamera(device.World, device);
        device.SitOffline();
        new TablePlayer(device).PlayUntil(() => device.Game.isWinner);
        device.Click("Winner.Exit");
        device.WaitUntil(() => device.Core.isOnMainMenu);

        camera.AssertAlike(leastFrames: 1000);
    }

    [Fact]
    public void A_friends_match_with_a_return_drawn_by_its_changes_looks_as_if_drawn_whole_in_every_frame()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        using var camera = new TwoWayCamera(match.Party.World, match.Host, away);
        match.PlayUntil(() => Tricks(away) >= 1);
        Drop(away);
        match.PlayUntil(() => Tricks(match.Host) >= 3);
        Return(away);
        match.PlayUntilSeated(away);
        match.FinishRound(1, 1, 2, 3);

        camera.AssertAlike(leastFrames: 200);
    }

    /// <summary>
    /// Draws each frame of some devices twice, by its changes onto what the last frame left and whole onto a blank
    /// picture, and keeps the worst difference between the two.
    /// </summary>
    private sealed class TwoWayCamera : IDisposable
    {
        /// <summary>Small, so that a whole game takes seconds; each pixel stands for four of the canvas.</summary>
        private const int Width = 270;
        private const int Height = 480;

        /// <summary>An edge that is smoothed a little otherwise, a shade apart, is no difference.</summary>
        private const int Shade = 40;

        /// <summary>
        /// Bands of few pixels, so that most frames are cut into several. Where a cut runs through a smoothed curve,
        /// the curve's edge pixels on the cut come out a shade apart, some ten in a frame at the most.
        /// </summary>
        private const int LeastBandPixels = 1500;

        private const int MostDiffering = 16;

        private static readonly Viewport Window = new(Width, Height);

        private readonly TestWorld world;
        private readonly List<(TestDevice Device, SKBitmap Window)> windows = [];
        private readonly SKBitmap whole = new(Width, Height);
        private int frames;
        private (int Pixels, int Frame, string Device) worst;

        public TwoWayCamera(TestWorld world, params TestDevice[] devices)
        {
            this.world = world;
            foreach (var device in devices)
            {
                windows.Add((device, new SKBitmap(Width, Height)));
            }

            world.Stepped += Shoot;
        }

        public void AssertAlike(int leastFrames)
        {
            Assert.InRange(frames, leastFrames, int.MaxValue);
            Assert.True(worst.Pixels <= MostDiffering, $"{worst.Pixels} pixels differ in frame {worst.Frame} of {worst.Device}");
        }

        public void Dispose()
        {
            world.Stepped -= Shoot;
            windows.ForEach(each => each.Window.Dispose());

            whole.Dispose();
        }

        private void Shoot()
        {
            for (var i = 0; i < windows.Count; i++)
            {
                var (device, window) = windows[i];
                if (!device.Device.Scene.NeedsRedraw)
                {
                    continue;
                }

                frames++;
                using (var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes))
                {
                    device.DrawChanges(surface, Window, LeastBandPixels);
                }

                using (var canvas = new SKCanvas(whole))
                {
                    canvas.Clear(SKColors.Magenta);
                    device.Draw(canvas, Window);
                }

                var differing = Differing(window.GetPixelSpan(), whole.GetPixelSpan());
                if (differing > worst.Pixels)
                {
                    worst = (differing, frames, $"device {i + 1}");
                }
            }
        }

        private static int Differing(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other)
        {
            var count = 0;
            for (var i = 0; i < one.Length; i += 4)
            {
                if (Math.Abs(one[i] - other[i]) > Shade || Math.Abs(one[i + 1] - other[i + 1]) > Shade
                    || Math.Abs(one[i + 2] - other[i + 2]) > Shade)
                {
                    count++;
                }
            }

            return count;
        }
    }
}
