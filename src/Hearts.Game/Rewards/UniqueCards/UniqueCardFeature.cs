/*
 * Lets the player buy special card faces and pick one for the queen and one for the two. The
 * systems are mostly thin subclasses of shared collectable systems, and Kind tells those which
 * components, prefs key and views belong to this collection. A choice is written to the
 * MyUniqueCards component, and a change of that component drives both the chosen marks and the
 * save. The component must be loaded before a choice is made or a mark is worked out, because both
 * read it unchecked.
 */
namespace Hearts.Game.Rewards;

public sealed class UniqueCardFeature(Contexts contexts) : Feature(
    new CreateUniqueCardsSystem(contexts),
    new CreateOpenUniqueCardPurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenUniqueCardPurchaseWindowWithPurchaseUniqueCardDeclinedSystem(contexts),
    new CreateUnlockUniqueCardWithUniqueCardPurchaseApprovedSystem(contexts),
    new UnlockUniqueCardSystem(contexts),
    new LoadUnlockUniqueCardSystem(contexts),
    new SaveUnlockedUniqueCardsSystem(contexts),
    new CreateMyUniqueCardsWithSelectedSystem(contexts),
    new AddChosenWithMyUniqueCardsSystem(contexts),
    new LoadMyUniqueCardsSystem(contexts),
    new SaveMyUniqueCardsSystem(contexts))
{
    /// <summary>
    /// Most entries pair a matcher with a way to read the id and a way to write it, so the shared
    /// systems can handle this collection without knowing its components. Views is a lambda, so the
    /// service is looked up when asked for and not while this static field is being set.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => UniqueCardService.instance.UniqueCardViews,
        OwnedKey = PrefsKeys.GetOwnedUniqueCardsKey,
        PurchaseModel = PurchaseModel.UniqueCard,
        Item = new(CoreMatcher.UniqueCard, e => e.uniqueCard.Index, (e, id) => e.ReplaceUniqueCard(id)),
        UnlockRequest = new(
            CoreMatcher.UnlockUniqueCard,
            e => e.unlockUniqueCard.id,
            (e, id) => e.ReplaceUnlockUniqueCard(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenUniqueCardPurchaseWindow,
            e => e.openUniqueCardPurchaseWindow.Index,
            (e, id) => e.ReplaceOpenUniqueCardPurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseUniqueCardApproved,
            e => e.purchaseUniqueCardApproved.index,
            (e, id) => e.ReplacePurchaseUniqueCardApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseUniqueCardDeclined,
    };
}

public sealed class CreateUniqueCardsSystem(Contexts contexts) : CreateItemsSystem(contexts, UniqueCardFeature.Kind);

public sealed class CreateOpenUniqueCardPurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, UniqueCardFeature.Kind);

public sealed class RemoveOpenUniqueCardPurchaseWindowWithPurchaseUniqueCardDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, UniqueCardFeature.Kind);

public sealed class CreateUnlockUniqueCardWithUniqueCardPurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, UniqueCardFeature.Kind);

public sealed class UnlockUniqueCardSystem(Contexts contexts) : UnlockItemSystem(contexts, UniqueCardFeature.Kind);

public sealed class LoadUnlockUniqueCardSystem(Contexts contexts)
    : LoadOwnedItemsSystem(contexts, UniqueCardFeature.Kind);

public sealed class SaveUnlockedUniqueCardsSystem(Contexts contexts)
    : SaveOwnedItemsSystem(contexts, UniqueCardFeature.Kind);

/// <summary>The panel stays open, so that both faces can be chosen in one visit.</summary>
public sealed class CreateMyUniqueCardsWithSelectedSystem(Contexts contexts)
    : UseOwnedItemSystem(contexts, UniqueCardFeature.Kind)
{
    protected override void Execute(CoreEntity item)
    {
        // Both ids are read first because the pair is replaced as a whole and the untouched half
        // must be passed back. With (5, 9) in use, choosing a queen with index 7 gives (7, 9).
        var (queenId, twoId) = core.myUniqueCards;
        if (item.uniqueCardType.Type == UniqueCardType.Queen)
        {
            core.ReplaceMyUniqueCards(item.uniqueCard.Index, twoId);
        }
        else
        {
            core.ReplaceMyUniqueCards(queenId, item.uniqueCard.Index);
        }
    }
}

public sealed class AddChosenWithMyUniqueCardsSystem(Contexts contexts)
    : MarkChosenItemsSystem(contexts, UniqueCardFeature.Kind, CoreMatcher.MyUniqueCards)
{
    /// <summary>
    /// Two items can be in use at once, one for each face.
    /// </summary>
    protected override bool IsInUse(int id) => id == core.myUniqueCards.QueenId || id == core.myUniqueCards.TwoId;
}

public sealed class LoadMyUniqueCardsSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        // Without a stored pair the ordinary faces are used, so the component is set at the start
        // either way.
        var (queenId, twoId) = StoredIds.ReadPair(PrefsKeys.GetMyUniqueCardsKey)
            ?? (SpecialFaces.OrdinaryQueen, SpecialFaces.OrdinaryTwo);
        core.ReplaceMyUniqueCards(queenId, twoId);
    }
}

public sealed class SaveMyUniqueCardsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.MyUniqueCards.Added())
{
    protected override bool Filter(CoreEntity holder) => holder.hasMyUniqueCards;

    /// <summary>
    /// The queen's id goes first, the order in which Initialize takes the pair apart.
    /// </summary>
    protected override void Execute(CoreEntity holder) =>
        StoredIds.Write(PrefsKeys.GetMyUniqueCardsKey, [holder.myUniqueCards.QueenId, holder.myUniqueCards.TwoId]);
}
