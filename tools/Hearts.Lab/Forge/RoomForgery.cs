using Hearts.Game.Online;
using Hearts.Game.Rules;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Forge;

/// <summary>
/// Forges messages all through the life of a private room of three people and a member without a seat: the wait, the
/// start, the match, and the third person's drop and return. Any exception on any device fails the run.
/// </summary>
internal sealed class RoomForgery : IDisposable
{
    private const float FrameTime = 0.05f;
    private const int Burst = 8;
    private const float WaitSeconds = 3;
    private const float AftermathSeconds = 90;

    // The first that fits names the phase. The short ones get a burst more often.
    private static readonly Phase[] Phases =
    [
        new("winner", 6, party => party.Host.Game.isWinner),
        new("rejoin", 12, party => party[2].Core is { isOnlineMatch: true } core && !core.HasCurrentTable()),
        new("deal", 4, party => party.Host.Core.nextRoundCountDownEntity is { decreasingTimerCore.Value: < 0.5f }),
        new("score", 60, party => party.Host.Core.isOnScoreScreen),
        new("pass", 25, party => party.Host.Core.isOnlineMatch && party.Host.Game.IsPassing()),
        new("collection", 60, party => party.Host.Game.isEndStep),
        new("trick", 80, party => party.Host.Game.isStartRound),
        new("start", 8, party => party.Host.Core.IsMatchStarting() || party.Host.Core.isOnlineMatch),
        new("room", 4, _ => true),
    ];

    private readonly FriendsParty party;
    private readonly SplitMix64 timing;
    private readonly Junk junk;
    private readonly RoomForger unseated;

    private RoomForgery(int seed)
    {
        party = new FriendsParty(people: 3, seed);
        (timing, junk) = (new SplitMix64(seed), new Junk(-seed));
        party.World.FrameTime = FrameTime;
        party.Gather();

        // A member whom the host invited, and who never took a sit.
        var (server, room) = (party.World.Server, party.Host.Link.Rooms.Room!.Name);
        var link = server.Connect(action => action());
        link.Accounts.Send(new DeviceLogin($"forger {seed}", nameof(RoomForgery), LoginParts.None));
        server.Invite(party.Host.Link.Accounts.AccountId!, link.Accounts.AccountId!, room);
        link.Rooms.Connect(RelayMatchMakingService.FriendsVersion, link.Accounts.SessionToken);
        link.Rooms.JoinRoom(room);
        Check.That(link.Rooms.Room is not null, "The forger did not get into the room.");
        unseated = new RoomForger(party, link, seat: null, junk);
    }

    private Phase Now => Array.Find(Phases, phase => phase.Holds(party))!;

    /// <summary>
    /// Plays each match twice, with the forgers silent and then busy. Devices are deterministic, so in the frame after
    /// each burst, and at the end, all of them must be in exactly the same state as in the quiet match.
    /// </summary>
    public static void WithoutTheRight(int count, int seed, Tally tally)
    {
        for (; tally.Total < count; seed++)
        {
            Output.Progress($"Match of seed {seed}");
            var expected = new Queue<string>();
            using (var quiet = new RoomForgery(seed))
            {
                quiet.PlayWatched(_ => { }, expected.Enqueue);
            }

            using var forged = new RoomForgery(seed);
            RoomForger[] forgers = [forged.unseated, forged.SeatedForger(2)];
            forged.PlayWatched(
                phase => forged.SendBurst(forgers, usesRights: false, phase, tally),
                state => DeviceState.RequireSame(expected.Dequeue(), state));
        }
    }

    /// <summary>
    /// From some phase on the host or a guest says anything, also what is theirs to say. That may well spoil the match,
    /// but no device may fail.
    /// </summary>
    public static void AbusingTheRight(int count, int seed, Tally tally)
    {
        const int BurstsAMatch = 12;
        for (; tally.Total < count; seed++)
        {
            Output.Progress($"Match of seed {seed}");
            using var match = new RoomForgery(seed);
            RoomForger[] forgers = [match.unseated, match.SeatedForger(1 + (seed & 1))];
            var (from, bursts) = (match.timing.Pick(Phases[1..]), 0);
            match.party.World.Stepping += () =>
            {
                if ((bursts > 0 || match.Now == from) && bursts < BurstsAMatch && match.junk.OneIn(bursts > 0 ? 10 : 3))
                {
                    bursts++;
                    match.SendBurst(forgers, usesRights: true, match.Now, tally);
                }
            };
            try
            {
                match.Play(until: () => bursts == BurstsAMatch);
                match.party.PlayUntil(() => false, AftermathSeconds);
            }
            catch (TimeoutException)
            {
                // The aftermath is over, or the match could not go on.
            }
        }
    }

    public void Dispose() => party.Dispose();

    private RoomForger SeatedForger(int seat) => new(party, (MemoryLink)party[seat - 1].Link, seat, junk);

    private void SendBurst(RoomForger[] forgers, bool usesRights, Phase phase, Tally tally)
    {
        for (var i = 0; i < Burst; i++)
        {
            forgers[i % forgers.Length].SendOne(usesRights);
            tally.Note(phase.Name);
        }
    }

    private void PlayWatched(Action<Phase> burst, Action<string> look)
    {
        var isDue = false;
        party.World.Stepping += () =>
        {
            if (Now is var phase && (isDue = timing.Range(0, phase.FramesBetweenBursts) == 0))
            {
                burst(phase);
            }
        };
        party.World.Stepped += () =>
        {
            if (isDue)
            {
                look(DeviceState.Of(party.Devices));
            }
        };
        Play(until: () => false);
        look(DeviceState.Of(party.Devices));
    }

    private void Play(Func<bool> until)
    {
        var (host, leaver) = (party.Host, party[2]);
        host.Run(WaitSeconds);
        party.Start();
        party.PlayUntil(() => until() || host.Game is { hasRound: true, round.value: 2, hasNumberOfStep: true });
        if (!until())
        {
            leaver.Wire().Drop();
            host.WaitUntil(() => host.Game.Player(3) is { hasBot: true });
            leaver.Click("Reconnect.Accept");
            party.PlayUntil(() => until() || party.Devices.All(device => device.Game.isWinner));
            host.Run(WaitSeconds);
        }
    }

    private sealed record Phase(string Name, int FramesBetweenBursts, Func<FriendsParty, bool> Holds);
}
