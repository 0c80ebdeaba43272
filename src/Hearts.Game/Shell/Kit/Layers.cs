namespace Hearts.Game.Shell;

/// <summary>What lies in front of what. Within a layer, the panel that opened last is in front.</summary>
public static class Layers
{
    /// <summary>The card table; what stands on it takes the numbers up to the menu's.</summary>
    public const int Table = 0;

    /// <summary>The scores between rounds and at the end, over which players can still chat.</summary>
    public const int Scores = 5;

    public const int Bubbles = 6;
    public const int Menu = 10;
    public const int Panels = 20;

    /// <summary>An earned achievement, announced over whatever is open.</summary>
    public const int Celebrations = 25;

    /// <summary>The credit counter and the hearts that fly to it, which stay bright above an open panel.</summary>
    public const int Wallet = 30;

    public const int Notices = 40;
    public const int Toasts = 50;
    public const int Ads = 60;

    /// <summary>The panels that can't be got past: a ban and a forced update.</summary>
    public const int Barriers = 70;

    public const int Debug = 80;
}
