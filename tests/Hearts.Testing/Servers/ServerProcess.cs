using System.Collections.Concurrent;
using System.Diagnostics;
using Hearts.Server;
using Hearts.Server.Accounts;
using Hearts.Server.Lines;

namespace Hearts.Testing;

/// <summary>The server program in a process of its own, on a free loopback port. Disposing kills it outright.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Announcement = "Now listening on: ";

    private readonly Process process;
    private readonly ConcurrentQueue<string> log = new();

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
        _ = FollowLog();
    }

    public Uri Address { get; }

    /// <summary>The server's process id, by which the system tells what it holds.</summary>
    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>How the server ended: its exit code, or 128 and the number of the signal that ended it.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>The start of the first error that the server has logged, if any.</summary>
    public string? LoggedError { get; private set; }

    /// <summary>Every line that the server has logged so far.</summary>
    public IReadOnlyCollection<string> Log => log;

    public long PeakMemoryBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>
    /// Limits that one machine's worth of clients, all calling from loopback as fast as the server answers, never
    /// reaches.
    /// </summary>
    public static readonly string[] Unlimited =
    [
        $"--{AccountLimits.NewAccountsSetting}=100000000", $"--{AccountLimits.CallsSetting}=100000000",
        $"--{AccountLimits.CallsAtOnceSetting}=100000",
        .. LineLimits.Settings.Select(setting => $"--{setting}=100000000"),
    ];

    /// <param name="settings">More of the server's settings, such as <see cref="Unlimited"/>.</param>
    public static Task<ServerProcess> Start(string dataFolder, params string[] settings) =>
        Start(dataFolder, openFiles: null, settings);

    /// <summary>
    /// Starts the server as a small host would run it, allowed only so many open files, sockets included. The limit is
    /// set by the system's <c>prlimit</c> before the program starts, and the process is the server's own.
    /// </summary>
    public static async Task<ServerProcess> Start(string dataFolder, int? openFiles, params string[] settings)
    {
        var process = Launch(
            ["--DataDir", dataFolder, "--Urls", HeartsServer.AnyLoopbackPort, .. settings], openFiles);
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
            {
                if (line.Split(Announcement) is [_, var address])
                {
                    return new ServerProcess(process, new Uri(address));
                }
            }
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            process.Dispose();
            throw new TimeoutException("The server did not start listening within two minutes.");
        }

        using (process)
        {
            throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());
        }
    }

    /// <summary>Runs the program to its end, which is to come within two minutes.</summary>
    public static async Task<(int ExitCode, string Printed)> Run(params string[] args)
    {
        using var process = Launch(args);
        try
        {
            var printed = await Task.WhenAll(
                process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync())
                .WaitAsync(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync();
            return (process.ExitCode, string.Concat(printed).TrimEnd());
        }
        catch (TimeoutException)
        {
            process.Kill();
            throw new TimeoutException($"The server was still running two minutes after: {string.Join(' ', args)}");
        }
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    // Reads to the end in any case, since a full pipe would stop the server.
    private async Task FollowLog()
    {
        while (await NextLine() is { } line)
        {
            if (line.Split(':')[0] is "fail" or "crit")
            {
                LoggedError ??= string.Join('\n', line, await NextLine(), await NextLine());
            }
        }
    }

    private async Task<string?> NextLine()
    {
        var line = await process.StandardOutput.ReadLineAsync();
        if (line is not null)
        {
            log.Enqueue(line);
        }

        return line;
    }

    private static Process Launch(string[] args, int? openFiles = null)
    {
        string[] program = ["dotnet", typeof(HeartsServer).Assembly.Location, .. args];
        if (openFiles is { } limit)
        {
            program = ["prlimit", $"--nofile={limit}:{limit}", .. program];
        }

        return Process.Start(new ProcessStartInfo(program[0], program[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}
