/*
 * Builds the card back part of the collection, and hands card backs to the player, the opponents
 * and the cards. Creating, buying, unlocking, loading and saving are done by shared collection
 * systems, bound here to Kind for the items and to Selection for the one back in use. Using an
 * owned back is the step written out here: it replaces the player's choice and closes the
 * collection.
 */
namespace Hearts.Game.Rewards;

public sealed class CardBackFeature(Contexts contexts) : Feature(
    new CreateCardBacksSystem(contexts),
    new CreateMyCardBackWithSelectedSystem(contexts),
    new CreateOpenCardBackPurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenCardBackPurchaseWindowWithPurchaseCardBackDeclinedSystem(contexts),
    new CreateUnlockCardBackWithCardBackPurchaseApprovedSystem(contexts),
    new AddCardBackIndexToSelfSystem(contexts),
    new AddCardBackIndexToCardSystems(contexts),
    new CreateOpponentCardBacksForOfflineGameSystem(contexts),
    new CreateOpponentCardBacksForOnlineGameSystem(contexts),
    new UnlockCardBackSystem(contexts),
    new LoadUnlockCardSystem(contexts),
    new SaveUnlockedCardBacksSystem(contexts),
    new LoadMyCardBackSystem(contexts),
    new SaveMyCardBackSystem(contexts))
{
    /// <summary>
    /// Every index passes through these accessors, so the shared systems never name a card back
    /// component themselves. In each entry the matcher, reader and writer must belong to one
    /// component, or a system would react to one and read another. The service is fetched inside a
    /// lambda, which delays the lookup until the views are asked for.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => CardBackService.instance.CardBackViews,
        OwnedKey = PrefsKeys.GetOwnedCardBacksKey,
        PurchaseModel = PurchaseModel.CardBack,
        Item = new(CoreMatcher.CardBack, e => e.cardBack.Index, (e, id) => e.ReplaceCardBack(id)),
        UnlockRequest = new(
            CoreMatcher.UnlockCardBack,
            e => e.unlockCardBack.id,
            (e, id) => e.ReplaceUnlockCardBack(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenCardBackPurchaseWindow,
            e => e.openCardBackPurchaseWindow.Index,
            (e, id) => e.ReplaceOpenCardBackPurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseCardBackApproved,
            e => e.purchaseCardBackApproved.index,
            (e, id) => e.ReplacePurchaseCardBackApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseCardBackDeclined,
    };

    /// <summary>
    /// MyCardBack is kept apart from the CardBack on each item: this describes the choice, while
    /// Kind describes the things to choose from.
    /// </summary>
    public static readonly Selection Selection = new(
        new(CoreMatcher.MyCardBack, e => e.myCardBack.Index, (e, id) => e.ReplaceMyCardBack(id)),
        PrefsKeys.GetMyCardBackKey,
        CardBacks.Default);
}

public sealed class CreateCardBacksSystem(Contexts contexts) : CreateItemsSystem(contexts, CardBackFeature.Kind);

public sealed class CreateMyCardBackWithSelectedSystem(Contexts contexts)
    : UseOwnedItemSystem(contexts, CardBackFeature.Kind)
{
    protected override void Execute(CoreEntity item)
    {
        // Replace works whether or not a back was chosen before, and announces the new index to
        // the listening views.
        core.ReplaceMyCardBack(item.cardBack.Index);
        // The panel belongs to the shared collection screen, so the player leaves the collection
        // altogether.
        CardBackService.instance.CardBackPanel.ClosePanel();
    }
}

public sealed class CreateOpenCardBackPurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, CardBackFeature.Kind);

public sealed class RemoveOpenCardBackPurchaseWindowWithPurchaseCardBackDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, CardBackFeature.Kind);

public sealed class CreateUnlockCardBackWithCardBackPurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, CardBackFeature.Kind);

public sealed class UnlockCardBackSystem(Contexts contexts) : UnlockItemSystem(contexts, CardBackFeature.Kind);

public sealed class LoadUnlockCardSystem(Contexts contexts) : LoadOwnedItemsSystem(contexts, CardBackFeature.Kind);

public sealed class SaveUnlockedCardBacksSystem(Contexts contexts)
    : SaveOwnedItemsSystem(contexts, CardBackFeature.Kind);

public sealed class LoadMyCardBackSystem(Contexts contexts) : LoadSelectionSystem(contexts, CardBackFeature.Selection);

public sealed class SaveMyCardBackSystem(Contexts contexts) : SaveSelectionSystem(contexts, CardBackFeature.Selection);
