namespace Hearts.Game.Art;

/// <summary>What phrases and titles are written on, and the one avatar that is not a stock picture.</summary>
public static class CollectableArt
{
    /// <summary>A speech bubble with its tail at the lower right.</summary>
    public static Sprite Bubble { get; } = new(370, 156, painter =>
    {
        painter.RoundRect(new SKRect(-184, -77, 184, 57), Theme.Radius, painter.Fill(Palette.Ivory));
        Polygon(painter, Palette.Ivory, new(90, 55), new(140, 77), new(134, 55));
    });

    /// <summary>A gold ribbon whose forked ends fold away behind it.</summary>
    public static Sprite Banner { get; } = new(396, 104, painter =>
    {
        foreach (var side in (float[])[-1, 1])
        {
            SKPoint At(float x, float y) => new(side * x, y);

            Polygon(painter, Palette.Amber, At(124, -24), At(196, -24), At(174, 13), At(196, 50), At(124, 50));
            Polygon(painter, Palette.Amber.Mixed(Palette.Walnut, 0.5f), At(124, 32), At(152, 32), At(124, 50));
        }

        var face = new Surface(Palette.Cream, 8) { FillBottom = Palette.Saffron };
        painter.Box(new SKRect(-152, -50, 152, 34), face);
    });

    /// <summary>The second of the two robots who sit at an offline table.</summary>
    public static Sprite BrassRobot { get; } = new(128, 128, painter =>
    {
        var canvas = painter.Canvas;
        canvas.DrawLine(0, -56, 0, -36, painter.Stroke(Palette.Lapis, 5));
        canvas.DrawCircle(0, -54, 8, painter.Fill(Palette.Coral));
        painter.RoundRect(new SKRect(-60, -10, 60, 26), 9, painter.Fill(Palette.Teal));
        var brass = new Surface(Palette.Amber, 30) { FillBottom = Palette.Amber.Mixed(Palette.Walnut, 0.3f) };
        painter.Box(new SKRect(-49, -40, 49, 54), brass);
        foreach (var x in (float[])[-20, 20])
        {
            canvas.DrawCircle(x, -4, 18, painter.Fill(Palette.Night));
            canvas.DrawCircle(x, -4, 11, painter.Fill(Palette.Turquoise));
            canvas.DrawCircle(x - 4, -8, 4, painter.Fill(Palette.Ivory));
        }

        painter.RoundRect(new SKRect(-24, 24, 24, 40), 8, painter.Fill(Palette.Ivory));
        foreach (var x in (float[])[-12, 0, 12])
        {
            canvas.DrawLine(x, 25, x, 39, painter.Stroke(Palette.Walnut, 2.5f));
        }
    });

    private static void Polygon(Painter painter, SKColor colour, params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, painter.Fill(colour));
    }
}
