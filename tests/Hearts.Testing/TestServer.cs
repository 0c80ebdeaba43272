using Hearts.Server.Presence;
using Hearts.Server.Rooms;

namespace Hearts.Testing;

/// <summary>The real server code behind in-memory links, on the stepped clock. Devices that share one can meet.</summary>
public sealed class TestServer : IDisposable
{
    private readonly List<MemoryWire> wires = [];

    public TestServer()
    {
        Rooms = new RoomService(Clock);
        Presence = new PresenceService(_ => null);
    }

    /// <summary>While false, nothing reaches the server and nothing comes back. Going down breaks every line.</summary>
    public bool IsUp
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                wires.ForEach(wire => wire.Drop());
            }
        }
    } = true;

    public SteppedClock Clock { get; } = new();

    internal RoomService Rooms { get; }

    internal PresenceService Presence { get; }

    /// <param name="post">Queues an action for the connecting device's next frame.</param>
    public MemoryLink Connect(Action<Action> post)
    {
        wires.Add(new MemoryWire(this));
        return new MemoryLink(this, post, wires[^1], roomSecret: $"device {wires.Count}");
    }

    /// <summary>Moves the server's clock, which ends stalls, times dead lines out and expires empty rooms.</summary>
    public void Advance(TimeSpan span)
    {
        Clock.Advance(span);
        foreach (var wire in wires)
        {
            wire.Tick();
        }
    }

    public void Dispose()
    {
        IsUp = false;
    }
}
