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
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using static Hearts.Testing.RawSockets;

namespace Hearts.Tests.Server;

/// <summary>What the server's connections may hold of it, whatever they send or never send.</summary>
public sealed class ConnectionTests
{
    private const string Health = "GET /health HTTP/1.1\r\nHost: x\r\n\r\n";

    /// <summary>The head of an account call that asks to be told to send its body, which it then sends slowly.</summary>
    private const string SlowCallHead =
        "POST /accounts/ProfileQuery HTTP/1.1\r\nHost: x\r\nExpect: 100-continue\r\nContent-Length: 1000\r\n\r\n";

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

        // The client may see the close before the server has counted the connection out.
        await WaitUntil(() => Gate(server).Open <= 4);
        using var again = await Connect(server, IPAddress.Loopback);
        Assert.Contains("204", await Ask(again, Health));
        Assert.Equal("", await ReadToClose(idle, IdleConnection.ServerKeeps + Slack));
        halfSent.ForEach(socket => socket.Dispose());
        idle.Dispose();
    }

    [Fact]
    public async Task A_full_server_lets_a_newcomer_in_in_the_place_of_an_idle_connection_never_a_greeted_line()
    {
        using var server = new SocketServer($"--{nameof(LineLimits.LinesOnServer)}=2");
        using var transport = new HttpAccountTransport(Task.FromResult(server.Address), TimeProvider.System);
        var accounts = new AccountClient(transport, callback => callback());
        var token = (await accounts.Ask(new DeviceLogin("greeted", "test", LoginParts.None))).SessionToken;
        transport.Dispose();
        using var serving = await Greeted(server, token);
        await WaitUntil(() => Gate(server).Open == 1);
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
        Assert.Equal(WebSocketState.Open, serving.State);
        idleOnes.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_full_server_lets_a_newcomer_in_in_the_place_of_an_account_call_whose_body_is_still_coming()
    {
        using var server = new SocketServer($"--{nameof(LineLimits.LinesOnServer)}=2");
        var started = server.Warnings.Lines.Count;
        var slow = new List<Socket>();
        for (var client = 1; client <= 4; client++)
        {
            // The server asks for the body once its endpoint reads it, so each is in the endpoint when it is asked.
            var socket = await Connect(server, IPAddress.Parse($"127.0.0.{client}"));
            Assert.Contains(" 100 ", await Ask(socket, SlowCallHead));
            await socket.SendAsync(Encoding.ASCII.GetBytes("{\"accountId\""));
            slow.Add(socket);
        }

        using var newcomer = await Connect(server, IPAddress.Parse("127.0.1.1"));
        Assert.Contains("204", await Ask(newcomer, Health));
        await WaitUntil(() => slow.Count(IsClosed) == 1);
        Assert.Equal([], server.Warnings.After(started));
        slow.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_connection_that_gives_way_leaves_the_frameworks_count_at_once_before_it_has_unwound()
    {
        var gate = new ConnectionGate(new ConnectionLimits(PerAddress: 8, OnServer: 2), NullLogger<ConnectionGate>.Instance);
        var unwinding = new TaskCompletionSource();
        var middleware = gate.Middleware(_ => unwinding.Task);
        var (first, second, newcomer) = (new FakeConnection(1), new FakeConnection(2), new FakeConnection(3));
        var served = new[] { middleware(first), middleware(second) };

        var newcomerServed = middleware(newcomer);
        Assert.Equal((1, 0, 0), (first.Released, second.Released, newcomer.Released));
        Assert.Equal(2, gate.Open);
        await WaitUntil(() => first.ConnectionClosed.IsCancellationRequested);

        // The framework lets go of its count once more as the connection ends, which counts for nothing then.
        unwinding.SetResult();
        await Task.WhenAll([.. served, newcomerServed]);
        Assert.Equal((1, 0, 0), (first.Released, second.Released, newcomer.Released));
        Assert.Equal(0, gate.Open);
    }

    [Fact]
    public async Task A_newcomer_waits_outside_while_many_lines_that_gave_way_are_still_unwinding()
    {
        var gate = new ConnectionGate(new ConnectionLimits(PerAddress: 1, OnServer: 2), NullLogger<ConnectionGate>.Instance);
        var unwinding = new List<TaskCompletionSource>();
        var middleware = gate.Middleware(connection =>
        {
            var line = new TaskCompletionSource();
            unwinding.Add(line);
            return gate.Serve(LineRequest(connection), _ => line.Task);
        });

        // Each newcomer takes the place of the line that has waited longest for its hello.
        var address = 0;
        var served = new List<Task>();
        for (; address < 2 + ConnectionGate.MostLinesUnwinding; address++)
        {
            served.Add(middleware(new FakeConnection(address)));
        }

        Assert.Equal(2 + ConnectionGate.MostLinesUnwinding, unwinding.Count);
        var turnedAway = middleware(new FakeConnection(address++));
        Assert.True(turnedAway.IsCompletedSuccessfully);
        Assert.Equal(2 + ConnectionGate.MostLinesUnwinding, unwinding.Count);

        unwinding[0].SetResult();
        served.Add(middleware(new FakeConnection(address)));
        Assert.Equal(3 + ConnectionGate.MostLinesUnwinding, unwinding.Count);
        unwinding.ForEach(line => line.TrySetResult());
        await Task.WhenAll(served);
        Assert.Equal(0, gate.Open);
    }

    [Fact]
    public async Task A_connection_that_gave_way_before_its_request_for_a_line_was_read_leaves_the_lines_unwinding_as_they_were()
    {
        var gate = new ConnectionGate(new ConnectionLimits(PerAddress: 1, OnServer: 2), NullLogger<ConnectionGate>.Instance);
        var headersRead = new TaskCompletionSource();
        var unwinding = new List<TaskCompletionSource>();
        var first = new FakeConnection(0);
        var middleware = gate.Middleware(async connection =>
        {
            if (connection == first)
            {
                // Its request asks for a line, but the server comes to read it only once the connection has given way.
                await headersRead.Task;
                await gate.Serve(LineRequest(connection), _ => Task.CompletedTask);
                return;
            }

            var line = new TaskCompletionSource();
            unwinding.Add(line);
            await gate.Serve(LineRequest(connection), _ => line.Task);
        });
        var gaveWay = middleware(first);
        List<Task> served = [middleware(new FakeConnection(1)), middleware(new FakeConnection(2))];
        await WaitUntil(() => first.ConnectionClosed.IsCancellationRequested);
        headersRead.SetResult();
        await gaveWay;

        // As many lines as ever may give way and unwind, and no more: the first never was one that unwinds.
        var address = 3;
        for (; address < 3 + ConnectionGate.MostLinesUnwinding; address++)
        {
            served.Add(middleware(new FakeConnection(address)));
        }

        Assert.Equal(2 + ConnectionGate.MostLinesUnwinding, unwinding.Count);
        Assert.True(middleware(new FakeConnection(address)).IsCompletedSuccessfully);
        Assert.Equal(2 + ConnectionGate.MostLinesUnwinding, unwinding.Count);
        unwinding.ForEach(line => line.TrySetResult());
        await Task.WhenAll(served);
        Assert.Equal(0, gate.Open);
    }

    [Fact]
    public async Task The_server_accepts_a_connection_only_while_few_of_those_it_has_accepted_have_yet_to_reach_the_gate()
    {
        using (var server = new SocketServer())
        {
            var listeners = server.Services.GetServices<IConnectionListenerFactory>();
            Assert.IsType<PacedAccepts>(listeners.Last());
        }

        var system = new FakeListener();
        await using var listener = await new PacedAccepts(system).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var accepted = new List<ConnectionContext>();
        for (var connection = 0; connection < PacedAccepts.MostOnTheWay; connection++)
        {
            accepted.Add((await listener.AcceptAsync())!);
        }

        var next = listener.AcceptAsync().AsTask();
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        Assert.False(next.IsCompleted);
        PacedAccepts.Arrived(accepted[0]);
        PacedAccepts.Arrived(accepted[0]);
        Assert.NotNull(await next.WaitAsync(Patience));

        // One that the framework turned away, and that never reached the gate, gives its place back as it closes.
        var after = listener.AcceptAsync().AsTask();
        Assert.False(after.IsCompleted);
        accepted[1].Abort();
        Assert.NotNull(await after.WaitAsync(Patience));
        await listener.UnbindAsync();
        Assert.Null(await listener.AcceptAsync().AsTask().WaitAsync(Patience));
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
        var heard = await ReadLineToClose(first);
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

    /// <summary>A request of a line, on the connection given, as the gate sees it.</summary>
    private static DefaultHttpContext LineRequest(ConnectionContext connection)
    {
        var http = new DefaultHttpContext();
        http.Features.Set<IConnectionItemsFeature>(new ItemsOf(connection));
        http.Features.Set<IHttpWebSocketFeature>(new WebSocketRequest());
        return http;
    }

    /// <summary>An idle keep-alive that has had an answer, then half-sent requests, from the addresses given.</summary>
    private static async Task<(Socket Idle, List<Socket> HalfSent)> Fill(
        SocketServer server, int connections, Func<int, IPAddress> from)
    {
        var opened = Gate(server).Open;
        var idle = await Connect(server, from(0));
        Assert.Contains("204", await Ask(idle, Health));
        var halfSent = new List<Socket>();
        for (var client = 1; client < connections; client++)
        {
            var socket = await Connect(server, from(client));
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /presence HTTP/1.1\r\nHost: x\r\nUpgrade: web"));
            halfSent.Add(socket);
        }

        // A connection is counted once the server has taken it from the system, which a busy machine may delay past
        // the client's connect.
        await WaitUntil(() => Gate(server).Open == opened + connections);
        return (idle, halfSent);
    }

    private static ConnectionGate Gate(SocketServer server) => server.Services.GetRequiredService<ConnectionGate>();

    private static async Task<string> Ask(Socket socket, string request)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(Patience);
        return Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer, patience.Token));
    }

    /// <summary>Whether the server has closed the socket without sending anything that is still unread.</summary>
    private static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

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
    private static async Task<string?> ReadLineToClose(ClientWebSocket socket)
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

    /// <summary>An accepted connection from an address of its own, which the framework counts until it is released.</summary>
    private sealed class FakeConnection : DefaultConnectionContext, IDecrementConcurrentConnectionCountFeature
    {
        private int released;

        public FakeConnection(int address)
            : base($"fake {address}")
        {
            RemoteEndPoint = new IPEndPoint(new IPAddress([127, 2, (byte)(address / 250), (byte)(1 + (address % 250))]), 1);
            Features.Set<IDecrementConcurrentConnectionCountFeature>(this);
        }

        public int Released => released;

        public void ReleaseConnection() => Interlocked.Increment(ref released);
    }

    private sealed class ItemsOf(ConnectionContext connection) : IConnectionItemsFeature
    {
        public IDictionary<object, object?> Items { get; set; } = connection.Items;
    }

    private sealed class WebSocketRequest : IHttpWebSocketFeature
    {
        public bool IsWebSocketRequest => true;

        public Task<WebSocket> AcceptAsync(WebSocketAcceptContext context) => throw new NotSupportedException();
    }

    /// <summary>The system's sockets, of which as many are waiting to be accepted as are asked for.</summary>
    private sealed class FakeListener : IConnectionListenerFactory
    {
        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
            ValueTask.FromResult<IConnectionListener>(new Listener(endpoint));

        private sealed class Listener(EndPoint endpoint) : IConnectionListener
        {
            private bool isUnbound;
            private int accepted;

            public EndPoint EndPoint => endpoint;

            public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
                ValueTask.FromResult<ConnectionContext?>(isUnbound ? null : new FakeConnection(accepted++));

            public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
            {
                isUnbound = true;
                return ValueTask.CompletedTask;
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
