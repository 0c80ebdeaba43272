using Hearts.Server.Lines;

namespace Hearts.Lab.Siege;

/// <summary>How soon the server is to end a connection that holds one of its sockets for nothing.</summary>
internal static class Deadlines
{
    /// <summary>A request whose headers have not all come by then, from its connect, is closed.</summary>
    public static readonly TimeSpan Headers = TimeSpan.FromSeconds(10);

    /// <summary>A connection that has waited this long for its next request, since its last answer, is closed.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(20);

    /// <summary>A WebSocket that has not opened its line and said hello by then, from its connect, is closed.</summary>
    public static readonly TimeSpan Hello = LineCensus.HelloTime;

    /// <summary>What a busy machine may add to each, the server's own ticks and the close's handshake included.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A connection that the server ends this soon, having sent nothing, was turned away as it was accepted: each of
    /// the server's own deadlines is several times as long.
    /// </summary>
    public static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Lines replaced by newer ones of their account that may still be open when the newest is welcomed. The server
    /// closes each as it replaces it, and its client sees that a moment later, but a line kept for a while after it was
    /// replaced is still open when dozens more have come.
    /// </summary>
    public const int MostReplacedOpen = 8;
}
