/*
 * Measures how fast a server process takes logins, and how promptly and reliably it relays writes
 * in many rooms at once. Run checks the options and lends a temporary folder to Measure, which
 * starts the server, times logins twice, fills the rooms and then lets them write side by side.
 * The figures are printed before the run is judged, so a failing run still leaves its result.
 * Latency turns the samples into percentiles.
 */
using System.Diagnostics;
using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Load;

/// <summary>Loads a server process on loopback: first with logins, and then with busy rooms.</summary>
internal sealed class LoadVerb : IVerb
{
    private const int ConcurrentLogins = 32;
    private const int RoomsOpenedAtOnce = 16;
    private const int BytesPerMegabyte = 1024 * 1024;
    /// <summary>
    /// An allowance in bytes. 100 rooms for 10 seconds ask for 12,288,000 bytes, and the cap below
    /// takes over beyond 174,762 room-seconds.
    /// </summary>
    private const long GarbagePerRoomSecond = 12 * 1024;
    /// <summary>
    /// Needs long arithmetic, as 2048 megabytes is one byte more than an int can hold.
    /// </summary>
    private const long MostGarbageKept = 2048L * BytesPerMegabyte;

    private static readonly TimeSpan LoginSpell = TimeSpan.FromSeconds(3);

    public string Usage => "load [--rooms N] [--seconds T]";

    public void Run(Arguments arguments)
    {
        var (rooms, seconds) = (arguments.Number("rooms", 100), arguments.Number("seconds", 10));
        if (rooms < 1 || seconds < 1)
        {
            throw new UsageException("It takes at least one room and one second.");
        }

        var folder = Directory.CreateTempSubdirectory("hearts-load-");
        try
        {
            // Measure disposes of the server before it returns, so the folder is deleted only
            // after that.
            Measure(folder.FullName, rooms, seconds).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Measure(string folder, int roomCount, int seconds)
    {
        using var server = await ServerProcess.Start(folder, ServerProcess.Unlimited);
        Output.Progress("Logging in");
        // The result is dropped. The batch name goes into the device names, so the measured batch
        // doesn't log in to accounts made here.
        await LoginsPerSecond(server.Address, "warm-up");
        var loginsPerSecond = await LoginsPerSecond(server.Address, "measured");

        Output.Progress($"Filling {roomCount} rooms");
        using var accounts = AccountHttp.To(server.Address);
        var rooms = Enumerable.Range(0, roomCount)
            .Select(number => new BusyRoom(server.Address, accounts, number))
            .ToList();
        await Parallel.ForEachAsync(
            rooms, new ParallelOptions { MaxDegreeOfParallelism = RoomsOpenedAtOnce }, (room, _) => room.Fill());

        // Comes after the rooms are filled, so that the allowance is spent on the writing alone.
        PutOffCollections(roomCount, seconds);
        Output.Progress($"Writing for {seconds} s");
        // Spreads the starts over one second: of 100 rooms, number 25 begins after 0.25 s. Without
        // the cast, integer division would start them all together.
        await Task.WhenAll(rooms.Select((room, i) => room.Write(seconds, TimeSpan.FromSeconds((double)i / roomCount))));

        var latencies = rooms.SelectMany(room => room.LatenciesMs).ToList();
        // Each write should be heard by every member, the writer included: 100 rooms and 10
        // seconds make 4000. A repeat can hide a loss in this difference, but it also counts as
        // reordered, so the check below still fails.
        var lost = (roomCount * seconds * BusyRoom.Members) - latencies.Count;
        var reordered = rooms.Sum(room => room.Reordered);
        var (median, slowest) = (Latency.Percentile(latencies, 50), latencies.DefaultIfEmpty().Max());
        Output.Progress($"Median {median} ms, slowest {slowest:F0} ms");
        Output.Result(new
        {
            rooms = roomCount,
            delivered = latencies.Count,
            lost,
            reordered,
            p99Ms = Latency.Percentile(latencies, 99),
            loginsPerSecond,
            serverMb = server.PeakMemoryBytes / BytesPerMegabyte,
        });
        if (lost != 0 || reordered != 0)
        {
            throw new InvalidOperationException("Writes were lost, repeated or reordered.");
        }
    }

    /// <summary>
    /// Real clients have a heap each. Here thousands share one, and every collection of it would stop them all and be
    /// counted against the server. A run that outgrows the allowance collects again, and so errs on the slow side.
    /// </summary>
    private static void PutOffCollections(int rooms, int seconds)
    {
        if (!GC.TryStartNoGCRegion(Math.Min(GarbagePerRoomSecond * rooms * seconds, MostGarbageKept)))
        {
            Output.Progress("Memory is short, so the latencies include this process's own collections");
        }
    }

    /// <summary>Every login is that of a new device, which is the dearest kind.</summary>
    private static async Task<int> LoginsPerSecond(Uri server, string batch)
    {
        var watch = Stopwatch.StartNew();
        var counts = await Task.WhenAll(Enumerable.Range(0, ConcurrentLogins).Select(async lane =>
        {
            using var transport = new HttpAccountTransport(Task.FromResult(server), TimeProvider.System);
            var client = new AccountClient(transport, callback => callback());
            var count = 0;
            // The lanes share one clock, and a login under way when the spell ends is still
            // finished and counted. That is why the sum is divided by the time really elapsed: 900
            // logins in 3.2 s give 281.
            for (; watch.Elapsed < LoginSpell; count++)
            {
                await client.Ask(new DeviceLogin($"{batch} {lane} {count}", nameof(LoadVerb), LoginParts.All));
            }

            return count;
        }));
        return (int)(counts.Sum() / watch.Elapsed.TotalSeconds);
    }
}

internal static class Latency
{
    /// <summary>
    /// Takes the sample at a position in ascending order, without interpolating: for 4000 samples
    /// the 99th percentile is at index 3960. An empty collection gives 0. Keep percent below 100,
    /// which would point past the end and also give 0.
    /// </summary>
    public static double Percentile(IReadOnlyCollection<double> milliseconds, int percent) =>
        Math.Round(milliseconds.Order().ElementAtOrDefault((int)(milliseconds.Count / 100.0 * percent)), 2);
}
