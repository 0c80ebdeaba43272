namespace Hearts.Engine.Audio;

/// <summary>
/// A mono sound that is synthesised once, in the background, when an output device is about to need it, so a game
/// without one never pays for it. Any number of sources and mixers may share a clip.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    private readonly Lazy<Task<float[]>> samples;

    /// <param name="duration">The length in seconds.</param>
    /// <param name="synthesise">Fills a silent buffer of that length. It runs once, on a background thread.</param>
    public AudioClip(float duration, Action<float[]> synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        Duration = duration;
        samples = new Lazy<Task<float[]>>(() => Task.Run(() =>
        {
            var buffer = new float[(int)MathF.Ceiling(duration * SampleRate)];
            synthesise(buffer);
            return buffer;
        }));
    }

    /// <summary>The length in seconds.</summary>
    public float Duration { get; }

    /// <summary>The samples, between -1 and 1. Asking for them starts their synthesis.</summary>
    public Task<float[]> Samples => samples.Value;
}
