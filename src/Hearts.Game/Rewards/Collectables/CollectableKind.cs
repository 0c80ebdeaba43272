namespace Hearts.Game.Rewards;

/// <summary>A component that holds one id, in a form that code shared by all the kinds can use.</summary>
public sealed record IdComponent(
    Matcher<CoreEntity> Matcher,
    Func<CoreEntity, int> Read,
    Action<CoreEntity, int> Write)
{
    public bool IsOn(CoreEntity entity) => Matcher.Matches(entity);

    /// <summary>Sets a unique component, on its present holder if it has one.</summary>
    public void ReplaceIn(CoreContext core, int id) => Write(HolderIn(core) ?? core.CreateEntity(), id);

    public CoreEntity? HolderIn(CoreContext core) => core.GetGroup(Matcher).GetSingleEntity();
}

/// <summary>All that tells one kind of collectable from the other five.</summary>
public sealed class CollectableKind
{
    public required Func<IReadOnlyList<CollectableView>> Views { get; init; }

    /// <summary>The preference that lists the owned ids.</summary>
    public required string OwnedKey { get; init; }

    public required PurchaseModel PurchaseModel { get; init; }

    /// <summary>Marks the entity of an item.</summary>
    public required IdComponent Item { get; init; }

    public required IdComponent UnlockRequest { get; init; }

    public required IdComponent PurchaseWindow { get; init; }

    public required IdComponent PurchaseApproved { get; init; }

    public required Matcher<CoreEntity> PurchaseDeclined { get; init; }

    public Group<CoreEntity> ItemsIn(CoreContext core) => core.GetGroup(Item.Matcher);

    public CoreEntity? FindItem(CoreContext core, int id) =>
        ItemsIn(core).FirstOrDefault(item => Item.Read(item) == id);

    public void RequestUnlock(CoreContext core, int id) => UnlockRequest.Write(core.CreateEntity(), id);
}

/// <summary>A system that the kinds of collectable share.</summary>
public abstract class CollectableSystem(Contexts contexts, CollectableKind kind, params Trigger<CoreEntity>[] triggers)
    : CoreReactiveSystem(contexts, triggers)
{
    protected CollectableKind Kind => kind;
}
