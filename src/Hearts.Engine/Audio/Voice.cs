namespace Hearts.Engine.Audio;

/// <summary>The audible side of a source: the frame thread steers it and the output device's thread reads it.</summary>
internal sealed class Voice
{
    /// <summary>Five milliseconds: a clip that is cut off fades out over this long instead of stopping dead.</summary>
    public const int FadeSamples = AudioClip.SampleRate / 200;

    /// <summary>
    /// A clip that plays once and is still being synthesised this long after its start is left out: heard any later,
    /// it would no longer belong to what it sounds.
    /// </summary>
    private const int LatestStart = AudioClip.SampleRate / 10;

    private readonly Lock gate = new();

    // Clips that were cut off and are fading out. A slot is free when it has no samples left to fade.
    private readonly Tail[] tails = new Tail[4];
    private AudioClip? clip;
    private int position;
    private int waited;
    private bool isHeard;
    private float gain;

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Goes to the start of a clip, or falls silent when given none. What was heard fades out.</summary>
    public void Start(AudioClip? next)
    {
        lock (gate)
        {
            if (isHeard && clip?.Samples is { IsCompletedSuccessfully: true, Result: var samples })
            {
                Retire(new Tail(samples, position, gain, FadeSamples, Loop));
            }

            (clip, position, waited, isHeard) = (next, 0, 0, false);
        }
    }

    public void AddTo(Span<float> output, float masterVolume)
    {
        lock (gate)
        {
            foreach (ref var tail in tails.AsSpan())
            {
                tail.AddTo(output);
            }

            if (clip?.Samples is not { IsCompletedSuccessfully: true, Result: var samples })
            {
                // A clip that is still being synthesised starts a moment late rather than stalling the device.
                waited += output.Length;
                if (waited > LatestStart && !Loop)
                {
                    clip = null;
                }

                return;
            }

            // Gliding to a new volume across the buffer keeps fades from crackling.
            var target = Volume * masterVolume;
            var current = isHeard ? gain : target;
            var glide = (target - current) / output.Length;
            (gain, isHeard) = (target, true);

            while (!output.IsEmpty && clip is not null)
            {
                var stretch = samples.AsSpan(position, Math.Min(output.Length, samples.Length - position));
                for (var i = 0; i < stretch.Length; i++)
                {
                    current += glide;
                    output[i] += stretch[i] * current;
                }

                output = output[stretch.Length..];
                position = (position + stretch.Length) % samples.Length;
                if (position == 0 && !Loop)
                {
                    (clip, isHeard) = (null, false);
                }
            }
        }
    }

    private void Retire(Tail tail)
    {
        // With every slot fading, the one nearest its end gives way.
        var slot = 0;
        for (var i = 1; i < tails.Length; i++)
        {
            if (tails[i].Left < tails[slot].Left)
            {
                slot = i;
            }
        }

        tails[slot] = tail;
    }

    /// <summary>The rest of a clip that was cut off, falling from its gain to silence in a straight line.</summary>
    private struct Tail(float[] samples, int position, float gain, int left, bool loop)
    {
        public int Left { get; private set; } = left;

        public void AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length && Left > 0; i++, Left--)
            {
                if (position == samples.Length)
                {
                    if (!loop)
                    {
                        Left = 0;
                        break;
                    }

                    position = 0;
                }

                output[i] += samples[position++] * gain * Left / FadeSamples;
            }
        }
    }
}
