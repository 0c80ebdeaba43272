namespace Hearts.Game.Content;

/// <summary>What it takes to rise through the levels.</summary>
public static class Levels
{
    /// <summary>How far into their level a player is put on a new installation.</summary>
    public const int HeadStartXp = 100;

    /// <summary>The experience needed to pass level 0, level 1 and so on; the last amount repeats.</summary>
    public static readonly IReadOnlyList<int> XpPools = [100, 150, 200, 250, 300, 350, 400, 450, 500];

    static Levels()
    {
        ContentCheck.That(XpPools.Count > 0 && XpPools.Min() > 0, "Every level must take some experience.");
        ContentCheck.That(XpPools[0] >= HeadStartXp, "The head start alone must not complete the first level.");
    }
}
