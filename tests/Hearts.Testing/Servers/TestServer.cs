using Hearts.Server.Accounts;
using Hearts.Server.Lines;
using Hearts.Server.Operator;
using Hearts.Server.Presence;
using Hearts.Server.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Hearts.Testing;

/// <summary>
/// The real server code behind in-memory links, on the stepped clock. Devices that share one can meet.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly List<MemoryWire> wires = [];
    private readonly string? dataFolder;
    private AccountDatabase? database;
    private AccountService? accounts;

    /// <param name="dataFolder">Where the database is kept; by default, in memory only.</param>
    /// <param name="limits">The lines' limits; by default the server's own.</param>
    public TestServer(string? dataFolder = null, LineLimits? limits = null)
    {
        this.dataFolder = dataFolder;
        limits ??= LineLimits.Default;
        var census = new LineCensus(limits);
        Rooms = new RoomService(Clock, (token, _) => Accounts.AccountOf(token), census, limits);
        Presence = new PresenceService(
            (token, _) => Accounts.AccountOf(token), accountId => Accounts.FriendsOf(accountId), census, Rooms.Invite);
    }

    /// <summary>While false, nothing reaches the server and nothing comes back. Going down breaks every line.</summary>
    public bool IsUp
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                wires.ForEach(wire => wire.Drop());
            }
        }
    } = true;

    /// <summary>The server's own clock, which moves only when it is told to. It starts on a Monday.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 3, 3, 12, 0, 0, TimeSpan.Zero));

    public AccountService Accounts => accounts ??= new AccountService(Database);

    public AccountDatabase Database => database ??=
        dataFolder is null ? AccountDatabase.InMemory(Clock) : AccountDatabase.Open(dataFolder, Clock);

    internal RoomService Rooms { get; }

    internal PresenceService Presence { get; }

    /// <param name="post">Queues an action for the connecting device's next frame.</param>
    public MemoryLink Connect(Action<Action> post)
    {
        wires.Add(new MemoryWire(this));
        return new MemoryLink(this, post, wires[^1], roomSecret: $"device {wires.Count}");
    }

    /// <summary>What a private message from a member of a room to a friend, naming that room, does on the server.</summary>
    public void Invite(string inviterId, string inviteeId, string roomName) =>
        Rooms.Invite(inviterId, inviteeId, roomName);

    /// <summary>Moves the server's clock, which ends stalls, times dead lines out and expires empty rooms.</summary>
    public void Advance(TimeSpan span)
    {
        Clock.Advance(span);
        foreach (var wire in wires)
        {
            wire.Tick();
        }
    }

    /// <summary>Loses every account, as a server does that begins anew or goes back to an old backup.</summary>
    public void Forget()
    {
        database?.Dispose();
        (database, accounts) = (null, null);
        if (dataFolder is not null)
        {
            File.Delete(Path.Combine(dataFolder, AccountDatabase.FileName));
        }
    }

    /// <summary>Runs an administrator's command, such as <c>title set AdminMessage 1-Hello</c>.</summary>
    public string Operate(params string[] words) => new OperatorCommands(Database).Run(words);

    public void Dispose()
    {
        IsUp = false;
        database?.Dispose();
    }
}
