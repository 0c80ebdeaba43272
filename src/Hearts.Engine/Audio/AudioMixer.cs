namespace Hearts.Engine.Audio;

/// <summary>Owns a device's audio sources and sums them for the speakers.</summary>
public sealed class AudioMixer
{
    /// <summary>The mix never goes above this, however many sounds pile up: −1 dBFS.</summary>
    public const float Ceiling = Limiter.Ceiling;

    /// <summary>How many samples the output runs behind the sources, so that the limiter can see peaks coming.</summary>
    public const int Latency = Limiter.Attack;

    /// <summary>How many samples a cut-off clip takes to fade out.</summary>
    public const int CutOffSamples = Voice.FadeSamples;

    private readonly Limiter limiter = new();
    private readonly Lock gate = new();
    private readonly List<AudioClip> prepared = [];
    private bool isOpen;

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

    /// <summary>
    /// Has clips synthesised in the background, in the given order, as soon as an output device listens, so that each
    /// is ready when it is first played. Without a device they are never synthesised.
    /// </summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        lock (gate)
        {
            foreach (var clip in clips)
            {
                if (isOpen)
                {
                    _ = clip.Samples;
                }
                else
                {
                    prepared.Add(clip);
                }
            }
        }
    }

    /// <summary>Says that an output device will ask for samples from now on.</summary>
    public void Open()
    {
        lock (gate)
        {
            isOpen = true;
            foreach (var clip in prepared)
            {
                _ = clip.Samples;
            }

            prepared.Clear();
        }
    }

    /// <summary>Moves every source along the game clock. Called once a frame.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            source.Advance(seconds);
        }
    }

    /// <summary>
    /// Writes the next mono samples, at <see cref="AudioClip.SampleRate"/>. One thread at a time may call it.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var source in sources)
        {
            source.Voice.AddTo(output, MasterVolume);
        }

        limiter.Process(output);
    }
}
