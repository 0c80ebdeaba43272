namespace Hearts.Lab.Sounds;

/// <summary>Figures that say how a stretch of sound would be heard.</summary>
internal static class Measure
{
    /// <summary>Ten milliseconds: short enough that a limiter's gain barely moves within it.</summary>
    private const int DistortionBlock = 480;

    public static double Dbfs(double level) => 20 * Math.Log10(Math.Max(level, 1e-10));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The largest change from one sample to the next, from silence before the first.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples, float before = 0)
    {
        var largest = 0f;
        foreach (var sample in samples)
        {
            largest = MathF.Max(largest, MathF.Abs(sample - before));
            before = sample;
        }

        return largest;
    }

    /// <summary>
    /// What is left of <paramref name="output"/> when <paramref name="input"/>, turned down by the gain that fits best,
    /// is taken away, as a share of the output (root mean square). The gain may move in a straight line over each ten
    /// milliseconds: a limiter that only turns the sound up and down scores near nothing, and one that bends the wave
    /// scores its overtones.
    /// </summary>
    public static double Distortion(ReadOnlySpan<float> input, ReadOnlySpan<float> output)
    {
        var (left, all) = (0.0, 0.0);
        for (var start = 0; start + DistortionBlock <= Math.Min(input.Length, output.Length); start += DistortionBlock)
        {
            var x = input.Slice(start, DistortionBlock);
            var y = output.Slice(start, DistortionBlock);

            // Least squares of y against x and t·x, with t from -1 to 1 across the block.
            var (xx, xtx, txtx, xy, txy, yy) = (0.0, 0.0, 0.0, 0.0, 0.0, 0.0);
            for (var i = 0; i < DistortionBlock; i++)
            {
                var t = ((2.0 * i) / (DistortionBlock - 1)) - 1;
                var (u, v) = ((double)x[i], t * x[i]);
                (xx, xtx, txtx) = (xx + (u * u), xtx + (u * v), txtx + (v * v));
                (xy, txy, yy) = (xy + (u * y[i]), txy + (v * y[i]), yy + ((double)y[i] * y[i]));
            }

            var determinant = (xx * txtx) - (xtx * xtx);
            var explained = determinant > 1e-12 * xx * txtx
                ? ((txtx * xy * xy) - (2 * xtx * xy * txy) + (xx * txy * txy)) / determinant
                : xx > 0 ? xy * xy / xx : 0;
            left += Math.Max(0, yy - explained);
            all += yy;
        }

        return all > 0 ? Math.Sqrt(left / all) : 0;
    }
}
