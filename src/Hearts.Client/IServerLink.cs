using Hearts.Client.Accounts;
using Hearts.Client.Presence;
using Hearts.Client.Rooms;

namespace Hearts.Client;

/// <summary>
/// One device's way to the server. Every callback arrives on the device's frame thread between passes, never inside
/// the call that asked.
/// </summary>
public interface IServerLink : IDisposable
{
    AccountClient Accounts { get; }

    RoomClient Rooms { get; }

    PresenceClient Presence { get; }

    /// <summary>Calls <paramref name="answered"/> if the server answers, and never otherwise.</summary>
    void Ping(Action answered);
}
