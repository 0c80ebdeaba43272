namespace Hearts.Game.Art;

/// <summary>The four suit symbols, which the font lacks. The sprites are white, to be tinted.</summary>
public static class Suits
{
    private const float OutlineSize = 100;

    private const string ClubOutline =
        "M0,-50C20,-50 30,-29 19,-12C35,-20 50,-8 50,9C50,32 20,40 5,19C6,33 10,43 18,50H-18"
        + "C-10,43 -6,33 -5,19C-20,40 -50,32 -50,9C-50,-8 -35,-20 -19,-12C-30,-29 -20,-50 0,-50Z";

    private const string DiamondOutline = "M0,-50Q18,-22 41,0Q18,22 0,50Q-18,22 -41,0Q-18,-22 0,-50Z";

    private const string SpadeOutline =
        "M0,-50C14,-28 46,-14 46,11C46,34 17,40 5,21C6,34 10,43 18,50H-18"
        + "C-10,43 -6,34 -5,21C-17,40 -46,34 -46,11C-46,-14 -14,-28 0,-50Z";

    private const string HeartOutline =
        "M0,47C-14,27 -49,7 -49,-19C-49,-50 -9,-55 0,-25C9,-55 49,-50 49,-19C49,7 14,27 0,47Z";

    /// <summary>In the order of the deck: clubs, diamonds, spades, hearts.</summary>
    private static readonly string[] Outlines = [ClubOutline, DiamondOutline, SpadeOutline, HeartOutline];

    public static Sprite Club { get; } = Symbol(CardSuit.Clubs);

    public static Sprite Diamond { get; } = Symbol(CardSuit.Diamonds);

    public static Sprite Spade { get; } = Symbol(CardSuit.Spades);

    public static Sprite Heart { get; } = Symbol(CardSuit.Hearts);

    /// <summary>The outline of a heart of the given size around the origin.</summary>
    public static SKPath HeartPath(float size) => Outline(CardSuit.Hearts, size);

    internal static void Draw(Painter painter, CardSuit suit, Vector2 centre, float size, SKColor colour)
    {
        using var outline = Outline(suit, size);
        painter.Canvas.Save();
        painter.Canvas.Translate(centre.X, centre.Y);
        painter.Canvas.DrawPath(outline, painter.Fill(colour));
        painter.Canvas.Restore();
    }

    private static SKPath Outline(CardSuit suit, float size)
    {
        var outline = SKPath.ParseSvgPathData(Outlines[(int)suit]);
        outline.Transform(SKMatrix.CreateScale(size / OutlineSize, size / OutlineSize));
        return outline;
    }

    private static Sprite Symbol(CardSuit suit) =>
        new(OutlineSize, OutlineSize, painter => Draw(painter, suit, Vector2.Zero, OutlineSize, SKColors.White));
}

/// <summary>The suits in the order in which card ids run through them.</summary>
internal enum CardSuit
{
    Clubs,
    Diamonds,
    Spades,
    Hearts,
}
