/*
 * Plugs titles into the shared machinery for collectable items. Kind describes the components,
 * keys and views that belong to titles, Selection describes the one in use, and most systems here
 * only pass one of these to a base class. MyTitle is the hub: choosing an owned title replaces it,
 * and other systems react to mark the chosen item and save the choice. The systems that give
 * opponents their titles are registered here too.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// CreateTitlesSystem comes first, ahead of the systems that work on the title items.
/// </summary>
public sealed class TitleFeature(Contexts contexts) : Feature(
    new CreateTitlesSystem(contexts),
    new CreateMyTitleWithSelectedSystem(contexts),
    new CreateOpenTitlePurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenTitlePurchaseWindowWithPurchaseTitleDeclinedSystem(contexts),
    new CreateUnlockTitleWithTitlePurchaseApprovedSystem(contexts),
    new CreateOpponentTitlesForOnlineGameSystem(contexts),
    new CreateOpponentTitlesForOfflineGameSystem(contexts),
    new AddChosenWithMyTitleSystem(contexts),
    new UnlockTitleSystem(contexts),
    new LoadUnlockTitleSystem(contexts),
    new SaveUnlockedTitlesSystem(contexts),
    new LoadMyTitleSystem(contexts),
    new SaveMyTitleSystem(contexts))
{
    /// <summary>
    /// Each binding joins a matcher with a reader and a writer, and all three must name the same
    /// component, or the shared systems would wait for one and read another. Views is a lambda, so
    /// TitleService.instance is looked up when the views are asked for, not when this field is
    /// initialised.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => TitleService.instance.TitleViews,
        OwnedKey = PrefsKeys.GetOwnedTitlesKey,
        PurchaseModel = PurchaseModel.Title,
        Item = new(CoreMatcher.Title, e => e.title.Index, (e, id) => e.ReplaceTitle(id)),
        UnlockRequest = new(CoreMatcher.UnlockTitle, e => e.unlockTitle.id, (e, id) => e.ReplaceUnlockTitle(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenTitlePurchaseWindow,
            e => e.openTitlePurchaseWindow.Index,
            (e, id) => e.ReplaceOpenTitlePurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseTitleApproved,
            e => e.purchaseTitleApproved.index,
            (e, id) => e.ReplacePurchaseTitleApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseTitleDeclined,
    };

    /// <summary>
    /// Ties the MyTitle component to its Prefs key; the load and save systems share this object, so
    /// they use the same key.
    /// </summary>
    public static readonly Selection Selection = new(
        new(CoreMatcher.MyTitle, e => e.myTitle.Index, (e, id) => e.ReplaceMyTitle(id)),
        PrefsKeys.GetMyTitleKey,
        Titles.None);
}

public sealed class CreateTitlesSystem(Contexts contexts) : CreateItemsSystem(contexts, TitleFeature.Kind);

public sealed class CreateMyTitleWithSelectedSystem(Contexts contexts)
    : UseOwnedItemSystem(contexts, TitleFeature.Kind)
{
    /// <summary>
    /// Replacing MyTitle is enough to put the title to use, since the marking, the saving and
    /// MyTitleView all follow that component. The panel closes because the choice is made.
    /// </summary>
    protected override void Execute(CoreEntity item)
    {
        core.ReplaceMyTitle(item.title.Index);
        TitleService.instance.TitlePanel.ClosePanel();
    }
}

public sealed class CreateOpenTitlePurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, TitleFeature.Kind);

public sealed class RemoveOpenTitlePurchaseWindowWithPurchaseTitleDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, TitleFeature.Kind);

/// <summary>
/// Approval and unlocking are separate components in Kind, so a title can also be unlocked by a
/// request that no purchase made.
/// </summary>
public sealed class CreateUnlockTitleWithTitlePurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, TitleFeature.Kind);

public sealed class AddChosenWithMyTitleSystem(Contexts contexts)
    : MarkChosenItemsSystem(contexts, TitleFeature.Kind, CoreMatcher.MyTitle)
{
    /// <summary>
    /// Reads myTitle without a check, which holds because MyTitle is this system's trigger.
    /// </summary>
    protected override bool IsInUse(int id) => id == core.myTitle.Index;
}

public sealed class UnlockTitleSystem(Contexts contexts) : UnlockItemSystem(contexts, TitleFeature.Kind);

public sealed class LoadUnlockTitleSystem(Contexts contexts) : LoadOwnedItemsSystem(contexts, TitleFeature.Kind);

public sealed class SaveUnlockedTitlesSystem(Contexts contexts) : SaveOwnedItemsSystem(contexts, TitleFeature.Kind);

public sealed class LoadMyTitleSystem(Contexts contexts) : LoadSelectionSystem(contexts, TitleFeature.Selection);

public sealed class SaveMyTitleSystem(Contexts contexts) : SaveSelectionSystem(contexts, TitleFeature.Selection);
