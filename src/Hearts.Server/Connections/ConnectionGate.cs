using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Hearts.Server.Connections;

/// <summary>
/// Counts every TCP connection against its address and the whole server from the moment it is accepted, whatever it
/// has sent or never sends: a half-sent request, an idle keep-alive, a WebSocket that has not said its hello, a line
/// that a newer one replaced. One beyond its address's bound is closed at once. When the server holds as many as it
/// may, a newcomer takes the place of the connection that has been idle longest, one that is serving no request and
/// carries no greeted line; only when there is none is it closed. So clients who hold connections for nothing can
/// neither use up the process's sockets and files nor keep a player, or a check of the server's health, out.
/// </summary>
public sealed class ConnectionGate(ConnectionLimits limits, ILogger<ConnectionGate> log)
{
    private static readonly object Key = new();

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> ofAddress = [];

    /// <summary>The connections that may give way to a newcomer, longest idle first.</summary>
    private readonly LinkedList<Entry> idle = new();

    private int total;
    private int giving;
    private long turnedAway;

    /// <summary>Connections that the server holds now.</summary>
    public int Open
    {
        get
        {
            lock (gate)
            {
                return total;
            }
        }
    }

    /// <summary>The connection middleware that counts each connection for as long as it lasts.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async connection =>
    {
        var address = CallerAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (Enter(address, connection) is not { } entry)
        {
            // Returning without serving it closes the socket.
            return;
        }

        connection.Items[Key] = entry;
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(entry);
        }
    };

    /// <summary>
    /// The request middleware that keeps a connection from giving way while it serves a request. A WebSocket's request
    /// lasts as long as its socket, so a line is kept only from its hello on (see <see cref="Greeted"/>).
    /// </summary>
    public async Task Serve(HttpContext http, RequestDelegate next)
    {
        if (http.WebSockets.IsWebSocketRequest || EntryOf(http) is not { } entry)
        {
            await next(http);
            return;
        }

        Hold(entry, +1);
        try
        {
            await next(http);
        }
        finally
        {
            Hold(entry, -1);
        }
    }

    /// <summary>The line that this request carries has said a welcomed hello, so its connection never gives way.</summary>
    public void Greeted(HttpContext http)
    {
        if (EntryOf(http) is { } entry)
        {
            Hold(entry, +1);
        }
    }

    private static Entry? EntryOf(HttpContext http) =>
        http.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out var entry) is true
            ? entry as Entry
            : null;

    private Entry? Enter(string address, ConnectionContext connection)
    {
        Entry? given = null;
        Entry entry;
        lock (gate)
        {
            var held = ofAddress.GetValueOrDefault(address);
            if (held >= limits.PerAddress)
            {
                return null;
            }

            if (total - giving >= limits.OnServer)
            {
                if (idle.First is not { Value: var longestIdle })
                {
                    if (turnedAway++ == 0)
                    {
                        log.LogWarning(
                            "The server holds {Connections} connections, each serving, and turns new ones away.", total);
                    }

                    return null;
                }

                given = longestIdle;
                idle.Remove(given.Node);
                given.IsGivingWay = true;
                giving++;
            }

            ofAddress[address] = held + 1;
            total++;
            entry = new Entry(address, connection);
            entry.Node = idle.AddLast(entry);
        }

        given?.Connection.Abort(new ConnectionAbortedException("A newcomer took the place of this idle connection."));
        return entry;
    }

    private void Leave(Entry entry)
    {
        lock (gate)
        {
            entry.IsGone = true;
            total--;
            if (--ofAddress[entry.Address] == 0)
            {
                ofAddress.Remove(entry.Address);
            }

            if (entry.IsGivingWay)
            {
                giving--;
            }
            else if (entry.Node.List is not null)
            {
                idle.Remove(entry.Node);
            }

            // A spell of turning connections away ends once there is room for a few more, so that a full server
            // whose connections come and go says it once, not at each.
            if (turnedAway > 0 && total - giving < limits.OnServer - Math.Max(1, limits.OnServer / 64))
            {
                log.LogWarning("The server takes new connections again, having turned {TurnedAway} away.", turnedAway);
                turnedAway = 0;
            }
        }
    }

    private void Hold(Entry entry, int change)
    {
        lock (gate)
        {
            // A line's service may hear its hello after its connection has gone.
            entry.Holds += change;
            if (entry.IsGivingWay || entry.IsGone)
            {
                return;
            }

            if (entry.Holds == 0)
            {
                entry.Node = idle.AddLast(entry);
            }
            else if (entry.Node.List is not null)
            {
                idle.Remove(entry.Node);
            }
        }
    }

    private sealed class Entry(string address, ConnectionContext connection)
    {
        public string Address => address;

        public ConnectionContext Connection => connection;

        /// <summary>Where it stands in the list of idle connections while it is idle. Written under the gate.</summary>
        public LinkedListNode<Entry> Node { get; set; } = null!;

        /// <summary>Requests that it is serving, and one for a greeted line. Written under the gate.</summary>
        public int Holds { get; set; }

        public bool IsGivingWay { get; set; }

        public bool IsGone { get; set; }
    }
}
