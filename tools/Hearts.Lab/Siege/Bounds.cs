using Hearts.Protocol;
using Hearts.Protocol.Lines;
using Hearts.Server.Connections;
using Hearts.Server.Lines;

namespace Hearts.Lab.Siege;

/// <summary>
/// How many connections of one address the server is to hold, and how soon it is to end a connection that holds one of
/// its sockets for nothing.
/// </summary>
internal static class Bounds
{
    /// <summary>Connections of one address, whatever they carry, counted from their accept.</summary>
    public static int PerAddress => ConnectionLimits.Fit(LineLimits.Default, null).Connections.PerAddress;

    /// <summary>A request whose headers have not all come by then, from its connect, is closed.</summary>
    public static readonly TimeSpan Headers = ConnectionSetup.RequestHeadersTime;

    /// <summary>An account call whose body has not all come by then, from the start of its reading, is closed.</summary>
    public static readonly TimeSpan Body = ConnectionSetup.RequestBodyTime;

    /// <summary>A connection that has waited this long since its last answer for its next request is closed.</summary>
    public static readonly TimeSpan KeepAlive = IdleConnection.ServerKeeps;

    /// <summary>A WebSocket that has not opened its line and said hello by then, from its connect, is closed.</summary>
    public static readonly TimeSpan Hello = LineCensus.HelloTime;

    /// <summary>What a busy machine may add to each, with the server's own ticks and the close's handshake.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A connection that the server ends this soon, having sent nothing, was closed as it came, and not for one of the
    /// deadlines, each of which is several times as long.
    /// </summary>
    public static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A line replaced by a newer one of its account is cut off as it is replaced; only the WebSocket's closing
    /// handshake, which waits a second for the client, stands between.
    /// </summary>
    public static readonly TimeSpan Replaced = Line.CloseTimeout + AtOnce;
}
