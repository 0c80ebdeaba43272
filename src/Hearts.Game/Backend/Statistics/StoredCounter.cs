namespace Hearts.Game.Backend;

/// <summary>A number that lives in a component and is kept in the preferences.</summary>
public sealed class StoredCounter(
    string key,
    Func<CoreContext, CoreEntity?> holder,
    Func<CoreEntity, int> read,
    Action<CoreEntity, int> write,
    int whenAbsent = 0)
{
    public int Stored => Prefs.GetInt(key, whenAbsent);

    public int Get(CoreContext core) => read(holder(core)!);

    public void Set(CoreContext core, int value) => write(holder(core)!, value);

    public void Add(CoreContext core, int amount) => Set(core, Get(core).Plus(amount));

    public void Load(CoreContext core) => Set(core, Stored);

    public void Save(CoreContext core) => Prefs.SetInt(key, Get(core));

    public void SetAndSave(CoreContext core, int value)
    {
        Set(core, value);
        Save(core);
    }

    /// <summary>Adds one, and stores the result at once.</summary>
    public void Increase(CoreContext core) => SetAndSave(core, Get(core).Plus(1));
}

internal static class Saturating
{
    /// <summary>Counters can come from the server with any value, and must not wrap around to negative ones.</summary>
    public static int Plus(this int value, int amount) => int.CreateSaturating((long)value + amount);
}
