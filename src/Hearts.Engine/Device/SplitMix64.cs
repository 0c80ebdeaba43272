namespace Hearts.Engine;

/// <summary>
/// The random generator. Every device draws the same numbers from the same seed, which shared deals rely on.
/// </summary>
public sealed class SplitMix64(int seed)
{
    private const int FloatBits = 24;

    private ulong state = (uint)seed;

    public void Seed(int value) => state = (uint)value;

    /// <summary>
    /// From <paramref name="low"/> up to but without <paramref name="high"/>; an empty range gives its start.
    /// </summary>
    public int Range(int low, int high) => high <= low ? low : (int)(low + (long)(Next() % (ulong)((long)high - low)));

    public float Range(float low, float high) =>
        low + ((high - low) * (Next() >> (64 - FloatBits)) / (1 << FloatBits));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong Next()
    {
        var bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ (bits >> 30)) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ (bits >> 27)) * 0x94d049bb133111eb;
        return bits ^ (bits >> 31);
    }
}
