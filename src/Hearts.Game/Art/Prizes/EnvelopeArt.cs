/*
 * Paints a sealed envelope and the two halves of an open one. A letter can lie between the halves:
 * OpenBack holds the lining and raised flap, and OpenFront is the pocket that goes over them.
 * Pocket is also the base of Closed, so the front does not move when the envelope opens.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>An envelope sealed with a heart. Its pictures share one frame, with room for the raised flap.</summary>
public static class EnvelopeArt
{
    private const float Width = 460;
    private const float Height = 600;

    private static readonly SKRect Sheet = new(-220, -140, 220, 150);

    public static Sprite Closed { get; } = new(Width, Height, painter =>
    {
        Pocket(painter);
        // The flap hangs from y -134 and its rounded tip reaches 45, where the seal, centred at
        // 30, covers it.
        using var flap = SKPath.ParseSvgPathData("M-214,-134H214L22,36Q0,54 -22,36Z");
        painter.Canvas.DrawPath(flap, painter.Gradient(new(0, Sheet.Top), new(0, 50), Paper, Cream));
        painter.Canvas.DrawPath(flap, painter.Stroke(Brass, 6));
        Seal(painter);
    });

    /// <summary>The inside and the raised flap.</summary>
    public static Sprite OpenBack { get; } = new(Width, Height, painter =>
    {
        painter.RoundRect(Sheet, 14, painter.Fill(Wine));
        // Hinged on the same line as the closed flap, but pointing up. The curve peaks at -291,
        // just inside the frame's top at -300.
        using var flap = SKPath.ParseSvgPathData("M-214,-134H214L22,-284Q0,-298 -22,-284Z");
        painter.Canvas.DrawPath(flap, painter.Fill(Madder));
        painter.Canvas.DrawPath(flap, painter.Stroke(Brass, 6));
    });

    public static Sprite OpenFront { get; } = new(Width, Height, Pocket);

    private static void Pocket(Painter painter)
    {
        // The top edge dips in a V from both corners to y 30, so the lining shows above it when
        // the envelope is open.
        using var sides = SKPath.ParseSvgPathData(
            "M-217,-134L0,30L217,-134V134Q217,147 204,147H-204Q-217,147 -217,134Z");
        painter.Canvas.DrawPath(sides, painter.Gradient(new(0, Sheet.Top), new(0, Sheet.Bottom), Cream, Gold));
        painter.Canvas.DrawPath(sides, painter.Stroke(Brass, 6));
        using var folds = SKPath.ParseSvgPathData("M-210,142L-50,-4M210,142L50,-4");
        painter.Canvas.DrawPath(folds, painter.Stroke(Brass.Faded(0.6f), 4));
    }

    private static void Seal(Painter painter)
    {
        using var wax = Ornaments.Star(12, 62, 0.88f);
        using var heart = Suits.HeartPath(56);
        // The origin stays moved after this method, so the seal has to remain the last thing that
        // Closed draws.
        painter.Canvas.Translate(0, 30);
        painter.Canvas.DrawPath(wax, painter.Gradient(new(0, -62), new(0, 62), Red, Wine));
        painter.Canvas.DrawPath(heart, painter.Fill(Cream));
    }
}
