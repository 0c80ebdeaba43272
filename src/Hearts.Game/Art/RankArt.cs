/*
 * Builds rank badges from a shared star tile. League layers a halo, the tile, a glazed disc, beads
 * and an emblem, and Leagues lists its six results from lowest to highest, so a position in the
 * list is a rank. Division paints a numbered disc, while the level star and the medal are plain
 * uses of Tile. Everything is centred on the origin, and later layers cover earlier ones.
 */
namespace Hearts.Game.Art;

/// <summary>The badges of leagues, divisions and levels: star tiles that gain ornament as they gain rank.</summary>
public static class RankArt
{
    private const float Size = 200;

    /// <summary>Bronze, silver, gold, diamond, master, and then the top tier.</summary>
    public static IReadOnlyList<Sprite> Leagues { get; } =
    [
        League(Colours.Rgb(0xf0b27a), Colours.Rgb(0x9a5524), Colours.Rgb(0x4a2410), Suits.Club, rays: 0),
        League(Colours.Rgb(0xffffff), Colours.Rgb(0x8c9bb8), Colours.Rgb(0x2f3c5c), Suits.Spade, rays: 0),
        League(Colours.Rgb(0xffe9a3), Palette.Amber, Palette.Pomegranate, Suits.Heart, rays: 8),
        League(Colours.Rgb(0xd5fbff), Palette.Turquoise, Palette.Lapis, Suits.Diamond, rays: 8),
        League(Colours.Rgb(0xead6ff), Colours.Rgb(0x8b4fe0), Colours.Rgb(0x351569), Sprite.Icon("crown"), rays: 16),
        League(Colours.Rgb(0xfff3c4), Palette.Coral, Colours.Rgb(0x6e0f22), Sprite.Icon("trophy"), rays: 24),
    ];

    /// <summary>Divisions 1 to 5.</summary>
    public static IReadOnlyList<Sprite> Divisions { get; } = [.. Enumerable.Range(1, 5).Select(Division)];

    public static Sprite LevelStar { get; } = new(Size, Size, painter =>
    {
        Tile(painter, 94, Palette.Saffron, Palette.Amber);
        painter.Canvas.DrawCircle(0, 0, 62, painter.Fill(Palette.Cream.Faded(0.55f)));
    });

    /// <summary>A white star tile, to be tinted.</summary>
    public static Sprite Medal { get; } =
        new(Size, Size, painter => Tile(painter, 94, SKColors.White, SKColors.Silver));

    /// <summary>
    /// Only the outline, with an empty middle, so that whatever lies beneath shows through.
    /// </summary>
    public static Sprite LevelBorder { get; } = new(Size, Size, painter =>
    {
        using var star = Tilework.Star(92);
        painter.Canvas.DrawPath(star, painter.Stroke(Palette.Saffron, 9));
    });

    private static Sprite League(SKColor light, SKColor dark, SKColor glaze, Sprite emblem, int rays) =>
        new(Size, Size, painter =>
        {
            // The two lowest leagues pass 0 and get no halo; without this check the turn below
            // would divide by zero.
            if (rays > 0)
            {
                // The halo reaches 97 and the tile painted over it 88, so mainly the tips of the
                // rays show.
                using var halo = Ornaments.Star(rays, 97, 0.72f);
                painter.Canvas.Save();
                // Half a step, so that a gap and not a point is at the top: 8 rays are 45 degrees
                // apart and turn by 22.5.
                painter.Canvas.RotateDegrees(180f / rays);
                painter.Canvas.DrawPath(halo, painter.Glow(default, 97, dark, dark, light));
                painter.Canvas.Restore();
            }

            Tile(painter, 88, light, dark);
            // The glow's centre is 20 above the disc's, which makes the disc look lit from above.
            // Its reach of 80 still covers the lowest point, 74 away.
            painter.Canvas.DrawCircle(0, 0, 54, painter.Glow(new(0, -20), 80, glaze.Mixed(dark, 0.35f), glaze));
            painter.Canvas.DrawCircle(0, 0, 54, painter.Stroke(light, 4));
            // Eight beads at a distance of 68 take up 64 to 72, just clear of the disc's border,
            // which ends at 56.
            Ornaments.Around(painter, 8, () => painter.Canvas.DrawCircle(0, -68, 4, painter.Fill(glaze)));
            // Fitted into a 66-unit square and tinted with the light metal colour, so suits and
            // icons of any shape match the rim.
            painter.Sprite(emblem, Painter.Around(emblem.FitInto(new Vector2(66))), light);
        });

    private static Sprite Division(int number) => new(60, 60, painter =>
    {
        // The radius of 27 and half of the 3-unit border make 28.5, which fits the frame's 30.
        painter.Canvas.DrawCircle(0, 0, 27, painter.Fill(Palette.Midnight));
        painter.Canvas.DrawCircle(0, 0, 27, painter.Stroke(Palette.Cream, 3));
        painter.Text(LetterJoiner.Join(number.ToText()), default, Theme.Title.Sized(46));
    });

    private static void Tile(Painter painter, float radius, SKColor light, SKColor dark)
    {
        using var star = Tilework.Star(radius);
        painter.Canvas.DrawPath(star, painter.Gradient(new(0, -radius), new(0, radius), light, dark));
        // The edge is the dark metal colour mixed with black, so each tile gets a matching
        // outline. Half its width falls outside the given radius.
        painter.Canvas.DrawPath(star, painter.Stroke(dark.Mixed(SKColors.Black, 0.4f), 4));
    }
}
