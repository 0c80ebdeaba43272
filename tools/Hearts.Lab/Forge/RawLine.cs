using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;

namespace Hearts.Lab.Forge;

/// <summary>
/// A line that speaks the frames itself, so that it can send as fast as its socket allows or read as slowly as a weak
/// link, and can come from another loopback address.
/// </summary>
internal sealed class RawLine : IDisposable
{
    public const int ReadBytes = 4096;

    private const char FrameEnd = '\u001e';

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ClientWebSocket socket = new();
    private readonly HttpMessageInvoker invoker;
    private readonly StringBuilder heard = new();

    private RawLine(IPAddress? from) => invoker = new HttpMessageInvoker(AccountHttp.From(from));

    public bool IsOpen => socket.State == WebSocketState.Open;

    /// <summary>Opens a line, and greets with a hello unless that is null.</summary>
    public static async Task<RawLine> Open(Uri server, RoomCommand? hello, IPAddress? from = null)
    {
        var line = await Open(server, Line.RoomsRoute, from);
        if (hello is not null)
        {
            await line.Send(hello);
        }

        return line;
    }

    public static async Task<RawLine> Open(Uri server, PresenceCommand? hello, IPAddress? from = null)
    {
        var line = await Open(server, Line.PresenceRoute, from);
        if (hello is not null)
        {
            await line.Send(hello);
        }

        return line;
    }

    /// <summary>Sends a command. It waits while the server holds the sender back.</summary>
    public Task Send(RoomCommand command, CancellationToken stop = default) => SendItem(command, stop);

    public Task Send(PresenceCommand command, CancellationToken stop = default) => SendItem(command, stop);

    /// <summary>SignalR's ping, by which a line that has nothing to say shows that it is still there.</summary>
    public Task Ping() => SendFrame("""{"type":6}""", CancellationToken.None);

    /// <summary>
    /// Sends one command again and again, as fast as the socket takes it, until told to stop or the line closes. It is
    /// made once, so that the sender's own work counts for little beside the server's. Returns how many were sent.
    /// </summary>
    public Task<int> Repeat(RoomCommand command, CancellationToken stop) => Repeat(Frame(command), stop);

    /// <summary>Reads until a notice of one of the types comes and gives its frame, or null if the line closed first.</summary>
    public async Task<string?> Hear(params string[] types)
    {
        using var patience = new CancellationTokenSource(Patience);
        var buffer = new byte[ReadBytes];
        var marks = Array.ConvertAll(types, type => $"\"$type\":\"{type}\"");
        while (true)
        {
            var frames = heard.ToString().Split(FrameEnd);
            if (Array.FindIndex(frames, frame => marks.Any(mark => frame.Contains(mark, StringComparison.Ordinal))) is
                var at and >= 0)
            {
                heard.Clear().AppendJoin(FrameEnd, frames[(at + 1)..]);
                return frames[at];
            }

            if (await Receive(buffer, patience.Token) is not { } count)
            {
                return null;
            }

            heard.Append(Encoding.UTF8.GetString(buffer, 0, count));
        }
    }

    /// <summary>
    /// Reads until the server ends its stream of notices, as it does when it turns the line away, and says whether that
    /// came before the socket closed.
    /// </summary>
    public async Task<bool> HearEnd()
    {
        using var patience = new CancellationTokenSource(Patience);
        var buffer = new byte[ReadBytes];
        while (!heard.ToString().Contains("\"type\":3", StringComparison.Ordinal))
        {
            if (await Receive(buffer, patience.Token) is not { } count)
            {
                return false;
            }

            heard.Append(Encoding.UTF8.GetString(buffer, 0, count));
        }

        heard.Clear();
        return true;
    }

    /// <summary>
    /// Reads until the line is welcomed, or turned away with the end of its stream or its close, and says which.
    /// </summary>
    public async Task<bool> IsWelcomed()
    {
        using var patience = new CancellationTokenSource(Patience);
        var buffer = new byte[ReadBytes];
        while (true)
        {
            var frames = heard.ToString().Split(FrameEnd);
            if (Array.FindIndex(frames, frame => frame.Contains("\"$type\":\"welcome\"", StringComparison.Ordinal)) is
                var at and >= 0)
            {
                heard.Clear().AppendJoin(FrameEnd, frames[(at + 1)..]);
                return true;
            }

            if (frames.Any(frame => frame.Contains("\"type\":3", StringComparison.Ordinal))
                || await Receive(buffer, patience.Token) is not { } count)
            {
                return false;
            }

            heard.Append(Encoding.UTF8.GetString(buffer, 0, count));
        }
    }

    /// <summary>
    /// Reads 4 kB at a time with a pause between, until told to stop. Returns the bytes read, or null if the line closed.
    /// </summary>
    public async Task<long?> ReadSlowly(TimeSpan pause, CancellationToken stop)
    {
        var buffer = new byte[ReadBytes];
        long read = 0;
        while (!stop.IsCancellationRequested)
        {
            if (await Receive(buffer, CancellationToken.None) is not { } count)
            {
                return null;
            }

            read += count;
            await Task.Delay(pause, CancellationToken.None);
        }

        return read;
    }

    /// <summary>Waits for the server to close the line, for as long as the patience lasts.</summary>
    public async Task<bool> IsClosedWithin(TimeSpan wait)
    {
        using var patience = new CancellationTokenSource(wait);
        var buffer = new byte[ReadBytes];
        try
        {
            while (await Receive(buffer, patience.Token) is not null)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        socket.Dispose();
        invoker.Dispose();
    }

    private async Task<int?> Receive(byte[] buffer, CancellationToken stop)
    {
        try
        {
            var received = await socket.ReceiveAsync(buffer, stop);
            return received.MessageType == WebSocketMessageType.Close ? null : received.Count;
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    private static async Task<RawLine> Open(Uri server, string route, IPAddress? from)
    {
        var line = new RawLine(from);
        using var patience = new CancellationTokenSource(Patience);
        await line.socket.ConnectAsync(
            new UriBuilder(server) { Scheme = "ws", Path = route }.Uri, line.invoker, patience.Token);
        await line.SendFrame("""{"protocol":"json","version":1}""", patience.Token);
        await line.SendFrame(
            $$"""{"type":4,"invocationId":"down","target":"{{Line.StreamMethod}}","arguments":[],"streamIds":["up"]}""",
            patience.Token);
        return line;
    }

    private static byte[] Frame<TCommand>(TCommand command) => Encoding.UTF8.GetBytes(
        JsonSerializer.Serialize(new { type = 2, invocationId = "up", item = command }, JsonSerializerOptions.Web)
        + FrameEnd);

    private async Task<int> Repeat(byte[] frame, CancellationToken stop)
    {
        var sent = 0;
        try
        {
            for (; !stop.IsCancellationRequested; sent++)
            {
                await socket.SendAsync(frame, WebSocketMessageType.Text, true, stop);
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or WebSocketException)
        {
            // Told to stop, or cut off.
        }

        return sent;
    }

    private Task SendItem<TCommand>(TCommand command, CancellationToken stop) =>
        socket.SendAsync(Frame(command), WebSocketMessageType.Text, true, stop);

    private Task SendFrame(string record, CancellationToken stop) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(record + FrameEnd), WebSocketMessageType.Text, true, stop);
}
