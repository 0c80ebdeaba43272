using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Connections;

/// <summary>
/// The system's sockets, of which a new one is accepted only while few of those accepted have yet to reach the gate.
/// The framework accepts connections as fast as the system hands them over and leaves each to the thread pool, so that
/// where a flood of connections keeps the machine busy, hundreds of accepted sockets, each one of the process's files,
/// may wait there that no bound counts, and take the process to its limit of open files. Beyond these, newcomers wait
/// in the system's own queue of connections, which holds none of the process's files.
/// </summary>
/// <param name="sockets">The framework's own listener of sockets.</param>
internal sealed class PacedAccepts(IConnectionListenerFactory sockets)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    /// <summary>Connections that have been accepted and have not yet reached the gate, at the most.</summary>
    public const int MostOnTheWay = ConnectionLimits.FilesSpared / 4;

    private static readonly object Key = new();

    public bool CanBind(EndPoint endpoint) => sockets is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken));

    /// <summary>The connection has reached the gate, which counts it from now on if it lets it in.</summary>
    public static void Arrived(ConnectionContext connection)
    {
        if (connection.Items.TryGetValue(Key, out var onTheWay))
        {
            (onTheWay as OnTheWay)?.Arrived();
        }
    }

    private sealed class Listener(IConnectionListener listener) : IConnectionListener
    {
        private readonly SemaphoreSlim room = new(MostOnTheWay);
        private readonly CancellationTokenSource unbinding = new();

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                await room.WaitAsync(unbinding.Token);
            }
            catch (OperationCanceledException)
            {
                return null;
            }

            ConnectionContext? connection;
            try
            {
                connection = await listener.AcceptAsync(cancellationToken);
            }
            catch
            {
                room.Release();
                throw;
            }

            if (connection is null)
            {
                room.Release();
                return null;
            }

            var onTheWay = new OnTheWay(room);
            connection.Items[Key] = onTheWay;

            // One that the framework's own bound turns away never reaches the gate.
            connection.ConnectionClosed.Register(onTheWay.Arrived);
            return connection;
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            await unbinding.CancelAsync();
            await listener.UnbindAsync(cancellationToken);
        }

        // The room and the unbinding hold no timer or handle, and connections that are closing may still give their
        // places back, so both are left to the collector.
        public ValueTask DisposeAsync() => listener.DisposeAsync();
    }

    private sealed class OnTheWay(SemaphoreSlim room)
    {
        private int hasArrived;

        public void Arrived()
        {
            if (Interlocked.Exchange(ref hasArrived, 1) == 0)
            {
                room.Release();
            }
        }
    }
}
