using Hearts.Engine.Drawing;
using SkiaSharp;

namespace Hearts.Tests.Engine;

/// <summary>The engine with no game on it.</summary>
internal sealed class BareDevice
{
    public static readonly TextStyle Type = new(40, SKColors.White);
    public static readonly FieldStyle Field =
        new(new Surface(SKColors.Black, 0), new Surface(SKColors.Blue, 0), Type, SKColors.Gray, SKColors.Red);

    public BareDevice(IDataFolder? folder = null)
    {
        Device = new Device(Platform, folder ?? new MemoryFolder(), new StillCalendar(), Log, seed: 1);
        Device.MakeCurrent();
    }

    public TestPlatform Platform { get; } = new();

    public StrictLog Log { get; } = new();

    public Device Device { get; }

    public T Add<T>(T node)
        where T : Node => Device.Scene.Root.Add(node);

    /// <summary>Runs frames of a quarter of a second.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Tick(0.25f);
            Log.ThrowIfFailed();
        }
    }

    /// <summary>Presses at the first point, moves through the others and releases.</summary>
    public void Stroke(params Vector2[] points)
    {
        Device.Pointer.MoveTo(points[0]);
        Device.Pointer.Press();
        Array.ForEach(points, Device.Pointer.MoveTo);
        Device.Pointer.Release();
        Step();
    }
}
