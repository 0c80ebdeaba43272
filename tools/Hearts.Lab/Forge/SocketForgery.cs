using System.Diagnostics;
using System.Net;
using Hearts.Lab.Siege;
using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;
using Hearts.Server.Lines;

namespace Hearts.Lab.Forge;

/// <summary>
/// Connections that hold the server's sockets for nothing. From one address, more than it may hold of each kind:
/// half-sent requests, idle keep-alive connections, and lines that finished SignalR's handshake but never open their
/// stream; the surplus must be closed at once, while those within the bound are held until their deadlines. Lines that
/// ping but never say hello must be closed within the hello time, and one account's presence line replaced again and
/// again must leave no more than a few of its old sockets open.
/// </summary>
internal static class SocketForgery
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(2);

    /// <summary>Longer than any of the server's deadlines: a connection still open then is held for good.</summary>
    private static readonly TimeSpan Longest = Bounds.KeepAlive + Bounds.Slack + Bounds.Slack;

    private enum Kind
    {
        HalfSent,
        Idle,
        Handshaken,
        Streamed,
    }

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path);
        var forgery = new Forgery(server.Address, tally);
        var surplus = Math.Max(8, count / 6);
        var silent = Math.Clamp(count / 6, 8, (Bounds.PerAddress / 2) - 1);
        using var http = AccountHttp.To(server.Address, Forgery.From(9));
        var token = (await http.Ask(new DeviceLogin("replaced", "Lab", LoginParts.None), null)).SessionToken;
        await Task.WhenAll(
            forgery.Crowd(Kind.HalfSent, surplus),
            forgery.Crowd(Kind.Idle, surplus),
            forgery.Crowd(Kind.Handshaken, surplus),
            forgery.Silent(silent),
            forgery.Replace(token, Math.Max(2 * Bounds.PerAddress, count / 3)));
        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    private sealed class Forgery(Uri server, Tally tally)
    {
        private readonly IPEndPoint endpoint = new(IPAddress.Parse(server.Host), server.Port);

        /// <summary>Another loopback address for each part of the forgery, none counting against another.</summary>
        public static IPAddress From(int part) => new([127, 0, 5, (byte)part]);

        /// <summary>
        /// Opens as many connections of a kind as one address may hold, each in turn and each doing all that it came
        /// to do, and then a surplus at once. The surplus must be closed with nothing answered, while those within the
        /// bound are still held; then each of those must be closed by its deadline.
        /// </summary>
        public async Task Crowd(Kind kind, int surplus)
        {
            var from = From(1 + (int)kind);
            List<(RawSocket Socket, long Since)> within = [];
            for (var index = 0; index < Bounds.PerAddress; index++)
            {
                var socket = await Open(from);
                var since = await Begin(socket, kind);
                Check.That(since is not null, $"A {kind} connection within its address's bound was not served.");
                within.Add((socket, since!.Value));
                Note($"{kind} within the bound");
            }

            using var pinging = new CancellationTokenSource();
            var pings = Ping(kind == Kind.Handshaken ? within.Select(each => each.Socket) : [], pinging.Token);
            var beyond = await Task.WhenAll(Enumerable.Range(0, surplus).Select(async _ =>
            {
                var socket = await Open(from);
                await Begin(socket, kind);
                return socket;
            }));
            // Those turned away end at once; any let in, in the place of one within that met its deadline, do not.
            await Task.WhenAny(Task.WhenAll(beyond.Select(socket => socket.Ended)), Task.Delay(Bounds.AtOnce));
            var held = within.Count(each => !each.Socket.IsEnded);
            var shut = beyond.Count(socket =>
                socket is { IsEnded: true, HeardBytes: 0 } && socket.Lasted <= Bounds.AtOnce);
            Output.Progress(
                $"Of {surplus} {kind} connections beyond an address's bound, {shut} were closed unanswered at once, " +
                $"the last in {Slowest(beyond):F2} s, while {held} of the {within.Count} within it were held");
            // On a busy machine the first of those within may meet their deadline while the surplus comes, and leave
            // room for as many of it: the address never holds more than its bound.
            Check.That(
                held + (surplus - shut) <= within.Count,
                $"Of {surplus} {kind} connections beyond an address's bound only {shut} were closed unanswered " +
                $"within {Bounds.AtOnce.TotalSeconds} s while the server held {held} of the {within.Count} within it.");
            Array.ForEach(beyond, socket => Note($"{kind} beyond the bound closed at once"));

            var deadline = Deadline(kind) + Bounds.Slack;
            await Task.WhenAny(Task.WhenAll(within.Select(each => each.Socket.Ended)), Task.Delay(Longest));
            await pinging.CancelAsync();
            await pings;
            var late = within.Count(each =>
                !(each.Socket.EndedAt is { } end && Stopwatch.GetElapsedTime(each.Since, end) <= deadline));
            Output.Progress(
                $"The {within.Count} {kind} connections within the bound were closed at the latest " +
                $"{Slowest(within.Select(each => each.Socket)):F2} s after their connect");
            Check.That(late == 0, $"{late} {kind} connections were not closed within {deadline.TotalSeconds} s.");
            within.ForEach(each => each.Socket.Dispose());
            Array.ForEach(beyond, socket => socket.Dispose());
            within.ForEach(_ => Note($"{kind} closed by its deadline"));
        }

        /// <summary>
        /// Lines that ping but never say hello: half of them never open their stream, and the others open it and say
        /// nothing on it. Each must be closed within the hello time of its connect.
        /// </summary>
        public async Task Silent(int count)
        {
            var from = From(8);
            var lines = new List<RawSocket>();
            for (var index = 0; index < 2 * count; index++)
            {
                var line = await Open(from);
                var kind = index % 2 == 0 ? Kind.Handshaken : Kind.Streamed;
                Check.That(await Begin(line, kind) is not null, $"A {kind} line was not upgraded.");
                lines.Add(line);
            }

            using var pinging = new CancellationTokenSource();
            var pings = Ping(lines, pinging.Token);
            await Task.WhenAny(Task.WhenAll(lines.Select(line => line.Ended)), Task.Delay(Longest));
            await pinging.CancelAsync();
            await pings;
            var deadline = Deadline(Kind.Handshaken) + Bounds.Slack;
            var held = lines.Index().Where(each => !(each.Item.Lasted <= deadline)).ToList();
            Output.Progress(
                $"Of {lines.Count} lines that pinged without a hello, {lines.Count - held.Count} were closed within " +
                $"{deadline.TotalSeconds} s of their connect; the last in {Slowest(lines):F2} s");
            Check.That(
                held.Count == 0,
                "Lines that never said hello were held past the hello time: " +
                $"{held.Count(each => each.Index % 2 == 0)} that never opened their stream, " +
                $"{held.Count(each => each.Index % 2 == 1)} that opened it.");
            lines.ForEach(_ => Note("line without a hello closed"));
            lines.ForEach(line => line.Dispose());
        }

        /// <summary>One account's presence line, logged in again and again as fast as each is welcomed.</summary>
        public async Task Replace(string token, int count)
        {
            var replacements = new Replacements(server, From(10), token);
            await replacements.Run(
                () => replacements.Lines.Count >= count || replacements.Refused + replacements.Unaccepted > 0);
            Check.That(
                replacements.Refused + replacements.Unaccepted == 0,
                $"A presence line that replaced another was refused, after {replacements.Lines.Count} were welcomed.");
            var replaced = replacements.Lines.SkipLast(1).Select(line => line.Ended);
            await Task.WhenAny(Task.WhenAll(replaced), Task.Delay(Longest));
            Output.Progress(
                $"{count} presence lines replaced one another, with at most {replacements.MostLingering} old ones " +
                $"open at once; each was closed {replacements.Closes.DefaultIfEmpty().Max().TotalSeconds:F2} s after it was replaced " +
                "at the latest");
            Check.That(
                replacements.Late == 0,
                $"{replacements.Late} replaced presence lines were not closed within {Bounds.Replaced.TotalSeconds} s.");
            foreach (var line in replacements.Lines)
            {
                line.Dispose();
                Note("presence line replaced");
            }
        }

        /// <summary>The server's own deadline for a connection of the kind, from its connect or last answer.</summary>
        private static TimeSpan Deadline(Kind kind) => kind switch
        {
            Kind.HalfSent => Bounds.Headers,
            Kind.Idle => Bounds.KeepAlive,
            _ => Bounds.Hello,
        };

        private static double Slowest(IEnumerable<RawSocket> sockets) =>
            sockets.Select(socket => socket.Lasted?.TotalSeconds ?? double.PositiveInfinity).DefaultIfEmpty().Max();

        /// <summary>Sends SignalR's ping on each line, so that none is cut off as silent, until told to stop.</summary>
        private static async Task Ping(IEnumerable<RawSocket> lines, CancellationToken stop)
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.WhenAll(lines.Where(line => !line.IsEnded).Select(line => line.SendPing()));
                await Task.Delay(PingPeriod, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }

        private async Task<RawSocket> Open(IPAddress from) =>
            await RawSocket.Open(endpoint, from, Patience)
            ?? throw new InvalidOperationException($"The server did not accept a connection from {from}.");

        /// <summary>
        /// Sends what a connection of the kind sends, and returns when its deadline begins to run, or null if it was
        /// not served: a half-sent request and a line wait from their connect, an idle connection from its answer.
        /// </summary>
        private async Task<long?> Begin(RawSocket socket, Kind kind)
        {
            switch (kind)
            {
                case Kind.HalfSent:
                    var isSent = await socket.Send(RawSocket.UpgradeHead(server, Line.RoomsRoute, isWhole: false));
                    return isSent ? socket.OpenedAt : null;
                case Kind.Idle:
                    var isAnswered = await socket.Send(RawSocket.GetHead(server, Health.Route))
                        && await socket.Hears(" 204 ", Patience);
                    return isAnswered ? Stopwatch.GetTimestamp() : null;
                default:
                    byte[] opening =
                        kind == Kind.Streamed ? [.. RawSocket.Handshake, .. RawSocket.Stream] : RawSocket.Handshake;
                    var isOpen = await socket.Send(RawSocket.UpgradeHead(server, Line.RoomsRoute, isWhole: true))
                        && await socket.Hears(RawSocket.Upgraded, Patience)
                        && await socket.Send(opening)
                        && await socket.Hears(RawSocket.Handshaken, Patience);
                    return isOpen ? socket.OpenedAt : null;
            }
        }

        private void Note(string kind)
        {
            lock (tally)
            {
                tally.Note(kind);
            }
        }
    }
}
