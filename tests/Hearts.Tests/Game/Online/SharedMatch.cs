using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Tests.Online;

/// <summary>A private match that has just begun, with people on the first seats and every table recorded.</summary>
internal sealed class SharedMatch : IDisposable
{
    private readonly FriendsParty party;
    private readonly RecordedMatch recorded;

    /// <param name="before">Done during the last countdown, before anybody has dealt.</param>
    public SharedMatch(int people, Action<FriendsParty>? before = null)
    {
        party = new FriendsParty(people);
        party.World.FrameTime = 0.05f;
        recorded = new RecordedMatch(party.Gather());
        party.PressStart();
        Host.WaitUntil(() => party.Devices.All(device => device.Core.GetGroup(CoreMatcher.OnlineMatchCountDown).Any()));
        before?.Invoke(party);
        Host.WaitUntil(() => party.Devices.All(device => device.Core.isOnlineMatch));
    }

    public FriendsParty Party => party;

    public TestDevice Host => party.Host;

    public IEnumerable<RoundRecord> Records => recorded.Records;

    public TestDevice Seat(int seat) => party[seat - Seats.First];

    public static int Tricks(TestDevice device) => device.Game.GetGroup(GameMatcher.OutCard).Count / Seats.Count;

    public void PlayUntil(Func<bool> condition) => party.PlayUntil(condition);

    /// <summary>Breaks a device's connection, and lets everybody notice.</summary>
    public static void Drop(TestDevice device)
    {
        device.Wire().Drop();
        device.Step(5);
    }

    /// <summary>Accepts the offer to come back, which gets the device into the room but not yet to its seat.</summary>
    public static void Return(TestDevice device)
    {
        device.Click("Reconnect.Accept");
        device.WaitUntil(() => device.Core.isInRoom);
    }

    public void PlayUntilSeated(TestDevice device) => PlayUntil(device.Core.HasCurrentTable);

    /// <summary>Plays a round to its end, and checks that these seats all recorded it alike and by the rules.</summary>
    public void FinishRound(int round, params int[] seats)
    {
        PlayUntil(() => Records.Count(record => record.Round == round) == seats.Length);
        Assert.Equal(seats, Records.Where(record => record.Round == round).Select(record => record.Device));
        Referee.Check(Records);
    }

    public void Dispose() => party.Dispose();
}
