namespace Hearts.Engine.Audio;

/// <summary>The last steps of making a clip, which let recipes ignore their absolute level.</summary>
public static class Mastering
{
    /// <summary>Under the mixer's ceiling, so that a clip on its own is never turned down by the limiter.</summary>
    public const float HighestPeak = 0.8f;

    /// <summary>A tenth of a second: about the time over which the ear adds a sound up.</summary>
    private const int LoudnessWindow = AudioClip.SampleRate / 10;

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var (energy, highest) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < LoudnessWindow ? 0 : samples[i - LoudnessWindow];
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            highest = Math.Max(highest, energy);
        }

        return (float)Math.Sqrt(highest / LoudnessWindow);
    }

    /// <summary>Scales to the loudness, or as near to it as the highest peak allows.</summary>
    internal static void Level(float[] samples, float loudness)
    {
        var gain = MathF.Min(loudness / Loudness(samples), HighestPeak / samples.Max(MathF.Abs));
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
        }
    }

    /// <summary>Fades the last quarter, so that a tone that still rings does not end in a click.</summary>
    internal static void FadeOut(Span<float> samples)
    {
        var length = samples.Length / 4;
        for (var i = 0; i < length; i++)
        {
            samples[^(i + 1)] *= (float)i / length;
        }
    }
}
