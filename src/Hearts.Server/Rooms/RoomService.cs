using System.Collections.Concurrent;
using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Server.Rooms;

/// <summary>
/// A relay of rooms that knows nothing of the game played in them. Each room has a lock of its own, so rooms never
/// wait for each other.
/// </summary>
/// <param name="accountOfToken">
/// Gives the account id behind a session token named from an address, or null for one that is not valid or that the
/// address may not have looked up just now.
/// </param>
/// <param name="census">Counts the lines of this service and of presence together.</param>
public sealed class RoomService(
    TimeProvider time, Func<string, string, string?> accountOfToken, LineCensus census, LineLimits limits)
    : ILineService<RoomCommand, RoomNotice>
{
    private const char InvitationSeparator = '-';

    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<(string Version, string Name), Room> rooms = new();

    /// <summary>For each version, the rooms that would take one who asks for any room, as each last said.</summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<Room, byte>> listed = new();

    /// <summary>The greeted connections of each account, so that an invitation finds the inviter's rooms.</summary>
    private readonly Dictionary<string, List<RoomSession>> sessions = [];
    private readonly Lock sessionsGate = new();

    /// <summary>The rooms that each account's and each address's creates keep in being, and all of them.</summary>
    private readonly Dictionary<string, int> held = [];
    private readonly Lock heldGate = new();
    private int roomCount;
    private long nextSweepTicks;

    public ILineSession<RoomCommand> Accept(IPeer<RoomNotice> peer, string address)
    {
        var ticket = census.Enter(address);
        if (ticket is null)
        {
            peer.Disconnect();
        }

        return new RoomSession(this, peer, ticket);
    }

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

    internal string? AccountOf(string token, string address) => accountOfToken(token, address);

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

    /// <summary>Makes a room with its creator in it, or says why not.</summary>
    internal RoomRefusal? Create(Member creator, string name, RoomOptions options, out Room? created)
    {
        Sweep();
        created = null;
        var key = (creator.Version, name);
        if (rooms.TryGetValue(key, out var namesake))
        {
            namesake.RemoveIfExpired();
        }

        if (rooms.ContainsKey(key))
        {
            return RoomRefusal.NameTaken;
        }

        if (!Hold(creator))
        {
            return RoomRefusal.Full;
        }

        var room = new Room(
            name,
            options,
            limits.InvitedPerRoom,
            time,
            remove: gone =>
            {
                if (rooms.TryRemove(KeyValuePair.Create(key, gone)))
                {
                    LetGo(creator);
                }
            },
            list: (changed, isJoinable) => List(creator.Version, changed, isJoinable));
        if (!room.Found(creator, publish: () => rooms.TryAdd(key, room)))
        {
            LetGo(creator);
            return RoomRefusal.NameTaken;
        }

        created = room;
        return null;
    }

    internal Room? Find(string version, string name) => rooms.GetValueOrDefault((version, name));

    /// <summary>
    /// The rooms that would take one who asks for any: each said so when it last changed, so the first of them nearly
    /// always does.
    /// </summary>
    internal IEnumerable<Room> ListedRooms(string version) =>
        listed.TryGetValue(version, out var own) ? own.Select(entry => entry.Key) : [];

    private void List(string version, Room room, bool isJoinable)
    {
        if (isJoinable)
        {
            listed.GetOrAdd(version, _ => new())[room] = 0;
        }
        else if (listed.TryGetValue(version, out var own))
        {
            own.TryRemove(room, out _);
        }
    }

    /// <summary>Counts a room against its creator's account and address and the server, unless one is at its limit.</summary>
    private bool Hold(Member creator)
    {
        lock (heldGate)
        {
            if (roomCount >= limits.RoomsOnServer
                || held.GetValueOrDefault(AccountKey(creator)) >= limits.RoomsPerAccount
                || held.GetValueOrDefault(AddressKey(creator)) >= limits.RoomsPerAddress)
            {
                return false;
            }

            roomCount++;
            held[AccountKey(creator)] = held.GetValueOrDefault(AccountKey(creator)) + 1;
            held[AddressKey(creator)] = held.GetValueOrDefault(AddressKey(creator)) + 1;
            return true;
        }
    }

    private void LetGo(Member creator)
    {
        lock (heldGate)
        {
            roomCount--;
            foreach (var key in new[] { AccountKey(creator), AddressKey(creator) })
            {
                if (--held[key] == 0)
                {
                    held.Remove(key);
                }
            }
        }
    }

    private static string AccountKey(Member creator) => $"account {creator.AccountId}";

    private static string AddressKey(Member creator) => $"address {creator.Address}";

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
