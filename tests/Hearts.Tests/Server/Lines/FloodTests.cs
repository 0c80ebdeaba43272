using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Server;

/// <summary>A member who sends as fast as its socket allows, over real sockets and the server's own allowance.</summary>
public sealed class FloodTests : IDisposable
{
    private const string Name = "50000";

    /// <summary>What a phone on a weak link reads: 4 kB every 2 ms, some thousand events a second.</summary>
    private const int ReadBytes = 4096;

    private static readonly TimeSpan ReadPause = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// What the host reads of the guest's flood: some thirty seconds of the allowance, and far more than a line's
    /// buffers hold, so that a host cut off for a full queue finds its line closed before it has read this much.
    /// </summary>
    private const int HeardBytes = 1024 * ReadBytes;

    /// <summary>How long the flood may take to run its course before the test gives up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly SocketServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_guest_who_floods_the_room_waits_while_a_host_who_reads_slowly_keeps_its_seat_and_role()
    {
        using var host = await RawMember.ConnectAsync(server, "host");
        await host.SendAsync($$$"""{"$type":"create","name":"{{{Name}}}","options":{"maxMembers":4}}""");
        await host.ReadUntilAsync("joined");
        using var guest = await RawMember.ConnectAsync(server, "guest");
        await guest.SendAsync($$"""{"$type":"join","name":"{{Name}}"}""");
        await guest.ReadUntilAsync("joined");

        // The guest floods for as long as the host takes to read its share: a flood that nothing held back would fill
        // the host's queue long before that, since the host reads far slower than the guest sends.
        using var flooding = new CancellationTokenSource();
        var raise = $$"""{"$type":"raise","code":1,"text":"{{new string('x', RoomLimits.MaxEventLength)}}"}""";
        var flood = Task.Run(async () =>
        {
            while (!flooding.IsCancellationRequested)
            {
                await guest.SendAsync(raise, flooding.Token);
            }
        });
        await host.ReadSlowlyAsync(read => read >= HeardBytes);
        await flooding.CancelAsync();
        await Record.ExceptionAsync(() => flood);

        // The host heard the guest all along, and is still master: a newcomer finds it so. The guest may have been cut
        // off for what it had piled up, which is its own loss.
        using var newcomer = await RawMember.ConnectAsync(server, "newcomer");
        await newcomer.SendAsync($$"""{"$type":"join","name":"{{Name}}"}""");
        var joined = await newcomer.ReadUntilAsync("joined");
        Assert.Contains($"\"masterId\":\"{RoomUserId.From("host")}\"", joined);
    }

    /// <summary>A member that speaks the line's frames itself, so that it can read as slowly as it likes.</summary>
    private sealed class RawMember(ClientWebSocket socket) : IDisposable
    {
        private readonly StringBuilder heard = new();

        public static async Task<RawMember> ConnectAsync(SocketServer server, string secret)
        {
            using var account = new RoomVisitor(server.Connect);
            var socket = new ClientWebSocket();
            await socket.ConnectAsync(
                new UriBuilder(server.Address) { Scheme = "ws", Path = Line.RoomsRoute }.Uri, default);
            var member = new RawMember(socket);
            await member.SendFrameAsync("""{"protocol":"json","version":1}""", default);
            await member.SendFrameAsync(
                """{"type":4,"invocationId":"down","target":"Talk","arguments":[],"streamIds":["up"]}""", default);
            await member.SendAsync(
                $$"""{"$type":"hello","version":"1.0","secret":"{{secret}}","sessionToken":"{{account.SessionToken}}"}""");
            await member.ReadUntilAsync("welcome");
            return member;
        }

        public Task SendAsync(string command, CancellationToken stop = default) =>
            SendFrameAsync($$"""{"type":2,"invocationId":"up","item":{{command}}}""", stop);

        /// <summary>Reads until a notice of the type comes, and gives the frame that holds it.</summary>
        public async Task<string> ReadUntilAsync(string type)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            var buffer = new byte[ReadBytes];
            var mark = $"\"$type\":\"{type}\"";
            while (true)
            {
                var frames = heard.ToString().Split('\u001e');
                if (Array.FindIndex(frames, frame => frame.Contains(mark)) is var at and >= 0)
                {
                    heard.Clear().AppendJoin('\u001e', frames[(at + 1)..]);
                    return frames[at];
                }

                var received = await socket.ReceiveAsync(buffer, patience.Token);
                Assert.NotEqual(WebSocketMessageType.Close, received.MessageType);
                heard.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
            }
        }

        /// <summary>
        /// Reads 4 kB at a time with a pause between, and pings as a client does, until what it has read is enough; the
        /// line must stay open.
        /// </summary>
        public async Task ReadSlowlyAsync(Func<long, bool> isEnough)
        {
            using var patience = new CancellationTokenSource(Patience);
            var buffer = new byte[ReadBytes];
            long read = 0;
            var pinged = Stopwatch.GetTimestamp();
            while (!isEnough(read))
            {
                if (Stopwatch.GetElapsedTime(pinged) > Line.KeepAlive)
                {
                    await SendFrameAsync("""{"type":6}""", patience.Token);
                    pinged = Stopwatch.GetTimestamp();
                }

                var failure = await Record.ExceptionAsync(async () =>
                {
                    var received = await socket.ReceiveAsync(buffer, patience.Token);
                    Assert.NotEqual(WebSocketMessageType.Close, received.MessageType);
                    read += received.Count;
                });
                Assert.True(
                    failure is null,
                    $"The host's line ended or stalled after it had read {read} bytes: {failure?.Message}");
                await Task.Delay(ReadPause);
            }
        }

        public void Dispose() => socket.Dispose();

        private Task SendFrameAsync(string record, CancellationToken stop) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(record + '\u001e'), WebSocketMessageType.Text, true, stop);
    }
}
