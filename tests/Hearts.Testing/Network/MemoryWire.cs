using System.Text.Json;
using Hearts.Client.Lines;
using Hearts.Protocol.Lines;
using Hearts.Server.Lines;

namespace Hearts.Testing;

/// <summary>
/// Carries one device's room and presence lines to a <see cref="TestServer"/>, and can misbehave like a real network.
/// Messages pass through their real wire format.
/// </summary>
public sealed class MemoryWire(TestServer server)
{
    /// <summary>Where the server sees every device's lines come from.</summary>
    public const string Address = "memory";

    private readonly List<ICircuit> circuits = [];
    private readonly Queue<Action> held = [];
    private readonly List<(DateTimeOffset Due, Action Action)> timers = [];
    private DateTimeOffset stalledUntil;

    private interface ICircuit
    {
        void Cut();

        void EndAtClient();

        void EndAtServer();
    }

    /// <summary>True from <see cref="Kill"/> until <see cref="Restore"/>.</summary>
    public bool IsDead { get; private set; }

    /// <summary>While set, reachability pings go unanswered, as by a server that takes them in and never answers.</summary>
    public bool IsMute { get; set; }

    /// <summary>Sees each notice on its way to the device, and withholds it by returning false.</summary>
    public Predicate<object> Tap { get; set; } = _ => true;

    private DateTimeOffset Now => server.Clock.GetUtcNow();

    /// <summary>Holds back traffic in both directions for a while, and then lets all of it through at once.</summary>
    public void Stall(TimeSpan duration) => stalledUntil = Now + duration;

    /// <summary>Breaks the open lines, losing what a stall holds back. Both ends notice at once.</summary>
    public void Drop() => Break(clientNotices: TimeSpan.Zero, serverNotices: TimeSpan.Zero);

    /// <summary>Like <see cref="Drop"/>, but the server is left with half-dead lines until they time out.</summary>
    public void Sever() => Break(clientNotices: TimeSpan.Zero, serverNotices: Line.Timeout);

    /// <summary>Goes silent: both ends notice only at their time-out, and nothing connects until restored.</summary>
    public void Kill()
    {
        IsDead = true;
        Break(clientNotices: Line.Timeout, serverNotices: Line.Timeout);
    }

    public void Restore() => IsDead = false;

    internal Dial<TCommand, TNotice> To<TCommand, TNotice>(ILineService<TCommand, TNotice> service) =>
        (received, ended) =>
        {
            var circuit = new Circuit<TCommand, TNotice>(this, service, received, ended);
            circuits.Add(circuit);
            if (IsDead || !server.IsUp)
            {
                circuit.Cut();
                circuit.EndAtClient();
            }

            return circuit;
        };

    /// <summary>Does what has fallen due on the server's clock.</summary>
    internal void Tick()
    {
        while (Now >= stalledUntil && held.TryDequeue(out var deliver))
        {
            deliver();
        }

        for (var index = 0; index < timers.Count; index++)
        {
            if (timers[index].Due <= Now)
            {
                var action = timers[index].Action;
                timers.RemoveAt(index--);
                action();
            }
        }
    }

    private void Break(TimeSpan clientNotices, TimeSpan serverNotices)
    {
        stalledUntil = default;
        foreach (var circuit in circuits)
        {
            circuit.Cut();
            timers.Add((Now + clientNotices, circuit.EndAtClient));
            timers.Add((Now + serverNotices, circuit.EndAtServer));
        }

        circuits.Clear();
        Tick();
    }

    private void Carry(Action deliver)
    {
        if (Now < stalledUntil || held.Count > 0)
        {
            held.Enqueue(deliver);
        }
        else
        {
            deliver();
        }
    }

    private sealed class Circuit<TCommand, TNotice> : ICircuit, ILine<TCommand>, IPeer<TNotice>
    {
        private readonly MemoryWire wire;
        private readonly Action<TNotice> received;
        private ILineSession<TCommand>? session;
        private Action? ended;
        private bool isCut;

        public Circuit(MemoryWire wire, ILineService<TCommand, TNotice> service, Action<TNotice> received, Action ended)
        {
            (this.wire, this.received, this.ended) = (wire, received, ended);
            session = service.Accept(this, Address);
        }

        void ILine<TCommand>.Send(TCommand command) => Carry(command, arrived =>
        {
            if (session?.Handle(arrived) == false)
            {
                EndAtServer();
                wire.Carry(EndAtClient);
            }
        });

        void IPeer<TNotice>.Send(TNotice notice)
        {
            if (wire.Tap(notice!))
            {
                Carry(notice, received);
            }
        }

        void ILine<TCommand>.Close() => Carry(() =>
        {
            EndAtServer();
            EndAtClient();
        });

        void IPeer<TNotice>.Disconnect() => Carry(EndAtClient);

        public void Cut() => isCut = true;

        public void EndAtClient() => Interlocked.Exchange(ref ended, null)?.Invoke();

        public void EndAtServer() => Interlocked.Exchange(ref session, null)?.End();

        private void Carry<T>(T message, Action<T> deliver)
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(message);
            Carry(() => deliver(JsonSerializer.Deserialize<T>(bytes)!));
        }

        private void Carry(Action deliver) => wire.Carry(() =>
        {
            if (!isCut)
            {
                deliver();
            }
        });
    }
}
