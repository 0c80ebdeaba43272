/*
 * Paints a chest in layers around an origin at the centre of the frame. Closed stacks the body,
 * the shut lid and the lock in one picture. The open chest is split in two: OpenLid goes down
 * first, then the prize, then OpenBody, whose rim hides the prize's lower part. Body serves both
 * states, so the chest stays put when one replaces the other.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>The loot box, a tiled chest. Its pictures share one frame, so that a prize can rise between two.</summary>
public static class ChestArt
{
    /// <summary>
    /// The side of the shared frame, which runs from -280 to 280. The raised lid reaches up to -214
    /// and the feet down to 246, so both fit.
    /// </summary>
    private const float Size = 560;

    public static Sprite Closed { get; } = new(Size, Size, painter =>
    {
        // The order matters: the lid's lower edge overlaps the body's rim, and the lock straddles
        // the seam between them.
        Body(painter);
        ClosedLid(painter);
        Lock(painter);
    });

    /// <summary>The closed chest without the room that its raised lid needs.</summary>
    public static Sprite Icon { get; } =
        new(480, 420, painter => painter.Sprite(Closed, Painter.Around(Closed.Size, new Vector2(0, -56))));

    /// <summary>The raised lid and the light inside: all that lies behind the prize.</summary>
    public static Sprite OpenLid { get; } = new(Size, Size, painter =>
    {
        Ornaments.Fill(painter, "M-206,10L-236,-150Q-236,-214 -170,-214H170Q236,-214 236,-150L206,10Z", Brass);
        Ornaments.Fill(painter, "M-182,0L-208,-148Q-208,-188 -164,-188H164Q208,-188 208,-148L182,0Z", Wine);
        painter.Canvas.DrawOval(0, 0, 250, 250, painter.Glow(default, 250, Paper, Gold.Faded(0.6f), Gold.Faded(0)));
        // The lit mouth comes after the glow, so its edge stays sharp. It ends at y 44, where the
        // rim of OpenBody, starting at 34, covers its lower edge.
        Ornaments.Fill(painter, "M-206,-6H206L232,44H-232Z", Gold);
        Ornaments.Fill(painter, "M-190,6H190L206,40H-206Z", Paper);
    });

    public static Sprite OpenBody { get; } = new(Size, Size, Body);

    private static void Body(Painter painter)
    {
        painter.Canvas.DrawOval(0, 240, 235, 18, painter.Blurred(SKColors.Black.Faded(0.45f), 7));
        painter.Box(new SKRect(-222, 40, 222, 230), new Surface(Turquoise, 22) { FillBottom = Teal });
        foreach (var x in (float[])[-86, 86])
        {
            Tile(painter, x, 140);
        }

        // The upright straps end at y 246, below the body's 230, and so form feet. The level bands
        // that follow cover the joins and leave 12 units of foot showing.
        foreach (var x in (float[])[-190, 190])
        {
            Band(painter, new SKRect(x - 24, 40, x + 24, 246));
            Stud(painter, x, 112);
            Stud(painter, x, 168);
        }

        Band(painter, new SKRect(-234, 204, 234, 234));
        Band(painter, new SKRect(-236, 34, 236, 72));
    }

    private static void ClosedLid(Painter painter)
    {
        using var dome = SKPath.ParseSvgPathData("M-222,20V-40Q-222,-140 -120,-140H120Q222,-140 222,-40V20Z");
        painter.Canvas.DrawPath(dome, painter.Gradient(new(0, -140), new(0, 20), Turquoise.Mixed(Paper, 0.3f), Teal));
        Tile(painter, -86, -66);
        Tile(painter, 86, -66);
        // The right-hand strap is mirrored by a scale of -1 for the left. The stud is drawn after
        // the restore, so it has to apply the side itself.
        foreach (var side in (float[])[-1, 1])
        {
            painter.Canvas.Save();
            painter.Canvas.Scale(side, 1);
            Ornaments.Fill(painter, "M166,20V-40Q166,-120 116,-146H136Q214,-134 214,-40V20Z", Gold);
            painter.Canvas.Restore();
            Stud(painter, side * 190, -40);
        }

        // A dark seam: the band drawn next covers it down to y 30 and leaves the strip to 38
        // visible.
        painter.RoundRect(new SKRect(-228, 20, 228, 38), 0, painter.Fill(Walnut));
        Band(painter, new SKRect(-236, -6, 236, 30));
    }

    private static void Lock(Painter painter)
    {
        using var plate = Ornaments.Star(8, 70, 0.78f);
        using var heart = Suits.HeartPath(64);
        painter.Canvas.Save();
        painter.Canvas.Translate(0, 34);
        // Stroked before the fill, which hides the inner half of the line and leaves a 4-unit
        // shadow around the plate.
        painter.Canvas.DrawPath(plate, painter.Stroke(Walnut.Faded(0.5f), 8));
        painter.Canvas.DrawPath(plate, painter.Gradient(new(0, -70), new(0, 70), Cream, Gold, Brass));
        painter.Canvas.DrawPath(heart, painter.Fill(Red));
        painter.Canvas.Restore();
    }

    private static void Tile(Painter painter, float x, float y)
    {
        // Star builds its path around the origin, so the canvas is moved to place the tile.
        using var star = Ornaments.Star(8, 50, 0.76f);
        using var flower = Ornaments.Star(8, 27, 0.5f);
        painter.Canvas.Save();
        painter.Canvas.Translate(x, y);
        painter.Canvas.DrawPath(star, painter.Fill(Lapis));
        painter.Canvas.DrawPath(star, painter.Stroke(Cream, 4));
        painter.Canvas.DrawPath(flower, painter.Fill(Gold));
        painter.Canvas.Restore();
    }

    private static void Band(Painter painter, SKRect box) =>
        painter.Box(box, new Surface(Gold, 10) { FillBottom = Brass });

    private static void Stud(Painter painter, float x, float y) =>
        painter.Canvas.DrawCircle(x, y, 8, painter.Fill(Cream));
}
