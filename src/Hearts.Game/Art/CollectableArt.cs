namespace Hearts.Game.Art;

/// <summary>What phrases and titles are written on.</summary>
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

    private static void Polygon(Painter painter, SKColor colour, params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, painter.Fill(colour));
    }
}
