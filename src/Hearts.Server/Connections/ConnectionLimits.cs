using System.Globalization;
using Hearts.Server.Lines;

namespace Hearts.Server.Connections;

/// <summary>
/// How many TCP connections an address and the whole server may hold, whatever they carry. A game holds up to two lines
/// and two connections for its account calls and health checks, so each bound is twice the bound on lines, unless the
/// files that the process may open allow fewer.
/// </summary>
/// <param name="PerAddress">Connections of one address, counted from their accept.</param>
/// <param name="OnServer">Connections of the whole server, which stays below what the process may open.</param>
public sealed record ConnectionLimits(int PerAddress, int OnServer)
{
    /// <summary>
    /// Files that the process keeps beyond those it has open at start, for the database's files, logging and the
    /// runtime: connections never take these.
    /// </summary>
    public const int FilesSpared = 512;

    private const int ConnectionsPerLine = 2;

    /// <summary>
    /// The bounds for <paramref name="wanted"/>. Where the files that the process may open hold the server's
    /// connections down, the lines leave an eighth of them to account calls and to lines that are told that the server
    /// is full. Says so when that is the case.
    /// </summary>
    /// <param name="openFiles">What the process may open, and has open now; null where no such limit applies.</param>
    public static (LineLimits Lines, ConnectionLimits Connections, string? Lowered) Fit(
        LineLimits wanted, (long Limit, int Open)? openFiles)
    {
        var perAddress = Twice(wanted.LinesPerAddress);
        var onServer = Twice(wanted.LinesOnServer);
        if (openFiles is not var (limit, open) || limit - open - FilesSpared >= onServer)
        {
            return (wanted, new(perAddress, onServer), null);
        }

        var room = (int)Math.Max(1, limit - open - FilesSpared);
        var lines = wanted with { LinesOnServer = Math.Clamp(room - (room / 8), 1, wanted.LinesOnServer) };
        var lowered = FormattableString.Invariant(
            $"The process may open {limit} files, so the server holds at most {room} connections and {lines.LinesOnServer} lines. Raise the system's limit of open files for more.");
        return (lines, new(perAddress, room), lowered);
    }

    /// <summary>The limit of open files and the files open now, where the system tells them.</summary>
    public static (long Limit, int Open)? OpenFiles()
    {
        // The runtime raises its own limit to the system's hard limit as it starts, so this is the one that holds.
        const string Limits = "/proc/self/limits";
        if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
        {
            return null;
        }

        var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        return line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, _, _, var soft, ..]
            && long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit)
                ? (limit, Directory.GetFileSystemEntries("/proc/self/fd").Length)
                : null;
    }

    private static int Twice(int lines) => (int)Math.Min(int.MaxValue, (long)lines * ConnectionsPerLine);
}
