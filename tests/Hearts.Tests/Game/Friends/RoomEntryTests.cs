/*
 * Covers the entries into a friends' room that fail or nearly do: a full, empty or silent room, a
 * name already taken, a server that is down and a line that breaks. Most tests run from an
 * invitation, often sent by InviteFirstGuest, through a click on Accept to either a sit or the
 * JoiningRoomFailed panel. Freezing a device stops its side of the exchange while the others run
 * on, which lets a test choose when an answer or a departure arrives.
 */
using Hearts.Game.Friends;
using Hearts.Game.Online;
using Hearts.Protocol.Rooms;
using Hearts.Tests.Server;

namespace Hearts.Tests.Friends;

public sealed class RoomEntryTests
{
    [Fact]
    public void A_full_room_refuses_a_fifth_and_takes_one_again_after_a_kick_that_removes_only_its_target()
    {
        using var party = new FriendsParty(people: 5);
        var fifth = party[4];
        party.CreateRoom();
        FriendsParty.EnterLobby(fifth);
        FriendsParty.Invite(party.Host, fifth);
        // The fifth already holds its invitation when the host and three guests fill all four
        // sits, so the refusal comes on accepting.
        party.Guests.Take(3).ToList().ForEach(party.Seat);

        fifth.Click("Invitation.Accept");
        fifth.Click("JoiningRoomFailed.Ok");
        Assert.Equal(["Lobby"], fifth.Obstacles());

        party.Host.Click("Sit.3.Kick");
        party.Host.Click("Kick.Yes");
        party[2].Click("LeftRoom.Ok");
        Assert.Empty(party[2].Obstacles());
        // The guest at index 2 sat on sit 3, so the third value alone turns false; a kick that hit
        // anybody else would change another one.
        Assert.Equal([true, true, false, true], party.Devices.Take(4).Select(device => device.Core.isInFriendsRoom));
        Assert.All([party.Host, party[1], party[3]], device => Assert.Null(device.Core.Sit(3)!.Holder()));

        FriendsParty.Invite(party.Host, fifth);
        fifth.Click("Invitation.Accept");
        fifth.WaitUntil(() => fifth.Core.selfSitEntity?.SitNumber() == 3);
    }

    [Fact]
    public void Creating_fails_with_its_panel_while_the_server_is_down_and_works_once_it_is_back()
    {
        using var party = new FriendsParty(people: 1);
        var host = party.Host;
        host.Click("Menu.FriendsGame");
        host.Run(1);

        party.World.Server.IsUp = false;
        host.Click("PlayWithFriends.Create");
        host.Click("CreatingRoomFailed.Ok");
        Assert.Empty(host.Obstacles());

        party.World.Server.IsUp = true;
        host.WaitUntilOnline();
        party.CreateRoom();
    }

    [Fact]
    public void A_host_whose_random_name_is_taken_draws_another()
    {
        string drawn;
        using (var first = new FriendsParty(people: 1))
        {
            first.CreateRoom();
            // The name must be read before this block disposes the party, because the service is
            // reached through a static instance that the second party uses too.
            drawn = RelayMatchMakingService.instance.GetCurrentRoomName()!;
        }

        // The same seed draws the same name, which somebody else holds this time.
        using var party = new FriendsParty(people: 1);
        party.Host.Run(1);
        using var squatter = new RoomVisitor(party.World.Server.Connect);
        squatter.Connect(RelayMatchMakingService.FriendsVersion);
        Assert.Equal(["connected"], squatter.News());
        squatter.Rooms.CreateRoom(drawn, new RoomOptions(4, IsVisible: false));
        // Reading the news here makes sure that the name is held before the host tries to draw it.
        Assert.Equal(["created", "joined"], squatter.News());

        party.CreateRoom();
        Assert.NotEqual(drawn, RelayMatchMakingService.instance.GetCurrentRoomName());
    }

    [Fact]
    public void A_guest_who_could_not_pay_the_entry_still_takes_a_sit()
    {
        using var party = new FriendsParty(people: 1);
        var guest = party.Add("نیما", prefs => prefs.SetInt(PrefsKeys.Credit, 0));
        party.CreateRoom();

        party.Seat(guest);

        Assert.Equal((2, 0), (guest.Core.selfSitEntity!.SitNumber(), guest.Core.credit.Value));
    }

    [Fact]
    public void A_joiner_gives_up_on_a_host_that_is_silent_for_ten_seconds()
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();

        party.Host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        guest.Run(9.5f);
        // At 9.5 seconds the joiner must still be waiting; the extra second below brings it to
        // 10.5, past the limit of ten.
        Assert.True(guest.IsOpen("JoiningRoom"));
        guest.Run(1);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
        // Showing the panel is not enough: the joiner must also have left the room on its own
        // link.
        Assert.Null(guest.Link.Rooms.Room);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_joiner_who_cannot_reach_the_server_or_loses_it_while_waiting_gets_one_notice(bool hasEntered)
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();
        party.Host.IsFrozen = true;
        if (!hasEntered)
        {
            guest.Wire().Kill();
        }

        guest.Click("Invitation.Accept");
        if (hasEntered)
        {
            // Dropping the line only once the joiner waits for the room's state puts the loss
            // after entry, unlike the other case, where the line is dead before Accept is clicked.
            guest.WaitUntil(() => guest.Core.isWaitingForRoomState);
            guest.Wire().Drop();
        }

        guest.Run(1);

        // A line that has not yet noticed that it is dead keeps the lobby; one that dropped has taken it along.
        Assert.Equal(hasEntered ? ["JoiningRoomFailed"] : ["Lobby", "JoiningRoomFailed"], guest.Obstacles());
        Assert.False(guest.Core.isPlayWithFriendMatchmakingInProgress || guest.Core.hasJoiningFriendRoom);
    }

    [Fact]
    public void A_joiner_who_hears_the_hosts_answer_and_its_departure_at_once_is_turned_back()
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();
        party.Host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        guest.Run(1);

        (party.Host.IsFrozen, guest.IsFrozen) = (false, true);
        party.Host.Step(5);
        party.Host.Click("Room.Leave");
        party.Host.Step(5);
        guest.IsFrozen = false;
        // Eleven seconds outlast the ten-second wait for the host, so a second notice from that
        // timer would show up in the list below.
        guest.Run(11);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
    }

    [Fact]
    public void A_joiner_who_finds_no_open_sit_is_turned_back()
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();
        Array.ForEach([2, 3, 4], party.GiveSitToBot);
        guest.Step(5);
        // Opening the room lets the guest enter on the server although computers hold sits 2 to 4,
        // so it is the lack of an open sit that turns it back.
        party.Host.Link.Rooms.SetAccess(isOpen: true, isVisible: false);

        guest.Click("Invitation.Accept");
        guest.Run(1);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
        Assert.Equal([party.Host.UserId()], party.Host.Link.Rooms.Room!.Members);
    }

    [Fact]
    public void A_joiner_who_finds_the_room_empty_hosts_it()
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();
        // Without this lifetime the room could vanish with its last member, and the guest would
        // find no room instead of an empty one.
        party.Host.Link.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(60));
        party.Host.Click("Room.Leave");

        guest.Click("Invitation.Accept");
        guest.Click("Room.Ready");

        Assert.True(guest.Core.isRoomHost && !guest.Core.hasJoiningFriendRoom);
    }
}
