/*
 * Creates the entities of a kind's items, unlocks them and keeps the list of owned ids. At
 * start-up each new item entity triggers the loading system, which unlocks it if it is owned.
 * Later unlocks arrive as request entities, and both routes end in the saving system through the
 * Unlocked component.
 */
namespace Hearts.Game.Rewards;

/// <summary>Makes an entity for every item of a catalogue, with the item's view listening to it.</summary>
public abstract class CreateItemsSystem(Contexts contexts, CollectableKind kind) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        foreach (var view in kind.Views())
        {
            var item = core.CreateEntity();
            kind.Item.Write(item, view.Id);
            // The view isn't linked yet, so for a credit item this number is not the price; the
            // view uses it only for achievements.
            item.ReplaceUnlockingMethod(view.UnlockMthd, view.PriceOrAchievementId);
            item.isDefault = view.Default;
            view.AddTypeTo(item);
            item.AddListeners(view);
        }
    }
}

public abstract class UnlockItemSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, kind.UnlockRequest.Matcher)
{
    protected override bool Filter(CoreEntity request) => Kind.UnlockRequest.IsOn(request);

    protected override void Execute(CoreEntity request)
    {
        // An id without an item unlocks nothing, but the request is still used up.
        Kind.FindItem(core, Kind.UnlockRequest.Read(request))?.isUnlocked = true;
        request.Destroy();
    }
}

/// <summary>Gives the player what the device has stored or, on the first start, the default items.</summary>
public abstract class LoadOwnedItemsSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, kind.Item.Matcher)
{
    protected override bool Filter(CoreEntity item) => Kind.Item.IsOn(item);

    protected override void Execute(CoreEntity item)
    {
        // Once the key exists the stored list alone decides: with "1-2-5" item 5 is unlocked, and
        // a default item 3 is not.
        if (Prefs.HasKey(Kind.OwnedKey) ? StoredIds.Contains(Kind.OwnedKey, Kind.Item.Read(item)) : item.isDefault)
        {
            item.isUnlocked = true;
        }
    }
}

public abstract class SaveOwnedItemsSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, CoreMatcher.Unlocked)
{
    protected override bool Filter(CoreEntity item) => item.isUnlocked && Kind.Item.IsOn(item);

    /// <summary>
    /// Loaded items come through here too, but only missing ids are added: "1-2" with 2 and 5
    /// becomes "1-2-5".
    /// </summary>
    protected override void Execute(List<CoreEntity> items) =>
        StoredIds.Append(Kind.OwnedKey, items.Select(Kind.Item.Read));
}
