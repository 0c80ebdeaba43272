namespace Hearts.Testing;

/// <summary>
/// A server, a calendar and the devices that share them. A step of the world is one frame of each device.
/// </summary>
public sealed class TestWorld : TimeProvider, IDisposable
{
    private readonly List<TestDevice> devices = [];

    public TestServer Server { get; } = new();

    /// <summary>The seconds that a frame takes.</summary>
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>
    /// How long one wait may take in real time before it fails. A match that stops moving would otherwise run on, on a
    /// busy machine, for as long as that takes to spend the wait's game seconds.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(4);

    /// <summary>The date and time on every device. It starts on a Monday at noon, and moves with the frames.</summary>
    public DateTime Now { get; set; } = StillCalendar.Monday;

    /// <summary>Raised before every step.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    public IReadOnlyList<TestDevice> Devices => devices;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);

    public void Step()
    {
        Stepping?.Invoke();
        var span = TimeSpan.FromSeconds(FrameTime);
        Now += span;
        Server.Advance(span);
        for (var i = 0; i < devices.Count; i++)
        {
            devices[i].Tick(FrameTime);
        }

        Stepped?.Invoke();
    }

    /// <summary>A line for each device: what it shows, where it sits, and its last room messages.</summary>
    public string State() => string.Join('\n', devices.Select(device => device.State()));

    public void Dispose()
    {
        while (devices.Count > 0)
        {
            devices[^1].Dispose();
        }

        Server.Dispose();
    }

    internal void Add(TestDevice device) => devices.Add(device);

    internal bool Remove(TestDevice device) => devices.Remove(device);
}
