using System.Diagnostics;
using Hearts.Game.Rules;
using SkiaSharp;

namespace Hearts.Lab.SelfPlay;

/// <summary>Measures whole offline games. The figures mean something only in a Release build.</summary>
internal sealed class BenchVerb : IVerb
{
    private static readonly Viewport Small = new(540, 960);

    /// <summary>The largest window that a 3840 by 2160 display gives.</summary>
    private static readonly Viewport Large = new(1188, 2112);

    private const int WarmUpGames = 3;
    private const float SettlingSeconds = 10;
    private const int IdleFrames = 3600;
    private const int WholeRepaints = 15;
    private const float MenuSeconds = 1;

    /// <summary>What a frame may take for the window to keep up with a display of 60 frames a second.</summary>
    private const double FrameBudgetMs = 1000.0 / 60;

    /// <summary>A deal lasts until the last card has reached its hand, and the player's own have turned up.</summary>
    private const float DealSeconds = CardView.DealSeconds + 1;

    public string Usage => "bench";

    public void Run(Arguments arguments)
    {
        using var device = new TestDevice();
        var sitting = new Sitting(device, seed: 1);
        device.WaitUntilOnline();
        Output.Progress("Warming up");
        for (var game = 0; game < WarmUpGames; game++)
        {
            sitting.PlayGame("Menu.Offline");
        }

        Output.Progress("Logic");
        var (logic, timesRealTime) = TimeLogic(device, sitting);
        Output.Progress("Drawing");
        var (drawing, smallDeals, _) = TimeDrawing(device, sitting, Small);
        Output.Progress($"{drawing.Count} frames drawn, the slowest in {drawing.Max():F0} ms");
        Output.Progress("Drawing large");
        var (large, deals, wholeRepaints) = TimeDrawing(device, sitting, Large);
        Output.Progress($"{large.Count} frames drawn, the slowest in {large.Max():F0} ms");
        // The drawing is painted in bands on as many cores as the process is given, up to eight.
        Output.Result(new
        {
            cores = Environment.ProcessorCount,
            frameBudgetMs = Math.Round(FrameBudgetMs, 2),
            logicMeanMs = Math.Round(logic.Average(), 4),
            logicP99Ms = Math.Round(P99(logic), 4),
            drawP99Ms = Math.Round(P99(drawing), 2),
            drawP99MsLarge = Math.Round(P99(large), 2),
            dealWorstMs = Math.Round(smallDeals.Max(), 2),
            dealWorstMsLarge = Math.Round(deals.Max(), 2),
            dealP90MsLarge = Math.Round(Percentile(deals, 90), 2),
            dealMedianMsLarge = Math.Round(Median(deals), 2),
            wholeRepaintMsLarge = Math.Round(Median(wholeRepaints), 2),
            idleBytesPerFrame = Math.Round(IdleBytesPerFrame(), 2),
            timesRealTime = Math.Round(timesRealTime),
        });
    }

    private static (List<double> Milliseconds, double TimesRealTime) TimeLogic(TestDevice device, Sitting sitting)
    {
        List<double> frames = [];
        var frame = new Stopwatch();
        var whole = Stopwatch.StartNew();
        Watch(device.World, frame.Restart, () => frames.Add(frame.Elapsed.TotalMilliseconds), sitting);
        return (frames, frames.Count * device.World.FrameTime / whole.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Times every frame that the window would draw, as it would: only when something has changed, and only where it
    /// has. Apart, it keeps the frames of each deal, and times whole repaints of the table once a deal is over.
    /// </summary>
    private static (List<double> Frames, List<double> Deals, List<double> WholeRepaints) TimeDrawing(
        TestDevice device, Sitting sitting, Viewport viewport)
    {
        List<double> frames = [], deals = [], wholeRepaints = [];
        using var surface = SKSurface.Create(new SKImageInfo(viewport.WindowWidth, viewport.WindowHeight));
        var (lastDeal, dealEnds) = (device.Game.spreadAllCardEntity, double.MinValue);

        // A player sees the menu before the table: its first frame loads the picture code, and while the player
        // chooses, the table behind it is rastered on other cores. The dialog of the game before has closed by then.
        device.Run(MenuSeconds);
        device.DrawChanges(surface, viewport);
        device.WaitForForeseenPictures();
        Watch(device.World, () => { }, Draw, sitting);
        return (frames, deals, wholeRepaints);

        void Draw()
        {
            if (device.Game.spreadAllCardEntity is { } deal && deal != lastDeal)
            {
                (lastDeal, dealEnds) = (deal, device.Elapsed + DealSeconds);
            }
            else if (dealEnds < device.Elapsed && wholeRepaints.Count == 0 && deals.Count > 0)
            {
                RepaintWhole();
            }

            if (device.Device.Scene.NeedsRedraw)
            {
                var start = Stopwatch.GetTimestamp();
                device.DrawChanges(surface, viewport);
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (device.Elapsed <= dealEnds)
                {
                    deals.Add(frames[^1]);
                }
            }
        }

        // As when the window is uncovered: every pixel is painted again, though nothing in the scene has changed.
        void RepaintWhole()
        {
            device.DrawChanges(surface, viewport);
            for (var i = 0; i < WholeRepaints; i++)
            {
                device.Device.Scene.InvalidateAll();
                var start = Stopwatch.GetTimestamp();
                device.DrawChanges(surface, viewport);
                wholeRepaints.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    private static void Watch(TestWorld world, Action beforeFrame, Action afterFrame, Sitting sitting)
    {
        world.Stepping += beforeFrame;
        world.Stepped += afterFrame;
        sitting.PlayGame("Menu.Offline");
        world.Stepping -= beforeFrame;
        world.Stepped -= afterFrame;
    }

    private static double IdleBytesPerFrame()
    {
        using var device = new TestDevice();
        device.Run(SettlingSeconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        device.Step(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private static double Median(List<double> values) => Percentile(values, 50);

    private static double P99(List<double> values) => Percentile(values, 99);

    private static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt(values.Count * percent / 100);
}
