/*
 * Moves catalogue, store, inventory and currency data between the account server and the contexts.
 * A request entity in the game context becomes a message to Account.Client, and the answer's
 * callback makes a result entity, which for most requests a further system copies into the core
 * context. Holdings from a login enter as the same kinds of result entity, so both sources end in
 * the same systems. Changes of gold skip the result entity and write the new balance to the cloud
 * entity, where new balances raise isSyncGold.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>
/// Items and currencies held by the server. The game's own credit is local, so nothing raises these requests yet and
/// only the empty holdings of a login pass through.
/// </summary>
public sealed class CloudEconomyFeature(Contexts contexts) : Feature(
    new RequestCatalogItemSystem(contexts),
    new RequestStoreItemSystem(contexts),
    new RequestUserInventorySystem(contexts),
    new CheckVirtualCurrencyOnLoginSystem(contexts),
    new CheckVirtualCurrencyRechargeTimeOnLoginResultSystem(contexts),
    new CheckUserInventoryOnLoginResultSystem(contexts),
    new CreateVirtualCurrencyOnInventoryResultSystem(contexts),
    new CreateVirtualCurrencyRechargeTimeOnInventoryResultSystem(contexts),
    new CreateUserInventoryOnGetuserInventoryResultSystem(contexts),
    new CreateCatalogItemOnGetCatalogResultSystem(contexts),
    new CreateStoreItemOnStoreItemResultSystem(contexts),
    new ConsumeItemSystem(contexts),
    new SyncGoldOnAuthenticateSystem(contexts),
    new AddGDVirtualCurrencyOnAddGoldSystem(contexts),
    new SubtractGdVirtualCurrencyonSubtractSystem(contexts));

public sealed class RequestCatalogItemSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetCatalogItemRequest)
{
    protected override void Unpack(GameEntity request) => Account.Client.Send(
        new CatalogueQuery(request.cloudGetCatalogItemRequest.catalogVersion),
        catalogue => game.CreateEntity().AddCloudGetCatalogItemResult(catalogue));
}

public sealed class RequestStoreItemSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetStoreItemsRequest)
{
    protected override void Unpack(GameEntity request) => Account.Client.Send(
        request.cloudGetStoreItemsRequest.value, listing => game.CreateEntity().AddCloudGetStoreItemsResult(listing));
}

public sealed class RequestUserInventorySystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.GetUserInventory.Added())
{
    /// <summary>
    /// A login request carries this flag too and asks for the inventory itself, so without a login
    /// it is left for DeviceAuthenticateCloudSystem.
    /// </summary>
    protected override bool Filter(GameEntity request) => request.isGetUserInventory && core.IsLoggedIn();

    protected override void Execute(List<GameEntity> requests)
    {
        // Each waiting request is used up, yet one query goes out, as one answer serves them all.
        requests.ForEach(request => request.isDestroyed = true);
        Account.Client.Send(new HoldingsQuery(), holdings =>
        {
            // The answer is split in three so that each part takes the path that a login's
            // holdings take.
            game.CreateEntity().AddCloudGetVirtualCurrnecyResult(holdings.Balances);
            game.CreateEntity().AddCloudGetVirtualCurrnecyRechargeTimeResult(holdings.Recharges);
            game.CreateEntity().AddCloudGetUserInventoryResult(holdings.Items);
        });
    }
}

public sealed class CheckVirtualCurrencyOnLoginSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    /// <summary>
    /// A login without holdings still gives an empty set of balances, unlike the recharge times and
    /// items, which are skipped. The cloud entity thus gets the balances that ChangeGoldSystem
    /// copies from, and SyncGoldOnAuthenticateSystem has a change to react to.
    /// </summary>
    protected override void Take(AccountSession login) =>
        game.CreateEntity().AddCloudGetVirtualCurrnecyResult(login.Holdings?.Balances ?? new Dictionary<string, int>());
}

public sealed class CheckVirtualCurrencyRechargeTimeOnLoginResultSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        if (login.Holdings is { } holdings)
        {
            game.CreateEntity().AddCloudGetVirtualCurrnecyRechargeTimeResult(holdings.Recharges);
        }
    }
}

public sealed class CheckUserInventoryOnLoginResultSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        // Null holdings make no result, so an inventory from an earlier login stays in place.
        if (login.Holdings is { } holdings)
        {
            game.CreateEntity().AddCloudGetUserInventoryResult(holdings.Items);
        }
    }
}

public sealed class CreateVirtualCurrencyOnInventoryResultSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetVirtualCurrnecyResult)
{
    /// <summary>
    /// Replaces the whole set, so a currency missing from the result is gone from the cloud entity,
    /// which must exist by now.
    /// </summary>
    protected override void Unpack(GameEntity result) =>
        core.cloudEntity!.ReplaceCloudVirtualCurrency(result.cloudGetVirtualCurrnecyResult.value);
}

public sealed class CreateVirtualCurrencyRechargeTimeOnInventoryResultSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetVirtualCurrnecyRechargeTimeResult)
{
    protected override void Unpack(GameEntity result) => core.cloudEntity!
        .ReplaceCloudVirtualCurrencyRechargeTime(result.cloudGetVirtualCurrnecyRechargeTimeResult.value);
}

public sealed class CreateUserInventoryOnGetuserInventoryResultSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetUserInventoryResult)
{
    protected override void Unpack(GameEntity result) =>
        core.cloudEntity!.ReplaceCloudUserInventory(result.cloudGetUserInventoryResult.value);
}

public sealed class CreateCatalogItemOnGetCatalogResultSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetCatalogItemResult)
{
    protected override void Unpack(GameEntity result)
    {
        // Version and items share one entity of their own, so they can be read together; a second
        // answer makes a second entity.
        var catalogue = core.CreateEntity();
        catalogue.AddCloudCatalogVersion(result.cloudGetCatalogItemResult.value.Version);
        catalogue.AddCloudCatalogItems(result.cloudGetCatalogItemResult.value.Items);
    }
}

public sealed class CreateStoreItemOnStoreItemResultSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudGetStoreItemsResult)
{
    protected override void Unpack(GameEntity result)
    {
        var store = core.CreateEntity();
        store.AddCloudStoreId(result.cloudGetStoreItemsResult.value.StoreId);
        store.AddCloudStoreItems(result.cloudGetStoreItemsResult.value.Offers);
    }
}

public sealed class ConsumeItemSystem(Contexts contexts) : CarrierSystem(contexts, GameMatcher.CloudConsumeItemRequest)
{
    protected override void Unpack(GameEntity request) => Account.Client.Send(
        request.cloudConsumeItemRequest.value, receipt => game.CreateEntity().AddCloudConsumeItemResult(receipt));
}

public sealed class SyncGoldOnAuthenticateSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudVirtualCurrency.Added())
{
    /// <summary>
    /// The component must still be on the changed entity and on the cloud entity, as it may have
    /// gone since the change.
    /// </summary>
    protected override bool Filter(CoreEntity entity) =>
        entity.hasCloudVirtualCurrency && core.cloudEntity!.hasCloudVirtualCurrency;

    /// <summary>
    /// Takes the whole list at once, so several changes in one run raise one sync.
    /// </summary>
    protected override void Execute(List<CoreEntity> entities) => game.CreateEntity().isSyncGold = true;
}

/// <summary>
/// Derived systems give the component to watch and a way to read a signed amount from it; the
/// sending and the update are shared.
/// </summary>
public abstract class ChangeGoldSystem(Contexts contexts, Matcher<GameEntity> carried, Func<GameEntity, int> amountOf)
    : CarrierSystem(contexts, carried)
{
    private const string Gold = "GD";

    protected override void Unpack(GameEntity request) =>
        Account.Client.Send(new BalanceChange(Gold, amountOf(request)), balance =>
        {
            // Looked up when the answer arrives, not when the request is sent, so balances that
            // changed meanwhile are kept.
            var cloud = core.cloudEntity!;
            // A copy replaces the component instead of an entry being written in place, because
            // SyncGoldOnAuthenticateSystem reacts to the component being set. The server's balance
            // is taken as it is: with 50 held, an answer of 40 leaves 40, and other currencies
            // keep their values.
            cloud.ReplaceCloudVirtualCurrency(
                new Dictionary<string, int>(cloud.cloudVirtualCurrency.value) { [Gold] = balance });
        });
}

public sealed class AddGDVirtualCurrencyOnAddGoldSystem(Contexts contexts)
    : ChangeGoldSystem(contexts, GameMatcher.AddGold, request => request.addGold.value);

/// <summary>
/// The sign turns here: subtracting 30 sends a change of -30.
/// </summary>
public sealed class SubtractGdVirtualCurrencyonSubtractSystem(Contexts contexts)
    : ChangeGoldSystem(contexts, GameMatcher.SubtractGold, request => -request.subtractGold.value);

public sealed class ScriptFeature(Contexts contexts) : Feature(new ExecuteScriptSystem(contexts));

public sealed class ExecuteScriptSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudExecuteScriptRequest)
{
    /// <summary>
    /// The error handler is read only if the request carries one, since that component may be
    /// absent; otherwise null is passed.
    /// </summary>
    protected override void Unpack(GameEntity request) => Account.Client.Send(
        request.cloudExecuteScriptRequest.value,
        outcome => game.CreateEntity().AddCloudExecuteScriptResult(outcome),
        request.hasCloudErrorCallback ? request.cloudErrorCallback.value : null);
}
