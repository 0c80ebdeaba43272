using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game]
public readonly struct RequestCloudDeviceAuthenticateComponent;

[Game]
public readonly struct GetPlayerProfile;

[Game]
public readonly struct GetPlayerStatistics;

[Game]
public readonly struct GetTitleData;

[Game]
public readonly struct GetUserData;

[Game]
public readonly struct GetUserInventory;

[Game]
public readonly struct GetUserVirtualCurrency;

[Game, Cleanup(DestroyEntity)]
public readonly record struct CloudLoginResult(AccountSession value);

[Game]
public readonly record struct GetPlayerStatisticsResultComponent(IReadOnlyList<NamedStatistic> value);

[Game]
public readonly record struct CloudUserDataComponentResult(IReadOnlyDictionary<string, UserDataEntry> value);

[Game]
public readonly record struct CloudGetUserInventoryResult(IReadOnlyList<HeldItem> value);

[Game]
public readonly record struct CloudGetVirtualCurrnecyResult(IReadOnlyDictionary<string, int> value);

[Game]
public readonly record struct CloudGetVirtualCurrnecyRechargeTimeResult(
    IReadOnlyDictionary<string, CurrencyRecharge> value);

[Game]
public readonly record struct CloudGetCatalogItemRequest(string catalogVersion);

[Game]
public readonly record struct CloudGetCatalogItemResult(Catalogue value);

[Game]
public readonly record struct CloudGetStoreItemsRequest(StoreQuery value);

[Game]
public readonly record struct CloudGetStoreItemsResult(StoreListing value);

[Game]
public readonly record struct CloudConsumeItemRequest(ItemUse value);

[Game]
public readonly record struct CloudConsumeItemResult(ItemUseReceipt value);

[Game]
public readonly record struct CloudExecuteScriptRequest(ScriptCall value);

[Game]
public readonly record struct CloudExecuteScriptResult(ScriptOutcome value);

[Game]
public readonly record struct CloudErrorCallback(Action<AccountError> value);

[Game]
public readonly record struct CloudCatalogId(string value);

[Game]
public readonly record struct CloudItemId(string value);

[Game]
public readonly record struct CloudPrice(int value);

[Game]
public readonly record struct CloudVirtualCurrencyType(string value);

[Game, Unique, Event(Any, Added)]
public readonly record struct CloudNameComponent(string value);

[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudNameRecivedComponent;

[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudNameRefreshComponent;

[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CloudRefreshComponent;

[Game]
public readonly record struct AddGold(int value);

[Game]
public readonly record struct SubtractGold(int value);

[Game]
public readonly struct SyncGold;
