using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearts.Testing;

/// <summary>
/// Plain TCP sockets to a server under test, for what no honest client does: hold half a request, send a body slowly,
/// hang up halfway.
/// </summary>
public static class RawSockets
{
    /// <summary>How long a test waits for what the server is to do at once.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A socket to the server, from one of the loopback addresses if given, so that it counts as another's.</summary>
    public static async Task<Socket> Connect(SocketServer server, IPAddress? from = null)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (from is not null)
        {
            socket.Bind(new IPEndPoint(from, 0));
        }

        await socket.ConnectAsync(server.Address.Host, server.Address.Port);
        return socket;
    }

    /// <summary>What the server sends before it closes the socket, or null if it does not close it within the wait.</summary>
    public static async Task<string?> ReadToClose(Socket socket, TimeSpan wait)
    {
        using var patience = new CancellationTokenSource(wait);
        var (buffer, heard) = (new byte[4096], new StringBuilder());
        try
        {
            while (await socket.ReceiveAsync(buffer, patience.Token) is var count and > 0)
            {
                heard.Append(Encoding.ASCII.GetString(buffer, 0, count));
            }
        }
        catch (SocketException)
        {
            // Reset rather than closed.
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        return heard.ToString();
    }

    /// <summary>Waits for what the server does in its own time, such as counting a connection in or out.</summary>
    public static async Task WaitUntil(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
        {
            await Task.Delay(TimeSpan.FromMilliseconds(20), patience.Token);
        }
    }
}
