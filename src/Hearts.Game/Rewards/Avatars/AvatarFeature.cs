/*
 * Builds the avatar part of the collection: creating the tiles' entities, using an owned avatar,
 * buying a locked one, and keeping both the owned set and the chosen avatar in preferences. Nearly
 * all of the systems here are shared collection systems bound to Kind, which tells them the
 * avatar's components, or to Selection, which describes the one avatar in use. Only using an owned
 * avatar needs code of its own.
 */
namespace Hearts.Game.Rewards;

public sealed class AvatarFeature(Contexts contexts) : Feature(
    new CreateAvatarsSystem(contexts),
    new CreateMyAvatarWithSelectedSystem(contexts),
    new CreateOpenAvatarPurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenAvatarPurchaseWindowWithPurchaseAvatarDeclinedSystem(contexts),
    new CreateUnlockAvatarWithAvatarPurchaseApprovedSystem(contexts),
    new CreateAndSendOpponentAvatarsForOnlineGameAsServerSystem(contexts),
    new CreateOpponentAvatarsForOfflineGameSystem(contexts),
    new UnlockAvatarSystem(contexts),
    new LoadUnlockAvatrSystem(contexts),
    new SaveUnlockedAvatarsSystem(contexts),
    new LoadMyAvatarSystem(contexts),
    new SaveMyAvatarSystem(contexts))
{
    /// <summary>
    /// Each entry joins a matcher with a reader and a writer of the same component's index, so the
    /// three must name one component. Views is a lambda, so AvatarService.instance is looked up at
    /// the call, not while this static field is being set. PurchaseDeclined is a bare matcher
    /// because no index is read from it.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => AvatarService.instance.AvatarViews,
        OwnedKey = PrefsKeys.GetOwnedAvatarsKey,
        PurchaseModel = PurchaseModel.Avatar,
        Item = new(CoreMatcher.Avatar, e => e.avatar.Index, (e, id) => e.ReplaceAvatar(id)),
        UnlockRequest = new(CoreMatcher.UnlockAvatar, e => e.unlockAvatar.id, (e, id) => e.ReplaceUnlockAvatar(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenAvatarPurchaseWindow,
            e => e.openAvatarPurchaseWindow.Index,
            (e, id) => e.ReplaceOpenAvatarPurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseAvatarApproved,
            e => e.purchaseAvatarApproved.index,
            (e, id) => e.ReplacePurchaseAvatarApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseAvatarDeclined,
    };

    /// <summary>
    /// Loading and saving take this same object, so they agree on the component and the preference
    /// key.
    /// </summary>
    public static readonly Selection Selection = new(
        new(CoreMatcher.MyAvatar, e => e.myAvatar.Index, (e, id) => e.ReplaceMyAvatar(id)),
        PrefsKeys.GetMyAvatarKey,
        Avatars.DefaultMan);
}

public sealed class CreateAvatarsSystem(Contexts contexts) : CreateItemsSystem(contexts, AvatarFeature.Kind);

public sealed class CreateMyAvatarWithSelectedSystem(Contexts contexts)
    : UseOwnedItemSystem(contexts, AvatarFeature.Kind)
{
    protected override void Execute(CoreEntity item)
    {
        // The context holds a single MyAvatar, so this overwrites the former choice.
        core.ReplaceMyAvatar(item.avatar.Index);
        // This is the panel of the whole collection screen, not of the avatar page alone.
        AvatarService.instance.AvatarPanel.ClosePanel();
    }
}

public sealed class CreateOpenAvatarPurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, AvatarFeature.Kind);

public sealed class RemoveOpenAvatarPurchaseWindowWithPurchaseAvatarDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, AvatarFeature.Kind);

public sealed class CreateUnlockAvatarWithAvatarPurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, AvatarFeature.Kind);

public sealed class UnlockAvatarSystem(Contexts contexts) : UnlockItemSystem(contexts, AvatarFeature.Kind);

public sealed class LoadUnlockAvatrSystem(Contexts contexts) : LoadOwnedItemsSystem(contexts, AvatarFeature.Kind);

public sealed class SaveUnlockedAvatarsSystem(Contexts contexts) : SaveOwnedItemsSystem(contexts, AvatarFeature.Kind);

public sealed class LoadMyAvatarSystem(Contexts contexts) : LoadSelectionSystem(contexts, AvatarFeature.Selection);

public sealed class SaveMyAvatarSystem(Contexts contexts) : SaveSelectionSystem(contexts, AvatarFeature.Selection);
