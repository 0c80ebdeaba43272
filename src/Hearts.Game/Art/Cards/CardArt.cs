namespace Hearts.Game.Art;

/// <summary>Every picture that a playing card can show. Faces read either way up.</summary>
public static class CardArt
{
    public const float CornerRadius = 18;

    private const float ShadowMargin = 10;

    private static readonly Sprite[] Faces =
    [
        .. Enumerable.Range(0, Deck.Size).Select(id =>
            Card(painter => CardFaces.Draw(painter, (CardSuit)(id / Deck.SuitSize), Deck.RankOf(id)))),
    ];

    private static readonly Sprite[] Queens =
    [
        Faces[Deck.QueenOfSpades],
        .. Portraits.SpecialQueens.Select(queen => Special(CardSuit.Spades, Deck.Queen, queen)),
    ];

    private static readonly Sprite[] Twos =
        [Faces[Deck.TwoOfClubs], .. Portraits.SpecialTwos.Select(two => Special(CardSuit.Clubs, Deck.Two, two))];

    private static readonly Sprite[] Backs = [.. BackDesigns.All.Select(design => Card(design.Draw))];

    /// <summary>The size of the card itself, in canvas pixels.</summary>
    public static Vector2 CardSize => new(210, 294);

    /// <summary>The size of a card's sprite, which leaves room for its shadow.</summary>
    public static Vector2 SpriteSize => CardSize + new Vector2(2 * ShadowMargin);

    /// <summary>The face of card 0-51: clubs, diamonds, spades and hearts, each from the two to the ace.</summary>
    public static Sprite Face(int cardId) => Faces[cardId];

    /// <summary>Card back 0-23.</summary>
    public static Sprite Back(int id) => Backs[id];

    /// <summary>Queen of spades 0-7 or two of clubs 100-107; the first of each is the ordinary face.</summary>
    public static Sprite SpecialFace(int id) =>
        id < SpecialFaces.OrdinaryTwo ? Queens[id] : Twos[id - SpecialFaces.OrdinaryTwo];

    private static Sprite Special(CardSuit suit, int rank, Portrait portrait) =>
        Card(painter => CardFaces.DrawSpecial(painter, suit, rank, portrait));

    private static Sprite Card(Action<Painter> print) => new(SpriteSize.X, SpriteSize.Y, painter =>
    {
        var card = Painter.Around(CardSize);
        painter.RoundRect(card, CornerRadius, painter.Blurred(SKColors.Black.Faded(0.55f), ShadowMargin / 2.5f));
        painter.RoundRect(card, CornerRadius, painter.Fill(CardInks.Paper));
        print(painter);
        painter.RoundRect(card, CornerRadius, painter.Stroke(CardInks.Edge, 1.5f));
    });
}
