namespace Hearts.Engine.Audio;

/// <summary>
/// Keeps the mix under <see cref="Ceiling"/> by turning it down, never by bending the wave. It looks a millisecond
/// ahead, so it is already down when a peak arrives, and comes back up over a tenth of a second.
/// </summary>
internal sealed class Limiter
{
    /// <summary>−1 dBFS, which leaves room for what the output device does between samples.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>A millisecond: the look-ahead, and the time in which the gain comes down.</summary>
    public const int Attack = AudioClip.SampleRate / 1000;

    private const float ReleaseSeconds = 0.1f;

    private static readonly float Release = 1 - MathF.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));

    // The gain that each input sample needs, for one sample more than the attack.
    private readonly float[] needed = new float[Attack + 1];

    // The input, held back by the attack.
    private readonly float[] delayed = new float[Attack];

    // The released gain, whose average over the attack is what the held-back sample gets.
    private readonly float[] released = new float[Attack];
    private int neededHead;

    // How many of the needed gains are below 1. While none is, the lowest is 1 without a look at them.
    private int loud;
    private int head;
    private float envelope = 1;
    private double releasedSum = Attack;

    public Limiter()
    {
        Array.Fill(needed, 1);
        Array.Fill(released, 1);
    }

    public void Process(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            var input = sample;
            var size = MathF.Abs(input);
            var gain = size > Ceiling ? Ceiling / size : 1;
            loud += (gain < 1 ? 1 : 0) - (needed[neededHead] < 1 ? 1 : 0);
            needed[neededHead] = gain;
            neededHead = neededHead == Attack ? 0 : neededHead + 1;

            // Every gain averaged for the held-back sample is at most what that sample needs, because each is the
            // lowest over a stretch that contains it; so the output stays under the ceiling.
            var lowest = loud == 0 ? 1 : Lowest(needed);
            envelope = lowest < envelope ? lowest : envelope + (Release * (lowest - envelope));
            releasedSum += envelope - released[head];
            released[head] = envelope;

            // The clamp only catches rounding in the average.
            sample = Math.Clamp(delayed[head] * (float)(releasedSum / Attack), -Ceiling, Ceiling);
            delayed[head] = input;
            head = head + 1 == Attack ? 0 : head + 1;
            if (head == 0)
            {
                // A running sum drifts; adding up afresh once a millisecond keeps it exact.
                releasedSum = Sum(released);
            }
        }
    }

    private static float Lowest(float[] values)
    {
        var lowest = 1f;
        foreach (var value in values)
        {
            lowest = MathF.Min(lowest, value);
        }

        return lowest;
    }

    private static double Sum(float[] values)
    {
        var sum = 0.0;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
    }
}
