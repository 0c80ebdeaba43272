using static Hearts.Engine.Audio.AudioClip;

namespace Hearts.Engine.Audio;

/// <summary>A clip in the making: tones and noises are laid on it at given seconds, and add up.</summary>
public sealed class Track
{
    /// <summary>The natural logarithm of 1000, for envelopes that fade by 60 dB.</summary>
    private const double SixtyDecibels = 6.9078;

    private const float HighestOvertone = 12_000;
    private const float TremoloInterval = 0.1f;

    private readonly float[] samples;
    private readonly bool wraps;
    private uint noise = 1;

    private Track(float[] samples, bool wraps) => (this.samples, this.wraps) = (samples, wraps);

    /// <summary>A clip that ends in silence and has the given <see cref="Mastering.Loudness"/>.</summary>
    public static AudioClip Once(float seconds, float loudness, Action<Track> compose) => new(seconds, samples =>
    {
        compose(new Track(samples, wraps: false));
        Mastering.FadeOut(samples);
        Mastering.Level(samples, loudness);
    });

    /// <summary>A clip that repeats without a seam: what rings past its end is heard at its start.</summary>
    public static AudioClip Looped(float seconds, float loudness, Action<Track> compose) => new(seconds, samples =>
    {
        compose(new Track(samples, wraps: true));
        Mastering.Level(samples, loudness);
    });

    /// <summary>Plays a tune in the notation of <see cref="Note.Parse"/>, at so many seconds a beat.</summary>
    public Track Play(Instrument instrument, string tune, float beat = 0, float at = 0, float gain = 1)
    {
        foreach (var note in Note.Parse(tune))
        {
            var start = at + (note.Start * beat);
            Strike(instrument, note.Hertz, start, gain * Touch());

            var strokes = note.IsTremolo ? (int)(note.Length * beat * 0.7f / TremoloInterval) : 0;
            for (var stroke = 1; stroke < strokes; stroke++)
            {
                var softer = 0.35f * (1 - ((float)stroke / strokes)) * Touch();
                Strike(instrument, note.Hertz, start + (stroke * TremoloInterval), gain * softer);
            }
        }

        return this;
    }

    public Track Strike(Instrument instrument, float hertz, float at = 0, float gain = 1)
    {
        // Each overtone is a decaying sine as a two-term recurrence, which costs a fraction of calling Sin and Exp for
        // each sample. They are stepped side by side, longest first, so that the processor works on all of them at once
        // rather than waiting for each step of one before the next.
        var overtones = instrument.Overtones
            .Where(overtone => overtone.Ratio * hertz < HighestOvertone)
            .OrderByDescending(overtone => overtone.Ring)
            .ToArray();
        Span<int> lengths = stackalloc int[overtones.Length];
        Span<double> feedbacks = stackalloc double[overtones.Length];
        Span<double> dampings = stackalloc double[overtones.Length];
        Span<double> previous = stackalloc double[overtones.Length];
        Span<double> current = stackalloc double[overtones.Length];
        for (var k = 0; k < overtones.Length; k++)
        {
            lengths[k] = (int)(overtones[k].Ring * SampleRate);
            var decay = Math.Exp(-SixtyDecibels / lengths[k]);
            var angle = Math.Tau * hertz * overtones[k].Ratio / SampleRate;
            (feedbacks[k], dampings[k]) = (2 * decay * Math.Cos(angle), decay * decay);
            (previous[k], current[k]) = (0.0, gain * overtones[k].Gain * Math.Sin(angle));
        }

        var attack = instrument.Attack * SampleRate;
        var start = (int)(at * SampleRate);
        var ringing = overtones.Length;
        for (var i = 0; ; i++)
        {
            while (ringing > 0 && lengths[ringing - 1] <= i)
            {
                ringing--;
            }

            if (ringing == 0)
            {
                return this;
            }

            var sum = 0.0;
            for (var k = 0; k < ringing; k++)
            {
                sum += current[k];
                (previous[k], current[k]) = (current[k], (feedbacks[k] * current[k]) - (dampings[k] * previous[k]));
            }

            Add(start + i, i < attack ? sum * i / attack : sum);
        }
    }

    /// <summary>A fading tone that slides in pitch: a drum skin when it falls, a bubble when it rises.</summary>
    public Track Glide(float fromHertz, float toHertz, float seconds, float at = 0, float gain = 1)
    {
        const double attack = 0.003 * SampleRate;
        var (start, length) = ((int)(at * SampleRate), (int)(seconds * SampleRate));
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var fade = Math.Exp(-SixtyDecibels * i / length);
            phase += Math.Tau * (toHertz + ((fromHertz - toHertz) * fade)) / SampleRate;
            Add(start + i, gain * Math.Sin(phase) * fade * Math.Min(1, i / attack));
        }

        return this;
    }

    /// <summary>
    /// Noise through a band-pass filter that sweeps between two frequencies: paper, wind and claps. It is loudest
    /// after the share <paramref name="swell"/> of its length.
    /// </summary>
    public Track Noise(float fromHertz, float toHertz, float seconds, float at = 0, float gain = 1, float swell = 0.03f)
    {
        var (start, length) = ((int)(at * SampleRate), (int)(seconds * SampleRate));
        var (low, band, smoothed) = (0f, 0f, 0f);
        for (var i = 0; i < length; i++)
        {
            var progress = (float)i / length;
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(fromHertz, toHertz, progress) / SampleRate);
            low += tuning * band;
            band += tuning * (NextNoise() - low - band);
            smoothed += MathF.Min(1, tuning) * (band - smoothed);
            var envelope = progress < swell ? progress / swell : (1 - progress) / (1 - swell);
            Add(start + i, gain * smoothed * envelope * envelope * envelope / MathF.Sqrt(tuning));
        }

        return this;
    }

    /// <summary>
    /// Lays down parts that take a while each, such as the voices of a tune, at the same time, each on a thread and a
    /// track of its own, and adds them up.
    /// </summary>
    public Track Together(params Action<Track>[] parts)
    {
        // Each part varies its touch by a sequence of its own.
        var tracks = parts.Select((_, index) => new Track(new float[samples.Length], wraps) { noise = (uint)index + 2 });
        var laying = parts.Zip(tracks, (part, track) => Task.Factory.StartNew(
            () =>
            {
                part(track);
                return track.samples;
            },
            TaskCreationOptions.LongRunning));
        foreach (var laid in Task.WhenAll(laying).Result)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += laid[i];
            }
        }

        return this;
    }

    /// <summary>Puts all that has been laid down so far into a room.</summary>
    public Track Reverb(float wet)
    {
        Room.Reverberate(samples, wet, wraps);
        return this;
    }

    /// <summary>A repeatable, evenly spread number, for sounds that should not be mechanical.</summary>
    public float Vary(float from, float to) => float.Lerp(from, to, (NextNoise() + 1) / 2);

    private float Touch() => Vary(0.85f, 1);

    private float NextNoise()
    {
        noise = (noise * 1_664_525) + 1_013_904_223;
        return (int)noise / (float)int.MaxValue;
    }

    private void Add(int index, double value)
    {
        if (index < samples.Length)
        {
            samples[index] += (float)value;
        }
        else if (wraps)
        {
            samples[index % samples.Length] += (float)value;
        }
    }
}
