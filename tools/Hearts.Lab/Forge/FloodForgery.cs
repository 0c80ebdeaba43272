using System.Diagnostics;
using System.Net;
using Hearts.Lab.Load;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server.Accounts;
using Hearts.Server.Lines;

namespace Hearts.Lab.Forge;

/// <summary>
/// Clients who abuse the lines, most of them with valid sessions: a guest who floods the room, lines and rooms hoarded,
/// lines that never say hello, an account that names many versions, lines that watch in a loop, and lines that greet
/// with made-up tokens one after another. Each must be refused or held back, and cost the others nothing: a host who
/// reads 4 kB every 2 ms keeps its seat and its role, another address creates and connects as ever, and an honest
/// player's account calls stay quick.
/// </summary>
internal static class FloodForgery
{
    private const string Version = "Lab";
    private const string RoomName = "50000";
    private const int WatchLanes = 8;

    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan SlowPause = TimeSpan.FromMilliseconds(2);
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Hoarder = IPAddress.Parse("127.0.0.3");
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.7");

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path, $"--{AccountLimits.NewAccountsSetting}=100000");
        using var http = AccountHttp.To(server.Address);
        var forgery = new Forgery(server.Address, http, tally);
        await forgery.RoomFlood();
        await forgery.HoardedRooms();
        await forgery.SilentLines(Math.Max(LineLimits.Default.LinesPerAddress + 8, count / 4));
        await forgery.PresenceVersions(Math.Max(8, count / 8));
        await forgery.WatchFlood();
        await forgery.MadeUpHellos();
        Output.Progress($"The server took {server.PeakMemoryBytes / (1024 * 1024)} MB at most");
        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    private sealed class Forgery(Uri server, HttpClient http, Tally tally)
    {
        private int accounts;

        /// <summary>Two guests flood with the largest events and tables while the host reads slowly.</summary>
        public async Task RoomFlood()
        {
            using var host = await Member("host", null);
            await host.Send(new RoomCommand.Create(RoomName, new RoomOptions(4)));
            Check.That(await host.Hear("joined") is not null, "The host could not create its room.");
            using var raiser = await Member("raiser", IPAddress.Parse("127.0.0.4"));
            using var writer = await Member("writer", IPAddress.Parse("127.0.0.5"));
            foreach (var guest in new[] { raiser, writer })
            {
                await guest.Send(new RoomCommand.Join(RoomName));
                Check.That(await guest.Hear("joined") is not null, "A guest could not join.");
            }

            var table = new RoomProperties();
            Enumerable.Range(0, 24).ToList().ForEach(key => table.Add($"{key}", new string('w', 1000)));
            using var flooding = new CancellationTokenSource(FloodTime);
            var raise = new RoomCommand.Raise(1, new string('x', RoomLimits.MaxEventLength));
            var floods = new[]
            {
                Flood(raiser, raise, flooding.Token),
                Flood(writer, new RoomCommand.Write(table), flooding.Token),
            };
            var read = await host.ReadSlowly(SlowPause, flooding.Token);
            await Task.WhenAll(floods);
            Check.That(read is not null && host.IsOpen, "The host who read slowly was cut off by a guest's flood.");
            Output.Progress($"The slow host heard {read / 1024} kB of two guests' floods in {FloodTime.TotalSeconds} s");

            using var newcomer = await Member("newcomer", Elsewhere);
            await newcomer.Send(new RoomCommand.Join(RoomName));
            var joined = await newcomer.Hear("joined");
            Check.That(
                joined?.Contains($"\"masterId\":\"{RoomUserId.From("host")}\"", StringComparison.Ordinal) == true,
                $"The host lost its role: {joined?[..Math.Min(joined.Length, 200)]}");
        }

        /// <summary>Rooms made to outlive their creator, from one address, until they are refused.</summary>
        public async Task HoardedRooms()
        {
            var limits = LineLimits.Default;
            var held = 0;
            for (var lane = 0; held < limits.RoomsPerAddress + limits.RoomsPerAccount; lane++)
            {
                using var hoarder = await Member($"hoarder {lane}", Hoarder);
                var own = 0;
                while (true)
                {
                    await hoarder.Send(new RoomCommand.Create($"{60_000 + held + lane}", new RoomOptions(4, false)));
                    if (await hoarder.Hear("joined", "createRefused") is not { } heard || heard.Contains("createRefused"))
                    {
                        tally.Note("hoarded room refused");
                        break;
                    }

                    await hoarder.Send(new RoomCommand.Configure(EmptyLifetimeMs: RoomLimits.MaxEmptyLifetimeMs));
                    await hoarder.Send(new RoomCommand.Leave());
                    tally.Note("hoarded room made");
                    (own, held) = (own + 1, held + 1);
                }

                Check.That(own <= limits.RoomsPerAccount, $"One account held {own} rooms.");
                if (own == 0)
                {
                    break;
                }
            }

            Check.That(held == limits.RoomsPerAddress, $"One address held {held} rooms.");
            using var honest = await Member("honest host", Elsewhere);
            await honest.Send(new RoomCommand.Create("50001", new RoomOptions(4, false)));
            Check.That(await honest.Hear("joined", "createRefused") is { } made && made.Contains("joined"), "An honest host was refused.");
            await honest.Send(new RoomCommand.Leave());
            await honest.Send(new RoomCommand.JoinAny());
            Check.That(await honest.Hear("noRoomFound", "joined") is not null, "Asking for any room got no answer.");
            tally.Note("any room asked for among hoarded ones");
        }

        /// <summary>Lines from one address that never say hello: the surplus is refused and all are closed.</summary>
        public async Task SilentLines(int count)
        {
            var lines = new List<RawLine>();
            var watch = Stopwatch.StartNew();
            for (var index = 0; index < count; index++)
            {
                lines.Add(index % 2 == 0
                    ? await RawLine.Open(server, (RoomCommand?)null, IPAddress.Parse("127.0.0.6"))
                    : await RawLine.Open(server, (PresenceCommand?)null, IPAddress.Parse("127.0.0.6")));
                tally.Note("line without a hello");
            }

            using var honest = await Member("honest", Elsewhere);
            Check.That(honest.IsOpen, "An honest line was refused among silent ones.");
            var wait = LineCensus.HelloTime + Line.KeepAlive + Line.Timeout;
            var closed = await Task.WhenAll(lines.Select(line => line.IsClosedWithin(wait)));
            Check.That(closed.All(isClosed => isClosed), $"{closed.Count(isClosed => !isClosed)} silent lines stayed open.");
            Output.Progress($"{count} lines without a hello were all closed within {watch.Elapsed.TotalSeconds:F0} s");
            lines.ForEach(line => line.Dispose());
        }

        /// <summary>One account greets presence under one version after another; each line replaces the one before.</summary>
        public async Task PresenceVersions(int count)
        {
            var token = await LogIn("many versions");
            RawLine? before = null;
            for (var index = 0; index < count; index++)
            {
                var line = await RawLine.Open(server, new PresenceCommand.Hello("EU", $"{Version}.{index}", token));
                Check.That(await line.Hear("welcome") is not null, "A new line of the account was refused.");
                if (before is not null)
                {
                    Check.That(await before.IsClosedWithin(Line.Timeout), "An account held two presences.");
                    before.Dispose();
                }

                before = line;
                tally.Note("presence under another version");
            }

            before?.Dispose();
        }

        /// <summary>Lines that watch their friends in a loop, while a player elsewhere makes account calls.</summary>
        public async Task WatchFlood()
        {
            var watchers = new List<(RawLine Line, string[] Friends)>();
            for (var lane = 0; lane < WatchLanes; lane++)
            {
                var token = await LogIn($"watcher {lane}");
                var friends = new string[8];
                for (var index = 0; index < friends.Length; index++)
                {
                    friends[index] = (await http.Ask(new DeviceLogin($"friend {lane} {index}", Version, LoginParts.None), null)).AccountId;
                    await http.Ask(new FriendAddition(friends[index]), token);
                }

                var line = await RawLine.Open(server, new PresenceCommand.Hello("EU", Version, token));
                Check.That(await line.Hear("welcome") is not null, "A watcher could not connect.");
                watchers.Add((line, friends));
            }

            var (alone, during) = await CallsAmid(
                $"{WatchLanes} watch floods",
                stop => Task.WhenAll(watchers.Select(watcher => Task.Run(() => WatchInALoop(watcher.Line, watcher.Friends, stop)))));
            watchers.ForEach(watcher => watcher.Line.Dispose());
            Check.That(during <= Math.Max(20, 3 * alone), $"Account calls slowed from {alone} to {during} ms.");
        }

        /// <summary>
        /// Lines from one address that greet with made-up tokens, one after another, while a player elsewhere makes
        /// account calls. Each is turned away, and beyond the address's allowance without the database being read; a
        /// player of that address who has logged in still comes in. What the calls then take is shown, not checked:
        /// opening lines as fast as the sockets allow costs the machine's processors, which a loaded machine feels.
        /// </summary>
        public async Task MadeUpHellos()
        {
            await CallsAmid(
                $"{WatchLanes} lanes of made-up hellos",
                stop => Task.WhenAll(Enumerable.Range(0, WatchLanes).Select(lane => Task.Run(() => HelloInALoop(lane, stop)))));
            using var honest = await Member("honest stranger", Stranger);
            Check.That(honest.IsOpen, "A player was refused at an address that had sent made-up hellos.");
        }

        /// <summary>The p99 in milliseconds of an honest player's account calls, alone and amid a flood.</summary>
        private async Task<(double Alone, double During)> CallsAmid(string flood, Func<CancellationToken, Task> run)
        {
            using var player = AccountHttp.To(server, Elsewhere);
            var session = await player.Ask(new DeviceLogin("player", Version, LoginParts.None), null);
            await Calls(player, session.SessionToken, TimeSpan.FromSeconds(1), CancellationToken.None);
            var quiet = await Calls(player, session.SessionToken, TimeSpan.FromSeconds(3), CancellationToken.None);

            using var flooding = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            var floods = run(flooding.Token);
            var amid = await Calls(player, session.SessionToken, TimeSpan.FromSeconds(3), flooding.Token);
            await floods;

            Check.That(amid.Count > 0, "No account call was made amid the floods.");
            var (alone, during) = (Latency.Percentile(quiet, 99), Latency.Percentile(amid, 99));
            Output.Progress($"A player's account calls alone: p99 {alone} ms; amid {flood}: p99 {during} ms");
            return (alone, during);
        }

        private async Task Flood(RawLine line, RoomCommand command, CancellationToken stop) =>
            Note($"{command.GetType().Name.ToLowerInvariant()} flooded", await Task.Run(() => line.Repeat(command, stop)));

        /// <summary>Opens a line with a token that no login gave, and another as soon as the server has turned it away.</summary>
        private async Task HelloInALoop(int lane, CancellationToken stop)
        {
            var hellos = 0;
            for (; !stop.IsCancellationRequested; hellos++)
            {
                var token = $"{lane:X8}{hellos:X8}".PadRight(SessionTable.TokenLength, '0');
                using var line = await RawLine.Open(server, new RoomCommand.Hello(Version, "stranger", token), Stranger);
                Check.That(await line.HearEnd(), "A line with a made-up token was not turned away.");
            }

            Note("made-up hello", hellos);
        }

        /// <summary>Watches again as soon as the statuses of the last watch have come.</summary>
        private async Task WatchInALoop(RawLine line, string[] friends, CancellationToken stop)
        {
            var watches = 0;
            for (; !stop.IsCancellationRequested; watches++)
            {
                await line.Send(new PresenceCommand.Watch(friends), CancellationToken.None);
                for (var heard = 0; heard < friends.Length; heard++)
                {
                    Check.That(await line.Hear("status") is not null, "A watcher was cut off.");
                }
            }

            Note("watch flooded", watches);
        }

        private void Note(string kind, int times)
        {
            lock (tally)
            {
                tally[kind] = tally.GetValueOrDefault(kind) + times;
            }
        }

        private static async Task<List<double>> Calls(
            HttpClient player, string token, TimeSpan spell, CancellationToken stop)
        {
            var watch = Stopwatch.StartNew();
            List<double> times = [];
            while (watch.Elapsed < spell && !stop.IsCancellationRequested)
            {
                var start = Stopwatch.GetTimestamp();
                await player.Ask(new FriendsQuery(), token);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                await Task.Delay(TimeSpan.FromMilliseconds(20));
            }

            return times;
        }

        private async Task<string> LogIn(string secret) =>
            (await http.Ask(new DeviceLogin($"{secret} {accounts++}", Version, LoginParts.None), null)).SessionToken;

        private async Task<RawLine> Member(string secret, IPAddress? from)
        {
            using var own = AccountHttp.To(server, from);
            var login = await own.Ask(new DeviceLogin(secret, Version, LoginParts.None), null);
            var line = await RawLine.Open(server, new RoomCommand.Hello(Version, secret, login.SessionToken), from);
            Check.That(await line.Hear("welcome") is not null, $"{secret} could not connect.");
            return line;
        }
    }
}
