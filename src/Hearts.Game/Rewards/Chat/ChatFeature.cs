/*
 * Joins the sticker and phrase features, and gives them the systems they share beyond buying:
 * saying an item, unlocking the basic ones, and loading and saving favorites.
 */
namespace Hearts.Game.Rewards;

public sealed class ChatFeature(Contexts contexts) : Feature(new EmojiFeature(contexts), new TextFeature(contexts));

/// <summary>Says an owned item that the player tapped in the collection.</summary>
public abstract class SendSelectedItemSystem(Contexts contexts, CollectableKind kind, Action<CoreEntity, int> say)
    : UseOwnedItemSystem(contexts, kind)
{
    protected override void Execute(CoreEntity item) => say(core.CreateEntity(), Kind.Item.Read(item));
}

public abstract class UnlockBasicItemsSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, kind.Item.Matcher)
{
    /// <summary>
    /// IsOn comes first, so the index is read only from an entity that has the component.
    /// </summary>
    protected override bool Filter(CoreEntity item) =>
        Kind.Item.IsOn(item) && Kind.Item.Read(item) <= ChatItem.LastBasicId;

    protected override void Execute(CoreEntity item) => item.isUnlocked = true;
}

public abstract class LoadFavoritesSystem(Contexts contexts, CollectableKind kind, string key)
    : CollectableSystem(contexts, kind, kind.Item.Matcher)
{
    protected override bool Filter(CoreEntity item) =>
        Kind.Item.IsOn(item) && StoredIds.Contains(key, Kind.Item.Read(item));

    protected override void Execute(CoreEntity item) => item.isFavoriteItem = true;
}

/// <summary>
/// Removal counts too, or a cleared star would return at the next load.
/// </summary>
public abstract class SaveFavoritesSystem(Contexts contexts, CollectableKind kind, string key)
    : CollectableSystem(contexts, kind, CoreMatcher.FavoriteItem.AddedOrRemoved())
{
    /// <summary>
    /// Both kinds share the FavoriteItem flag, so this keeps a phrase from rewriting the stickers'
    /// key.
    /// </summary>
    protected override bool Filter(CoreEntity item) => Kind.Item.IsOn(item);

    /// <summary>
    /// Writes the complete list once per batch, not once per changed item.
    /// </summary>
    protected override void Execute(List<CoreEntity> changed) =>
        StoredIds.Write(key, Kind.ItemsIn(core).Where(item => item.isFavoriteItem).Select(Kind.Item.Read));
}
