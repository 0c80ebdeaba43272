using System.Diagnostics;
using System.Net;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;

namespace Hearts.Lab.Siege;

/// <summary>
/// One account's presence line, logged in again and again from one address, each time as soon as the line before was
/// welcomed. An account has one presence, so each new line replaces the one before, whose socket the server is to
/// close at once, and count against the address until it has.
/// </summary>
internal sealed class Replacements(Uri server, IPAddress from, string token)
{
    private const string Welcome = "\"$type\":\"welcome\"";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    private readonly IPEndPoint endpoint = new(IPAddress.Parse(server.Host), server.Port);
    private readonly List<RawSocket> lines = [];

    /// <summary>The welcomed lines, oldest first.</summary>
    public IReadOnlyList<RawSocket> Lines => lines;

    /// <summary>Lines that were accepted but not welcomed.</summary>
    public int Refused { get; private set; }

    /// <summary>Lines whose connect was not accepted.</summary>
    public int Unaccepted { get; private set; }

    /// <summary>The most replaced lines that were still open when a newer line was welcomed.</summary>
    public int MostLingering { get; private set; }

    /// <summary>Replaced lines that the server did not close as it replaced them.</summary>
    public int Late => lines.SkipLast(1).Count(line => !(ClosedAfterReplacement(line) <= Bounds.Replaced));

    /// <summary>How long the server took to close each line that it closed once it had been replaced.</summary>
    public IEnumerable<TimeSpan> Closes =>
        lines.SkipLast(1).Select(ClosedAfterReplacement).OfType<TimeSpan>();

    /// <summary>Logs in again and again until told to stop. A line turned away is noted, and another follows.</summary>
    public async Task Run(Func<bool> isOver)
    {
        var hello = RawSocket.Command(new PresenceCommand.Hello("EU", "Lab", token));
        List<RawSocket> lingering = [];
        RawSocket? current = null;
        while (!isOver())
        {
            await Task.Delay(Pause);
            if (await RawSocket.Open(endpoint, from, Patience) is not { } line)
            {
                Unaccepted++;
                continue;
            }

            _ = line.Ended.ContinueWith(_ => line.Dispose(), TaskScheduler.Default);
            var isWelcomed = await line.Send(RawSocket.UpgradeHead(server, Line.PresenceRoute, isWhole: true))
                && await line.Hears(RawSocket.Upgraded, Patience)
                && await line.Send([.. RawSocket.Handshake, .. RawSocket.Stream, .. hello])
                && await line.Hears(Welcome, Patience);
            if (!isWelcomed)
            {
                Refused++;
                continue;
            }

            lock (lines)
            {
                lines.Add(line);
            }

            if (current is not null)
            {
                current.ReplacedAt = Stopwatch.GetTimestamp();
                lingering.Add(current);
            }

            lingering.RemoveAll(earlier => earlier.IsEnded);
            MostLingering = Math.Max(MostLingering, lingering.Count);
            current = line;
        }
    }

    private static TimeSpan? ClosedAfterReplacement(RawSocket line) =>
        line is { ReplacedAt: { } replaced, EndedAt: { } ended } ? Stopwatch.GetElapsedTime(replaced, ended) : null;
}
