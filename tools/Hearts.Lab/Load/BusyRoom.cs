/*
 * Plays one room of a load test and times how long each write takes to come back. Fill seats the
 * accounts one after another through Enter, which must finish before Write is called. Write then
 * sends numbered properties from the first seat, and Hear, running once per seat, turns each
 * arrival into a latency. The send times, latencies and reorder count are shared by the four
 * seats.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Hearts.Client.Lines;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Rooms;

namespace Hearts.Lab.Load;

/// <summary>
/// Four sockets of four accounts in one room. One writes a numbered property each second, and all four hear it.
/// </summary>
internal sealed class BusyRoom(Uri server, HttpClient accounts, int number)
{
    public const int Members = 4;

    private const string Key = "Turn";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<int, long> sentAt = [];
    private readonly ConcurrentQueue<double> latencies = [];
    private readonly List<ILine<RoomCommand>> lines = [];
    /// <summary>
    /// Counts arrivals at a seat whose serial is no higher than one already heard there: 0, 2, 1
    /// adds one, and so does 0, 1, 1.
    /// </summary>
    private int reordered;

    public IEnumerable<double> LatenciesMs => latencies;

    public int Reordered => reordered;

    public async ValueTask Fill()
    {
        var name = $"Room{number}";
        for (var seat = 0; seat < Members; seat++)
        {
            // Awaited seat by seat, because the room must exist before anyone can join it, and
            // lines[0] must be its creator.
            await Enter(seat, seat == 0 ? new RoomCommand.Create(name, new(Members)) : new RoomCommand.Join(name));
        }
    }

    /// <param name="offset">Spreads the rooms' writes over each second.</param>
    public async Task Write(int seconds, TimeSpan offset)
    {
        await Task.Delay(offset);
        using var tick = new PeriodicTimer(TimeSpan.FromSeconds(1));
        for (var serial = 0; serial < seconds; serial++)
        {
            // Stored before the send, since Hear looks the serial up and would throw if the echo
            // came first.
            sentAt[serial] = Stopwatch.GetTimestamp();
            lines[0].Send(new RoomCommand.Write(new RoomProperties { { Key, serial } }));
            await tick.WaitForNextTickAsync();
        }

        // What hasn't arrived by the end of this is lost.
        for (var waited = 0; waited < Patience.TotalSeconds && latencies.Count < seconds * Members; waited++)
        {
            await tick.WaitForNextTickAsync();
        }
    }

    private async Task Enter(int seat, RoomCommand entry)
    {
        // Continuations run elsewhere, so the rest of Enter never runs inside Hear.
        var joined = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Kept per seat. Starting at -1 lets serial 0 count as in order.
        var latest = -1;
        var line = new SocketLine<RoomCommand, RoomNotice>(
            Task.FromResult(server),
            Line.RoomsRoute,
            Hear,
            () => joined.TrySetException(new IOException($"Seat {seat} of room {number} was cut off.")));
        lines.Add(line);
        var login = await accounts.Ask(new DeviceLogin($"room {number} {seat}", "load", LoginParts.None), null);
        line.Send(new RoomCommand.Hello("load", $"{number} {seat}", login.SessionToken));
        line.Send(entry);
        await joined.Task.WaitAsync(Patience);

        void Hear(RoomNotice notice)
        {
            if (notice is RoomNotice.Joined)
            {
                joined.TrySetResult();
            }
            else if (notice is RoomNotice.Written written && written.Properties.TryGetInt(Key, out var serial))
            {
                latencies.Enqueue(Stopwatch.GetElapsedTime(sentAt[serial]).TotalMilliseconds);
                Interlocked.Add(ref reordered, serial <= latest ? 1 : 0);
                latest = Math.Max(latest, serial);
            }
        }
    }
}
