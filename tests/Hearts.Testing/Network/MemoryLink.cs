using Hearts.Client;
using Hearts.Client.Accounts;
using Hearts.Client.Presence;
using Hearts.Client.Rooms;

namespace Hearts.Testing;

/// <summary>One device's link to a <see cref="TestServer"/>.</summary>
public sealed class MemoryLink(TestServer server, Action<Action> post, MemoryWire wire, string roomSecret) : IServerLink
{
    public AccountClient Accounts { get; } = new(new MemoryAccountTransport(server), post);

    /// <summary>Where to stall, drop or kill this device's room and presence lines.</summary>
    public MemoryWire Wire { get; } = wire;

    public RoomClient Rooms { get; } = new(wire.To(server.Rooms), post, roomSecret);

    public PresenceClient Presence { get; } = new(wire.To(server.Presence), post);

    public void Ping(Action<bool> answered)
    {
        if (Wire.IsMute)
        {
            return;
        }

        var isUp = server.IsUp && !Wire.IsDead && server.Database.IsHealthy(out _);
        post(() => answered(isUp));
    }

    public void Dispose() => Wire.Drop();
}
