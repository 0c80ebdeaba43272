namespace Hearts.Engine.Audio;

/// <summary>Owns a device's audio sources and sums them for the speakers.</summary>
public sealed class AudioMixer
{
    /// <summary>Louder sums are bent towards full scale instead of being clipped.</summary>
    private const float LimiterKnee = 0.8f;

    // Replaced whole when it grows, so that the output device's thread can walk it without a lock.
    private volatile AudioSource[] sources = [];

    /// <summary>From 0 to 1. It governs every source.</summary>
    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public AudioSource CreateSource()
    {
        var source = new AudioSource();
        sources = [.. sources, source];
        return source;
    }

    /// <summary>Moves every source along the game clock. Called once a frame.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            source.Advance(seconds);
        }
    }

    /// <summary>Writes the next mono samples, at <see cref="AudioClip.SampleRate"/>. Any thread may call it.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var source in sources)
        {
            source.Voice.AddTo(output, MasterVolume);
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - LimiterKnee;
            if (excess > 0)
            {
                const float headroom = 1 - LimiterKnee;
                sample = MathF.CopySign(LimiterKnee + (headroom * MathF.Tanh(excess / headroom)), sample);
            }
        }
    }
}
