/*
 * Packs suit and rank into one number, so that the suit is id / 13, the rank is id % 13 + 2, and
 * the queen of spades is 2 * 13 + 12 - 2 = 36.
 */
namespace Hearts.Game.Rules;

/// <summary>What a card id means: clubs 0-12, diamonds 13-25, spades 26-38, hearts 39-51, each two to ace.</summary>
public static class Deck
{
    public const int Size = 52;
    public const int SuitSize = 13;
    public const int HandSize = Size / Seats.Count;
    public const int TricksPerRound = HandSize;

    public const int Two = 2;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;

    public const int TwoOfClubs = 0;
    public const int QueenOfSpades = 36;

    public const int QueenPoints = 13;
    public const int AllPoints = SuitSize + QueenPoints;

    /// <summary>
    /// The order is the id layout itself, so moving a suit changes what the ids mean.
    /// </summary>
    private static readonly BattleSuite[] SuitsById =
        [BattleSuite.Clubs, BattleSuite.Dimonad, BattleSuite.Spades, BattleSuite.Hearts];

    public static bool IsCard(int id) => id is >= 0 and < Size;

    /// <summary>
    /// Needs a valid id; 52 would give index 4, past the end of the array.
    /// </summary>
    public static BattleSuite SuitOf(int id) => SuitsById[id / SuitSize];

    public static int RankOf(int id) => id % SuitSize + Two;

    public static int IdOf(BattleSuite suit, int rank) => Array.IndexOf(SuitsById, suit) * SuitSize + rank - Two;

    public static bool IsHeart(int id) => SuitOf(id) == BattleSuite.Hearts;

    public static int PointsOf(int id) => id == QueenOfSpades ? QueenPoints : IsHeart(id) ? 1 : 0;
}
