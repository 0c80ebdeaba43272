using System.Diagnostics;
using Hearts.Engine;
using Hearts.Engine.Scene;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Takes input, ticks the device and draws what has changed, sleeping for the rest of the time.</summary>
internal sealed class FrameLoop(GameWindow window, Device device, TimeProvider calendar) : IDisposable
{
    /// <summary>A little under a sixtieth of a second, so that a display that is waited for sets the pace.</summary>
    private static readonly TimeSpan BusyInterval = TimeSpan.FromMilliseconds(16);

    private static readonly TimeSpan IdleInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>What a click sets off takes several frames to show, so the loop does not slow down at once.</summary>
    private static readonly TimeSpan BusyAfterActivity = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// How long the window must have drawn nothing before garbage is collected: long enough that nothing is moving, and
    /// shorter than the half second at which the debugging overlay draws its reading.
    /// </summary>
    private static readonly TimeSpan RestBeforeCollecting = TimeSpan.FromSeconds(0.3);

    /// <summary>Less than this allocated since the last collection at rest is not worth a pause of its own.</summary>
    private const long GarbageWorthCollecting = 16 << 20;

    /// <summary>After a stall the game goes on from where it was, instead of skipping ahead.</summary>
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(0.5);

    /// <summary>Nothing announces a suspension, but it leaves a longer gap than any slow frame does.</summary>
    private static readonly TimeSpan SuspensionGap = TimeSpan.FromSeconds(10);

    private readonly SceneRenderer renderer = new(device.Scene, device.Report);
    private readonly InputPump input = new(window, device);
    private readonly Stopwatch sinceFrame = Stopwatch.StartNew();
    private readonly Stopwatch sinceActivity = Stopwatch.StartNew();

    // The calendar is needed as well, since the stopwatch stands still while the computer sleeps.
    private DateTimeOffset lastFrameDate = calendar.GetUtcNow();
    private long allocatedWhenCollected;
    private bool isAtRest;

    /// <summary>The clicks and key presses delivered so far, each of them to the frame that followed it.</summary>
    public (int Clicks, int Keys) Taken => (input.Clicks, input.Keys);

    private TimeSpan UntilNextFrame =>
        (sinceActivity.Elapsed < BusyAfterActivity ? BusyInterval : IdleInterval) - sinceFrame.Elapsed;

    public void RunFrame()
    {
        var step = sinceFrame.Elapsed < LongestStep ? sinceFrame.Elapsed : LongestStep;
        sinceFrame.Restart();
        NoticeSuspension();
        device.Tick((float)step.TotalSeconds);
        if (device.Scene.NeedsRedraw && !device.IsInBackground)
        {
            var (surface, keepsPixels) = window.BeginFrame();
            if (!keepsPixels)
            {
                device.Scene.InvalidateAll();
            }

            // A change that nobody can see, such as one behind an opaque panel, is neither shown nor hurried.
            var drawn = renderer.DrawChanges(surface, window.Viewport);
            if (drawn.Count > 0)
            {
                window.Present(drawn);
                NoteActivity();
                device.Pace.Note(sinceFrame.Elapsed.TotalMilliseconds);
            }
        }
    }

    /// <summary>Sleeps until the next frame is due, waking to deliver input.</summary>
    public unsafe void AwaitNextFrame()
    {
        CollectAtRest();
        SDL_Event next;
        while (SDL_WaitEventTimeout(&next, Math.Max(0, (int)Math.Ceiling(UntilNextFrame.TotalMilliseconds))))
        {
            NoteActivity();
            if (input.Deliver(next))
            {
                return;
            }
        }
    }

    public void Dispose() => renderer.Dispose();

    private void NoteActivity()
    {
        sinceActivity.Restart();
        isAtRest = false;
    }

    /// <summary>
    /// Collects what the game has left behind, such as the parsing at its start, once the window has come to rest,
    /// where a pause stalls nothing that moves. Left to itself, that garbage waits for a collection in the middle of
    /// the next animation: the first deal's took 20-30 ms where later ones take 2-4.
    /// </summary>
    private void CollectAtRest()
    {
        if (isAtRest || sinceActivity.Elapsed < RestBeforeCollecting)
        {
            return;
        }

        isAtRest = true;
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedWhenCollected > GarbageWorthCollecting)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            allocatedWhenCollected = allocated;
        }
    }

    private void NoticeSuspension()
    {
        var now = calendar.GetUtcNow();
        if (now - lastFrameDate > SuspensionGap && device.Clock.Frame > 1)
        {
            device.Log.LogWarning("The game was suspended for {Seconds:F0} s", (now - lastFrameDate).TotalSeconds);
            device.SetPaused(true);
            device.SetPaused(false);
        }

        lastFrameDate = now;
    }
}
