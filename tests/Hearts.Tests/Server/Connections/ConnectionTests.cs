using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Hearts.Client.Accounts;
using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Server.Connections;
using Hearts.Server.Lines;

namespace Hearts.Tests.Server;

/// <summary>What the server's connections may hold of it, whatever they send or never send.</summary>
public sealed class ConnectionTests
{
    private const string Health = "GET /health HTTP/1.1\r\nHost: x\r\n\r\n";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>What a busy machine may add to a time that the server keeps, which it checks once a second.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(8);

    [Fact]
    public async Task Every_connection_counts_against_its_address_from_its_accept_and_one_too_many_is_closed()
    {
        using var server = new SocketServer($"--{nameof(LineLimits.LinesPerAddress)}=2");
        var (idle, halfSent) = await Fill(server, 4, _ => IPAddress.Loopback);

        using var tooMany = await Connect(server, IPAddress.Loopback);
        Assert.Equal("", await ReadToClose(tooMany, Patience));
        using var other = await Connect(server, IPAddress.Parse("127.0.1.1"));
        Assert.Contains("204", await Ask(other, Health));

        // Those in are still served. The server closes a half-sent request, and a keep-alive that carries no request,
        // itself, well before the framework's own times of 30 s and 130 s, which frees their places.
        Assert.Contains("204", await Ask(idle, Health));
        Assert.NotNull(await ReadToClose(halfSent[0], ConnectionSetup.RequestHeadersTime + Slack));
        using var again = await Connect(server, IPAddress.Loopback);
        Assert.Contains("204", await Ask(again, Health));
        Assert.Equal("", await ReadToClose(idle, IdleConnection.ServerKeeps + Slack));
        halfSent.ForEach(socket => socket.Dispose());
        idle.Dispose();
    }

    [Fact]
    public async Task A_full_server_lets_a_newcomer_in_in_the_place_of_an_idle_connection_never_a_serving_one()
    {
        using var server = new SocketServer($"--{nameof(LineLimits.LinesOnServer)}=2");
        using var serving = await Connect(server, IPAddress.Parse("127.0.0.9"));
        await serving.SendAsync(Encoding.ASCII.GetBytes(
            "POST /accounts/DeviceLogin HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{\"deviceSecret\""));
        var (idle, halfSent) = await Fill(server, 3, client => IPAddress.Parse($"127.0.0.{client + 1}"));
        List<Socket> idleOnes = [idle, .. halfSent];

        using var newcomer = await Connect(server, IPAddress.Parse("127.0.1.1"));
        Assert.Contains("204", await Ask(newcomer, Health));
        await WaitUntil(() => idleOnes.Count(IsClosed) == 1);

        // The newcomer, idle only since its answer, is not the one to give way to the next; one that serves never is.
        using var next = await Connect(server, IPAddress.Parse("127.0.1.2"));
        Assert.Contains("204", await Ask(next, Health));
        await WaitUntil(() => idleOnes.Count(IsClosed) == 2);
        Assert.Contains("204", await Ask(newcomer, Health));
        Assert.False(IsClosed(serving));
        idleOnes.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_line_that_opens_no_stream_is_closed_in_the_hello_time_however_often_it_pings()
    {
        using var server = new SocketServer();
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new UriBuilder(server.Address) { Scheme = "ws", Path = Line.PresenceRoute }.Uri, default);
        await Send(socket, """{"protocol":"json","version":1}""");

        using var patience = new CancellationTokenSource(LineCensus.HelloTime + Slack);
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[4096];
            try
            {
                while ((await socket.ReceiveAsync(buffer, patience.Token)).MessageType != WebSocketMessageType.Close)
                {
                }

                return true;
            }
            catch (WebSocketException)
            {
                return true;
            }
        });
        try
        {
            while (!reading.IsCompleted)
            {
                await Send(socket, """{"type":6}""");
                await Task.Delay(TimeSpan.FromSeconds(1), patience.Token);
            }
        }
        catch (Exception stopped) when (stopped is WebSocketException or OperationCanceledException)
        {
            // Closed by the server, or never.
        }

        Assert.True(await reading);
    }

    [Fact]
    public async Task A_presence_line_whose_account_greets_anew_is_cut_off_at_once_rather_than_ended_in_good_order()
    {
        using var server = new SocketServer();
        using var transport = new HttpAccountTransport(Task.FromResult(server.Address), TimeProvider.System);
        var accounts = new AccountClient(transport, callback => callback());
        var token = (await accounts.Ask(new DeviceLogin("twice", "test", LoginParts.None))).SessionToken;
        using var first = await Greeted(server, token);
        using var second = await Greeted(server, token);

        // An end in good order would end the stream of notices first, and then wait for the client to hang up.
        var heard = await ReadToClose(first);
        Assert.NotNull(heard);
        Assert.DoesNotContain("\"type\":3", heard);
    }

    [Theory]
    [InlineData(1_048_576L, 400, 40_000, 20_000)]
    [InlineData(40_912L, 400, 40_000, 20_000)]
    [InlineData(20_000L, 400, 19_088, 16_702)]
    [InlineData(4_096L, 238, 3_346, 2_928)]
    [InlineData(600L, 200, 1, 1)]
    public void The_connections_of_the_server_stay_below_what_the_process_may_open(
        long fileLimit, int open, int connections, int lines)
    {
        var (fitted, limits, lowered) = ConnectionLimits.Fit(LineLimits.Default, (fileLimit, open));
        Assert.Equal((connections, lines), (limits.OnServer, fitted.LinesOnServer));
        Assert.Equal(2 * LineLimits.Default.LinesPerAddress, limits.PerAddress);
        Assert.Equal(fitted with { LinesOnServer = LineLimits.Default.LinesOnServer }, LineLimits.Default);
        Assert.Equal(connections < 40_000, lowered?.Contains($"{fileLimit} files") ?? false);
    }

    [Fact]
    public void Where_the_system_sets_no_limit_of_open_files_the_settings_stand()
    {
        var (fitted, limits, lowered) = ConnectionLimits.Fit(LineLimits.Default, null);
        Assert.Equal((LineLimits.Default, 40_000, null), (fitted, limits.OnServer, lowered));
    }

    /// <summary>An idle keep-alive that has had an answer, then half-sent requests, from the addresses given.</summary>
    private static async Task<(Socket Idle, List<Socket> HalfSent)> Fill(
        SocketServer server, int connections, Func<int, IPAddress> from)
    {
        var idle = await Connect(server, from(0));
        Assert.Contains("204", await Ask(idle, Health));
        var halfSent = new List<Socket>();
        for (var client = 1; client < connections; client++)
        {
            var socket = await Connect(server, from(client));
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /presence HTTP/1.1\r\nHost: x\r\nUpgrade: web"));
            halfSent.Add(socket);
        }

        return (idle, halfSent);
    }

    private static async Task<Socket> Connect(SocketServer server, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server.Address.Host, server.Address.Port);
        return socket;
    }

    private static async Task<string> Ask(Socket socket, string request)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(Patience);
        return Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer, patience.Token));
    }

    /// <summary>Whether the server has closed the socket without sending anything that is still unread.</summary>
    private static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    private static async Task WaitUntil(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
        {
            await Task.Delay(TimeSpan.FromMilliseconds(20), patience.Token);
        }
    }

    /// <summary>What the server sends before it closes the socket, or null if it does not close it within the wait.</summary>
    private static async Task<string?> ReadToClose(Socket socket, TimeSpan wait)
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

    /// <summary>A presence line whose hello has been welcomed.</summary>
    private static async Task<ClientWebSocket> Greeted(SocketServer server, string token)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new UriBuilder(server.Address) { Scheme = "ws", Path = Line.PresenceRoute }.Uri, default);
        await Send(socket, """{"protocol":"json","version":1}""");
        await Send(
            socket,
            $$"""{"type":4,"invocationId":"down","target":"{{Line.StreamMethod}}","arguments":[],"streamIds":["up"]}""");
        await Send(socket, JsonSerializer.Serialize(
            new { type = 2, invocationId = "up", item = (PresenceCommand)new PresenceCommand.Hello("EU", "1.0", token) },
            JsonSerializerOptions.Web));
        var heard = new StringBuilder();
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(Patience);
        while (!heard.ToString().Contains("\"$type\":\"welcome\"", StringComparison.Ordinal))
        {
            heard.Append(Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience.Token)).Count));
        }

        return socket;
    }

    /// <summary>What the server sends on a WebSocket before it closes it, or null if it does not close it in time.</summary>
    private static async Task<string?> ReadToClose(ClientWebSocket socket)
    {
        var (buffer, heard) = (new byte[4096], new StringBuilder());
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            while (await socket.ReceiveAsync(buffer, patience.Token) is { MessageType: not WebSocketMessageType.Close } read)
            {
                heard.Append(Encoding.UTF8.GetString(buffer, 0, read.Count));
            }
        }
        catch (WebSocketException)
        {
            // Aborted rather than closed.
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        return heard.ToString();
    }

    private static Task Send(ClientWebSocket socket, string record) => socket.SendAsync(
        Encoding.UTF8.GetBytes(record + '\u001e'), WebSocketMessageType.Text, true, default);
}
