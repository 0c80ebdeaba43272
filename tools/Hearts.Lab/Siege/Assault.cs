using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Hearts.Lab.Load;
using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;

namespace Hearts.Lab.Siege;

/// <summary>
/// Waves of connections that hold the server's sockets for nothing, overlapping so that together they are well past
/// what its process may open: half-sent requests from many addresses; lines that finished SignalR's handshake and
/// ping but never open their stream, several hundred of them from one address and more from others; account calls
/// whose bodies come at 300 bytes a second, sixteen from each of a few hundred addresses; and account calls whose
/// clients hang up halfway through their bodies. Or, as a crowd, half-sent requests and idle keep-alives alone, each
/// wave past the server's bound on its own. Meanwhile one account's presence line is replaced again and again. No
/// connection is ended here before the server ends it, but those that hang up.
/// </summary>
internal sealed class Assault
{
    private const int ConnectsAtOnce = 200;
    private const int AddressesAByte = 250;

    /// <summary>The body that a slow or a broken-off account call announces, the largest that a call may have.</summary>
    private const int BodyBytes = 32_000;

    /// <summary>What a slow call sends of its body each <see cref="WavePeriod"/>: 300 bytes a second.</summary>
    private const int TrickleBytes = 1_200;

    /// <summary>What a call that hangs up sends of its body first.</summary>
    private const int BrokenOffBytes = 1_000;

    private static readonly TimeSpan WavePeriod = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan BeforeHangingUp = TimeSpan.FromMilliseconds(200);

    /// <summary>The kind of connection of which several hundred come from one address.</summary>
    public const string OneAddress = "oneAddress";

    /// <summary>Where the account whose presence line is replaced connects from.</summary>
    public static readonly IPAddress ReplacedFrom = IPAddress.Parse("127.4.0.1");

    private readonly Uri server;
    private readonly int mostHeld;
    private readonly IPEndPoint endpoint;
    private readonly SemaphoreSlim connects = new(ConnectsAtOnce);
    private readonly ConcurrentDictionary<RawSocket, byte> pinged = [];
    private readonly ConcurrentDictionary<RawSocket, int> trickled = [];
    private readonly TaskCompletionSource atHeight = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int held;

    /// <param name="files">The server's limit of open files, which sizes the waves.</param>
    /// <param name="mostHeld">Connections that this process may hold at once; no wave goes beyond them.</param>
    /// <param name="replacedToken">The session of the account whose presence line is replaced.</param>
    /// <param name="crowd">
    /// For a crowd: how many half-sent requests, and as many idle keep-alives, the waves bring in all.
    /// </param>
    public Assault(Uri server, int files, int mostHeld, string replacedToken, int? crowd = null)
    {
        (this.server, this.mostHeld) = (server, mostHeld);
        Replaced = new Replacements(server, ReplacedFrom, replacedToken);
        endpoint = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        Groups = crowd is { } all
            ?
            [
                new Group(this, "halfSent", all / CrowdWaves, perAddress: 32, net: 1, Kind.HalfSent),
                new Group(this, "keptAlive", all / CrowdWaves, perAddress: 32, net: 7, Kind.KeptAlive),
            ]
            :
            [
                new Group(this, "halfSent", files / 2, perAddress: 16, net: 1, Kind.HalfSent),
                new Group(this, "handshaken", files / 8, perAddress: 16, net: 2, Kind.Line),
                new Group(this, OneAddress, files / 10, perAddress: int.MaxValue, net: 3, Kind.Line),
                new Group(this, "slowCalls", files * 7 / 8, perAddress: 16, net: 5, Kind.SlowCall),
                new Group(this, "hungUp", files / 8, perAddress: 16, net: 6, Kind.HangsUp),
            ];
    }

    /// <summary>The waves that bring a crowd, at the least.</summary>
    public const int CrowdWaves = 8;

    /// <summary>What each connection does, or never does.</summary>
    internal enum Kind
    {
        /// <summary>Sends part of the headers of a request, and no more.</summary>
        HalfSent,

        /// <summary>Upgrades to a line and finishes SignalR's handshake, pings, and never opens its stream.</summary>
        Line,

        /// <summary>Is answered one request, and then sends nothing.</summary>
        KeptAlive,

        /// <summary>Posts an account call of the largest body, of which it sends 300 bytes a second.</summary>
        SlowCall,

        /// <summary>Posts an account call of the largest body, and hangs up when it has sent a little of it.</summary>
        HangsUp,
    }

    public Group[] Groups { get; }

    private static readonly string ProfileQuery = AccountCall.RoutePrefix + nameof(Hearts.Protocol.Accounts.ProfileQuery);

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
        var trickles = TrickleAsync(stop.Token);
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
        trickled.Clear();
        await Task.WhenAll(pings, trickles);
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

    /// <summary>Sends each slow call the next part of its body, until it is whole or the server has ended it.</summary>
    private async Task TrickleAsync(CancellationToken stop)
    {
        var part = new byte[TrickleBytes];
        Array.Fill(part, (byte)' ');
        while (!stop.IsCancellationRequested || !trickled.IsEmpty)
        {
            await Task.WhenAll(trickled.Keys.Select(async call =>
            {
                if (trickled.TryGetValue(call, out var sent) && sent < BodyBytes && await call.Send(part))
                {
                    trickled.TryUpdate(call, sent + TrickleBytes, sent);
                }
            }));
            await Task.Delay(WavePeriod, CancellationToken.None);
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
    /// <param name="HungUp">Ended by their clients, as they were sent to be.</param>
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
        int StillOpen,
        int HungUp = 0);

    /// <summary>Connections of one kind, of which each wave opens as many from the same addresses.</summary>
    internal sealed class Group(Assault assault, string name, int perWave, int perAddress, byte net, Kind kind)
    {
        private readonly ConcurrentQueue<RawSocket> sockets = [];
        private readonly Lock gate = new();
        private int unaccepted;
        private int upgraded;
        private int hungUp;
        private int endedBeforeHangUp;

        public string Name => name;

        public int PerWave => perWave;

        public IReadOnlyCollection<RawSocket> Sockets => sockets;

        /// <summary>The most upgraded connections that the server held at once.</summary>
        public int MostHeld { get; private set; }

        /// <summary>The addresses that the connections come from, as many from each.</summary>
        public int Addresses => (perWave + Math.Min(perWave, perAddress) - 1) / Math.Min(perWave, perAddress);

        /// <summary>The server's own deadline for a connection of this kind, from its connect.</summary>
        private TimeSpan Own => kind switch
        {
            Kind.Line => Bounds.Hello,
            Kind.KeptAlive => Bounds.KeepAlive,

            // Its turn may wait for those of its address that came first, each of which has the time.
            Kind.SlowCall => 2 * Bounds.Body,
            _ => Bounds.Headers,
        };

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

            if (kind == Kind.HangsUp)
            {
                await socket.Send([.. RawSocket.PostHead(assault.server, ProfileQuery, BodyBytes), .. Spaces(BrokenOffBytes)]);
                await Task.Delay(BeforeHangingUp);
                Interlocked.Increment(ref socket.IsEnded ? ref endedBeforeHangUp : ref hungUp);
                socket.Dispose();
                return;
            }

            sockets.Enqueue(socket);
            Interlocked.Increment(ref assault.held);
            if (kind == Kind.SlowCall)
            {
                assault.trickled.TryAdd(socket, 0);
                await socket.Send(RawSocket.PostHead(assault.server, ProfileQuery, BodyBytes));
            }
            else if (kind == Kind.KeptAlive)
            {
                await socket.Send(RawSocket.GetHead(assault.server, Health.Route));
            }
            else
            {
                await socket.Send(RawSocket.UpgradeHead(assault.server, Line.RoomsRoute, isWhole: kind == Kind.Line));
            }

            var isUpgraded = kind == Kind.Line && await socket.Hears(RawSocket.Upgraded, Patience);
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
                    assault.trickled.TryRemove(socket, out var _);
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
                all.Count + unaccepted + hungUp + endedBeforeHangUp,
                unaccepted,
                ended.Count + endedBeforeHangUp,
                ended.Count(IsAtOnce),
                ended.Count(socket => !IsAtOnce(socket) && socket.Lasted < Own / 2),
                Median(ended.Select(socket => socket.Lasted!.Value)),
                Math.Round(ended.Select(socket => socket.Lasted!.Value.TotalSeconds).DefaultIfEmpty().Max(), 2),
                all.Count(socket => !(socket.Lasted <= Own + Bounds.Slack)),
                all.Count - ended.Count,
                hungUp);

            static bool IsAtOnce(RawSocket socket) =>
                socket is { HeardBytes: 0, Lasted: var lasted } && lasted <= Bounds.AtOnce;
        }

        private static byte[] Spaces(int count) => Enumerable.Repeat((byte)' ', count).ToArray();

        private IPAddress AddressOf(int index)
        {
            var at = index / Math.Min(perWave, perAddress);
            return new IPAddress([127, net, (byte)(at / AddressesAByte), (byte)(1 + (at % AddressesAByte))]);
        }
    }
}
