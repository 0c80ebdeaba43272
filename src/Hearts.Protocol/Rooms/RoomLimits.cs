namespace Hearts.Protocol.Rooms;

/// <summary>Bounds on what one client can make the server hold. Lengths count UTF-16 units.</summary>
public static class RoomLimits
{
    public const int MaxMembers = 16;

    /// <summary>For room names, versions, secrets and property keys.</summary>
    public const int MaxNameLength = 64;

    public const int MaxEventLength = 4096;
    public const int MaxProperties = 64;
    public const int MaxPropertyLength = 1024;
    public const int MaxEmptyLifetimeMs = 300_000;

    public static bool IsName(string? text) => text is { Length: > 0 and <= MaxNameLength } && Names.IsSound(text);

    public static bool Allow(RoomProperties table) =>
        table.Count <= MaxProperties
        && table.All(entry => IsName(entry.Key) && entry.Value is not string { Length: > MaxPropertyLength });
}
