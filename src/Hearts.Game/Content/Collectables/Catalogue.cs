using System.Collections;

namespace Hearts.Game.Content;

/// <summary>The items of one kind, in the order in which the collection shows them.</summary>
public sealed class Catalogue<TItem> : IReadOnlyList<TItem>
    where TItem : Collectable
{
    private readonly IReadOnlyList<TItem> items;

    /// <param name="reward">The type of the achievement rewards that pay an item of this kind.</param>
    /// <param name="defaults">The ids that the game hands out without asking whether they are owned.</param>
    /// <param name="inLootBoxes">A box draws a quality first, so such a kind must be on sale in all three.</param>
    public Catalogue(
        AchRewardType reward, IReadOnlyList<TItem> items, IEnumerable<int> defaults, bool inLootBoxes = true)
    {
        this.items = items;
        var kind = typeof(TItem).Name;

        ContentCheck.That(items.All(item => item.Id >= 0), $"{kind}: a stored list cannot hold a negative id.");
        ContentCheck.That(items.DistinctBy(item => item.Id).Count() == items.Count, $"{kind}: an id is used twice.");
        ContentCheck.That(
            items.Where(item => item.Offer.Default).Select(item => item.Id).ToHashSet().SetEquals(defaults),
            $"{kind}: the free items are not the ones that the game hands out.");
        ContentCheck.That(
            !inLootBoxes || Enum.GetValues<ProductQuality>().All(IsOnSaleIn),
            $"{kind}: a loot box needs an item on sale in every quality.");
        ContentCheck.That(
            !items.Any(item => item is ChatItem { IsBasic: true, BadWord: true }),
            $"{kind}: a basic item cannot be a bad word.");

        var promised = items.Where(item => item.Offer.Method == UnlockMethod.Achievement)
            .Select(item => (item.Offer.Achievement, item.Id));
        var paid = Achievements.All.Where(row => row.RewardType == reward).Select(row => (row.Index, row.RewardIndex));
        ContentCheck.That(
            promised.ToHashSet().SetEquals(paid), $"{kind}: the items and the achievements disagree about an award.");
    }

    public int Count => items.Count;

    public TItem this[int index] => items[index];

    public TItem? Find(int id) => items.FirstOrDefault(item => item.Id == id);

    public IEnumerator<TItem> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsOnSaleIn(ProductQuality quality) =>
        items.Any(item => item.Offer.IsForSale && item.Offer.Quality == quality);
}
