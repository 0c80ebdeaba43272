using System.Globalization;

namespace Hearts.Game.Loop;

/// <summary>
/// The frames that the window drew in the last second, and the slowest of them, read twice a second: reading them at
/// every frame would draw a frame for each.
/// </summary>
internal sealed class PaceView : Box, IUpdatable
{
    private const double ReadingSeconds = 0.5;

    private readonly Label reading = new(TestViews.Style);
    private double nextReading;

    public PaceView()
    {
        (Surface, Padding, IgnoresPointer) = (Theme.Well with { Radius = Theme.SmallGap }, new Vector2(Theme.SmallGap), true);
        Add(reading);
    }

    public void Update()
    {
        if (Time.Elapsed < nextReading)
        {
            return;
        }

        nextReading = Time.Elapsed + ReadingSeconds;
        var pace = Device.Current.Pace;
        reading.Text = string.Create(
            CultureInfo.InvariantCulture, $"{pace.FramesASecond} fps, worst {pace.WorstMilliseconds:F1} ms");
    }
}
