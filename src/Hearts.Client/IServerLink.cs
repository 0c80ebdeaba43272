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

    /// <summary>
    /// Tells <paramref name="answered"/> that the server answered, or that the request failed; a server that is not
    /// heard from at all may leave it uncalled.
    /// </summary>
    void Ping(Action<bool> answered);
}
