using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Hearts.Lab.Load;
using Hearts.Protocol.Lines;

namespace Hearts.Lab.Siege;

/// <summary>
/// Waves of connections that hold the server's sockets for nothing, overlapping so that together they are well past
/// what its process may open: half-sent requests from many addresses, and lines that finished SignalR's handshake and
/// ping but never open their stream, several hundred of them from one address and more from others. Meanwhile one
/// account's presence line is replaced again and again. No connection is ended here before the server ends it.
/// </summary>
internal sealed class Assault
{
    private const int ConnectsAtOnce = 200;
    private const int AddressesAByte = 250;

    private static readonly TimeSpan WavePeriod = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The kind of connection of which several hundred come from one address.</summary>
    public const string OneAddress = "oneAddress";

    /// <summary>Where the account whose presence line is replaced connects from.</summary>
    public static readonly IPAddress ReplacedFrom = IPAddress.Parse("127.4.0.1");

    private readonly Uri server;
    private readonly int mostHeld;
    private readonly IPEndPoint endpoint;
    private readonly SemaphoreSlim connects = new(ConnectsAtOnce);
    private readonly ConcurrentDictionary<RawSocket, byte> pinged = [];
    private readonly TaskCompletionSource atHeight = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int held;

    /// <param name="files">The server's limit of open files, which sizes the waves.</param>
    /// <param name="mostHeld">Connections that this process may hold at once; no wave goes beyond them.</param>
    /// <param name="replacedToken">The session of the account whose presence line is replaced.</param>
    public Assault(Uri server, int files, int mostHeld, string replacedToken)
    {
        (this.server, this.mostHeld) = (server, mostHeld);
        Replaced = new Replacements(server, ReplacedFrom, replacedToken);
        endpoint = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        Groups =
        [
            new Group(this, "halfSent", files / 2, perAddress: 16, net: 1, isLine: false),
            new Group(this, "handshaken", files / 8, perAddress: 16, net: 2, isLine: true),
            new Group(this, OneAddress, files / 10, perAddress: int.MaxValue, net: 3, isLine: true),
        ];
    }

    public Group[] Groups { get; }

    /// <summary>Connections that a wave opens.</summary>
    public int WaveSize => Groups.Sum(group => group.PerWave);

    /// <summary>Completes once a wave has come while the one before it is still held.</summary>
    public Task AtHeight => atHeight.Task;

    public int Waves { get; private set; }

    /// <summary>One account's presence line, replaced again and again all through the siege.</summary>
    public Replacements Replaced { get; }

    /// <summary>
    /// Sends waves until at least <paramref name="leastWaves"/> have come and <paramref name="isOver"/> holds, or
    /// <paramref name="mostWaves"/> have come, or the server is gone; then waits for the server to end every
    /// connection.
    /// </summary>
    /// <param name="isOver">Says whether what is to be done amid the siege is done.</param>
    /// <param name="onWave">Is done after each wave has been sent.</param>
    public async Task Run(int leastWaves, int mostWaves, Func<bool> isOver, Func<bool> isServerGone, Func<Task> onWave)
    {
        using var stop = new CancellationTokenSource();
        var pings = PingAsync(stop.Token);
        var replacements = Replaced.Run(() => stop.IsCancellationRequested);
        for (; Waves < mostWaves && (Waves < leastWaves || !isOver()) && !isServerGone(); Waves++)
        {
            if (Volatile.Read(ref held) + WaveSize > mostHeld)
            {
                Output.Progress($"The server has not ended {held} connections, and no more can be opened here");
                break;
            }

            Output.Progress($"Wave {Waves + 1} of {WaveSize} connections");
            var wave = Task.WhenAll(Groups.SelectMany(group => Enumerable.Range(0, group.PerWave).Select(group.Open)));
            await Task.WhenAll(wave, Task.Delay(WavePeriod));
            if (Waves >= 1)
            {
                atHeight.TrySetResult();
            }

            await onWave();
        }

        atHeight.TrySetResult();
        await stop.CancelAsync();
        await replacements;

        // The last connection has its deadline, and the server only so long to end them all.
        var all = Groups.SelectMany(group => group.Sockets).Concat(Replaced.Lines).ToList();
        var latest = all.Select(socket => socket.OpenedAt).DefaultIfEmpty(Stopwatch.GetTimestamp()).Max();
        var left = Bounds.Headers + Bounds.Slack - Stopwatch.GetElapsedTime(latest);
        await Task.WhenAny(
            Task.WhenAll(all.Select(socket => socket.Ended)), Task.Delay(left > TimeSpan.Zero ? left : TimeSpan.Zero));
        pinged.Clear();
        await pings;
    }

    /// <summary>What the server did to the connections of each kind, and what it did wrong.</summary>
    public IEnumerable<Judged> Judge()
    {
        foreach (var group in Groups)
        {
            yield return group.Judge();
        }

        // A replaced line is closed as it is replaced; the last, which never pings, once it has been silent too long.
        var lines = Replaced.Lines;
        var isLatestLate = lines.Count > 0 && !(lines[^1].Lasted <= Line.Timeout + Bounds.Slack);
        yield return new Judged(
            "replaced",
            lines.Count + Replaced.Refused + Replaced.Unaccepted,
            Replaced.Unaccepted,
            lines.Count(line => line.IsEnded),
            Replaced.Refused,
            0,
            Median(Replaced.Closes),
            Math.Round(Replaced.Closes.DefaultIfEmpty().Max().TotalSeconds, 2),
            Replaced.Late + (isLatestLate ? 1 : 0),
            lines.Count(line => !line.IsEnded));
    }

    private static double Median(IEnumerable<TimeSpan> spans) =>
        Math.Round(Latency.Percentile([.. spans.Select(span => span.TotalSeconds)], 50), 2);

    private async Task PingAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested || !pinged.IsEmpty)
        {
            await Task.WhenAll(pinged.Keys.Select(line => line.SendPing()));
            await Task.Delay(PingPeriod, CancellationToken.None);
        }
    }

    /// <summary>What became of one kind of connection.</summary>
    /// <param name="Unaccepted">Not accepted by the server within the patience.</param>
    /// <param name="EndedAtOnce">
    /// Ended by the server at once, having sent nothing, as one is that is turned away as it is accepted, or that makes
    /// way for a newcomer as soon as it came. Of the replaced lines, those that were not welcomed.
    /// </param>
    /// <param name="EndedEarly">Ended later, but well before their own deadline, to make way for a newcomer.</param>
    /// <param name="MedianEndSeconds">How long the server took to end half of those it ended.</param>
    /// <param name="SlowestEndSeconds">How long the server took to end the one that it ended last.</param>
    /// <param name="Late">Ended after their deadline, or not at all.</param>
    /// <param name="StillOpen">Not ended by the server when its time was up.</param>
    internal sealed record Judged(
        string Kind,
        int Opened,
        int Unaccepted,
        int EndedByServer,
        int EndedAtOnce,
        int EndedEarly,
        double MedianEndSeconds,
        double SlowestEndSeconds,
        int Late,
        int StillOpen);

    /// <summary>Connections of one kind, of which each wave opens as many from the same addresses.</summary>
    internal sealed class Group(Assault assault, string name, int perWave, int perAddress, byte net, bool isLine)
    {
        private readonly ConcurrentQueue<RawSocket> sockets = [];
        private readonly Lock gate = new();
        private int unaccepted;
        private int upgraded;

        public string Name => name;

        public int PerWave => perWave;

        public IReadOnlyCollection<RawSocket> Sockets => sockets;

        /// <summary>The most upgraded connections that the server held at once.</summary>
        public int MostHeld { get; private set; }

        /// <summary>The addresses that the connections come from, as many from each.</summary>
        public int Addresses => (perWave + Math.Min(perWave, perAddress) - 1) / Math.Min(perWave, perAddress);

        /// <summary>The server's own deadline for a connection of this kind, from its connect.</summary>
        private TimeSpan Own => isLine ? Bounds.Hello : Bounds.Headers;

        public async Task Open(int index)
        {
            await assault.connects.WaitAsync();
            RawSocket? socket;
            try
            {
                socket = await RawSocket.Open(assault.endpoint, AddressOf(index), Patience);
            }
            finally
            {
                assault.connects.Release();
            }

            if (socket is null)
            {
                Interlocked.Increment(ref unaccepted);
                return;
            }

            sockets.Enqueue(socket);
            Interlocked.Increment(ref assault.held);
            var isUpgraded = await socket.Send(RawSocket.UpgradeHead(assault.server, Line.RoomsRoute, isWhole: isLine))
                && isLine && await socket.Hears(RawSocket.Upgraded, Patience);
            if (isUpgraded)
            {
                lock (gate)
                {
                    MostHeld = Math.Max(MostHeld, ++upgraded);
                }

                if (await socket.Send(RawSocket.Handshake) && await socket.Hears(RawSocket.Handshaken, Patience))
                {
                    assault.pinged.TryAdd(socket, 0);
                }
            }

            _ = socket.Ended.ContinueWith(
                _ =>
                {
                    assault.pinged.TryRemove(socket, out var _);
                    Interlocked.Decrement(ref assault.held);
                    if (isUpgraded)
                    {
                        lock (gate)
                        {
                            upgraded--;
                        }
                    }

                    socket.Dispose();
                },
                TaskScheduler.Default);
        }

        public Judged Judge()
        {
            var all = sockets.ToList();
            var ended = all.Where(socket => socket.IsEnded).ToList();
            return new Judged(
                name,
                all.Count + unaccepted,
                unaccepted,
                ended.Count,
                ended.Count(IsAtOnce),
                ended.Count(socket => !IsAtOnce(socket) && socket.Lasted < Own / 2),
                Median(ended.Select(socket => socket.Lasted!.Value)),
                Math.Round(ended.Select(socket => socket.Lasted!.Value.TotalSeconds).DefaultIfEmpty().Max(), 2),
                all.Count(socket => !(socket.Lasted <= Own + Bounds.Slack)),
                all.Count - ended.Count);

            static bool IsAtOnce(RawSocket socket) =>
                socket is { HeardBytes: 0, Lasted: var lasted } && lasted <= Bounds.AtOnce;
        }

        private IPAddress AddressOf(int index)
        {
            var at = index / Math.Min(perWave, perAddress);
            return new IPAddress([127, net, (byte)(at / AddressesAByte), (byte)(1 + (at % AddressesAByte))]);
        }
    }
}
