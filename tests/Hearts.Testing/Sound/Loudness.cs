using Hearts.Engine.Audio;

namespace Hearts.Testing;

/// <summary>
/// Loudness as broadcasters measure it (ITU-R BS.1770): the signal is K-weighted, a shelf that lifts what is above
/// 1.5 kHz by 4 dB and a high-pass under 100 Hz, and its mean square is taken over a window, in LUFS.
/// </summary>
public static class Loudness
{
    /// <summary>The window of momentary loudness.</summary>
    public const float Momentary = 0.4f;

    /// <summary>The window of short-term loudness.</summary>
    public const float ShortTerm = 3;

    /// <summary>The loudest window of a clip that plays once, heard at <paramref name="volume"/>.</summary>
    public static double Loudest(ReadOnlySpan<float> samples, float volume, float window = Momentary)
    {
        var padded = new float[samples.Length + Samples(window)];
        samples.CopyTo(padded);
        return Loudest(KWeighted(padded, volume), 0, window);
    }

    /// <summary>The loudest window of a loop, heard at <paramref name="volume"/>, across its seam too.</summary>
    public static double LoudestOfLoop(float[] samples, float volume, float window = Momentary)
    {
        // The second time round, the filters have settled and every window that crosses the seam is there.
        var weighted = KWeighted([.. samples, .. samples], volume);
        return Loudest(weighted, Math.Max(0, samples.Length - Samples(window)), window);
    }

    /// <summary>Where the loudest window of a loop ends, in samples from its start.</summary>
    public static int LoudestEndOfLoop(float[] samples, float volume, float window = Momentary)
    {
        var weighted = KWeighted([.. samples, .. samples], volume);
        var (_, end) = Scan(weighted, samples.Length, window);
        return end % samples.Length;
    }

    public static double Lufs(double meanSquare) => -0.691 + (10 * Math.Log10(Math.Max(meanSquare, 1e-20)));

    /// <summary>The squares of the K-weighted samples.</summary>
    public static double[] KWeighted(ReadOnlySpan<float> samples, float volume)
    {
        // Both stages as given for 48 kHz.
        var shelf = new Biquad(
            [1.53512485958697, -2.69169618940638, 1.19839281085285], [-1.69065929318241, 0.73248077421585]);
        var highPass = new Biquad([1, -2, 1], [-1.99004745483398, 0.99007225036621]);
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = highPass.Next(shelf.Next(samples[i] * (double)volume));
            squares[i] = weighted * weighted;
        }

        return squares;
    }

    private static double Loudest(double[] squares, int from, float window) => Scan(squares, from, window).Lufs;

    private static (double Lufs, int End) Scan(double[] squares, int from, float window)
    {
        var length = Samples(window);
        if (squares.Length - from < length)
        {
            throw new ArgumentException("Shorter than the window.", nameof(window));
        }

        // Every window, a sample apart, rather than ten a second: a short cue is not missed between two.
        var sum = 0.0;
        var (highest, end) = (0.0, 0);
        for (var i = from; i < squares.Length; i++)
        {
            sum += squares[i] - (i - length >= from ? squares[i - length] : 0);
            if (i - from >= length - 1 && sum > highest)
            {
                (highest, end) = (sum, i + 1);
            }
        }

        return (Lufs(highest / length), end);
    }

    private static int Samples(float seconds) => (int)(seconds * AudioClip.SampleRate);

    private sealed class Biquad(double[] b, double[] a)
    {
        private double x1;
        private double x2;
        private double y1;
        private double y2;

        public double Next(double x)
        {
            var y = (b[0] * x) + (b[1] * x1) + (b[2] * x2) - (a[0] * y1) - (a[1] * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
