/*
 * Drives simulated devices through the life of a friends' room: invitation, chat, ready check,
 * leaving and the first seconds of a match. A FriendsParty holds the host and the guests; Gather
 * seats them, and a test then clicks on one device and reads the screen or the world state of the
 * others. Several tests end by gathering or creating a room again, because state left over from
 * the first room would block the second.
 */
using Hearts.Game.Friends;

namespace Hearts.Tests.Friends;

public sealed class PrivateRoomTests
{
    [Fact]
    public void An_invited_friend_learns_the_room_takes_sit_2_and_chats()
    {
        using var party = new FriendsParty(people: 1);
        var (host, guest) = (party.Host, party.Add("a-b"));
        // Listening must begin before Gather, since the messages of joining are part of the
        // expected lists, which are compared whole and in order.
        var (toHost, toGuest) = (host.Overhear(), guest.Overhear());

        party.Gather();
        guest.Type("Room.Chat", "x-y");
        guest.Press(Key.Enter);
        host.WaitForPanel("Sit.2.Bubble");

        var id = $"2_{guest.UserId()}";
        // The name a-b and the chat text x-y both contain the hyphen that separates the fields, so
        // a reader that split at each hyphen would garble them.
        Assert.Equal([(159, ""), (151, "2-a-b-10"), (160, id), (160, id), (154, "2-x-y")], toHost);
        var open = "o-صندلي خالي-55987-False";
        Assert.Equal(
            [(158, $"p-سارا-10-False*{open}*{open}*{open}"), (160, $"1_{host.UserId()}"), (163, "True")], toGuest);
        Assert.Equal(2, guest.Core.selfSitEntity!.SitNumber());
        Assert.True(host.Shows("a-b", within: "Sit.2") && host.Shows("x-y", within: "Sit.2"));
        Assert.Equal(host.DescribeSits(), guest.DescribeSits());
    }

    [Fact]
    public void Only_the_host_sees_the_menus_of_sits_without_a_person_and_a_kick_button_for_each_guest()
    {
        using var party = new FriendsParty(people: 2).Gather();
        party.GiveSitToBot(3);
        party.Host.Step(5);

        string[] controls =
            [.. Enumerable.Range(1, 4).SelectMany(sit => (string[])[$"Sit.{sit}.Menu", $"Sit.{sit}.Kick"])];
        string[] Usable(TestDevice device) => [.. controls.Where(device.IsVisible)];
        // Sit 1 is the host's own and offers nothing, sit 2 holds a guest and can be kicked, and
        // sits 3 (a computer) and 4 (open) hold no person and so have menus.
        Assert.Equal(["Sit.2.Kick", "Sit.3.Menu", "Sit.4.Menu"], Usable(party.Host));
        Assert.Equal([], Usable(party[1]));
        var bot = party.Host.Core.Sit(3)!.sitName.Name.Replace('\u06cc', '\u064a');
        Assert.All(party.Devices, device => Assert.True(device.Shows(bot, within: "Sit.3")));
    }

    [Fact]
    public void A_ready_check_asks_everybody_again_and_then_rests_for_20_seconds()
    {
        using var party = new FriendsParty(people: 2).Gather();
        var (host, guest) = (party.Host, party[1]);
        party.GiveSitToBot(3);
        party.GiveSitToBot(4);
        guest.Click("Room.Ready");
        guest.Click("Room.Leave");
        Assert.True(guest.IsOpen("CanNotLeave") && guest.Core.isInFriendsRoom);

        host.Click("Room.ReadyCheck");
        host.Click("ReadyCheck.Yes");
        host.Click("Room.Start");
        // The host has said yes, but the guest has not answered this check, and its earlier click
        // on Ready no longer counts, so the start is refused.
        Assert.True(host.IsOpen("CanNotStartYet"));
        guest.Click("ReadyCheck.Yes");
        host.WaitUntil(() => host.Core.isEveryOneReady);

        host.Click("Room.ReadyCheck");
        Assert.True(host.IsOpen("CanNotDoReadyCheckYet") && host.Core.isEveryOneReady);
        host.Run(20);
        host.Click("Room.ReadyCheck");
        guest.WaitForPanel("ReadyCheck");
    }

    [Fact]
    public void Guests_leave_with_the_host_and_all_can_meet_again()
    {
        using var party = new FriendsParty(people: 3).Gather();

        party.Host.Click("Room.Leave");

        foreach (var device in party.Devices)
        {
            device.Click("LeftRoom.Ok");
            Assert.Empty(device.Core.RoomSits());
            Assert.False(device.Core.isPlayWithFriendMatchmakingInProgress || device.Core.hasRoomMode);
        }

        party.Gather().Start();
    }

    [Fact]
    public void A_line_that_closes_frames_after_the_room_was_left_still_frees_the_online_buttons()
    {
        using var party = new FriendsParty(people: 1);
        var host = party.Host;
        party.CreateRoom();

        // By the time the line goes, leaving has already forgotten the room and its mode.
        host.Link.Rooms.LeaveRoom();
        host.Click("LeftRoom.Ok");
        Assert.False(host.Core.hasRoomMode);
        host.Link.Rooms.Disconnect();
        host.Step(2);

        Assert.False(host.Core.isConnectedToMaster);
        party.CreateRoom();
    }

    /// <summary>
    /// The leaver is an index into the party, 0 being the host, and after is how many seconds pass
    /// between pressing start and the loss of that device's line.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(0, 3.5f)]
    [InlineData(2, 3.5f)]
    [InlineData(1, 7f)]
    public void Losing_somebody_between_the_start_and_the_first_deal_calls_the_match_off(int leaver, float after)
    {
        using var party = new FriendsParty(people: 3).Gather();
        var credit = party.Host.Core.credit.Value;
        party.PressStart();
        party.Host.Run(after);

        party[leaver].Wire().Drop();
        party.Host.Run(12);

        Assert.All(party.Devices, device => Assert.Equal(["Interrupted"], device.Obstacles()));
        // Credit was read before the start was pressed, so an entry fee taken in the meantime must
        // have been given back by now.
        Assert.Equal(credit, party.Host.Core.credit.Value);
        party.Devices.ToList().ForEach(device => device.Click("Interrupted.Ok"));
        party.Gather().Start();
    }
}
