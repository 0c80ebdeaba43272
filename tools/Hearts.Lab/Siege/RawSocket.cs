using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;

namespace Hearts.Lab.Siege;

/// <summary>
/// One TCP connection from any loopback address, which says only as much HTTP, WebSocket and SignalR as it is told to:
/// half a request, a whole one, part of a body, an upgrade, a handshake, a line and a hello. It reads whatever comes and
/// notes when the server ends it, and it never ends the connection itself before it is disposed, so that every end
/// seen is the server's. Thousands of them cost a socket and a small buffer each.
/// </summary>
internal sealed class RawSocket : IDisposable
{
    /// <summary>What the server's answer to an upgrade holds.</summary>
    public const string Upgraded = " 101 ";

    /// <summary>The server's end of SignalR's handshake.</summary>
    public const string Handshaken = "{}\u001e";

    private const char FrameEnd = '\u001e';
    private const int ReadBytes = 1024;

    // The markers come early; what a line hears later, its pings among it, need not be kept.
    private const int KeptChars = 16 * 1024;

    private static readonly byte[] Ping = Frame("""{"type":6}""" + FrameEnd);

    private readonly Socket socket;
    private readonly StringBuilder heard = new();
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TaskCompletionSource changed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool isDisposed;

    private RawSocket(Socket socket)
    {
        this.socket = socket;
        OpenedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>When the connection was made, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long OpenedAt { get; }

    /// <summary>When the server ended it, if it has.</summary>
    public long? EndedAt { get; private set; }

    /// <summary>When a newer line of the same account was welcomed, for a line that was replaced.</summary>
    public long? ReplacedAt { get; set; }

    /// <summary>Completes when the server ends the connection, by closing or resetting it.</summary>
    public Task Ended => ended.Task;

    public bool IsEnded => ended.Task.IsCompleted;

    /// <summary>How many bytes the server has sent.</summary>
    public long HeardBytes { get; private set; }

    /// <summary>How long after its making the server ended the connection.</summary>
    public TimeSpan? Lasted => EndedAt is { } end ? Stopwatch.GetElapsedTime(OpenedAt, end) : null;

    /// <summary>
    /// Connects, or returns null when the server has not accepted within the patience: its queue of connections to be
    /// accepted is full, as it is when the server stops taking them.
    /// </summary>
    public static async Task<RawSocket?> Open(IPEndPoint server, IPAddress from, TimeSpan patience)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var wait = new CancellationTokenSource(patience);
            await socket.ConnectAsync(server, wait.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException)
        {
            socket.Dispose();
            return null;
        }

        var opened = new RawSocket(socket);
        _ = opened.ReadAsync();
        return opened;
    }

    /// <summary>The head of an HTTP request that upgrades to a line of the route, whole or cut short.</summary>
    public static byte[] UpgradeHead(Uri server, string route, bool isWhole)
    {
        string[] lines =
        [
            $"GET {route} HTTP/1.1", $"Host: {server.Authority}", "Connection: Upgrade", "Upgrade: websocket",
            "Sec-WebSocket-Version: 13", $"Sec-WebSocket-Key: {Convert.ToBase64String("a siege of heart"u8)}",
        ];
        var head = isWhole ? string.Join("\r\n", [.. lines, "", ""]) : string.Join("\r\n", lines[..3]) + "\r\n";
        return Encoding.ASCII.GetBytes(head);
    }

    /// <summary>The head of a GET that keeps its connection open for the next request.</summary>
    public static byte[] GetHead(Uri server, string path) =>
        Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: {server.Authority}\r\n\r\n");

    /// <summary>The head of a POST whose body is to be of the length given, without a token.</summary>
    public static byte[] PostHead(Uri server, string path, int bodyBytes) => Encoding.ASCII.GetBytes(
        $"POST {path} HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Type: application/json\r\n" +
        $"Content-Length: {bodyBytes}\r\n\r\n");

    /// <summary>SignalR's handshake, the opening of a line's stream, and a command on it, as messages.</summary>
    public static byte[] Handshake { get; } = Frame("""{"protocol":"json","version":1}""" + FrameEnd);

    public static byte[] Stream { get; } = Frame(
        $$"""{"type":4,"invocationId":"down","target":"{{Line.StreamMethod}}","arguments":[],"streamIds":["up"]}"""
        + FrameEnd);

    public static byte[] Command(RoomCommand command) => Item(command);

    public static byte[] Command(PresenceCommand command) => Item(command);

    /// <summary>Sends bytes, and returns false if the connection is gone.</summary>
    public async Task<bool> Send(byte[] bytes)
    {
        try
        {
            await socket.SendAsync(bytes, SocketFlags.None);
            return true;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>SignalR's ping, which keeps a line from being taken for a dead one.</summary>
    public Task<bool> SendPing() => Send(Ping);

    /// <summary>Waits for the server to send the marker, and says if it came before the end and the patience.</summary>
    public async Task<bool> Hears(string marker, TimeSpan patience)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            Task next;
            lock (heard)
            {
                if (heard.ToString().Contains(marker, StringComparison.Ordinal))
                {
                    return true;
                }

                next = changed.Task;
            }

            var left = deadline - Stopwatch.GetTimestamp();
            if (IsEnded || left <= 0)
            {
                return false;
            }

            await Task.WhenAny(next, Task.Delay(TimeSpan.FromSeconds((double)left / Stopwatch.Frequency)));
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        socket.Dispose();
    }

    // Typed as the base, the command says which one it is.
    private static byte[] Item<TCommand>(TCommand command) => Frame(
        JsonSerializer.Serialize(new { type = 2, invocationId = "up", item = command }, JsonSerializerOptions.Web)
        + FrameEnd);

    private static byte[] Frame(string text)
    {
        // A client masks what it sends. A key of zeros is as good as any, and leaves the payload as it is.
        var payload = Encoding.UTF8.GetBytes(text);
        byte[] head = payload.Length < 126 ? [0x81, (byte)(0x80 | payload.Length)] : [0x81, 0x80 | 126, 0, 0];
        if (payload.Length >= 126)
        {
            BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(2), checked((ushort)payload.Length));
        }

        return [.. head, 0, 0, 0, 0, .. payload];
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[ReadBytes];
        try
        {
            while (await socket.ReceiveAsync(buffer, SocketFlags.None) is var count and > 0)
            {
                Heard(buffer, count);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // Reset by the server, or disposed here.
        }

        if (!isDisposed)
        {
            EndedAt = Stopwatch.GetTimestamp();
            ended.TrySetResult();
        }

        lock (heard)
        {
            changed.TrySetResult();
        }
    }

    private void Heard(byte[] buffer, int count)
    {
        lock (heard)
        {
            HeardBytes += count;
            if (heard.Length < KeptChars)
            {
                heard.Append(Encoding.Latin1.GetString(buffer, 0, count));
            }

            changed.TrySetResult();
            changed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }
}
