using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Asks for a login by this device's identity.</summary>
[Game]
public readonly struct RequestCloudDeviceAuthenticateComponent;

/// <summary>The login is to bring the profile.</summary>
[Game]
public readonly struct GetPlayerProfile;

/// <summary>The login is to bring the statistics.</summary>
[Game]
public readonly struct GetPlayerStatistics;

/// <summary>The login is to bring the operator's settings.</summary>
[Game]
public readonly struct GetTitleData;

/// <summary>The login is to bring the account's stored data.</summary>
[Game]
public readonly struct GetUserData;

/// <summary>The login is to bring the inventory.</summary>
[Game]
public readonly struct GetUserInventory;

/// <summary>The login is to bring the currency balances.</summary>
[Game]
public readonly struct GetUserVirtualCurrency;

/// <summary>The server's answer to a login.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly record struct CloudLoginResult(AccountSession value);

/// <summary>Statistics that have arrived from the server.</summary>
[Game]
public readonly record struct GetPlayerStatisticsResultComponent(IReadOnlyList<NamedStatistic> value);

/// <summary>Account data that has arrived from the server.</summary>
[Game]
public readonly record struct CloudUserDataComponentResult(IReadOnlyDictionary<string, UserDataEntry> value);

/// <summary>An inventory that has arrived from the server.</summary>
[Game]
public readonly record struct CloudGetUserInventoryResult(IReadOnlyList<HeldItem> value);

/// <summary>Balances that have arrived from the server, by currency.</summary>
[Game]
public readonly record struct CloudGetVirtualCurrnecyResult(IReadOnlyDictionary<string, int> value);

/// <summary>When each currency next refills, as the server reports it.</summary>
[Game]
public readonly record struct CloudGetVirtualCurrnecyRechargeTimeResult(
    IReadOnlyDictionary<string, CurrencyRecharge> value);

/// <summary>Asks the server for a version of its catalogue.</summary>
[Game]
public readonly record struct CloudGetCatalogItemRequest(string catalogVersion);

/// <summary>The catalogue that was asked for.</summary>
[Game]
public readonly record struct CloudGetCatalogItemResult(Catalogue value);

/// <summary>Asks the server what a store offers.</summary>
[Game]
public readonly record struct CloudGetStoreItemsRequest(StoreQuery value);

/// <summary>The offers that were asked for.</summary>
[Game]
public readonly record struct CloudGetStoreItemsResult(StoreListing value);

/// <summary>Asks the server to use up an inventory item.</summary>
[Game]
public readonly record struct CloudConsumeItemRequest(ItemUse value);

/// <summary>What is left of the item that was used.</summary>
[Game]
public readonly record struct CloudConsumeItemResult(ItemUseReceipt value);

/// <summary>Asks the server to run a script.</summary>
[Game]
public readonly record struct CloudExecuteScriptRequest(ScriptCall value);

/// <summary>What the script returned.</summary>
[Game]
public readonly record struct CloudExecuteScriptResult(ScriptOutcome value);

/// <summary>Called if the script request on this entity fails.</summary>
[Game]
public readonly record struct CloudErrorCallback(Action<AccountError> value);

/// <summary>Reserved for the catalogue of a purchase; unused.</summary>
[Game]
public readonly record struct CloudCatalogId(string value);

/// <summary>Reserved for the item of a purchase; unused.</summary>
[Game]
public readonly record struct CloudItemId(string value);

/// <summary>Reserved for the price of a purchase; unused.</summary>
[Game]
public readonly record struct CloudPrice(int value);

/// <summary>Reserved for the currency of a purchase; unused.</summary>
[Game]
public readonly record struct CloudVirtualCurrencyType(string value);

/// <summary>Would hold the account's display name; never set.</summary>
[Game, Unique, Event(Any, Added)]
public readonly record struct CloudNameComponent(string value);

/// <summary>Would announce the account's display name; never set.</summary>
[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudNameRecivedComponent;

/// <summary>Would ask for the display name again; never set.</summary>
[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudNameRefreshComponent;

/// <summary>Asks for a fresh login with all its data.</summary>
[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudRefreshComponent;

/// <summary>Asks the server to add to its own currency.</summary>
[Game]
public readonly record struct AddGold(int value);

/// <summary>Asks the server to take from its own currency.</summary>
[Game]
public readonly record struct SubtractGold(int value);

/// <summary>The server's balances have arrived.</summary>
[Game]
public readonly struct SyncGold;
