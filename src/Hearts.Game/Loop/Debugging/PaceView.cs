using System.Globalization;

namespace Hearts.Game.Loop;

/// <summary>The frames that the window drew in the last second, and the slowest of them.</summary>
internal sealed class PaceView : Label, IUpdatable
{
    public PaceView()
        : base(TestViews.Style) => IgnoresPointer = true;

    public void Update()
    {
        var pace = Device.Current.Pace;
        Text = string.Create(
            CultureInfo.InvariantCulture, $"{pace.FramesASecond} fps, worst {pace.WorstMilliseconds:F1} ms");
    }
}
