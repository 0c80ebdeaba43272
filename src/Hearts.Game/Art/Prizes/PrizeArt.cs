/*
 * Paints prize pictures, light effects and ornamental frames in one 400-unit square, so they can
 * be laid over each other at the same scale. Rays and Spark are drawn in white, because a tint can
 * then give them any colour. The four frames differ only in the points and colours that they pass
 * to Medallion, and the rarity frames gain points from 8 through 12 to 16.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>Prizes that have no picture of their own, and the light and the frames that set a prize off.</summary>
public static class PrizeArt
{
    private const float Size = 400;
    private const float Radius = Size / 2;
    /// <summary>
    /// Sixteen beams stand 22.5 degrees apart. Each is about 11.4 degrees wide (40 across at a
    /// distance of 200), so the gaps are nearly as wide as the beams.
    /// </summary>
    private const int RayCount = 16;

    /// <summary>Credit, as a prize.</summary>
    public static Sprite Heart { get; } = new(Size, Size, painter =>
    {
        // The 0.94 leaves room for the outline: the half-width is 0.49 * 376 = 184, and half of
        // the 16-unit stroke brings it to 192 of 200.
        using var heart = Suits.HeartPath(Size * 0.94f);
        painter.Canvas.DrawPath(heart, painter.Gradient(new(0, -Radius), new(0, Radius), Palette.Rose, Red));
        painter.Canvas.DrawPath(heart, painter.Stroke(Palette.Cream, 16));
        painter.Canvas.DrawOval(-96, -92, 38, 26, painter.Fill(SKColors.White.Faded(0.55f)));
    });

    /// <summary>A chat phrase, as a prize.</summary>
    public static Sprite Phrase { get; } = new(Size, Size, painter =>
    {
        // The tail starts at y 100 and the bubble, drawn over it, ends at 116, so the join is
        // hidden.
        Ornaments.Fill(painter, "M30,100H130Q126,150 160,186Q80,180 30,100Z", Palette.Cream);
        painter.Box(new SKRect(-190, -160, 190, 116), new Surface(Palette.Ivory, 90) { FillBottom = Palette.Cream });
        painter.RoundRect(new SKRect(-120, -88, 120, -48), 20, painter.Fill(Palette.Turquoise));
        painter.RoundRect(new SKRect(-40, 0, 120, 40), 20, painter.Fill(Palette.Turquoise));
        // The suit sprite is white, so the last argument gives it its colour.
        painter.Sprite(Suits.Heart, Painter.Around(new Vector2(64), new Vector2(-96, 22)), Red);
    });

    /// <summary>A title, as a prize.</summary>
    public static Sprite Title { get; } = Sprite.Emoji("crown");

    /// <summary>White beams that fade outwards, to be tinted.</summary>
    public static Sprite Rays { get; } = new(Size, Size, painter =>
    {
        using var beam = SKPath.ParseSvgPathData("M0,0L-20,-200H20Z");
        var (bright, clear) = (SKColors.White.Faded(0.55f), SKColors.White.Faded(0));
        painter.Canvas.DrawCircle(0, 0, Radius, painter.Glow(default, Radius * 0.8f, bright, clear));
        // The same beam is drawn each time, because Around turns the canvas between calls. Its
        // glow is centred on the origin and so turns with it unchanged.
        Ornaments.Around(painter, RayCount, () =>
            painter.Canvas.DrawPath(beam, painter.Glow(default, Radius, bright, bright, clear)));
    });

    /// <summary>A white four-pointed glint, to be tinted.</summary>
    public static Sprite Spark { get; } = new(Size, Size, painter =>
    {
        using var glint = Ornaments.Star(4, Radius, 0.32f);
        painter.Canvas.DrawPath(glint, painter.Fill(SKColors.White));
    });

    public static Sprite RareFrame { get; } = Medallion(points: 8, Turquoise, Teal, field: [Teal, Night]);

    public static Sprite EpicFrame { get; } = Medallion(points: 12, Lilac, Violet, field: [Violet, Night]);

    public static Sprite LegendaryFrame { get; } = Medallion(points: 16, Gold, Clay, field: [Clay, Night]);

    /// <summary>Around the icon of an achievement.</summary>
    public static Sprite BadgeFrame { get; } =
        Medallion(points: 12, Gold, Brass, field: [Sky, Palette.Cobalt, Lapis]);

    /// <summary>
    /// The field colours run from the centre outwards.
    /// </summary>
    private static Sprite Medallion(
        int points, SKColor rim, SKColor shade, SKColor[] field) => new(Size, Size, painter =>
    {
        // The inner corners lie at 0.83 * 196 = 163 and the disc ends at 148, so a rim shows all
        // round. A larger disc or a smaller waist would break through it.
        using var star = Ornaments.Star(points, Radius - 4, 0.83f);
        painter.Canvas.DrawPath(star, painter.Gradient(new(0, -Radius), new(0, Radius), rim, rim.Mixed(shade, 0.7f)));
        painter.Canvas.DrawPath(star, painter.Stroke(Cream, 5));
        // The glow is measured to 200 but the disc stops at 148, so the last field colour is not
        // fully reached.
        painter.Canvas.DrawCircle(0, 0, Radius * 0.74f, painter.Glow(default, Radius, field));
        painter.Canvas.DrawCircle(0, 0, Radius * 0.74f, painter.Stroke(Cream, 4));
    });
}
