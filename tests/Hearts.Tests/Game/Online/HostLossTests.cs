/*
 * Covers what happens to a friends match when its host, a guest or the whole server disappears.
 * SharedMatch supplies the tools: PlayUntil brings all devices to a chosen moment, Drop cuts a
 * person off, Return brings them back, and FinishRound plays a round out for the seats named after
 * its number. The tests then check who has become the server (Core.isServer), whether the seats
 * and seeds still agree, and whether those left over can reach the menu. The order of Drop and
 * Return calls is the very thing under test in several of them.
 */
using Hearts.Game.Friends;
using Hearts.Game.Online;
using Hearts.Game.Rules;
using static Hearts.Tests.Online.SharedMatch;

namespace Hearts.Tests.Online;

public sealed class HostLossTests
{
    [Fact]
    public void When_the_host_dies_on_a_computers_turn_one_guest_takes_over_and_finishes_the_match()
    {
        using var match = new SharedMatch(people: 3);
        var (second, third) = (match.Seat(2), match.Seat(3));
        // With three people, seat 4 is a computer. Waiting until every device shows its turn means
        // that the match stands still unless a new host plays for it.
        match.PlayUntil(() => Tricks(second) >= 2 && match.Party.Devices.All(d => d.Game.Player(4)!.isTurn));

        match.Host.Wire().Kill();
        match.Host.IsFrozen = true;
        second.WaitUntil(() => second.Core.isServer);
        Assert.False(third.Core.isServer);

        match.PlayUntil(() => second.Game.isWinner && third.Game.isWinner);
        Referee.Check(match.Records);
        Assert.All(match.Records, record => Assert.NotNull(record.Plays));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Somebody_lost_at_the_first_deal_before_saying_a_word_is_replaced(int seat)
    {
        // The stall begins before the match does, so nothing this person sends reaches the others.
        // The party is indexed from 0 and seats from 1, hence the subtraction.
        using var match = new SharedMatch(
            people: 3, before: party => party[seat - 1].Wire().Stall(TimeSpan.FromSeconds(9)));
        match.Host.Run(1);
        var names = match.Host.Core.RoomSits().Select(sit => sit.sitName.Name).ToList();

        Drop(match.Seat(seat));

        // 3 - seat names the other one of the first two seats: 2 when seat 1 is lost, 1 when seat
        // 2 is.
        match.FinishRound(1, 3 - seat, 3);
        // The survivors must keep the names as first seated, including that of the person who was
        // replaced.
        Assert.All([match.Seat(3 - seat), match.Seat(3)], device =>
            Assert.Equal(names, device.Core.OnlineSeats().Select(online => online.onlinePlayerName.Value)));
    }

    [Fact]
    public void A_guest_who_takes_over_on_the_score_screen_names_the_seed()
    {
        using var match = new SharedMatch(people: 3);
        var (second, third) = (match.Seat(2), match.Seat(3));
        match.PlayUntil(() => match.Party.Devices.All(
            device => device.Game is { hasNumberOfStep: true, numberOfStep.value: Deck.TricksPerRound }));

        // The host's own seed is lost with its line, and the third device's has drifted.
        match.Host.Wire().Stall(TimeSpan.FromSeconds(5));
        third.Prefs.SetInt(PrefsKeys.RandomSeed, 0);
        match.FinishRound(1, 1, 2, 3);
        third.Run(1);
        // Neither guest may have an agreed seed yet; otherwise round 2 could succeed without the
        // new host naming one.
        Assert.False(second.Core.hasAgreedSeed || third.Core.hasAgreedSeed);
        Drop(match.Host);

        match.FinishRound(2, 2, 3);
    }

    [Fact]
    public void A_new_host_seats_the_person_that_the_old_one_left_waiting_and_then_the_old_one()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(3);
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        Return(away);

        // The host goes while seat 3 is still waiting to be seated, so the request has to be
        // honoured by seat 2, which has not handled it before.
        Drop(match.Host);
        Return(match.Host);
        match.PlayUntilSeated(away);
        match.PlayUntilSeated(match.Host);

        // Seat 2 stays the server after the old host is back; returning does not restore the role.
        Assert.Equal([false, true, false], match.Party.Devices.Select(device => device.Core.isServer));
        match.FinishRound(1, 1, 2, 3);
        match.FinishRound(2, 1, 2, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejoin_with_nobody_left_at_the_table_fails_and_offers_the_menu(bool hostLeavesFirst)
    {
        using var match = new SharedMatch(people: 2);
        var away = match.Seat(2);
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        // Both orders have to end alike: in one case the guest returns before the host leaves, in
        // the other it tries only when the table is already empty.
        if (!hostLeavesFirst)
        {
            Return(away);
        }

        Drop(match.Host);
        away.Click("Reconnect.Accept");
        away.Click("ReconnectFailed.Menu");
        away.Run(1);

        Assert.True(away.Core.isOnMainMenu);
        Assert.Empty(away.Obstacles());
    }

    [Fact]
    public void A_stranger_who_inherits_the_room_is_not_obeyed_and_holds_nobody_up()
    {
        using var match = new SharedMatch(people: 2);
        // The stranger shares the party's World, so it runs on the same clock and can enter the
        // same room without having a seat.
        var (guest, stranger) = (match.Seat(2), new TestDevice(new DeviceSetup { World = match.Party.World }));
        match.PlayUntil(() => Tricks(guest) == 1);
        Drop(guest);
        stranger.Intrude(match.Host);
        Return(guest);
        stranger.Forge(OpCodes.CanNotJoinCauseRoundIncreased, "2");
        // The forged refusal must not stop the guest's return, although it arrives while the guest
        // is trying to get in.
        Assert.False(guest.Core.isRejoinRefused);
        match.PlayUntilSeated(guest);

        match.Host.Wire().Drop();
        // The room makes the stranger its master once the host is gone. Being master is still not
        // enough for its seed to be accepted.
        stranger.WaitUntil(() => stranger.Link.Rooms.IsMaster);
        stranger.Forge(OpCodes.RandomSeed, "7");
        Assert.False(guest.Core.hasAgreedSeed);

        Return(guest);
        match.FinishRound(1, 2);
    }

    [Fact]
    public void When_the_server_dies_everybody_reaches_the_menu_and_can_play_offline()
    {
        using var match = new SharedMatch(people: 2);
        match.PlayUntil(() => Tricks(match.Host) == 2);

        match.Host.Server.IsUp = false;

        // One tries to return, which fails at once, and the other gives up.
        var (trier, quitter) = (match.Host, match.Seat(2));
        trier.Click("Reconnect.Accept");
        trier.WaitForPanel("ReconnectFailed", seconds: 5);
        trier.Click("ReconnectFailed.Menu");
        quitter.Click("Reconnect.Decline");

        foreach (var device in match.Party.Devices)
        {
            device.WaitUntil(() => device.Core.isOnMainMenu, seconds: 5);
            device.Click("Menu.Offline");
            new TablePlayer(device).PlayUntil(() => device.Core.isOnScoreScreen);
            // Each finished round hands out the full points or a multiple of them, so the totals
            // must divide evenly by AllPoints. A remainder would mean that points were lost or
            // counted twice.
            Assert.Equal(0, device.Totals().Sum() % Deck.AllPoints);
        }
    }
}
