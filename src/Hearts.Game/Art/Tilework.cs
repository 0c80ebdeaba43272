namespace Hearts.Game.Art;

/// <summary>The eight-pointed star of Persian tiles, and the walls that are covered with it.</summary>
public static class Tilework
{
    private const float TileSize = 120;

    /// <summary>Where the inner corners of two crossed squares lie, as a share of the outer ones' radius.</summary>
    private const float StarWaist = 0.7654f;

    public static Sprite LapisWall { get; } = Wall(Palette.Lapis, Palette.Night, glowY: -380);

    /// <summary>A golden star outline with a faint glow, to stand behind a picture.</summary>
    public static Sprite Halo { get; } = new(600, 600, painter =>
    {
        using var outer = Star(290);
        using var inner = Star(262);
        painter.Canvas.DrawPath(
            outer, painter.Glow(default, 300, Palette.Saffron.Faded(0.3f), Palette.Saffron.Faded(0.05f)));
        painter.Canvas.DrawPath(outer, painter.Stroke(Palette.Saffron, 5));
        painter.Canvas.DrawPath(inner, painter.Stroke(Palette.Turquoise.Faded(0.6f), 3));
    });

    /// <summary>The outline of a star around the origin.</summary>
    public static SKPath Star(float radius) => Ornaments.Star(8, radius, StarWaist);

    /// <summary>A whole screen of tiles, lit from a point on its middle line.</summary>
    public static Sprite Wall(SKColor lit, SKColor dark, float glowY = 0) =>
        new(SceneTree.Width, SceneTree.Height, painter => PaintWall(painter, lit, dark, glowY));

    private static void PaintWall(Painter painter, SKColor lit, SKColor dark, float glowY)
    {
        var canvas = painter.Canvas;
        var light = new SKPoint(0, glowY);
        var reach = 1150 + (Math.Abs(glowY) / 2);
        var wash = painter.Glow(light, reach, lit, dark);
        wash.IsDither = true;
        canvas.DrawPaint(wash);

        using var star = Star(TileSize / 2);
        for (var y = -SceneTree.Height / 2; y <= SceneTree.Height / 2; y += TileSize)
        {
            for (var x = -SceneTree.Width / 2; x <= SceneTree.Width / 2; x += TileSize)
            {
                var ink = SKColors.White.Faded(0.075f - (0.045f * SKPoint.Distance(light, new SKPoint(x, y)) / reach));
                canvas.Save();
                canvas.Translate(x, y);
                canvas.DrawPath(star, painter.Stroke(ink, 2.5f));
                canvas.DrawCircle(0, 0, TileSize / 8, painter.Stroke(ink, 2));
                canvas.Restore();
            }
        }
    }
}
