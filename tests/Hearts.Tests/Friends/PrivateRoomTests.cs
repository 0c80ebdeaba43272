/*
 * Plays friends' rooms through with several simulated devices: inviting, seating, chat, kicks,
 * ready checks and the start, and what happens under forged messages, frozen devices and lost
 * connections. FriendsParty owns the devices, with the host at index 0. Gather brings everybody to
 * the table at once, while tests that need a moment in between go step by step, often from
 * Invited. Freezing a device or stalling its wire sets the order in which messages arrive. Table
 * turns a device's view of the sits into text, and equal tables mean that the devices agree.
 */
using Hearts.Game.Friends;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Friends;

public sealed class PrivateRoomTests
{
    [Fact]
    public void An_invited_friend_learns_the_room_takes_sit_2_and_chats()
    {
        using var party = new FriendsParty(people: 1);
        var (host, guest) = (party.Host, party.Add("a-b"));
        // Listening starts before the gathering, so the lists hold the messages of the joining
        // too.
        var (toHost, toGuest) = (host.Overhear(), guest.Overhear());

        party.Gather();
        guest.Type("Room.Chat", "x-y");
        guest.Press(Key.Enter);
        host.WaitForPanel("Sit.2.Bubble");

        var id = $"2_{guest.UserId()}";
        // The guest's name and chat contain dashes themselves: in "2-a-b-10" the name is what lies
        // between the first dash and the last.
        Assert.Equal([(159, ""), (151, "2-a-b-10"), (160, id), (160, id), (154, "2-x-y")], toHost);
        var open = "o-صندلي خالي-55987-False";
        // The state of the room lists its four sits with stars between them: the host's and three
        // open ones.
        Assert.Equal(
            [(158, $"p-سارا-10-False*{open}*{open}*{open}"), (160, $"1_{host.UserId()}"), (163, "True")], toGuest);
        Assert.Equal(2, guest.Core.selfSitEntity!.SitNumber());
        Assert.True(host.Shows("a-b", within: "Sit.2") && host.Shows("x-y", within: "Sit.2"));
        Assert.Equal(Table(host), Table(guest));
    }

    [Fact]
    public void A_full_room_refuses_a_fifth_and_takes_one_again_after_a_kick_that_removes_only_its_target()
    {
        using var party = new FriendsParty(people: 5);
        var fifth = party[4];
        party.CreateRoom();
        FriendsParty.EnterLobby(fifth);
        // The fifth is invited while sits are still free, so the refusal has to come when it
        // accepts, after three guests have filled the room.
        FriendsParty.Invite(party.Host, fifth);
        party.Guests.Take(3).ToList().ForEach(party.Seat);

        fifth.Click("Invitation.Accept");
        fifth.Click("JoiningRoomFailed.Ok");
        Assert.Equal(["Lobby"], fifth.Obstacles());

        party.Host.Click("Sit.3.Kick");
        party.Host.Click("Kick.Yes");
        // Guests are seated in order from sit 2, so the holder of sit 3 is the device at index 2.
        party[2].Click("LeftRoom.Ok");
        Assert.Empty(party[2].Obstacles());
        Assert.Equal([true, true, false, true], party.Devices.Take(4).Select(device => device.Core.isInFriendsRoom));
        Assert.All([party.Host, party[1], party[3]], device => Assert.Null(device.Core.Sit(3)!.Holder()));

        FriendsParty.Invite(party.Host, fifth);
        fifth.Click("Invitation.Accept");
        fifth.WaitUntil(() => fifth.Core.selfSitEntity?.SitNumber() == 3);
    }

    [Fact]
    public void Forged_and_malformed_messages_change_nothing()
    {
        using var party = new FriendsParty(people: 3).Gather();
        var (host, forger, victim) = (party.Host, party[1], party[2]);
        // With the victim ready, a forged message that cleared its readiness would show in the
        // table.
        victim.Click("Room.Ready");
        host.Step(5);
        var before = Table(host);
        (byte, string)[] forged =
        [
            (155, "3"), (156, "RC"), (157, "3-OpenSit"), (161, "GHORBANE DARETAN"), (163, "False"),
            (151, "4-x-1-BOTUNIQUEID"), (151, "3-x-1"), (151, "4-x-1"), (153, "3"), (152, "1"), (154, "3-rude"),
            (160, $"3_{forger.UserId()}"), (160, $"4_{forger.UserId()}"), (160, "2_somebody"),
        ];
        // Empty parts, missing or surplus separators, a sit that does not exist and a number too
        // large for an int.
        string[] nonsense = ["", "-", "*", "9", "2-", "x-y-z", "99999999999", "4-Nobody", "a*b*c*d"];

        Array.ForEach(forged, message => forger.Forge(message.Item1, message.Item2));
        foreach (var code in (byte[])[150, 151, 152, 153, 155, 157, 158, 160, 163, 164, 255])
        {
            // These come from the host itself, so it is the text and not the sender that must get
            // them refused.
            Array.ForEach(nonsense, text => host.Forge(code, text));
        }

        Assert.All([host, victim], device => Assert.Equal(before, Table(device)));
        Assert.All(
            [host, victim],
            device => Assert.False(device.Core.isReadyCheck || device.Core.isEnteringGameFromTheFriendsSection));
        Assert.True(victim.Core.isInvitePermission);
        Assert.False(host.IsOpen("Sit.3.Bubble"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_joiners_for_one_sit_the_earlier_entrant_keeps_it_everywhere(bool laterClaimsFirst)
    {
        using var party = new FriendsParty(people: 3);
        var (earlier, later) = (party[1], party[2]);
        party.CreateRoom();
        foreach (var guest in party.Guests)
        {
            FriendsParty.EnterLobby(guest);
            FriendsParty.Invite(party.Host, guest);
        }

        // While the host is frozen both guests can enter the room but get no answer, so neither
        // learns of the other's sit before choosing its own.
        party.Host.IsFrozen = true;
        foreach (var guest in party.Guests)
        {
            guest.Click("Invitation.Accept");
            guest.WaitUntil(() => guest.Core.isInFriendsRoom);
        }

        earlier.Step(5);
        party.Host.IsFrozen = false;
        // The clash is set up once both guests have picked sit 2.
        earlier.WaitUntil(() => party.Guests.All(guest => guest.Core is { hasRoomGuest: true, roomGuest.SitPos: 2 }));
        // A stall of one second on the earlier guest's wire lets the later one's claim arrive
        // first; zero leaves the order as it is.
        earlier.Wire().Stall(TimeSpan.FromSeconds(laterClaimsFirst ? 1 : 0));
        party.Host.Run(2);

        // Entry decides and not arrival: in both cases the earlier guest holds sit 2, the later
        // one moves to 3 and sit 4 has no holder.
        Assert.Equal(
            [party.Host.UserId(), earlier.UserId(), later.UserId(), null],
            party.Host.Core.RoomSits().Select(Sits.Holder));
        Assert.All(party.Guests, guest => Assert.Equal(Table(party.Host), Table(guest)));
        Assert.Equal(3, later.Core.selfSitEntity!.SitNumber());
    }

    [Fact]
    public void The_sit_of_a_kicked_guest_who_is_slow_to_go_is_the_next_joiners_everywhere()
    {
        using var party = new FriendsParty(people: 3).Gather();
        var (host, witness, next) = (party.Host, party[1], party.Add("next"));
        // Frozen, the kicked guest cannot act on the kick, so it is still around when the next one
        // is seated.
        party[2].IsFrozen = true;

        host.Click("Sit.3.Kick");
        host.Click("Kick.Yes");
        party.Seat(next);
        party[2].IsFrozen = false;
        host.Run(1);

        Assert.Equal(next.UserId(), witness.Core.Sit(3)!.Holder());
        Assert.All([witness, next], guest => Assert.Equal(Table(host), Table(guest)));
    }

    [Fact]
    public void Choosing_what_a_sit_already_is_does_not_unseat_a_guest_whose_claim_is_under_way()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, Invited(party));
        guest.Click("Invitation.Accept");
        // From here the guest has its sit in mind, and the stall keeps its claim from the host for
        // 3 seconds.
        guest.WaitUntil(() => guest.Core.hasRoomGuest);
        guest.Wire().Stall(TimeSpan.FromSeconds(3));

        host.Click("Sit.2.Menu");
        // Chooses for sit 2 the state it already has, while the claim is still on its way.
        host.Click("Sit.2.Menu.0");
        // Longer than the stall, so the claim has arrived before the tables are compared.
        host.Run(4);

        Assert.Equal(2, guest.Core.selfSitEntity!.SitNumber());
        Assert.Equal(Table(host), Table(guest));
    }

    [Fact]
    public void A_claim_with_an_endless_name_cannot_cost_the_host_its_connection()
    {
        using var party = new FriendsParty(people: 2);
        var intruder = party[1];
        party.CreateRoom();
        // The intruder enters over the link and not through an invitation, so it can send a claim
        // of its own making.
        intruder.Link.Rooms.Connect(intruder.Get<GameController>().DefaultGameVariant + "FR");
        intruder.Step(5);
        intruder.Link.Rooms.JoinRoom(party.Host.Link.Rooms.Room!.Name);
        intruder.Step(5);

        // With "2-" and "-1" the claim is 6 characters short of the limit and can be sent. The
        // state of the room that 159 asks for holds the names of the sits and more besides, so
        // with this name in full it would exceed the limit.
        intruder.Forge(151, $"2-{new string('x', RoomLimits.MaxEventLength - 10)}-1");
        intruder.Forge(159, "");

        // Both are still members, so the host has kept its connection.
        Assert.Equal(2, party.Host.Link.Rooms.Room?.Members.Count);
    }

    [Fact]
    public void A_computers_sit_stays_one_when_its_two_messages_arrive_apart()
    {
        using var party = new FriendsParty(people: 2).Gather();

        // The first message makes sit 3 a computer's, the second brings its name and avatar and
        // must not turn it into a person's.
        party.Host.Forge(157, "3-ContainedWithBotSit");
        party.Host.Forge(151, "3-ربات-5-BOTUNIQUEID");

        // Index 2 is sit 3. The text ends in a space because the sit has no holder.
        Assert.Equal("ContainedWithBotSit ربات 5 True ", Table(party[1])[2]);
    }

    [Fact]
    public void A_star_in_a_name_reaches_a_later_joiner_as_a_space()
    {
        using var party = new FriendsParty(people: 1);
        party.Add("a*b-c");
        // The latecomer is seated after the name was claimed, so it learns it from the state of
        // the room, where a star separates sits and would split this one in two.
        var latecomer = party.Add("late");

        party.Gather();

        Assert.Equal("a b-c", latecomer.Core.Sit(2)!.sitName.Name);
    }

    [Fact]
    public void A_ready_check_asks_everybody_again_and_then_rests_for_20_seconds()
    {
        using var party = new FriendsParty(people: 2).Gather();
        var (host, guest) = (party.Host, party[1]);
        party.GiveSitToBot(3);
        party.GiveSitToBot(4);
        guest.Click("Room.Ready");
        // A guest who has said ready may not leave, so this only opens the panel.
        guest.Click("Room.Leave");
        Assert.True(guest.IsOpen("CanNotLeave") && guest.Core.isInFriendsRoom);

        host.Click("Room.ReadyCheck");
        host.Click("ReadyCheck.Yes");
        // The check has withdrawn the guest's readiness, so the host cannot start until it answers
        // again.
        host.Click("Room.Start");
        Assert.True(host.IsOpen("CanNotStartYet"));
        guest.Click("ReadyCheck.Yes");
        host.WaitUntil(() => host.Core.isEveryOneReady);

        host.Click("Room.ReadyCheck");
        // A second check too soon is refused and must not undo the answers already given.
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

        // A second full round shows that nothing left over from the first room stands in the way.
        party.Gather().Start();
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
        // The failure shows one panel, and nothing else is left open once it is dismissed.
        Assert.Empty(host.Obstacles());

        party.World.Server.IsUp = true;
        host.WaitUntilOnline();
        party.CreateRoom();
    }

    [Fact]
    public void A_joiner_gives_up_on_a_host_that_is_silent_for_ten_seconds()
    {
        using var party = new FriendsParty(people: 2);
        var guest = Invited(party);

        party.Host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        // 9.5 seconds and one more put the checks on either side of the limit of ten.
        guest.Run(9.5f);
        Assert.True(guest.IsOpen("JoiningRoom"));
        guest.Run(1);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
        Assert.Null(guest.Link.Rooms.Room);
    }

    [Fact]
    public void A_joiner_who_loses_the_connection_while_waiting_gets_one_notice()
    {
        using var party = new FriendsParty(people: 2);
        var guest = Invited(party);
        party.Host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        // The drop must fall within the wait, when both the lost connection and the failed joining
        // could bring up a notice.
        guest.WaitUntil(() => guest.Core.isWaitingForRoomState);

        guest.Wire().Drop();
        guest.Run(1);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
    }

    [Fact]
    public void A_joiner_who_hears_the_hosts_answer_and_its_departure_at_once_is_turned_back()
    {
        using var party = new FriendsParty(people: 2);
        var guest = Invited(party);
        party.Host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        guest.Run(1);

        (party.Host.IsFrozen, guest.IsFrozen) = (false, true);
        // The thawed host answers and then leaves while the guest is frozen, so the guest finds
        // both messages waiting when it wakes.
        party.Host.Step(5);
        party.Host.Click("Room.Leave");
        party.Host.Step(5);
        guest.IsFrozen = false;
        // Runs past the ten seconds of waiting, so a second notice from that limit would show as
        // well.
        guest.Run(11);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
    }

    [Fact]
    public void A_joiner_who_finds_no_open_sit_is_turned_back()
    {
        using var party = new FriendsParty(people: 2);
        var guest = Invited(party);
        Array.ForEach([2, 3, 4], party.GiveSitToBot);
        guest.Step(5);
        // Keeps the room open to enter, so the guest is turned back for want of a sit and not by a
        // closed room.
        party.Host.Link.Rooms.SetAccess(isOpen: true, isVisible: false);

        guest.Click("Invitation.Accept");
        guest.Run(1);

        Assert.Equal(["JoiningRoomFailed"], guest.Obstacles());
        // The guest must also have left the room and not just shown the panel.
        Assert.Equal([party.Host.UserId()], party.Host.Link.Rooms.Room!.Members);
    }

    [Fact]
    public void A_joiner_who_finds_the_room_empty_hosts_it()
    {
        using var party = new FriendsParty(people: 2);
        var guest = Invited(party);
        // Keeps the room alive for 60 seconds after the host, its only member, has left, so the
        // invitation still leads somewhere.
        party.Host.Link.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(60));
        party.Host.Click("Room.Leave");

        guest.Click("Invitation.Accept");
        guest.Click("Room.Ready");

        Assert.True(guest.Core.isRoomHost && !guest.Core.hasJoiningFriendRoom);
    }

    /// <summary>
    /// Each row gives who drops out, with 0 for the host, and how many seconds after the start was
    /// pressed.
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

        // The device that lost its connection gets the same single notice as those left behind.
        Assert.All(party.Devices, device => Assert.Equal(["Interrupted"], device.Obstacles()));
        // A match called off must not cost the host its stake, whether that was never taken or
        // given back.
        Assert.Equal(credit, party.Host.Core.credit.Value);
        party.Devices.ToList().ForEach(device => device.Click("Interrupted.Ok"));
        party.Gather().Start();
    }

    /// <summary>
    /// Stops before the guest accepts, so that a test can first freeze the host, fill the sits or
    /// close the room's life.
    /// </summary>
    private static TestDevice Invited(FriendsParty party)
    {
        party.CreateRoom();
        FriendsParty.EnterLobby(party[1]);
        FriendsParty.Invite(party.Host, party[1]);
        return party[1];
    }

    /// <summary>
    /// One text per sit, in order from sit 1. It includes the holder, so two devices match only if
    /// they also agree on who sits where; a sit without one ends in a space.
    /// </summary>
    private static string[] Table(TestDevice device) =>
    [
        .. device.Core.RoomSits().Select(sit =>
            $"{sit.Ownership()} {sit.sitName.Name} {sit.sitAvatar.Index} {sit.isSitReady} {sit.Holder()}"),
    ];
}
