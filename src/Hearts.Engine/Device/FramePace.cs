using System.Diagnostics;

namespace Hearts.Engine;

/// <summary>How many frames the window drew in the last second, and how long the slowest of them took.</summary>
public sealed class FramePace
{
    private readonly Queue<(long At, double Milliseconds)> frames = [];

    /// <summary>Frames drawn within the last second.</summary>
    public int FramesASecond
    {
        get
        {
            Forget();
            return frames.Count;
        }
    }

    /// <summary>The longest that a frame of the last second took, from its tick to its showing.</summary>
    public double WorstMilliseconds
    {
        get
        {
            Forget();
            return frames.Count == 0 ? 0 : frames.Max(frame => frame.Milliseconds);
        }
    }

    /// <summary>Notes a frame that was drawn and shown, and how long it took.</summary>
    public void Note(double milliseconds) => frames.Enqueue((Stopwatch.GetTimestamp(), milliseconds));

    private void Forget()
    {
        var secondAgo = Stopwatch.GetTimestamp() - Stopwatch.Frequency;
        while (frames.TryPeek(out var frame) && frame.At < secondAgo)
        {
            frames.Dequeue();
        }
    }
}
