using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Testing;

public sealed record FaultCounts(int Stalls, int Drops, int Rejoins, int HostLosses);

/// <summary>
/// Stalls and breaks the connections of a party's match at seeded moments, and has those who were cut off try to come
/// back. One person is always left at the table.
/// </summary>
public sealed class Saboteur
{
    private const float LongestStall = 2;
    private const float LongestCalmBetweenStalls = 20;
    private const float LongestCalmBetweenDrops = 120;
    private const float QuickestReturn = 1;
    private const float SlowestReturn = 20;

    // Each phase gets its share of the drops, however short it is: the deal, the pass, a trick, its collection and
    // the score screen.
    private static readonly Func<TestDevice, bool>[] Phases =
    [
        device => device.Core.nextRoundCountDownEntity is { decreasingTimerCore.Value: < 0.3f },
        device => device.Game.IsPassing(),
        device => device.Game.isTurn,
        device => device.Game.isTurn,
        device => device.Game.isEndStep,
        device => device.Core.isOnScoreScreen,
    ];

    private readonly SplitMix64 random;
    private readonly List<Person> people;
    private Func<TestDevice, bool> phase;
    private double nextStall;
    private double nextDrop;

    public Saboteur(FriendsParty party, int seed)
    {
        random = new SplitMix64(seed);
        people = [.. party.Devices.Select(device => new Person(device))];
        phase = random.Pick(Phases);
        nextDrop = Now + random.Range(0, LongestCalmBetweenDrops / 2);
    }

    public FaultCounts Counts { get; private set; } = new(0, 0, 0, 0);

    /// <summary>The devices that are playing, and whose connection has not been touched since they sat down.</summary>
    public IEnumerable<TestDevice> AtTheTable =>
        people.Where(person => person.IsPlaying).Select(person => person.Device);

    private double Now => people[0].Device.Elapsed;

    /// <summary>Does what is due. Call it between frames; a click runs one.</summary>
    public void Act()
    {
        people.ForEach(Follow);
        if (Now >= nextStall)
        {
            Stall(random.Pick(people));
            nextStall = Now + random.Range(0, LongestCalmBetweenStalls);
        }

        if (Now >= nextDrop && people.FindAll(person => person.IsPlaying) is [var witness, _, ..] playing
            && phase(witness.Device) && !playing.Exists(person => person.Device.Game.isWinner))
        {
            Doom(random.Pick(playing));
            phase = random.Pick(Phases);
            nextDrop = Now + random.Range(0, LongestCalmBetweenDrops);
        }
    }

    private float Stall(Person person)
    {
        var seconds = random.Range(0, LongestStall);
        if (Now >= person.StalledUntil)
        {
            person.Wire.Stall(TimeSpan.FromSeconds(seconds));
            person.StalledUntil = Now + seconds;
            Counts = Counts with { Stalls = Counts.Stalls + 1 };
        }

        return seconds;
    }

    // A stall just before the break loses whatever was on its way, in both directions.
    private void Doom(Person person)
    {
        person.Fate = Fate.Doomed;
        person.Due = Now + (random.Range(0, 2) == 0 ? Stall(person) * random.Range(0, 1f) : random.Range(0, 0.6f));
    }

    private void Follow(Person person)
    {
        var core = person.Device.Core;
        switch (person.Fate)
        {
            case Fate.Playing when !core.isInRoom:
                throw new InvalidOperationException($"Device {people.IndexOf(person) + 1} was put out for no reason.");
            case Fate.Doomed when Now >= person.Due:
                Cut(person);
                break;
            case Fate.Cut when !core.isInRoom:
                person.Wire.Restore();
                (person.Fate, person.Due) = (Fate.Away, Now + random.Range(QuickestReturn, SlowestReturn));
                break;
            case Fate.Away when core.isInRoom && core.isOnlineMatchIncludingRealPlayers && core.HasCurrentTable():
                person.Fate = Fate.Playing;
                Counts = Counts with { Rejoins = Counts.Rejoins + 1 };
                break;
            case Fate.Away when Now >= person.Due:
                AnswerPanel(person);
                break;
        }
    }

    private void Cut(Person person)
    {
        Counts = person.Device.Core.isServer
            ? Counts with { HostLosses = Counts.HostLosses + 1 }
            : Counts with { Drops = Counts.Drops + 1 };
        random.Pick<Action>([person.Wire.Drop, person.Wire.Drop, person.Wire.Sever, person.Wire.Kill])();
        person.Fate = Fate.Cut;
    }

    private void AnswerPanel(Person person)
    {
        var device = person.Device;
        person.Due = Now + random.Range(QuickestReturn, 2 * QuickestReturn);
        if (device.Core.isInRoom && random.Range(0, 40) == 0)
        {
            // Lost again, while still waiting for the seat.
            Doom(person);
            return;
        }

        string[] buttons = ["ReconnectRefused.Menu", "Disconnected.Menu", "ReconnectFailed.Retry", "Reconnect.Accept"];
        var points = buttons.Select(name => device.Aim(device.Find<Node>(name)));
        if (points.FirstOrDefault(point => point is not null) is { } reachable)
        {
            device.ClickAt(reachable);
        }
    }

    private enum Fate
    {
        Playing,
        Doomed,
        Cut,
        Away,
    }

    private sealed class Person(TestDevice device)
    {
        public TestDevice Device => device;

        public MemoryWire Wire => device.Wire();

        public Fate Fate { get; set; }

        public bool IsPlaying => Fate == Fate.Playing;

        /// <summary>When the next step of its fate comes.</summary>
        public double Due { get; set; }

        public double StalledUntil { get; set; }
    }
}
