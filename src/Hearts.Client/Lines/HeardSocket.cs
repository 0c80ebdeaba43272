/*
 * Passes WebSocket calls straight through to the socket it wraps, and adds one thing: both receive
 * overloads run a callback once a receive has completed. SocketLine hands one to SignalR with the
 * silence alarm's Hear as that callback, so the connection's ordinary reads are what keep the
 * alarm informed. Sends and state reads don't run it, because the client's own traffic says
 * nothing about the server.
 */
using System.Net.WebSockets;

namespace Hearts.Client.Lines;

/// <summary>A WebSocket that tells of each thing it receives.</summary>
internal sealed class HeardSocket(WebSocket socket, Action heard) : WebSocket
{
    public override WebSocketCloseStatus? CloseStatus => socket.CloseStatus;

    public override string? CloseStatusDescription => socket.CloseStatusDescription;

    public override WebSocketState State => socket.State;

    public override string? SubProtocol => socket.SubProtocol;

    public override void Abort() => socket.Abort();

    public override Task CloseAsync(
        WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        socket.CloseAsync(closeStatus, statusDescription, cancellationToken);

    public override Task CloseOutputAsync(
        WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        socket.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

    /// <summary>
    /// The wrapper owns the socket from the moment it is built; SocketLine disposes the inner one
    /// itself only when connecting fails.
    /// </summary>
    public override void Dispose() => socket.Dispose();

    public override async Task<WebSocketReceiveResult> ReceiveAsync(
        ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        var result = await socket.ReceiveAsync(buffer, cancellationToken);
        // Reached only when the receive completes, so one that throws or is cancelled isn't
        // reported. A fragment or a close frame counts as much as a whole message.
        heard();
        return result;
    }

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(
        Memory<byte> buffer, CancellationToken cancellationToken)
    {
        var result = await socket.ReceiveAsync(buffer, cancellationToken);
        heard();
        return result;
    }

    public override Task SendAsync(
        ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage,
        CancellationToken cancellationToken) =>
        socket.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, bool endOfMessage,
        CancellationToken cancellationToken) =>
        socket.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    /// <summary>
    /// Without this override the base class would keep only the end-of-message flag and lose the
    /// others, such as DisableCompression.
    /// </summary>
    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, WebSocketMessageFlags messageFlags,
        CancellationToken cancellationToken) =>
        socket.SendAsync(buffer, messageType, messageFlags, cancellationToken);
}
