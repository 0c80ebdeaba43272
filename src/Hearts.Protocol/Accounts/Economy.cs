namespace Hearts.Protocol.Accounts;

// The game keeps its coins and items on the device, so the server holds no economy: a login reports empty holdings,
// and the requests below have no endpoint yet.

/// <summary>What the server holds for a player: items, and balances and recharges by currency code.</summary>
public sealed record Holdings(
    IReadOnlyList<HeldItem> Items,
    IReadOnlyDictionary<string, int> Balances,
    IReadOnlyDictionary<string, CurrencyRecharge> Recharges);

public sealed record HoldingsQuery : IAccountRequest<Holdings>;

/// <summary>Adds to a currency, or takes from it when the amount is negative. The answer is the new balance.</summary>
public sealed record BalanceChange(string Currency, int Amount) : IAccountRequest<int>;

public sealed record HeldItem(string HoldingId, string ItemId, int UsesLeft);

public sealed record CurrencyRecharge(DateTimeOffset NextAt, int Ceiling);

public sealed record CatalogueQuery(string Version) : IAccountRequest<Catalogue>;

public sealed record CatalogueEntry(string ItemId, string Name);

public sealed record Catalogue(string Version, IReadOnlyList<CatalogueEntry> Items);

public sealed record StoreQuery(string CatalogueVersion, string StoreId) : IAccountRequest<StoreListing>;

/// <param name="Prices">By currency code.</param>
public sealed record StoreOffer(string ItemId, IReadOnlyDictionary<string, int> Prices);

public sealed record StoreListing(string StoreId, IReadOnlyList<StoreOffer> Offers);

public sealed record ItemUse(string HoldingId, int Count) : IAccountRequest<ItemUseReceipt>;

public sealed record ItemUseReceipt(string HoldingId, int UsesLeft);

public sealed record ScriptCall(string Name, string? ArgumentsJson) : IAccountRequest<ScriptOutcome>;

public sealed record ScriptOutcome(string Name, string? ResultJson);
