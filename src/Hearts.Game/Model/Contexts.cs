namespace Hearts.Game.Model;

/// <summary>Components of the application: account, network, screens and interface events.</summary>
public sealed class CoreAttribute : ContextAttribute;

/// <summary>Components of the card table: players, cards, rounds, tricks and the computer players' thoughts.</summary>
public sealed class GameAttribute : ContextAttribute;

/// <summary>Has no components: buttons raise theirs in the other two contexts.</summary>
public sealed class InputAttribute : ContextAttribute;

/// <summary>All the state of one running game.</summary>
public sealed partial class Contexts
{
    public CoreContext core { get; } = new();

    public GameContext game { get; } = new();

    public InputContext input { get; } = new();
}

public sealed partial class CoreContext
{
    public CoreEntity? GetEntityWithCloudCatalogVersion(string storeId) =>
        GetGroup(CoreMatcher.CloudCatalogVersion).SingleOrDefault(e => e.cloudCatalogVersion.storeId == storeId);

    public IEnumerable<CoreEntity> GetEntitiesWithCloudStoreId(string value) =>
        GetGroup(CoreMatcher.CloudStoreId).Where(entity => entity.cloudStoreId.value == value);
}

public sealed partial class GameContext
{
    public IEnumerable<GameEntity> GetEntitiesWithCloudStoreId(string value) =>
        GetGroup(GameMatcher.CloudStoreId).Where(entity => entity.cloudStoreId.value == value);
}
