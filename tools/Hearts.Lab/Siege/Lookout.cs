using System.Diagnostics;
using System.Net;
using Hearts.Protocol;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Siege;

/// <summary>
/// Watches the besieged server from outside: asks for its health twice a second, as an ordinary client from an address
/// of its own, logs an honest player in when told to, and counts the files that the server's process holds.
/// </summary>
internal sealed class Lookout : IDisposable
{
    private const string Version = "Lab";

    /// <summary>A health check answered later than this counts as unanswered.</summary>
    public static readonly TimeSpan ProbePatience = TimeSpan.FromSeconds(3);

    /// <summary>As long as the game waits for an account call.</summary>
    private static readonly TimeSpan CallPatience = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan ProbePeriod = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan CountPeriod = TimeSpan.FromMilliseconds(200);

    private readonly ServerProcess server;
    private readonly HttpClient http;
    private readonly List<double> probes = [];
    private readonly List<string> probeFaults = [];
    private readonly List<string> loginFaults = [];
    private readonly CancellationTokenSource stop = new();
    private Task? watching;

    public Lookout(ServerProcess server)
    {
        this.server = server;
        http = new HttpClient(AccountHttp.From(IPAddress.Parse("127.0.0.9")))
        {
            BaseAddress = server.Address,
            Timeout = CallPatience,
        };
    }

    public int Probes { get; private set; }

    public int Answered => probes.Count;

    public double SlowestMs => Math.Round(probes.DefaultIfEmpty().Max(), 1);

    public int Logins { get; private set; }

    public int MostFiles { get; private set; }

    public int FailedLogins => loginFaults.Count;

    /// <summary>What went wrong with the probes: those unanswered.</summary>
    public IReadOnlyList<string> ProbeFaults => probeFaults;

    /// <summary>What went wrong with the honest logins.</summary>
    public IReadOnlyList<string> LoginFaults => loginFaults;

    /// <summary>The files, sockets among them, that the server's process holds now; 0 once it is gone.</summary>
    public int Files
    {
        get
        {
            try
            {
                return Directory.GetFileSystemEntries($"/proc/{server.Id}/fd").Length;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return 0;
            }
        }
    }

    /// <summary>Asks for the server's health once, which must be answered, and then begins to watch.</summary>
    public async Task Begin()
    {
        await Probe();
        Check.That(
            probeFaults.Count == 0,
            $"The server did not answer its first health check: {string.Join(' ', probeFaults)}");
        watching = Task.WhenAll(ProbeAsync(stop.Token), CountAsync(stop.Token));
    }

    /// <summary>Logs the honest player in, and asks for its friends.</summary>
    public async Task LogIn()
    {
        try
        {
            var session = await http.Ask(new DeviceLogin("honest", Version, LoginParts.All), null);
            await http.Ask(new FriendsQuery(), session.SessionToken);
            Logins++;
        }
        catch (Exception failure)
            when (failure is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            Fault(loginFaults, $"An honest login failed: {failure.Message}");
        }
    }

    public async Task End()
    {
        await stop.CancelAsync();
        if (watching is not null)
        {
            await watching;
        }
    }

    public void Dispose()
    {
        stop.Dispose();
        http.Dispose();
    }

    private async Task ProbeAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested && !server.HasExited)
        {
            await Task.WhenAll(Probe(), Task.Delay(ProbePeriod, CancellationToken.None));
        }
    }

    private async Task CountAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested && !server.HasExited)
        {
            MostFiles = Math.Max(MostFiles, Files);
            await Task.Delay(CountPeriod, CancellationToken.None);
        }
    }

    private async Task Probe()
    {
        Probes++;
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var patience = new CancellationTokenSource(ProbePatience);
            using var response = await http.GetAsync(Health.Route, patience.Token);
            if (response.IsSuccessStatusCode)
            {
                lock (probes)
                {
                    probes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }

                return;
            }

            Fault(probeFaults, $"A health check got {(int)response.StatusCode}.");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            Fault(probeFaults, $"A health check got no answer within {ProbePatience.TotalSeconds} s: {failure.Message} {failure.InnerException?.Message}");
        }
    }

    private static void Fault(List<string> faults, string fault)
    {
        lock (faults)
        {
            faults.Add(fault);
        }
    }
}
