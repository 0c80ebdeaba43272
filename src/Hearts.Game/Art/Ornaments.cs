namespace Hearts.Game.Art;

/// <summary>The geometry that ornaments are built from.</summary>
internal static class Ornaments
{
    /// <summary>A star with a point straight up, whose inner corners lie at a share of its radius.</summary>
    public static SKPath Star(int points, float radius, float waist)
    {
        var corners = Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
            var reach = corner % 2 == 0 ? radius : radius * waist;
            return new SKPoint(reach * sin, -reach * cos);
        });
        using var star = new SKPathBuilder();
        star.AddPoly([.. corners], close: true);
        return star.Detach();
    }

    /// <summary>Draws something <paramref name="turns"/> times, evenly turned about the origin.</summary>
    public static void Around(Painter painter, int turns, Action draw)
    {
        painter.Canvas.Save();
        for (var turn = 0; turn < turns; turn++)
        {
            draw();
            painter.Canvas.RotateDegrees(360f / turns);
        }

        painter.Canvas.Restore();
    }

    public static void Fill(Painter painter, string outline, SKColor colour)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        painter.Canvas.DrawPath(path, painter.Fill(colour));
    }
}
