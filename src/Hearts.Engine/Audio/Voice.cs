namespace Hearts.Engine.Audio;

/// <summary>The audible side of a source: the frame thread steers it and the output device's thread reads it.</summary>
internal sealed class Voice
{
    private readonly Lock gate = new();
    private AudioClip? clip;
    private int position;
    private float gain;

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Goes to the start of a clip, or falls silent when given none.</summary>
    public void Start(AudioClip? next)
    {
        lock (gate)
        {
            clip = next;
            position = 0;
        }
    }

    public void AddTo(Span<float> output, float masterVolume)
    {
        lock (gate)
        {
            // A clip that is still being synthesised starts a moment late rather than stalling the device.
            if (clip?.Samples is not { IsCompletedSuccessfully: true, Result: var samples })
            {
                return;
            }

            // Gliding to a new volume across the buffer keeps fades from crackling.
            var target = Volume * masterVolume;
            var current = position == 0 ? target : gain;
            var glide = (target - current) / output.Length;
            gain = target;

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
                    clip = null;
                }
            }
        }
    }
}
