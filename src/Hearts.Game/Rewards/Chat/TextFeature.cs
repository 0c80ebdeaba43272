/*
 * Runs the chat texts that a player can own, buy, send and mark as favorites, by binding the
 * shared collectable systems to one Kind. A tapped text that isn't owned opens the purchase
 * window. An approval closes the window and, if the credit suffices, raises an unlock request,
 * which unlocks the text and leads to its id being stored. The systems are listed in the order of
 * that path, so that a request raised by one is there for the next.
 */
namespace Hearts.Game.Rewards;

public sealed class TextFeature(Contexts contexts) : Feature(
    new CreateTextsSystem(contexts),
    new CreateSendTextWithSelectedSystem(contexts),
    new CreateOpenTextPurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenTextPurchaseWindowWithPurchaseTextDeclinedSystem(contexts),
    new CreateUnlockTextWithTextPurchaseApprovedSystem(contexts),
    new UnlockTextSystem(contexts),
    new AddUnlockToBasicTextsSystem(contexts),
    new LoadUnlockTextSystem(contexts),
    new LoadFavoriteTextSystem(contexts),
    new SaveUnlockedTextsSystem(contexts),
    new SaveFavoriteTextsSystem(contexts))
{
    /// <summary>
    /// Views is a delegate, so TextService is looked up at each call and not when this field is
    /// initialised. The service must exist by the time CreateTextsSystem asks for the tiles.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => TextService.instance.TextViews,
        OwnedKey = PrefsKeys.GetOwnedTextsKey,
        PurchaseModel = PurchaseModel.Text,
        Item = new(CoreMatcher.Text, e => e.text.index, (e, id) => e.ReplaceText(id)),
        UnlockRequest = new(CoreMatcher.UnlockText, e => e.unlockText.id, (e, id) => e.ReplaceUnlockText(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenTextPurchaseWindow,
            e => e.openTextPurchaseWindow.Index,
            (e, id) => e.ReplaceOpenTextPurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseTextApproved,
            e => e.purchaseTextApproved.index,
            (e, id) => e.ReplacePurchaseTextApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseTextDeclined,
    };
}

public sealed class CreateTextsSystem(Contexts contexts) : CreateItemsSystem(contexts, TextFeature.Kind);

public sealed class CreateSendTextWithSelectedSystem(Contexts contexts)
    : SendSelectedItemSystem(contexts, TextFeature.Kind, (message, id) => message.AddSendText(id));

/// <summary>
/// Passes over owned texts, so one tap never both offers a text for sale and finds it already
/// unlocked.
/// </summary>
public sealed class CreateOpenTextPurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, TextFeature.Kind);

public sealed class RemoveOpenTextPurchaseWindowWithPurchaseTextDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, TextFeature.Kind);

public sealed class CreateUnlockTextWithTextPurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, TextFeature.Kind);

public sealed class UnlockTextSystem(Contexts contexts) : UnlockItemSystem(contexts, TextFeature.Kind);

public sealed class AddUnlockToBasicTextsSystem(Contexts contexts) : UnlockBasicItemsSystem(contexts, TextFeature.Kind);

public sealed class LoadUnlockTextSystem(Contexts contexts) : LoadOwnedItemsSystem(contexts, TextFeature.Kind);

/// <summary>
/// Has to read the same key that SaveFavoriteTextsSystem writes, or favorites would be lost between
/// runs.
/// </summary>
public sealed class LoadFavoriteTextSystem(Contexts contexts)
    : LoadFavoritesSystem(contexts, TextFeature.Kind, PrefsKeys.GetFavoriteTextsKey);

public sealed class SaveUnlockedTextsSystem(Contexts contexts) : SaveOwnedItemsSystem(contexts, TextFeature.Kind);

public sealed class SaveFavoriteTextsSystem(Contexts contexts)
    : SaveFavoritesSystem(contexts, TextFeature.Kind, PrefsKeys.GetFavoriteTextsKey);
