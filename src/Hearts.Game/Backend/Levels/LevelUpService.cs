namespace Hearts.Game.Backend;

/// <summary>Where each level lies on the scale of total experience.</summary>
public sealed class LevelUpService : Service<LevelUpService>
{
    public IReadOnlyList<int> XpPoolPerLevelList { get; } = Levels.XpPools;

    /// <summary>The experience that it takes to pass a level.</summary>
    public int PoolOf(int level) => XpPoolPerLevelList[Math.Clamp(level, 0, XpPoolPerLevelList.Count - 1)];

    /// <summary>The total at which a level begins.</summary>
    public int StartOf(int level)
    {
        var levelsBeyondList = Math.Max(0, (long)level - XpPoolPerLevelList.Count);
        return int.CreateSaturating(XpPoolPerLevelList.Take(level).Sum() + (levelsBeyondList * XpPoolPerLevelList[^1]));
    }
}
