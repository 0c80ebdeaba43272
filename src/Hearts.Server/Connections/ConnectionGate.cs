using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Connections;

/// <summary>
/// Counts every TCP connection against its address and the whole server from the moment it is accepted, whatever it
/// has sent or never sends: a half-sent request, an idle keep-alive, a WebSocket that has not opened its line, a line
/// that a newer one replaced. One beyond either bound is closed at once, so no client can use up the sockets, the
/// files or the memory of the process, and those already in go on being served.
/// </summary>
public sealed class ConnectionGate(ConnectionLimits limits, ILogger<ConnectionGate> log)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> ofAddress = [];
    private int total;
    private long turnedAwayWhileFull;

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
        if (!TryEnter(address))
        {
            // Returning without serving it closes the socket.
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    /// <summary>Counts a connection, or returns false when its address or the server holds as many as it may.</summary>
    public bool TryEnter(string address)
    {
        lock (gate)
        {
            if (total >= limits.OnServer)
            {
                if (turnedAwayWhileFull++ == 0)
                {
                    log.LogWarning(
                        "The server holds {Connections} connections, as many as it may, and turns new ones away.",
                        total);
                }

                return false;
            }

            var held = ofAddress.GetValueOrDefault(address);
            if (held >= limits.PerAddress)
            {
                return false;
            }

            ofAddress[address] = held + 1;
            total++;
            return true;
        }
    }

    public void Leave(string address)
    {
        lock (gate)
        {
            total--;
            if (--ofAddress[address] == 0)
            {
                ofAddress.Remove(address);
            }

            if (turnedAwayWhileFull > 0 && total < limits.OnServer)
            {
                log.LogWarning(
                    "The server takes new connections again, having turned {TurnedAway} away.", turnedAwayWhileFull);
                turnedAwayWhileFull = 0;
            }
        }
    }
}
