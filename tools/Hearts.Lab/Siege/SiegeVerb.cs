using Hearts.Protocol.Accounts;
using Hearts.Server.Lines;

namespace Hearts.Lab.Siege;

/// <summary>
/// Besieges the server program, run as a small host runs it with only so many open files, with connections that hold
/// its sockets for nothing, well past that limit, while two friends play a match on it and its health is asked for
/// twice a second. Every connection of the siege must then have been ended by the server within its deadline, the
/// process must be alive, and its open files back near where they began.
/// </summary>
internal sealed class SiegeVerb : IVerb
{
    private const int LeastWaves = 3;
    private const int MostWaves = 12;
    private const int LeastFiles = 1024;
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>Files that the server may hold beyond those it held before the siege, once the siege is over.</summary>
    private const int FilesLeftOver = 32;

    /// <summary>The Lab's own files besides the siege's: the devices, their lines, the runtime.</summary>
    private const int OwnFiles = 1000;

    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(10);

    public string Usage => "siege [--files N] [--seed S]";

    public void Run(Arguments arguments)
    {
        var (files, seed) = (arguments.Number("files", 4096), arguments.Number("seed", 1));
        if (files < LeastFiles)
        {
            throw new UsageException($"--files is at least {LeastFiles}: the server needs some for itself.");
        }

        var ownLimit = OwnLimit();
        using var folder = new ScratchFolder();
        using var server = ServerProcess.Start(folder.Path, files).GetAwaiter().GetResult();
        var token = LogIn(server, Assault.ReplacedFrom).GetAwaiter().GetResult();
        var assault = new Assault(server.Address, files, ownLimit - OwnFiles, token);
        var needed = (2 * assault.WaveSize) + OwnFiles;
        Check.That(
            ownLimit >= needed,
            $"The Lab may open {ownLimit} files, and the siege needs {needed}: raise the limit first (ulimit -n {needed}).");
        Output.Progress($"The server may open {files} files; each wave opens {assault.WaveSize} connections");
        using var lookout = new Lookout(server);
        lookout.Begin().GetAwaiter().GetResult();
        using var sockets = SocketServer.At(server.Address);
        using var party = new FriendsParty(people: 2, seed, sockets).Gather();

        // A match that stops moving is a fault of the siege's, and is to be told as soon as the siege is over.
        party.World.Patience = TimeSpan.FromMinutes(1);
        var before = lookout.Files;

        var isMatchOver = false;
        var attack = Task.Run(() => assault.Run(
            LeastWaves, MostWaves, () => Volatile.Read(ref isMatchOver), () => server.HasExited, lookout.LogIn));
        var (rounds, honestFault) = PlayAmid(party, assault, server);
        Volatile.Write(ref isMatchOver, true);
        attack.GetAwaiter().GetResult();
        var after = Settle(lookout, before);
        lookout.End().GetAwaiter().GetResult();

        var judged = assault.Judge().ToList();
        var oneAddress = assault.Groups.Single(group => group.Name == "oneAddress");
        var peakMegabytes = server.HasExited ? (long?)null : server.PeakMemoryBytes / BytesPerMegabyte;
        Output.Result(new
        {
            files,
            waves = assault.Waves,
            connections = judged.Sum(kind => kind.Opened),
            kinds = judged,
            mostHeldOfOneAddress = oneAddress.MostHeld,
            mostReplacedOpen = assault.Replaced.MostLingering,
            health = new { probes = lookout.Probes, answered = lookout.Answered, slowestMs = lookout.SlowestMs },
            honest = new { logins = lookout.Logins, rounds, fault = honestFault },
            openFiles = new { before, most = lookout.MostFiles, after },
            serverPeakMegabytes = peakMegabytes,
        });

        List<string> faults = [.. lookout.Faults.Distinct(StringComparer.Ordinal)];
        if (server.HasExited)
        {
            faults.Add($"The server's process died amid the siege, with exit code {server.ExitCode}.");
        }

        if (honestFault is not null)
        {
            faults.Add($"The honest match failed: {honestFault}");
        }

        foreach (var kind in judged)
        {
            Fault(kind.Unaccepted > 0, $"{kind.Unaccepted} {kind.Kind} connections were not accepted within 10 s.");
            Fault(kind.StillOpen > 0, $"{kind.StillOpen} {kind.Kind} connections were still open when their time was up.");
            Fault(kind.Late > kind.StillOpen, $"{kind.Late - kind.StillOpen} {kind.Kind} connections were ended late.");
        }

        var limit = LineLimits.Default.LinesPerAddress;
        Fault(oneAddress.MostHeld > limit, $"The server held {oneAddress.MostHeld} lines of one address at once.");
        Fault(
            assault.Replaced.MostLingering > Deadlines.MostReplacedOpen,
            $"{assault.Replaced.MostLingering} replaced presence lines of one account were open at once.");
        Fault(
            judged.Sum(kind => kind.RefusedAtOnce) == 0,
            "No connection was turned away as it was accepted, so the siege never brought the server to its ceiling.");
        Fault(lookout.MostFiles >= files, $"The server's process reached its limit of {files} open files.");
        Fault(after > before + FilesLeftOver, $"The server held {after} files after the siege, against {before} before.");
        Fault(server.LoggedError is not null, $"The server logged {server.LoggedError}");
        Check.That(faults.Count == 0, string.Join('\n', faults));

        void Fault(bool isFault, string fault)
        {
            if (isFault)
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>Starts the party's match once the siege is at its height, and plays it to the end.</summary>
    /// <returns>The rounds played, and what went wrong if the match could not be played.</returns>
    private static (int Rounds, string? Fault) PlayAmid(FriendsParty party, Assault assault, ServerProcess server)
    {
        assault.AtHeight.GetAwaiter().GetResult();
        if (server.HasExited)
        {
            return (0, "the server was gone before it began");
        }

        Output.Progress("The siege is at its height: the friends begin their match");
        var match = new RecordedMatch(party);
        try
        {
            match.PlayOut();
            Referee.Check(match.Records);
            return (match.Records.Max(record => record.Round), null);
        }
        catch (Exception failure)
        {
            return (match.Records.Select(record => record.Round).DefaultIfEmpty().Max(), failure.Message);
        }
    }

    private static async Task<string> LogIn(ServerProcess server, System.Net.IPAddress from)
    {
        using var http = AccountHttp.To(server.Address, from);
        return (await http.Ask(new DeviceLogin("replaced", "Lab", LoginParts.None), null)).SessionToken;
    }

    /// <summary>Waits a while for the server's open files to come back near where they began, and returns them.</summary>
    private static int Settle(Lookout lookout, int before)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        var files = lookout.Files;
        while (files > before + FilesLeftOver && patience.Elapsed < SettleTime)
        {
            Task.Delay(TimeSpan.FromMilliseconds(200)).Wait();
            files = lookout.Files;
        }

        return files;
    }

    /// <summary>
    /// The files that this process may open. The runtime raises its own limit to the most that the system allows, and
    /// the siege needs a few waves' worth.
    /// </summary>
    private static int OwnLimit()
    {
        var line = File.ReadLines("/proc/self/limits").First(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        var soft = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        return soft == "unlimited" ? int.MaxValue : InvariantText.TryParseInt(soft, out var limit) ? limit : 0;
    }
}
