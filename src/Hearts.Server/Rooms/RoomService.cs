using System.Collections.Concurrent;
using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Server.Rooms;

/// <summary>
/// A relay of rooms that knows nothing of the game played in them. Each room has a lock of its own, so rooms never
/// wait for each other.
/// </summary>
/// <param name="accountOfToken">Gives the account id behind a session token, or null for one that is not valid.</param>
public sealed class RoomService(TimeProvider time, Func<string, string?> accountOfToken)
    : ILineService<RoomCommand, RoomNotice>
{
    private const char InvitationSeparator = '-';

    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<(string Version, string Name), Room> rooms = new();

    /// <summary>The greeted connections of each account, so that an invitation finds the inviter's rooms.</summary>
    private readonly Dictionary<string, List<RoomSession>> sessions = [];
    private readonly Lock sessionsGate = new();
    private long nextSweepTicks;

    public ILineSession<RoomCommand> Accept(IPeer<RoomNotice> peer) => new RoomSession(this, peer);

    /// <summary>
    /// Hears of a private message between friends. One that begins with the name of a room that its sender is in,
    /// followed by "-" or nothing, is an invitation into that room.
    /// </summary>
    public void Invite(string inviterId, string inviteeId, string text)
    {
        var name = text.Split(InvitationSeparator, 2)[0];
        RoomSession[] inviters;
        lock (sessionsGate)
        {
            inviters = sessions.TryGetValue(inviterId, out var own) ? [.. own] : [];
        }

        foreach (var session in inviters)
        {
            session.Invite(name, inviteeId);
        }
    }

    internal string? AccountOf(string token) => accountOfToken(token);

    internal void Enlist(RoomSession session)
    {
        lock (sessionsGate)
        {
            var accountId = session.Self!.AccountId;
            if (!sessions.TryGetValue(accountId, out var own))
            {
                sessions[accountId] = own = [];
            }

            own.Add(session);
        }
    }

    internal void Discharge(RoomSession session)
    {
        lock (sessionsGate)
        {
            var accountId = session.Self!.AccountId;
            if (sessions.TryGetValue(accountId, out var own) && own.Remove(session) && own.Count == 0)
            {
                sessions.Remove(accountId);
            }
        }
    }

    /// <summary>Makes a room with its creator in it, or returns null when the name is taken.</summary>
    internal Room? Create(Member creator, string name, RoomOptions options)
    {
        Sweep();
        var key = (creator.Version, name);
        if (rooms.TryGetValue(key, out var namesake))
        {
            namesake.RemoveIfExpired();
        }

        var room = new Room(name, options, time, gone => rooms.TryRemove(KeyValuePair.Create(key, gone)));
        return room.Found(creator, publish: () => rooms.TryAdd(key, room)) ? room : null;
    }

    internal Room? Find(string version, string name) => rooms.GetValueOrDefault((version, name));

    internal IEnumerable<Room> VisibleRooms(string version) =>
        rooms.Where(entry => entry.Key.Version == version && entry.Value.IsVisible).Select(entry => entry.Value);

    // An expired room refuses joiners by itself; this only frees its memory, so it can ride on room creation.
    private void Sweep()
    {
        var now = time.GetUtcNow().UtcTicks;
        var due = Interlocked.Read(ref nextSweepTicks);
        if (now >= due && Interlocked.CompareExchange(ref nextSweepTicks, now + SweepInterval.Ticks, due) == due)
        {
            foreach (var (_, room) in rooms)
            {
                room.RemoveIfExpired();
            }
        }
    }
}
