/*
 * Draws the felt, the highlights and the marks of the card table as static sprites, each with a
 * painter callback that works in coordinates around a centre. The felt is laid over a tiled wall
 * from Tilework, and the rest are small pictures built from paths, strokes and blurs. Sizes inside
 * a callback must leave room for strokes and blur within the size given to its sprite.
 */
namespace Hearts.Game.Art;

/// <summary>The cloth of the card table and the marks that appear on it.</summary>
public static class TableArt
{
    private const float StarRadius = 350;
    private const float GlowMargin = 30;

    /// <summary>
    /// Static initialisers run in the order of the text, so this is set before Felt's painter can
    /// need it.
    /// </summary>
    private static readonly Sprite Cloth =
        Tilework.Wall(Colours.Rgb(0x15887f), Colours.Rgb(0x06353a), TableLayout.Centre.Y);

    public static Sprite Felt { get; } = new(SceneTree.Width, SceneTree.Height, painter =>
    {
        painter.Sprite(Cloth, Painter.Around(SceneTree.Size));
        // The cloth covers the whole scene and is drawn first; from here on the origin is the
        // table's centre, which the star, petals and ring share.
        painter.Canvas.Translate(TableLayout.Centre.X, TableLayout.Centre.Y);
        using var star = Tilework.Star(StarRadius);
        using var inlay = Tilework.Star(StarRadius - 22);
        painter.Canvas.DrawPath(star, painter.Fill(Colours.Rgb(0x04302f).Faded(0.22f)));
        painter.Canvas.DrawPath(star, painter.Stroke(Palette.Saffron.Faded(0.6f), 4));
        painter.Canvas.DrawPath(inlay, painter.Stroke(Palette.Saffron.Faded(0.22f), 2));
        // The petals reach from 96 to 226, between the ring at 80 and the inlay's inner corners at
        // about 251 (328 × 0.7654).
        Ornaments.Around(painter, 16, () =>
            Ornaments.Fill(painter, "M0,-96Q26,-160 0,-226Q-26,-160 0,-96Z", SKColors.White.Faded(0.04f)));
        painter.Canvas.DrawCircle(0, 0, 80, painter.Stroke(Palette.Saffron.Faded(0.22f), 2));
    });

    /// <summary>A golden glow around a card.</summary>
    public static Sprite CardHighlight { get; } =
        new(CardArt.CardSize.X + (2 * GlowMargin), CardArt.CardSize.Y + (2 * GlowMargin), painter =>
        {
            var card = Painter.Around(CardArt.CardSize);
            // The stroke's outer edge lies 11 pixels outside the card (5 + 12 / 2), which leaves
            // 19 of GlowMargin for the blur.
            var glow = painter.Blurred(Palette.Saffron, 8);
            (glow.IsStroke, glow.StrokeWidth) = (true, 12);
            painter.RoundRect(SKRect.Inflate(card, 5, 5), CardArt.CornerRadius, glow);
            painter.RoundRect(card, CardArt.CornerRadius, painter.Stroke(Palette.Amber, 6));
        });

    /// <summary>The sun behind the avatar of the seat on turn.</summary>
    public static Sprite TurnBorder { get; } = new(260, 260, painter =>
    {
        using var rays = Ornaments.Star(16, 108, 0.84f);
        painter.Canvas.DrawCircle(0, 0, 96, painter.Blurred(Palette.Saffron.Faded(0.8f), 13));
        painter.Canvas.DrawPath(rays, painter.Glow(default, 108, Palette.Amber, Palette.Amber, Palette.Saffron));
    });

    public static Sprite BrokenHeart { get; } = new(320, 300, painter =>
    {
        const string leftOfCrack = "M-200,-200H0V-66L-26,-24L20,12L-14,56L0,124V200H-200Z";
        using var heart = Suits.HeartPath(260);
        using var half = SKPath.ParseSvgPathData(leftOfCrack);
        // One outline serves both halves, kept inside it for the left and outside it for the
        // right, so that the jagged edges match.
        foreach (var (side, keeps) in new[] { (-1, SKClipOperation.Intersect), (1, SKClipOperation.Difference) })
        {
            painter.Canvas.Save();
            // Turning about the foot of the crack opens the gap upwards: at the notch, 190 above,
            // each side moves by about 20. The clip is set after the turn, so it tilts with its
            // half.
            painter.Canvas.RotateDegrees(side * 6, 0, 124);
            painter.Canvas.ClipPath(half, keeps, antialias: true);
            var red = painter.Gradient(new(0, -120), new(0, 120), Palette.Rose, Palette.Pomegranate);
            painter.Canvas.DrawPath(heart, red);
            painter.Canvas.DrawPath(heart, painter.Stroke(Palette.Ivory, 6));
            painter.Canvas.Restore();
        }
    });

    /// <summary>The point of a speech bubble, downwards.</summary>
    public static Sprite BubbleTail { get; } =
        new(44, 44, painter => Ornaments.Fill(painter, "M-22,-4H22L0,22Z", Palette.Ivory));
}
