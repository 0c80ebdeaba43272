using System.Diagnostics;
using System.Net;
using Hearts.Protocol.Accounts;
using Hearts.Server.Connections;

namespace Hearts.Lab.Siege;

/// <summary>
/// Besieges the server program, run as a small host runs it with only so many open files, with connections that hold
/// its sockets for nothing, well past that limit, or with a crowd of half-sent requests and idle keep-alives that come
/// and go. Once the siege is at its height two friends log in, meet in a private room and play a match on it, and all
/// the while its health is asked for twice a second. Every connection of the siege must then have been ended by the
/// server within its deadline, the process must be alive, its open files must be back near where they began, and its
/// log must hold a few lines at most, none of them the framework's own or a stack trace.
/// </summary>
internal sealed class SiegeVerb : IVerb
{
    private const int LeastWaves = 3;
    private const int MostWaves = 12;
    private const int LeastFiles = 1024;
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>Files that the server may hold beyond those it held before the siege, once the siege is over.</summary>
    private const int FilesLeftOver = 32;

    /// <summary>The Lab's own files besides the siege's: the devices, their connections, the runtime.</summary>
    private const int OwnFiles = 1000;

    /// <summary>Lines that the server may log for the whole siege: a spell of turning connections away is two.</summary>
    private const int MostLogLines = 8;

    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(10);

    public string Usage => "siege [--files N] [--crowd N] [--seed S]";

    public void Run(Arguments arguments)
    {
        var (files, seed) = (arguments.Number("files", 4096), arguments.Number("seed", 1));
        var crowd = arguments.Has("crowd") ? arguments.Number("crowd", 0) : (int?)null;
        if (files < LeastFiles)
        {
            throw new UsageException($"--files is at least {LeastFiles}: the server needs some for itself.");
        }

        if (crowd < Assault.CrowdWaves)
        {
            throw new UsageException($"--crowd is at least {Assault.CrowdWaves}, one of each kind a wave.");
        }

        var ownLimit = OwnLimit();
        using var folder = new ScratchFolder();
        using var server = ServerProcess.Start(folder.Path, files).GetAwaiter().GetResult();
        var token = LogIn(server, Assault.ReplacedFrom).GetAwaiter().GetResult();
        var assault = new Assault(server.Address, files, ownLimit - OwnFiles, token, crowd);
        var needed = (2 * assault.WaveSize) + OwnFiles;
        Check.That(
            ownLimit >= needed,
            $"The Lab may open {ownLimit} files, and the siege needs {needed}: raise the limit (ulimit -n {needed}).");
        var waves = assault.Groups.Select(group => $"{group.PerWave} {group.Name} from {group.Addresses} addresses");
        Output.Progress($"The server may open {files} files. Each wave opens {string.Join(", ", waves)}");
        using var lookout = new Lookout(server);
        lookout.Begin().GetAwaiter().GetResult();
        var before = lookout.Files;
        var logBefore = server.Log.Count;

        var isMatchOver = false;
        var leastWaves = crowd is null ? LeastWaves : Assault.CrowdWaves;
        var attack = Task.Run(() => assault.Run(
            leastWaves, MostWaves, () => Volatile.Read(ref isMatchOver), () => server.HasExited, lookout.LogIn));
        var (rounds, honestFault) = PlayAmid(assault, server, seed);
        Volatile.Write(ref isMatchOver, true);
        attack.GetAwaiter().GetResult();
        var after = Settle(lookout, before);
        lookout.End().GetAwaiter().GetResult();
        var logged = server.Log.Skip(logBefore).ToList();
        var stackTrace = logged.Count(line => line.StartsWith("   ", StringComparison.Ordinal)
            && line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        var framework = logged.Count(line => line.Contains("Microsoft.AspNetCore", StringComparison.Ordinal));
        var leastAnswered = crowd is null ? 0.95 : 0.99;

        var judged = assault.Judge().ToList();
        var oneAddress = assault.Groups.SingleOrDefault(group => group.Name == Assault.OneAddress);
        Output.Result(new
        {
            files,
            waves = assault.Waves,
            connections = judged.Sum(kind => kind.Opened),
            kinds = judged,
            mostHeldOfOneAddress = oneAddress?.MostHeld,
            mostReplacedOpen = assault.Replaced.MostLingering,
            health = new { probes = lookout.Probes, answered = lookout.Answered, slowestMs = lookout.SlowestMs },
            honest = new { logins = lookout.Logins, failedLogins = lookout.FailedLogins, rounds, fault = honestFault },
            openFiles = new { before, most = lookout.MostFiles, after },
            serverPeakMegabytes = server.HasExited ? (long?)null : server.PeakMemoryBytes / BytesPerMegabyte,
            log = new
            {
                lines = logged.Count,
                stackTrace,
                framework,
                first = logged.Where(line => !line.StartsWith(' ')).Distinct(StringComparer.Ordinal).Take(4),
            },
        });

        // A probe may go unanswered now and then on a machine that the siege keeps busy; a login may not.
        List<string> faults = [.. lookout.LoginFaults.Distinct(StringComparer.Ordinal)];
        Fault(
            lookout.Answered < leastAnswered * lookout.Probes,
            $"The server answered {lookout.Answered} of {lookout.Probes} health checks, fewer than {leastAnswered:P0}: " +
            string.Join(' ', lookout.ProbeFaults.Distinct(StringComparer.Ordinal).Take(3)));
        Fault(server.HasExited, $"The server's process died amid the siege, with exit code {ExitCode(server)}.");
        Fault(honestFault is not null, $"The honest players could not play: {honestFault}");
        foreach (var kind in judged)
        {
            Fault(kind.Unaccepted > 0, $"{kind.Unaccepted} {kind.Kind} connections were not accepted within 10 s.");
            Fault(kind.StillOpen > 0, $"{kind.StillOpen} {kind.Kind} connections were still open when time was up.");
            Fault(kind.Late > kind.StillOpen, $"{kind.Late - kind.StillOpen} {kind.Kind} connections were ended late.");
        }

        Fault(
            oneAddress?.MostHeld > Bounds.PerAddress,
            $"The server held {oneAddress?.MostHeld} upgraded connections of one address at once, past its bound of " +
            $"{Bounds.PerAddress}.");
        Fault(lookout.MostFiles >= files, $"The server's process reached its limit of {files} open files.");
        Fault(after > before + FilesLeftOver, $"The server held {after} files after the siege, and {before} before.");
        Fault(server.LoggedError is not null, $"The server logged {server.LoggedError}");
        Fault(stackTrace > 0, $"The server's log holds {stackTrace} lines of stack traces.");
        Fault(framework > 0, $"The framework logged {framework} lines of its own, such as connections that it turned away.");
        Fault(logged.Count > MostLogLines, $"The server logged {logged.Count} lines, more than {MostLogLines}.");
        Check.That(faults.Count == 0, string.Join('\n', faults));

        void Fault(bool isFault, string fault)
        {
            if (isFault)
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>
    /// Once the siege is at its height, two friends log in, meet in a private room and play a match to its end, over
    /// real sockets. The host gives the empty seats to computer players.
    /// </summary>
    /// <returns>The rounds played, and what went wrong if the match could not be played.</returns>
    private static (int Rounds, string? Fault) PlayAmid(Assault assault, ServerProcess server, int seed)
    {
        assault.AtHeight.GetAwaiter().GetResult();
        if (server.HasExited)
        {
            return (0, "the server was gone before they came");
        }

        Output.Progress("The siege is at its height: two friends log in and play");
        using var sockets = SocketServer.At(server.Address);
        RecordedMatch? match = null;
        try
        {
            using var party = new FriendsParty(people: 2, seed, sockets);

            // A match that stops moving is to be told as soon as the siege is over.
            party.World.Patience = TimeSpan.FromMinutes(1);
            match = new RecordedMatch(party.Gather());
            match.PlayOut();
            Referee.Check(match.Records);
            return (match.Records.Max(record => record.Round), null);
        }
        catch (Exception failure)
        {
            return (match?.Records.Select(record => record.Round).DefaultIfEmpty().Max() ?? 0, failure.Message);
        }
    }

    private static async Task<string> LogIn(ServerProcess server, IPAddress from)
    {
        using var http = AccountHttp.To(server.Address, from);
        return (await http.Ask(new DeviceLogin("replaced", "Lab", LoginParts.None), null)).SessionToken;
    }

    /// <summary>Waits a while for the server's open files to come back near where they were; returns them.</summary>
    private static int Settle(Lookout lookout, int before)
    {
        var patience = Stopwatch.StartNew();
        var files = lookout.Files;
        while (files > before + FilesLeftOver && patience.Elapsed < SettleTime)
        {
            Task.Delay(TimeSpan.FromMilliseconds(200)).Wait();
            files = lookout.Files;
        }

        return files;
    }

    /// <summary>A process that a signal ended has 128 and the signal's number: 134 is an abort.</summary>
    private static string ExitCode(ServerProcess server) => server.HasExited ? $"{server.ExitCode}" : "";

    /// <summary>
    /// The files that this process may open. The runtime raises its own limit to the most that the system allows, and
    /// the siege needs a few waves' worth.
    /// </summary>
    private static int OwnLimit() => (int)Math.Min(int.MaxValue, ConnectionLimits.OpenFiles()?.Limit ?? int.MaxValue);
}
