namespace Hearts.Protocol.Accounts;

// The game keeps its coins and items on the device, so the server holds no economy: a login reports empty holdings,
// and the requests below have no endpoint yet.

/// <summary>What the server holds for a player: items, and balances and recharges by currency code.</summary>
public sealed record Holdings(
    IReadOnlyList<HeldItem> Items,
    IReadOnlyDictionary<string, int> Balances,
    IReadOnlyDictionary<string, CurrencyRecharge> Recharges);

public sealed record HeldItem(string HoldingId, string ItemId, int UsesLeft);

public sealed record CurrencyRecharge(DateTimeOffset NextAt, int Ceiling);

public sealed record CatalogueEntry(string ItemId, string Name);

public sealed record Catalogue(string Version, IReadOnlyList<CatalogueEntry> Items);

public sealed record StoreQuery(string CatalogueVersion, string StoreId);

/// <param name="Prices">By currency code.</param>
public sealed record StoreOffer(string ItemId, IReadOnlyDictionary<string, int> Prices);

public sealed record StoreListing(string StoreId, IReadOnlyList<StoreOffer> Offers);

public sealed record ItemUse(string HoldingId, int Count);

public sealed record ItemUseReceipt(string HoldingId, int UsesLeft);

public sealed record ScriptCall(string Name, string? ArgumentsJson);

public sealed record ScriptOutcome(string Name, string? ResultJson);
