using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Hearts.Server.Connections;

/// <summary>
/// Counts every TCP connection against its address and the whole server from the moment it is accepted, whatever it
/// has sent or never sends: a half-sent request, a request whose body is still coming, an idle keep-alive, a WebSocket
/// that has not said its hello, a line that a newer one replaced. One beyond its address's bound is closed at once. A
/// connection holds its place only while the server works on a whole request of it, or carries its greeted line: while
/// it waits on its client, for its headers, its body, its hello or its next request, it may give way. When the server
/// holds as many as it may, a newcomer takes the place of the connection that has waited longest on its client; only
/// when there is none is it closed. So clients who hold connections for nothing, or send slowly, can neither use up
/// the process's sockets and files nor keep a player, or a check of the server's health, out.
/// </summary>
public sealed class ConnectionGate(ConnectionLimits limits, ILogger<ConnectionGate> log)
{
    /// <summary>
    /// Lines that have given way but whose framework has not yet let go of them, which it still counts against its own
    /// bound on upgraded connections, beyond which the gate lets no newcomer in. It stays well below that bound.
    /// </summary>
    internal const int MostLinesUnwinding = ConnectionLimits.FilesSpared / 4;

    private static readonly object Key = new();

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> ofAddress = [];

    /// <summary>The connections that wait on their clients, and so may give way to a newcomer, longest waiting first.</summary>
    private readonly LinkedList<Entry> waiting = new();

    private int total;
    private int linesUnwinding;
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
        PacedAccepts.Arrived(connection);
        var address = CallerAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);

        // The framework counts the connection too, until it is done with it: one that gives way leaves that count at
        // once, as it leaves the gate's, so that the framework's bound, a backstop, is never the one that is met.
        KestrelCount? counted = null;
        if (connection.Features.Get<IDecrementConcurrentConnectionCountFeature>() is { } kestrels)
        {
            counted = new KestrelCount(kestrels);
            connection.Features.Set<IDecrementConcurrentConnectionCountFeature>(counted);
        }

        if (Enter(address, connection, counted) is not { } entry)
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
    /// The request middleware that keeps a connection from giving way while the server works on a request that has
    /// come whole. A request without a body has, once its headers have; one with a body is kept from when its endpoint
    /// has read it (see <see cref="Serving"/>), and a line from its hello on (see <see cref="Greeted"/>).
    /// </summary>
    public async Task Serve(HttpContext http, RequestDelegate next)
    {
        if (EntryOf(http) is not { } entry)
        {
            await next(http);
            return;
        }

        var isLine = http.WebSockets.IsWebSocketRequest;
        Begin(entry, isLine);
        if (isLine || http.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody is true)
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

    /// <summary>
    /// Keeps the request's connection from giving way until disposed, while the server works on the request whose
    /// body it has read whole. The endpoint disposes it before it writes the answer, which waits on the client again.
    /// </summary>
    public Work Serving(HttpContext http)
    {
        var entry = EntryOf(http);
        if (entry is not null)
        {
            Hold(entry, +1);
        }

        return new Work(this, entry);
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

    private Entry? Enter(string address, ConnectionContext connection, KestrelCount? counted)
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

            if (total >= limits.OnServer)
            {
                if (waiting.First is not { Value: var longestWaiting }
                    || (longestWaiting.IsLine && linesUnwinding >= MostLinesUnwinding))
                {
                    if (turnedAway++ == 0)
                    {
                        log.LogWarning(
                            "The server holds {Connections} connections, none of which may give way, and turns new ones away.",
                            total);
                    }

                    return null;
                }

                given = longestWaiting;
                waiting.Remove(given.Node);
                given.IsGivingWay = true;
                Uncount(given);
                if (given.IsLine)
                {
                    linesUnwinding++;
                }

                // Under the gate, as the framework lets go of its count only after the connection has left the gate.
                given.Counted?.ReleaseConnection();
            }

            held = ofAddress.GetValueOrDefault(address);
            ofAddress[address] = held + 1;
            total++;
            entry = new Entry(address, connection, counted);
            entry.Node = waiting.AddLast(entry);
        }

        given?.Connection.Abort(new ConnectionAbortedException("A newcomer took the place of this waiting connection."));
        return entry;
    }

    private void Leave(Entry entry)
    {
        lock (gate)
        {
            entry.IsGone = true;
            if (entry.IsGivingWay)
            {
                if (entry.IsLine)
                {
                    linesUnwinding--;
                }
            }
            else
            {
                Uncount(entry);
                if (entry.Node.List is not null)
                {
                    waiting.Remove(entry.Node);
                }
            }

            // A spell of turning connections away ends once there is room for a few more, so that a full server
            // whose connections come and go says it once, not at each.
            // One that came while lines that had given way were still unwinding ends once half of them are gone.
            if (turnedAway > 0 && (total < limits.OnServer - Math.Max(1, limits.OnServer / 64)
                || (entry.IsGivingWay && linesUnwinding == MostLinesUnwinding / 2 && waiting.Count > 0)))
            {
                log.LogWarning("The server takes new connections again, having turned {TurnedAway} away.", turnedAway);
                turnedAway = 0;
            }
        }
    }

    private void Uncount(Entry entry)
    {
        total--;
        if (--ofAddress[entry.Address] == 0)
        {
            ofAddress.Remove(entry.Address);
        }
    }

    /// <summary>A request's headers have come: from now its connection waits on its client afresh, if it waits.</summary>
    private void Begin(Entry entry, bool isLine)
    {
        lock (gate)
        {
            // One that has given way already was counted as what it was then, and is counted out as that.
            if (entry is not { IsGivingWay: false, IsGone: false })
            {
                return;
            }

            entry.IsLine |= isLine;
            if (entry.Node.List is not null)
            {
                waiting.Remove(entry.Node);
                waiting.AddLast(entry.Node);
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
                entry.Node = waiting.AddLast(entry);
            }
            else if (entry.Node.List is not null)
            {
                waiting.Remove(entry.Node);
            }
        }
    }

    /// <summary>The server's work on one request, which keeps its connection from giving way until it is disposed.</summary>
    public readonly struct Work : IDisposable
    {
        private readonly ConnectionGate? gate;
        private readonly Entry? entry;

        internal Work(ConnectionGate gate, Entry? entry) => (this.gate, this.entry) = (gate, entry);

        public void Dispose()
        {
            if (entry is not null)
            {
                gate!.Hold(entry, -1);
            }
        }
    }

    internal sealed class Entry(string address, ConnectionContext connection, KestrelCount? counted)
    {
        public string Address => address;

        public ConnectionContext Connection => connection;

        public KestrelCount? Counted => counted;

        /// <summary>Where it stands in the list of waiting connections while it waits. Written under the gate.</summary>
        public LinkedListNode<Entry> Node { get; set; } = null!;

        /// <summary>Requests that the server works on, and one for a greeted line. Written under the gate.</summary>
        public int Holds { get; set; }

        /// <summary>Whether it has asked for a line, which the framework counts apart once it has upgraded.</summary>
        public bool IsLine { get; set; }

        /// <summary>Told to give way, and so out of every count.</summary>
        public bool IsGivingWay { get; set; }

        public bool IsGone { get; set; }
    }

    /// <summary>
    /// The framework's count of a connection, which its upgrade to a WebSocket and the gate may each let go of, while
    /// the framework lets go of it once more when the connection ends; only the first counts.
    /// </summary>
    internal sealed class KestrelCount(IDecrementConcurrentConnectionCountFeature counted)
        : IDecrementConcurrentConnectionCountFeature
    {
        private int released;

        public void ReleaseConnection()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                counted.ReleaseConnection();
            }
        }
    }
}
