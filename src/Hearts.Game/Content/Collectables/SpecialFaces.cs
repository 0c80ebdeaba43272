/*
 * Puts the faces of two cards into one catalogue, told apart by their UniqueCardType. Ids must be
 * unique across both, so the queens count from 0 and the twos from 100.
 */
using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>Other faces for the queen of spades and the two of clubs, each drawn from its id.</summary>
public static class SpecialFaces
{
    public const int OrdinaryQueen = 0;
    public const int OrdinaryTwo = 100;

    /// <summary>
    /// The loot box check looks at the whole catalogue, not at each card: it would still pass if
    /// the twos lost their rare faces. Id 7 needs achievement 30 to pay a CardFront with
    /// RewardIndex 7.
    /// </summary>
    public static readonly Catalogue<SpecialFaceItem> All = new(
        AchRewardType.CardFront,
        [
            new(OrdinaryQueen, UniqueCardType.Queen, Free),
            new(1, UniqueCardType.Queen, Common),
            new(2, UniqueCardType.Queen, Common),
            new(3, UniqueCardType.Queen, Rare),
            new(4, UniqueCardType.Queen, Rare),
            new(5, UniqueCardType.Queen, Epic),
            new(6, UniqueCardType.Queen, Epic),
            new(7, UniqueCardType.Queen, AwardOf(30)),

            new(OrdinaryTwo, UniqueCardType.Two, Free),
            new(101, UniqueCardType.Two, Common),
            new(102, UniqueCardType.Two, Common),
            new(103, UniqueCardType.Two, Common),
            new(104, UniqueCardType.Two, Rare),
            new(105, UniqueCardType.Two, Rare),
            new(106, UniqueCardType.Two, Epic),
            new(107, UniqueCardType.Two, Epic),
        ],
        defaults: [OrdinaryQueen, OrdinaryTwo]);
}
