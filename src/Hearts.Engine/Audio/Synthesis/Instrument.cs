namespace Hearts.Engine.Audio;

/// <summary>One sine wave of a struck or plucked tone.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Gain">Its strength when struck.</param>
/// <param name="Ring">The seconds in which it fades by 60 dB.</param>
public readonly record struct Overtone(float Ratio, float Gain, float Ring);

/// <summary>A timbre: sine waves that swell together for <paramref name="Attack"/> seconds and fade apart.</summary>
public sealed record Instrument(float Attack, params Overtone[] Overtones)
{
    /// <summary>A string, whose higher harmonics are weaker and die sooner.</summary>
    /// <param name="attack">The seconds that it takes to speak.</param>
    /// <param name="harmonics">How many harmonics it has.</param>
    /// <param name="ring">The seconds for which the fundamental rings.</param>
    /// <param name="mellowness">How steeply the harmonics weaken: 1 is bright and 2 is soft.</param>
    public static Instrument String(float attack, int harmonics, float ring, float mellowness) =>
        new(attack, [.. Enumerable.Range(1, harmonics).Select(n =>
            new Overtone(n, MathF.Pow(n, -mellowness), ring / MathF.Pow(n, 0.7f)))]);

    /// <summary>Adds a second, slightly sharp string to each note, which makes it shimmer.</summary>
    public Instrument Doubled(float cents) => new(Attack, [.. Overtones, .. Overtones.Select(overtone =>
        overtone with { Ratio = overtone.Ratio * MathF.Pow(2, cents / 1200), Gain = overtone.Gain * 0.6f })]);
}
