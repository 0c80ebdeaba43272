namespace Hearts.Game.Art;

/// <summary>One shape of a pattern: an SVG outline in a tile that runs from -10 to 10 both ways.</summary>
/// <param name="Turns">How many times it is repeated about the tile's centre.</param>
/// <param name="Line">The width of its line; 0 fills it.</param>
internal sealed record Motif(string Outline, SKColor Colour, int Turns = 1, float Line = 0);

/// <summary>The ornament in the middle of a card back.</summary>
internal enum Medallion
{
    None,
    Star,
    Sun,
    Lozenge,
    Rosette,
}

/// <summary>A card back laid out like a carpet: a border, a field of tiles and a medallion.</summary>
internal sealed record BackDesign(SKColor Ground, SKColor Trim, float Tile, Medallion Medallion, params Motif[] Motifs)
{
    private const float MotifUnits = 20;
    private const float PaperMargin = 8;
    private const float BorderWidth = 11;

    /// <summary>Whether every other row is shifted by half a tile, like bricks.</summary>
    public bool IsStaggered { get; init; }

    /// <summary>The colour of the border and the medallion. Set it for a pale ground, which darkens to grey.</summary>
    public SKColor Shade { get; init; } = Ground.Mixed(CardInks.Black, 0.3f);

    public void Draw(Painter painter)
    {
        var border = Painter.Around(CardArt.CardSize - new Vector2(2 * PaperMargin));
        var field = SKRect.Inflate(border, -BorderWidth, -BorderWidth);
        painter.RoundRect(border, CardArt.CornerRadius - 6, painter.Fill(Shade));
        painter.Canvas.Save();
        painter.Canvas.ClipRect(field, antialias: true);
        painter.Canvas.DrawRect(field, painter.Fill(Ground));
        foreach (var motif in Motifs)
        {
            DrawField(painter, motif, field);
        }

        painter.Canvas.Restore();
        painter.Canvas.DrawRect(field, painter.Stroke(Trim, 2.5f));
        DrawMedallion(painter);
    }

    private void DrawField(Painter painter, Motif motif, SKRect field)
    {
        using var path = SKPath.ParseSvgPathData(motif.Outline);
        var (columns, rows) = ((int)(field.Right / Tile) + 2, (int)(field.Bottom / Tile) + 1);
        var paint = motif.Line > 0 ? painter.Stroke(motif.Colour, motif.Line) : painter.Fill(motif.Colour);
        for (var row = -rows; row <= rows; row++)
        {
            var shift = IsStaggered && row % 2 != 0 ? 0.5f : 0;
            for (var column = -columns; column <= columns; column++)
            {
                painter.Canvas.Save();
                painter.Canvas.Translate((column + shift) * Tile, row * Tile);
                painter.Canvas.Scale(Tile / MotifUnits);
                Ornaments.Around(painter, motif.Turns, () => painter.Canvas.DrawPath(path, paint));
                painter.Canvas.Restore();
            }
        }
    }

    private void DrawMedallion(Painter painter)
    {
        if (Medallion == Medallion.None)
        {
            return;
        }

        using var outline = Medallion switch
        {
            Medallion.Star => Ornaments.Star(8, 56, 0.77f),
            Medallion.Sun => Ornaments.Star(16, 56, 0.82f),
            Medallion.Lozenge => SKPath.ParseSvgPathData("M0,-80L56,0L0,80L-56,0Z"),
            _ => SKPath.ParseSvgPathData(
                "M0,-76C8,-56 34,-58 34,-34C52,-30 46,-10 58,0C46,10 52,30 34,34C34,58 8,56 0,76"
                + "C-8,56 -34,58 -34,34C-52,30 -46,10 -58,0C-46,-10 -52,-30 -34,-34C-34,-58 -8,-56 0,-76Z"),
        };
        painter.Canvas.DrawPath(outline, painter.Stroke(Ground, 12));
        painter.Canvas.DrawPath(outline, painter.Fill(Shade));
        painter.Canvas.DrawPath(outline, painter.Stroke(Trim, 3.5f));
        Ornaments.Around(painter, 8, () => Ornaments.Fill(painter, "M0,-9Q13,-22 0,-36Q-13,-22 0,-9Z", Trim));
        painter.Canvas.DrawCircle(0, 0, 6, painter.Fill(CardInks.Paper));
    }
}
