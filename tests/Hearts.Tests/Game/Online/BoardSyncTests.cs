/*
 * Checks how the state of the table travels between devices as a BoardSnapshot written to the room
 * properties, and which writes a device obeys. The first tests cover the wire form and what Read
 * rejects. The others play whole matches through SharedMatch or FriendsParty, interfere with a
 * connection through Wire() or write forged properties through Link.Rooms, and then require that
 * the round still finishes with the devices in agreement. Waiting for a known state on the devices
 * before interfering is what makes the outcome predictable.
 */
using Hearts.Game.Online;
using Hearts.Game.Rules;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Online;

public sealed class BoardSyncTests
{
    /// <summary>
    /// Marks a seat with no card on the table; it goes over the wire as 100.
    /// </summary>
    private const int None = BoardSnapshot.NoCard;

    /// <summary>
    /// The parts agree with each other, which Read depends on: seat 2 has put down card 7, so
    /// Setter is 2, Drop is 7 and the turn has moved to seat 3. Seat 3 holds the only cards taken
    /// so far.
    /// </summary>
    private static readonly BoardSnapshot Sample =
        new([None, 7, None, None], [[], [], [0, 5, 18, 44], []], 3, 2, 7, BattleSuite.Clubs, Leader: 2);

    [Fact]
    public void A_snapshot_keeps_its_wire_form()
    {
        var written = Sample.Write();
        // The value types are part of the format: Turn and FS are strings, while Setter, Drop, BS
        // and the P1PC to P4PC cards are ints. Taken cards are joined by hyphens, and an empty
        // pile is an empty string.
        var expected = new RoomProperties
        {
            { "P1PC", 100 }, { "P2PC", 7 }, { "P3PC", 100 }, { "P4PC", 100 },
            { "P1OC", "" }, { "P2OC", "" }, { "P3OC", "0-5-18-44" }, { "P4OC", "" },
            { "Turn", "3" }, { "Setter", 2 }, { "Drop", 7 }, { "BS", 2 }, { "FS", "2" },
        };

        Assert.Equal(expected.ToDictionary(), written.ToDictionary());
        Assert.Equivalent(Sample, BoardSnapshot.Read(written), strict: true);
        // A missing leader is expressed by leaving FS out, not by writing an empty value.
        Assert.False((Sample with { Leader = null }).Write().ContainsKey("FS"));
    }

    /// <summary>
    /// Each row replaces one key of the valid sample. Drop 8 contradicts the 7 that lies in front
    /// of seat 2, Drop 100 says that no card was dropped, and P1OC 7 has seat 1 taking a card that
    /// is still on the table.
    /// </summary>
    [Theory]
    [InlineData("Turn", "six")]
    [InlineData("Drop", "8")]
    [InlineData("Drop", "100")]
    [InlineData("BS", "4")]
    [InlineData("P1PC", "52")]
    [InlineData("P1OC", "7")]
    public void A_write_that_makes_no_sense_is_no_snapshot(string key, string value) =>
        Assert.Null(BoardSnapshot.Read(Sample.Write().MergedWith(new() { { key, value } })));

    [Fact]
    public void Nobody_can_play_another_persons_card()
    {
        using var match = new SharedMatch(people: 4);
        match.PlayUntil(() => match.Party.Devices.All(device => device.Game.isTurn));
        var opener = match.Host.Game.turnEntity!.playerId.Id;
        // The forged trick shows the opener's two of clubs and nothing else. It is sent by the
        // next seat, a real person in a match of four, so the devices must refuse it because of
        // who wrote it.
        int[] trick = [.. Seats.All.Select(seat => seat == opener ? Deck.TwoOfClubs : None)];
        var forged = new BoardSnapshot(trick, [[], [], [], []], Seats.Next(opener), opener, 0, BattleSuite.Clubs, null);

        match.Seat(Seats.Next(opener)).Link.Rooms.WriteProperties(forged.Write());
        match.Host.Run(1);

        Assert.All(match.Party.Devices, device => Assert.Empty(device.Game.GetGroup(GameMatcher.Played)));
        match.FinishRound(1, 1, 2, 3, 4);
    }

    [Fact]
    public void A_guest_on_turn_can_change_nothing_but_its_own_card()
    {
        using var match = new SharedMatch(people: 2);
        var (table, guest) = (match.Host.Game, match.Seat(2));
        BoardSnapshot? real = null;
        match.PlayUntil(() => SharedMatch.Tricks(match.Host) > 0 && table.turnEntity?.playerId.Id == 2);

        // The guest's real play is held back, to be sent again with one lie each time.
        match.Host.Wire().Tap = notice =>
            notice is not RoomNotice.Written written || (real = BoardSnapshot.Read(written.Properties)) is null;
        // The tap answers false only for a write that parses as a snapshot, which keeps that write
        // from the host while other notices pass. The loop ends once the guest's play has been
        // captured in real.
        match.PlayUntil(() => real is not null);
        match.Host.Wire().Tap = _ => true;
        var (card, seed) = (table.CardById(real!.Drop)!, match.Host.Prefs.GetInt(PrefsKeys.RandomSeed));
        guest.IsFrozen = true;
        // Each lie changes one field of the true play: the piles move round by one seat, the turn
        // stays with the guest, the leader becomes the next seat, or the led suit is swapped for
        // one that is sure to differ.
        BoardSnapshot[] lies =
        [
            real with { Taken = [.. real.Taken[1..], real.Taken[0]] },
            real with { Turn = 2 },
            real with { Leader = Seats.Next(real.Leader!.Value) },
            real with { Led = real.Led == BattleSuite.Clubs ? BattleSuite.Spades : BattleSuite.Clubs },
        ];
        Array.ForEach(lies, lie => guest.Link.Rooms.WriteProperties(lie.Write()));
        match.Host.Run(1);
        // The stored seed is compared as well, since a refused write must leave no trace beside
        // the unplayed card.
        Assert.Equal((false, seed), (card.isPlayed, match.Host.Prefs.GetInt(PrefsKeys.RandomSeed)));

        // The unaltered play is now accepted from the same sender, which shows that the lies were
        // refused for their content and not because the host had stopped listening.
        guest.Link.Rooms.WriteProperties(real.Write());
        match.Host.WaitUntil(() => card.isPlayed, seconds: 1);
    }

    [Fact]
    public void A_flood_that_nobody_would_obey_holds_up_no_card()
    {
        using var match = new SharedMatch(people: 2);
        var rooms = match.Seat(2).Link.Rooms;
        for (var i = 0; i < 1000; i++)
        {
            rooms.WriteProperties(new() { { "Junk", i } });
            rooms.SendEvent(OpCodes.SafeToRejoin, "1-1");
        }

        // All 2000 messages must be dealt with in a single frame, leaving nothing queued in front
        // of a real card.
        match.Host.Step();

        Assert.Empty(match.Host.Core.GetGroup(CoreMatcher.QueuedRoomNews));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Tables_agree_though_one_connection_stalls_again_and_again(int seat)
    {
        using var match = new SharedMatch(people: 2);
        var frame = 0;
        match.Party.World.Stepping += () =>
        {
            // The counter is tested before it is raised, so the first stall comes on the very
            // first frame and the next ones on frames 110, 220 and so on.
            if (frame++ % 110 == 0)
            {
                match.Seat(seat).Wire().Stall(TimeSpan.FromSeconds(5));
            }
        };

        match.FinishRound(1, 1, 2);
        match.FinishRound(2, 1, 2);
    }

    [Fact]
    public void A_stalled_host_counts_the_card_of_a_guest_who_leaves_right_after_playing_it()
    {
        using var match = new SharedMatch(people: 3);
        var leaver = match.Seat(2);
        match.PlayUntil(() =>
            SharedMatch.Tricks(match.Host) >= 1 && match.Party.Devices.All(device => device.Game.Player(2)!.isTurn));

        // The host hears of the card and of the departure together, in that order.
        match.Host.Wire().Stall(TimeSpan.FromSeconds(2));
        match.PlayUntil(() => leaver.Game.GetGroup(GameMatcher.Played).Any(card => card.playerCardId.Id == 2));
        var card = leaver.Game.lastPlayedCardEntity!.card.Id;
        SharedMatch.Drop(leaver);
        // Confirms the setup: the card is down on the leaver's table, but the stalled host has not
        // heard of it yet.
        Assert.False(match.Host.Game.CardById(card)!.isPlayed);

        match.FinishRound(1, 1, 3);
        // Every surviving record must hold the play as the pair of seat and card, so nobody may
        // replace it with a computer's choice.
        Assert.All(match.Records, record => Assert.Contains(record.Plays!, play => play.SequenceEqual([2, card])));
    }

    [Fact]
    public void A_match_over_real_sockets_is_the_same_on_every_device()
    {
        using var server = new SocketServer();
        using var party = new FriendsParty(people: 2, sockets: server);
        party.World.FrameTime = 0.05f;
        var match = new RecordedMatch(party.Gather());

        match.PlayOut();

        Referee.Check(match.Records);
        // One winner is recorded per person, so both devices saw the match end.
        Assert.Equal(2, match.Records.Count(record => record.Winner is not null));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 7)]
    [InlineData(4, 6)]
    public void A_match_survives_stalls_drops_and_the_loss_of_its_host(int people, int seed)
    {
        using var party = new FriendsParty(people, seed);
        party.World.FrameTime = 0.05f;
        var match = new RecordedMatch(party.Gather());

        var faults = match.PlayOut(faultSeed: seed)!;

        Referee.Check(match.Records);
        // A run in which no fault happened would prove nothing, so at least one drop or host loss
        // is required. After such faults only some device has to reach the end, not all of them.
        Assert.NotEqual(0, faults.Drops + faults.HostLosses);
        Assert.Contains(match.Records, record => record.Winner is not null);
    }
}
