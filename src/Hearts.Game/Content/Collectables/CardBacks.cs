using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The tile and carpet patterns on the back of a hand, each drawn from its id.</summary>
public static class CardBacks
{
    public const int Default = 1;

    public static readonly Catalogue<CardBackItem> All = new(
        AchRewardType.CardBack,
        [
            new(0, Free),
            new(1, Free),
            .. Run(2, 10, Common),
            .. Run(11, 17, Rare),
            .. Run(18, 22, Epic),
            new(23, AwardOf(15)),
        ],
        defaults: [0, Default]);

    private static IEnumerable<CardBackItem> Run(int firstId, int lastId, Offer offer) =>
        Enumerable.Range(firstId, lastId - firstId + 1).Select(id => new CardBackItem(id, offer));
}
