using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Core]
public readonly record struct CloudStoreId(string value);

[Core, Unique]
public readonly struct CloudComponent;

[Core, Event(Any, Added)]
public readonly struct CloudAuthenticate;

[Core, Event(Any, Added)]
public readonly record struct CloudId(string value);

[Core]
public readonly record struct CloudEntityToken(string value);

[Core]
public readonly record struct CloudNewPlayer(bool value);

[Core, Event(Any, Added)]
public readonly record struct CloudTitleData(IReadOnlyDictionary<string, string> value);

[Core, Event(Any, Added)]
public readonly record struct CloudUserDataComponent(IReadOnlyDictionary<string, UserDataEntry> value);

[Core]
public readonly record struct PlayerStatisticsComponent(IReadOnlyList<NamedStatistic> value);

[Core, Event(Any, Added)]
public readonly record struct CloudUserInventoryComponent(IReadOnlyList<HeldItem> value);

[Core]
public readonly record struct CloudVirtualCurrencyComponent(IReadOnlyDictionary<string, int> value);

[Core]
public readonly record struct CloudVirtualCurrencyRechargeTimeComponent(
    IReadOnlyDictionary<string, CurrencyRecharge> value);

[Core]
public readonly record struct CloudCatalogItems(IReadOnlyList<CatalogueEntry> value);

[Core]
public readonly record struct CloudCatalogVersion(string storeId);

[Core, Event(Any, Added)]
public readonly record struct CloudStoreItems(IReadOnlyList<StoreOffer> value);

[Core, Unique]
public readonly record struct CloudSerializerPlugin(AccountSerializer value);

[Core, Event(Any, Added), Event(Any, Removed)]
public readonly record struct ReferraledByPlayer(string value);

[Core]
public readonly struct RecieveCloudStatisticsComponent;

[Core]
public readonly struct RecieveCloudUserDataComponent;

[Core]
public readonly struct RecieveCloudTitleDataComponent;

[Core]
public readonly struct SendCloudStatisticsComponent;

[Core]
public readonly struct SendCloudUserDataComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerStartedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerFinishedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerFailedComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct BanComponent(DateTime ExpirationTime, string Reason);

[Core, Event(Any, Added)]
public readonly record struct ClientMessageRecievedComponent(string Value);

[Core, Event(Any, Added)]
public readonly record struct ServerMessageRecievedComponent(string Value);

[Core, Event(Any, Added)]
public readonly record struct GrantedRecievedComponent(GrantedType Type, int Amount);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ForceUpdateComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OptionalUpdateComponent;
