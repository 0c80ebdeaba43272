/*
 * Plays friends matches in a shared room and checks who stays in it, who is put out and what each
 * device knows of the others. FriendsParty gathers the people, and Gather must come before Start
 * or PressStart. Devices are indexed from 0 with the host first, while seats and the payloads of
 * forged events count from 1.
 */
using Hearts.Game.Friends;
using Hearts.Game.Online;

namespace Hearts.Tests.Online;

/// <summary>The start and the clocks of a match in a real room.</summary>
public sealed class PrivateMatchTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(0, 7)]
    [InlineData(1, 7)]
    public void Losing_someone_between_the_start_and_the_deal_calls_the_match_off_for_all(int leaver, float seconds)
    {
        using var party = new FriendsParty(people: 3).Gather();
        var credit = party.Host.Core.credit.Value;
        party.PressStart();
        party.Host.Run(seconds);
        party[leaver].Wire().Drop();
        party.Host.Run(15);

        // A match that is called off before the deal must cost the host nothing.
        Assert.Equal(credit, party.Host.Core.credit.Value);
        Assert.All(party.Devices, device =>
        {
            Assert.Contains("Interrupted", device.OpenPanels);
            Assert.False(device.Core.isOnlineMatch || device.Core.IsMatchmaking() || device.Link.Rooms.IsConnected);
            // The list is copied because closing a panel changes the open panels while the loop is
            // going through them.
            foreach (var notice in device.OpenPanels.ToList())
            {
                device.Find<MyCustomPanel>(notice).ClosePanel();
            }
        });
        // The same party must be able to gather and start again, which fails if the cancelled
        // match left any state behind.
        party.Gather().Start();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0, 1)]
    public void Only_those_who_have_not_passed_are_put_out_when_the_pass_runs_out(params int[] idlers)
    {
        using var party = new FriendsParty(people: 3).Gather().Start();
        // The idlers are device indexes. The row with 0 and 1 includes the host, so the only one
        // left has to become the server for the round to start.
        var staying = party.Devices.Where((_, index) => !idlers.Contains(index)).ToList();
        foreach (var device in staying)
        {
            new TablePlayer(device).PlayUntil(() => device.Core.isOnPassingPanel);
        }

        party.Host.WaitUntil(() => staying.TrueForAll(device => device.Game.isStartRound), 50);

        Assert.Equal(staying, party.Devices.Where(device => device.Core.isInRoom));
        Assert.Single(staying, device => device.Core.isServer);
    }

    [Fact]
    public void Only_the_host_can_put_a_guest_out_of_the_room()
    {
        using var match = new SharedMatch(people: 3);
        var (second, third) = (match.Seat(2), match.Seat(3));

        third.Forge(OpCodes.TimeOutedClientForceToLeave, "2");
        match.Host.Forge(OpCodes.TimeOutedClientForceToLeave, "1");
        Assert.All(match.Party.Devices, device => Assert.True(device.Core.isInRoom));

        // The command that failed from a guest works from the host, so it is the sender that
        // decides. The payload is the seat to be put out.
        match.Host.Forge(OpCodes.TimeOutedClientForceToLeave, "2");
        second.WaitUntil(() => !second.Core.isInRoom, 5);
        Assert.True(third.Core.isInRoom);
    }

    [Fact]
    public void Everyone_learns_the_names_and_ranks_of_the_others()
    {
        using var party = new FriendsParty(people: 3).Gather().Start();
        party.Host.Run(1);

        var names = party.Host.Core.OnlineSeats().Select(seat => seat.onlinePlayerName.Value).ToList();
        // Names come in seat order: three people, then the computer in seat 4, whose name is read
        // from the host's own seating.
        Assert.Equal(["سارا", "نیما", "Leila", party.Host.Core.Sit(4)!.sitName.Name], names);
        Assert.All(party.Guests, guest =>
        {
            Assert.Equal(names, guest.Core.OnlineSeats().Select(seat => seat.onlinePlayerName.Value));
            Assert.True(guest.Core.OnlineSeat(1)!.hasOnlinePlayerRank);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_only_person_at_a_table_reconnects_as_at_a_public_one(int peopleAtTheStart)
    {
        using var party = new FriendsParty(peopleAtTheStart).Gather().Start();
        var last = party.Devices[^1];
        party.PlayUntil(() => last.Game.hasNumberOfStep);
        // People drop one after another with two seconds between them, and the last device goes
        // last, so it is the only person at the table by then. With one person it is the host
        // itself.
        foreach (var device in party.Devices)
        {
            last.Run(2);
            device.Wire().Drop();
        }

        // The game goes on without a connection, so the return is accepted only at the fourth
        // trick, in the middle of the round.
        last.WaitUntil(() => last.Game.numberOfStep.value == 4, 50);
        last.Click("Reconnect.Accept");
        last.WaitUntil(() => last.Core.isInRoom);

        new TablePlayer(last).PlayToTheEnd();
        Assert.True(last.Core.isInRoom);
    }
}
