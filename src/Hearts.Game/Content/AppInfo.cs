namespace Hearts.Game.Content;

/// <summary>What this build calls itself.</summary>
public static class AppInfo
{
    public const string Title = "بازی دل";

    /// <summary>Three single digits: versions are compared as numbers with their dots left out.</summary>
    public const string Version = "1.0.0";

    /// <summary>Only players with the same variant meet in rooms and lobbies.</summary>
    public const string GameVariant = "1.0";
}
