/*
 * Builds the sticker part of the chat: items that are collected and bought like the others, but
 * are said instead of worn. It therefore has no Selection; it adds systems for sending, for the
 * basic stickers and for favorites. Stickers become unlocked in three ways: by being basic, by
 * being loaded as owned, or by an unlock request.
 */
namespace Hearts.Game.Rewards;

public sealed class EmojiFeature(Contexts contexts) : Feature(
    new CreateEmojisSystem(contexts),
    new CreateSendEmojiWithSelectedSystem(contexts),
    new CreateOpenEmojiPurchaseWindowWithSelectedSystem(contexts),
    new RemoveOpenEmojiPurchaseWindowWithPurchaseEmojiDeclinedSystem(contexts),
    new CreateUnlockEmojiWithEmojiPurchaseApprovedSystem(contexts),
    new UnlockEmojiSystem(contexts),
    new AddUnlockToBasicEmojisSystem(contexts),
    new LoadUnlockEmojiSystem(contexts),
    new LoadFavoriteEmojiSystem(contexts),
    new SaveUnlockedEmojisSystem(contexts),
    new SaveFavoriteEmojisSystem(contexts))
{
    /// <summary>
    /// The shared systems reach sticker components only through these entries, each of which must
    /// keep its matcher, reader and writer on one component. The views are fetched on demand, since
    /// EmojiService.instance is read inside the lambda.
    /// </summary>
    public static readonly CollectableKind Kind = new()
    {
        Views = () => EmojiService.instance.EmojiViews,
        OwnedKey = PrefsKeys.GetOwnedEmojisKey,
        PurchaseModel = PurchaseModel.Sticker,
        Item = new(CoreMatcher.Emoji, e => e.emoji.index, (e, id) => e.ReplaceEmoji(id)),
        UnlockRequest = new(CoreMatcher.UnlockEmoji, e => e.unlockEmoji.id, (e, id) => e.ReplaceUnlockEmoji(id)),
        PurchaseWindow = new(
            CoreMatcher.OpenEmojiPurchaseWindow,
            e => e.openEmojiPurchaseWindow.Index,
            (e, id) => e.ReplaceOpenEmojiPurchaseWindow(id)),
        PurchaseApproved = new(
            CoreMatcher.PurchaseEmojiApproved,
            e => e.purchaseEmojiApproved.index,
            (e, id) => e.ReplacePurchaseEmojiApproved(id)),
        PurchaseDeclined = CoreMatcher.PurchaseEmojiDeclined,
    };
}

public sealed class CreateEmojisSystem(Contexts contexts) : CreateItemsSystem(contexts, EmojiFeature.Kind);

/// <summary>
/// Handles an owned sticker tapped in the collection. The message goes on a new entity, so Add
/// cannot meet an existing SendEmoji. At the table the tile adds the same component itself, and
/// ChatView shows both alike.
/// </summary>
public sealed class CreateSendEmojiWithSelectedSystem(Contexts contexts)
    : SendSelectedItemSystem(contexts, EmojiFeature.Kind, (message, id) => message.AddSendEmoji(id));

public sealed class CreateOpenEmojiPurchaseWindowWithSelectedSystem(Contexts contexts)
    : OpenPurchaseWindowSystem(contexts, EmojiFeature.Kind);

public sealed class RemoveOpenEmojiPurchaseWindowWithPurchaseEmojiDeclinedSystem(Contexts contexts)
    : ClosePurchaseWindowSystem(contexts, EmojiFeature.Kind);

public sealed class CreateUnlockEmojiWithEmojiPurchaseApprovedSystem(Contexts contexts)
    : BuyItemSystem(contexts, EmojiFeature.Kind);

public sealed class UnlockEmojiSystem(Contexts contexts) : UnlockItemSystem(contexts, EmojiFeature.Kind);

/// <summary>
/// Covers ids up to and including ChatItem.LastBasicId, which thus need no purchase.
/// </summary>
public sealed class AddUnlockToBasicEmojisSystem(Contexts contexts)
    : UnlockBasicItemsSystem(contexts, EmojiFeature.Kind);

public sealed class LoadUnlockEmojiSystem(Contexts contexts) : LoadOwnedItemsSystem(contexts, EmojiFeature.Kind);

/// <summary>
/// Uses the same preference key as SaveFavoriteEmojisSystem; if they differed, stars would be lost
/// between sessions.
/// </summary>
public sealed class LoadFavoriteEmojiSystem(Contexts contexts)
    : LoadFavoritesSystem(contexts, EmojiFeature.Kind, PrefsKeys.GetFavoriteEmojisKey);

public sealed class SaveUnlockedEmojisSystem(Contexts contexts) : SaveOwnedItemsSystem(contexts, EmojiFeature.Kind);

public sealed class SaveFavoriteEmojisSystem(Contexts contexts)
    : SaveFavoritesSystem(contexts, EmojiFeature.Kind, PrefsKeys.GetFavoriteEmojisKey);
