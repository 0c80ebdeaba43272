namespace Hearts.Game.Rules;

/// <summary>The stored seed of the next deal. Devices that share it deal the same hands without sending them.</summary>
public static class DealSeed
{
    public static bool IsStored => Prefs.HasKey(PrefsKeys.RandomSeed);

    public static int Value
    {
        get => Prefs.GetInt(PrefsKeys.RandomSeed);
        set => Prefs.SetInt(PrefsKeys.RandomSeed, value);
    }

    /// <summary>Stores a seed and restarts the random generator from it.</summary>
    public static void Adopt(int seed)
    {
        Value = seed;
        Rng.Seed(seed);
    }
}
