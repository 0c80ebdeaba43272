/*
 * Checks that a renderer which has already drawn a scene gives the same pixels as a new one after
 * a picture's tint, rotation, position or alpha changes. The changes pile up one by one on a
 * single picture; after each, a fresh renderer draws the reference and the seasoned one must match
 * it.
 */
using Hearts.Engine.Drawing;
using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class StillPictureTests
{
    [Fact]
    public void A_picture_that_has_lain_still_looks_as_if_drawn_afresh_whatever_changes_next()
    {
        var bare = new BareDevice();
        var disc = new Sprite(400, 300, painter => painter.Canvas.DrawCircle(60, 0, 120, painter.Fill(SKColors.White)));
        var picture = bare.Add(new Picture(disc));
        using var seasoned = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        Action[] changes =
        [
            () => picture.Tint = SKColors.Red,
            () => picture.Rotation = 25,
            () => picture.Tint = SKColors.Blue,
            () => picture.Position = new Vector2(133, -71),
            () => picture.Alpha = 0.5f,
        ];

        foreach (var change in changes)
        {
            change();
            using var fresh = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
            var expected = Pixels(fresh);
            // Three frames compare the seasoned renderer both right after the change and once the
            // picture has lain still again.
            for (var frame = 0; frame < 3; frame++)
            {
                // Bytes are compared one by one, so the worst channel of a frame may be off by 2
                // at most.
                Assert.InRange(expected.Zip(Pixels(seasoned), (a, b) => Math.Abs(a - b)).Max(), 0, 2);
            }
        }
    }

    private static byte[] Pixels(SceneRenderer renderer)
    {
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas, new Viewport(bitmap.Width, bitmap.Height));
        return bitmap.Bytes;
    }
}
