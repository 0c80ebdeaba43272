using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The store that an entity's items come from.</summary>
[Game, Core]
public readonly record struct CloudStoreId(string value);

/// <summary>The entity that carries the account.</summary>
[Core, Unique]
public readonly struct CloudComponent;

/// <summary>The account is logged in.</summary>
[Core, Event(Any, Added)]
public readonly struct CloudAuthenticate;

/// <summary>The account's id, by which friends find it.</summary>
[Core, Event(Any, Added)]
public readonly record struct CloudId(string value);

/// <summary>The token of this login session.</summary>
[Core]
public readonly record struct CloudEntityToken(string value);

/// <summary>Whether this login created the account.</summary>
[Core]
public readonly record struct CloudNewPlayer(bool value);

/// <summary>The server inside the game found its database damaged, set it aside and began a new one.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct AccountsSetAside;

/// <summary>A server of its own held the game's data folder, so the server inside the game did not start.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct ServerFolderHeld;

/// <summary>The operator's settings, which are the same for every player.</summary>
[Core, Event(Any, Added)]
public readonly record struct CloudTitleData(IReadOnlyDictionary<string, string> value);

/// <summary>What the server has stored for this account.</summary>
[Core, Event(Any, Added)]
public readonly record struct CloudUserDataComponent(IReadOnlyDictionary<string, UserDataEntry> value);

/// <summary>The account's statistics as the server has them.</summary>
[Core]
public readonly record struct PlayerStatisticsComponent(IReadOnlyList<NamedStatistic> value);

/// <summary>The items that the server holds for the account.</summary>
[Core, Event(Any, Added)]
public readonly record struct CloudUserInventoryComponent(IReadOnlyList<HeldItem> value);

/// <summary>The account's balances on the server, by currency.</summary>
[Core]
public readonly record struct CloudVirtualCurrencyComponent(IReadOnlyDictionary<string, int> value);

/// <summary>When each of those balances next refills.</summary>
[Core]
public readonly record struct CloudVirtualCurrencyRechargeTimeComponent(
    IReadOnlyDictionary<string, CurrencyRecharge> value);

/// <summary>The items of a fetched catalogue.</summary>
[Core]
public readonly record struct CloudCatalogItems(IReadOnlyList<CatalogueEntry> value);

/// <summary>Which version a fetched catalogue is.</summary>
[Core]
public readonly record struct CloudCatalogVersion(string storeId);

/// <summary>The offers of a fetched store.</summary>
[Core, Event(Any, Added)]
public readonly record struct CloudStoreItems(IReadOnlyList<StoreOffer> value);

/// <summary>The serializer that the account client speaks through.</summary>
[Core, Unique]
public readonly record struct CloudSerializerPlugin(AccountSerializer value);

/// <summary>Reserved for the account that brought this player; unused.</summary>
[Core, Event(Any, Added), Event(Any, Removed)]
public readonly record struct ReferraledByPlayer(string value);

/// <summary>Asks for the server's statistics to be merged into the local ones.</summary>
[Core]
public readonly struct RecieveCloudStatisticsComponent;

/// <summary>Asks for the server's account data to be merged into the local state.</summary>
[Core]
public readonly struct RecieveCloudUserDataComponent;

/// <summary>Reserved for reading the operator's settings again; unused.</summary>
[Core]
public readonly struct RecieveCloudTitleDataComponent;

/// <summary>Asks for the statistics to be uploaded.</summary>
[Core]
public readonly struct SendCloudStatisticsComponent;

/// <summary>Asks for the owned items and the counters to be uploaded.</summary>
[Core]
public readonly struct SendCloudUserDataComponent;

/// <summary>An upload has begun.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerStartedComponent;

/// <summary>An upload has gone through.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerFinishedComponent;

/// <summary>An upload has failed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UploadingDataToServerFailedComponent;

/// <summary>The account may not play until this time.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct BanComponent(DateTime ExpirationTime, string Reason);

/// <summary>The operator's message to this player.</summary>
[Core, Event(Any, Added)]
public readonly record struct ClientMessageRecievedComponent(string Value);

/// <summary>The operator's message to everybody.</summary>
[Core, Event(Any, Added)]
public readonly record struct ServerMessageRecievedComponent(string Value);

/// <summary>A gift from the operator.</summary>
[Core, Event(Any, Added)]
public readonly record struct GrantedRecievedComponent(GrantedType Type, int Amount);

/// <summary>This version is too old to play.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ForceUpdateComponent;

/// <summary>A newer version is out.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OptionalUpdateComponent;
