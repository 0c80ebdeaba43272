namespace Hearts.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It belongs to the frame thread and keeps time by the game clock, so it behaves the same
/// whether or not anything is listening.
/// </summary>
public sealed class AudioSource
{
    private float secondsUntilStart;
    private float secondsLeft;
    private bool isWaiting;

    internal AudioSource()
    {
    }

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => Voice.Volume;
        set => Voice.Volume = Math.Clamp(value, 0, 1);
    }

    public bool Loop
    {
        get => Voice.Loop;
        set => Voice.Loop = value;
    }

    /// <summary>True from the moment that it is started until its clip ends or it is stopped.</summary>
    public bool IsPlaying { get; private set; }

    internal Voice Voice { get; } = new();

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off whatever was playing.</summary>
    public void Play()
    {
        isWaiting = false;
        IsPlaying = Clip is not null;
        secondsLeft = Clip?.Duration ?? 0;
        Voice.Start(Clip);
    }

    public void PlayDelayed(float seconds)
    {
        Stop();
        secondsUntilStart = seconds;
        IsPlaying = isWaiting = Clip is not null;
    }

    public void Stop()
    {
        IsPlaying = isWaiting = false;
        Voice.Start(null);
    }

    internal void Advance(float seconds)
    {
        if (isWaiting)
        {
            secondsUntilStart -= seconds;
            if (secondsUntilStart <= 0)
            {
                Play();
            }
        }
        else if (IsPlaying)
        {
            secondsLeft -= seconds;
            if (secondsLeft <= 0 && Loop && Clip is not null)
            {
                secondsLeft = Clip.Duration + (secondsLeft % Clip.Duration);
            }

            // The voice is left to ring out: the output device runs a little behind the game clock.
            IsPlaying = secondsLeft > 0;
        }
    }
}
