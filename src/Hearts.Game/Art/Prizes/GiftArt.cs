/*
 * Paints a ribboned gift box, shut or with hearts spilling out. Both pictures are assembled from
 * the same Body and Lid: Closed draws them as they stand, while Opened puts a glow and hearts
 * behind the body and a smaller, tilted lid at its upper right. Placed does the moving, turning
 * and scaling, and puts the canvas back afterwards.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>The daily box of credit, wrapped and unwrapped.</summary>
public static class GiftArt
{
    private const float Size = 520;

    /// <summary>
    /// Centre, size and tilt in degrees, painted in list order, so a later heart overlaps an
    /// earlier one. The third, 128 across and centred at y -26, reaches 38 and sinks behind the
    /// box, whose top is at 0.
    /// </summary>
    private static readonly (float X, float Y, float Size, float Tilt)[] SpillingHearts =
    [
        (-104, -4, 104, -24), (104, 0, 100, 20), (0, -26, 128, 0), (-150, -112, 56, -30), (-64, -136, 72, -10),
        (-120, -204, 40, -18), (182, -44, 44, 28),
    ];

    public static Sprite Closed { get; } = new(Size, Size, painter =>
    {
        Body(painter);
        Lid(painter);
    });

    public static Sprite Opened { get; } = new(Size, Size, painter =>
    {
        painter.Canvas.DrawCircle(0, 0, 250, painter.Glow(default, 250, Paper, Gold.Faded(0.5f), Gold.Faded(0)));
        foreach (var (x, y, size, tilt) in SpillingHearts)
        {
            Placed(painter, x, y, tilt, 1, it => it.Sprite(PrizeArt.Heart, Painter.Around(new Vector2(size))));
        }

        // Painted over the hearts, so that the low ones seem to rise from inside.
        Body(painter);
        // At 0.62 the lid's half-width of 184 becomes 114. Turned by 26 degrees, its right corner
        // reaches about x 238, still inside the frame's 260.
        Placed(painter, 116, -124, 26, 0.62f, Lid);
    });

    private static void Body(Painter painter)
    {
        painter.Canvas.DrawOval(0, 226, 190, 16, painter.Blurred(SKColors.Black.Faded(0.45f), 7));
        painter.Box(new SKRect(-160, 0, 160, 226), new Surface(Turquoise, 20) { FillBottom = Teal });
        // One path serves all four stars, since Placed moves the canvas and not the path.
        using var star = Ornaments.Star(8, 26, 0.6f);
        foreach (var (x, y) in ((float, float)[])[(-98, 80), (98, 80), (-98, 164), (98, 164)])
        {
            Placed(painter, x, y, 0, 1, it => it.Canvas.DrawPath(star, it.Fill(Cream.Faded(0.85f))));
        }

        painter.Box(new SKRect(-36, 0, 36, 226), new Surface(Gold, 0) { FillBottom = Brass });
    }

    private static void Lid(Painter painter)
    {
        // The bow's loops are one shape and its mirror image. They come first, so that the lid and
        // the knot cover their inner ends.
        foreach (var side in (float[])[-1, 1])
        {
            painter.Canvas.Save();
            painter.Canvas.Scale(side, 1);
            Ornaments.Fill(painter, "M0,-70C30,-190 150,-200 142,-120C138,-76 60,-64 0,-70Z", Gold);
            Ornaments.Fill(painter, "M24,-84C50,-140 108,-152 106,-120C104,-96 60,-84 24,-84Z", Brass);
            painter.Canvas.Restore();
        }

        var top = new Surface(Turquoise.Mixed(Paper, 0.25f), 18) { FillBottom = Turquoise, Lip = Teal, LipDepth = 10 };
        painter.Box(new SKRect(-184, -70, 184, 24), top);
        painter.Box(new SKRect(-40, -70, 40, 24), new Surface(Gold, 0) { Lip = Brass, LipDepth = 10 });
        painter.Box(new SKRect(-32, -108, 32, -56), new Surface(Cream, 22) { FillBottom = Gold });
    }

    private static void Placed(Painter painter, float x, float y, float degrees, float scale, Action<Painter> draw)
    {
        // Points are scaled first, then turned, then moved, so x and y are in the caller's units
        // whatever the scale.
        painter.Canvas.Save();
        painter.Canvas.Translate(x, y);
        painter.Canvas.RotateDegrees(degrees);
        painter.Canvas.Scale(scale);
        draw(painter);
        painter.Canvas.Restore();
    }
}
