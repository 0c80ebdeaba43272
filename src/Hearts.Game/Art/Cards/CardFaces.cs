/*
 * Prints the face of a card on paper that CardArt has already laid, in coordinates whose origin is
 * the card's centre. Draw picks pips, an ace or a court portrait by rank, while DrawSpecial gilds
 * the paper and takes its portrait from the caller. Both finish with the indices. Whatever must
 * read either way up is drawn twice, half a turn apart, through Ornaments.Around.
 */
namespace Hearts.Game.Art;

/// <summary>Prints card faces. The indices keep to the strip of a card that shows in a fan of thirteen.</summary>
internal static class CardFaces
{
    private const int Ten = 10;
    private const int CourtCardsInSuit = 3;
    /// <summary>
    /// The card is 210 pixels wide, so the middle of the index lies 105 - 73 = 32 pixels from its
    /// left edge.
    /// </summary>
    private const float IndexX = -73;
    private const float PipColumn = 20;

    /// <summary>A picture's frame, which steps around the two indices.</summary>
    private const string Frame =
        "M-26,-135H83Q93,-135 93,-125V8Q93,18 83,18H46Q36,18 36,28V125Q36,135 26,135"
        + "H-83Q-93,135 -93,125V-8Q-93,-18 -83,-18H-46Q-36,-18 -36,-28V-125Q-36,-135 -26,-135Z";

    /// <summary>Encloses the pips, so that the suit signs of the indices are not counted with them.</summary>
    private const string Cartouche =
        "M0,-139C10,-124 43,-130 43,-106V106C43,130 10,124 0,139"
        + "C-10,124 -43,130 -43,106V-106C-43,-130 -10,-124 0,-139Z";

    /// <summary>
    /// Looked up by rank minus Deck.Two, like PipRows, so both must start at the two and skip no
    /// rank.
    /// </summary>
    private static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>For the two to the ten: the heights of the pairs of pips, and of the single ones.</summary>
    private static readonly (float[] Pairs, float[] Singles)[] PipRows =
    [
        ([], [-56, 56]),
        ([], [-76, 0, 76]),
        ([-56, 56], []),
        ([-66, 66], [0]),
        ([-76, 0, 76], []),
        ([-80, 0, 80], [-40]),
        ([-80, 0, 80], [-40, 40]),
        ([-96, -36, 36, 96], [0]),
        ([-98, -26, 26, 98], [-62, 62]),
    ];

    public static void Draw(Painter painter, CardSuit suit, int rank)
    {
        switch (rank)
        {
            case <= Ten:
                DrawPips(painter, suit, rank);
                break;
            case Deck.Ace:
                DrawAce(painter, suit);
                break;
            default:
                // Three portraits to a suit, in the order jack, queen, king. Spades are suit 2, so
                // their queen is at 2 * 3 + 1 = 7.
                DrawPortrait(painter, Portraits.Court[((int)suit * CourtCardsInSuit) + rank - Deck.Jack]);
                break;
        }

        DrawIndices(painter, suit, rank);
    }

    /// <summary>A collectable face, on gilded paper.</summary>
    public static void DrawSpecial(Painter painter, CardSuit suit, int rank, Portrait portrait)
    {
        var card = Painter.Around(CardArt.CardSize);
        var gilt = CardInks.Cream.Mixed(CardInks.Gold, 0.5f);
        var sheen = painter.Gradient(card.Location, new(card.Right, card.Bottom), CardInks.Cream, gilt, CardInks.Cream);
        // Covers the plain paper from CardArt; the card's edge is stroked after this method
        // returns.
        painter.RoundRect(card, CardArt.CornerRadius, sheen);
        DrawPortrait(painter, portrait);
        DrawIndices(painter, suit, rank);
    }

    private static SKColor Ink(CardSuit suit) =>
        suit is CardSuit.Hearts or CardSuit.Diamonds ? CardInks.Red : CardInks.Black;

    private static void DrawIndices(Painter painter, CardSuit suit, int rank) => Ornaments.Around(painter, 2, () =>
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(IndexX, -110);
        // Squeezes the two digits of the ten to 72% of their width and keeps their height, so that
        // they fit the same narrow strip.
        painter.Canvas.Scale(rank == Ten ? 0.72f : 1, 1);
        painter.Text(RankNames[rank - Deck.Two], Vector2.Zero, new TextStyle(64, Ink(suit), FontWeight.Bold));
        painter.Canvas.Restore();
        Suits.Draw(painter, suit, new(IndexX, -50), 46, Ink(suit));
    });

    private static void DrawPips(Painter painter, CardSuit suit, int rank)
    {
        var (pairs, singles) = PipRows[rank - Deck.Two];
        // The two and the three have no pairs, which leaves room for larger signs.
        var size = pairs.Length == 0 ? 58 : 34;
        using var cartouche = SKPath.ParseSvgPathData(Cartouche);
        painter.Canvas.DrawPath(cartouche, painter.Fill(CardInks.Cream));
        painter.Canvas.DrawPath(cartouche, painter.Stroke(CardInks.Brass, 2));
        foreach (var y in pairs)
        {
            Pip(-PipColumn, y);
            Pip(PipColumn, y);
        }

        foreach (var y in singles)
        {
            Pip(0, y);
        }

        void Pip(float x, float y)
        {
            painter.Canvas.Save();
            // Signs below the middle stand on their heads, so the three has two upright and one
            // turned. One at height 0 stays upright.
            painter.Canvas.RotateDegrees(y > 0 ? 180 : 0, x, y);
            Suits.Draw(painter, suit, new(x, y), size, Ink(suit));
            painter.Canvas.Restore();
        }
    }

    private static void DrawAce(Painter painter, CardSuit suit)
    {
        using var star = Ornaments.Star(8, 60, 0.77f);
        painter.Canvas.DrawPath(star, painter.Fill(CardInks.Cream));
        painter.Canvas.DrawPath(star, painter.Stroke(CardInks.Brass, 3));
        // Two leaves, one above the star and one below it, take the place of pips.
        Ornaments.Around(painter, 2, () =>
            Ornaments.Fill(painter, "M0,-66Q16,-86 0,-116Q-16,-86 0,-66Z", CardInks.Brass));
        Suits.Draw(painter, suit, Vector2.Zero, 66, Ink(suit));
    }

    private static void DrawPortrait(Painter painter, Portrait portrait)
    {
        using var frame = SKPath.ParseSvgPathData(Frame);
        painter.Canvas.DrawPath(frame, painter.Fill(portrait.Ground));
        painter.Canvas.Save();
        // Keeps the halo, the figures and the band inside the frame. The frame's own line is drawn
        // after Restore, or the clip would cut off its outer half.
        painter.Canvas.ClipPath(frame, antialias: true);
        Ornaments.Around(painter, 2, () =>
        {
            // Up and to the right, clear of the index at the upper left; the second turn puts the
            // other figure at (-28,66).
            var centre = new SKPoint(28, -66);
            var halo = portrait.Ground.Mixed(CardInks.Cream, 0.75f);
            painter.Canvas.DrawCircle(centre, 76, painter.Glow(centre, 76, halo, halo.Faded(0)));
            painter.Sprite(portrait.Figure, Painter.Around(new(124), new(centre.X, centre.Y)));
        });
        // Hides the seam between the two halves. The figure's box ends at -66 + 62 = -4, and the
        // band covers -9 to 9.
        painter.Canvas.DrawRect(Painter.Around(new(200, 18)), painter.Fill(CardInks.Gold));
        // Nine diamonds, 21 pixels apart, with the fifth on the card's centre.
        for (var x = -84; x <= 84; x += 21)
        {
            Suits.Draw(painter, CardSuit.Diamonds, new(x, 0), 13, portrait.Ground);
        }

        painter.Canvas.Restore();
        painter.Canvas.DrawPath(frame, painter.Stroke(CardInks.Brass, 3));
    }
}
