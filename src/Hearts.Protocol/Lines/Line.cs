namespace Hearts.Protocol.Lines;

/// <summary>
/// A line is one lasting connection to a service: commands go up it and notices come down it, each in order. On the
/// network it is a single two-way SignalR stream.
/// </summary>
public static class Line
{
    public const string RoomsRoute = "/rooms";
    public const string PresenceRoute = "/presence";
    public const string StreamMethod = "Talk";

    public const int MaxMessageBytes = 32 * 1024;

    /// <summary>
    /// How many messages may wait for one end before that end counts as too slow and is disconnected.
    /// </summary>
    public const int MaxQueuedMessages = 4096;

    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(3);

    /// <summary>Silence this long ends a line, so that a dead peer is gone within ten seconds.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);

    /// <summary>How long the end that hangs up waits for the other to do the same.</summary>
    public static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(1);
}
