/*
 * Checks that the devices in a room keep the same picture of its four sits when messages are
 * forged, malformed, late, repeated or in conflict. Tests shape the traffic by freezing a device,
 * stalling its line or sending raw messages with Forge, and then compare DescribeSits of the host
 * with that of the guests. The host's view is the yardstick: claims, kicks and computers have to
 * come out on each guest as they do there. Most races depend on the order of the freeze, wait and
 * thaw steps, so these cannot be swapped freely.
 */
using Hearts.Game.Friends;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Friends;

public sealed class SitTests
{
    [Fact]
    public void Forged_and_malformed_messages_change_nothing()
    {
        using var party = new FriendsParty(people: 3).Gather();
        var (host, forger, victim) = (party.Host, party[1], party[2]);
        victim.Click("Room.Ready");
        host.Step(5);
        // The snapshot comes after the victim's Ready has had five steps to reach the host, or
        // that honest change would look like damage done by the forgeries.
        var before = host.DescribeSits();
        (byte, string)[] forged =
        [
            (155, "3"), (156, "RC"), (157, "3-OpenSit"), (161, "GHORBANE DARETAN"), (163, "False"),
            (151, "4-x-1-BOTUNIQUEID"), (151, "3-x-1"), (151, "4-x-1"), (153, "3"), (152, "1"), (154, "3-rude"),
            (160, $"3_{forger.UserId()}"), (160, $"4_{forger.UserId()}"), (160, "2_somebody"),
        ];
        // These texts lack fields, name sits outside 1 to 4 or an unknown ownership, or exceed the
        // int maximum of 2147483647, so each parsing step gets something it must reject.
        string[] nonsense = ["", "-", "*", "9", "2-", "x-y-z", "99999999999", "4-Nobody", "a*b*c*d"];

        Array.ForEach(forged, message => forger.Forge(message.Item1, message.Item2));
        foreach (var code in (byte[])[150, 151, 152, 153, 155, 157, 158, 160, 163, 164, 255])
        {
            // Nonsense is sent by the real host, so a check of the sender alone cannot stop it; 11
            // codes times 9 texts make 99 messages.
            Array.ForEach(nonsense, text => host.Forge(code, text));
        }

        Assert.All([host, victim], device => Assert.Equal(before, device.DescribeSits()));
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

        // A frozen host answers nobody, so both guests get into the room before either learns
        // which sits are free.
        party.Host.IsFrozen = true;
        foreach (var guest in party.Guests)
        {
            guest.Click("Invitation.Accept");
            // Waiting for each guest in turn fixes the order of entry, on which the outcome
            // depends.
            guest.WaitUntil(() => guest.Core.isInFriendsRoom);
        }

        earlier.Step(5);
        party.Host.IsFrozen = false;
        // Both have now picked sit 2, which is the conflict wanted here; stalling the earlier
        // one's line for a second then lets the later one's claim arrive first.
        earlier.WaitUntil(() => party.Guests.All(guest => guest.Core is { hasRoomGuest: true, roomGuest.SitPos: 2 }));
        earlier.Wire().Stall(TimeSpan.FromSeconds(laterClaimsFirst ? 1 : 0));
        party.Host.Run(2);

        Assert.Equal(
            [party.Host.UserId(), earlier.UserId(), later.UserId(), null],
            party.Host.Core.RoomSits().Select(Sits.Holder));
        Assert.All(party.Guests, guest => Assert.Equal(party.Host.DescribeSits(), guest.DescribeSits()));
        Assert.Equal(3, later.Core.selfSitEntity!.SitNumber());
    }

    [Fact]
    public void A_joiner_believes_no_description_of_the_room_but_the_hosts()
    {
        using var party = new FriendsParty(people: 3);
        var (guest, joiner) = (party[1], party[2]);
        // The collector notes each sit the joiner picks, so a wrong pick that was corrected later
        // would still show.
        var taken = joiner.Collect(CoreMatcher.RoomGuest, entity => entity.roomGuest.SitPos);
        party.CreateRoom();
        party.Seat(guest);
        FriendsParty.EnterLobby(joiner);
        FriendsParty.Invite(party.Host, joiner);
        party.Host.IsFrozen = true;
        joiner.Click("Invitation.Accept");
        joiner.WaitUntil(() => joiner.Core.isWaitingForRoomState);

        var open = "o-x-55987-False";
        // The forged text calls all four sits open, although the host holds 1 and the guest 2; the
        // joiner may pick only 3, which follows from the host's own description.
        guest.Forge(158, $"{open}*{open}*{open}*{open}");
        party.Host.IsFrozen = false;
        party.Host.WaitUntil(() => party.Host.Core.SitOf(joiner.UserId()) is not null);

        Assert.Equal([3], taken);
        Assert.Equal(party.Host.DescribeSits(), joiner.DescribeSits());
    }

    [Fact]
    public void The_sit_of_a_kicked_guest_who_is_slow_to_go_is_the_next_joiners_everywhere()
    {
        using var party = new FriendsParty(people: 3).Gather();
        var (host, witness, next) = (party.Host, party[1], party.Add("next"));
        // While frozen, the kicked guest cannot act on the kick and is slow to go, so the next
        // joiner is seated on sit 3 before it reacts.
        party[2].IsFrozen = true;

        host.Click("Sit.3.Kick");
        host.Click("Kick.Yes");
        party.Seat(next);
        party[2].IsFrozen = false;
        host.Run(1);

        // The late departure of the old holder must not empty the sit that now belongs to the new
        // one.
        Assert.Equal(next.UserId(), witness.Core.Sit(3)!.Holder());
        Assert.All([witness, next], guest => Assert.Equal(host.DescribeSits(), guest.DescribeSits()));
    }

    [Fact]
    public void A_kick_asked_for_again_before_it_is_answered_still_removes_only_that_guest()
    {
        using var party = new FriendsParty(people: 4).Gather();
        var (host, input) = (party.Host, party.Host.Get<InputService>());

        // Calling the service directly puts two requests into one frame, and a third follows a
        // step later, before the question has been answered.
        input.OnFriendsRoomRequestKickClicked(3);
        input.OnFriendsRoomRequestKickClicked(3);
        host.Step();
        input.OnFriendsRoomRequestKickClicked(3);
        host.Step();
        host.Click("Kick.Yes");
        party[2].Click("LeftRoom.Ok");

        Assert.Equal([true, true, false, true], party.Devices.Select(device => device.Core.isInFriendsRoom));
        // A request left over from the repeats would keep the panel open or ask again.
        Assert.False(host.IsOpen("Kick") || host.Core.hasRequestKick);
        Assert.All([party[1], party[3]], guest => Assert.Equal(host.DescribeSits(), guest.DescribeSits()));
    }

    [Fact]
    public void A_sit_that_its_person_leaves_forgets_them_so_their_return_and_next_leave_spare_the_computer_there()
    {
        using var party = new FriendsParty(people: 3).Gather();
        var (host, witness, leaver) = (party.Host, party[1], party[2]);
        leaver.Click("Room.Leave");
        leaver.Click("LeftRoom.Ok");
        host.Step(5);
        party.GiveSitToBot(3);

        party.Seat(leaver);
        host.Run(1);
        // Sit 2 is the witness's and sit 3 now a computer's, so the returning guest gets 4. If sit
        // 3 still remembered this person, the next leave would free it as well.
        Assert.Equal(4, leaver.Core.selfSitEntity!.SitNumber());
        leaver.Click("Room.Leave");
        host.Run(1);

        Assert.Equal(
            [SitOwnershipType.ContainedWithPlayerSit, SitOwnershipType.ContainedWithPlayerSit,
                SitOwnershipType.ContainedWithBotSit, SitOwnershipType.OpenSit],
            host.Core.RoomSits().Select(Sits.Ownership));
        Assert.Null(host.Core.Sit(4)!.Holder());
        Assert.Equal(host.DescribeSits(), witness.DescribeSits());
    }

    [Fact]
    public void Choosing_what_a_sit_already_is_does_not_unseat_a_guest_whose_claim_is_under_way()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party.InviteFirstGuest());
        guest.Click("Invitation.Accept");
        guest.WaitUntil(() => guest.Core.hasRoomGuest);
        // The claim to sit 2 is held back for three seconds while the host chooses from that sit's
        // menu; the four-second run below lets it arrive.
        guest.Wire().Stall(TimeSpan.FromSeconds(3));

        host.Click("Sit.2.Menu");
        host.Click("Sit.2.Menu.0");
        host.Run(4);

        Assert.Equal(2, guest.Core.selfSitEntity!.SitNumber());
        Assert.Equal(host.DescribeSits(), guest.DescribeSits());
    }

    [Fact]
    public void A_claim_with_an_endless_name_cannot_cost_the_host_its_connection()
    {
        using var party = new FriendsParty(people: 2);
        var intruder = party[1];
        party.CreateRoom();
        intruder.Intrude(party.Host);
        intruder.Step(5);

        // The text is 2 + (MaxEventLength - 10) + 2 characters long, six below the limit, so it
        // can be sent; a host that repeated the whole name among the other sits could exceed the
        // limit.
        intruder.Forge(151, $"2-{new string('x', RoomLimits.MaxEventLength - 10)}-1");
        intruder.Forge(159, "");

        Assert.Equal(2, party.Host.Link.Rooms.Room?.Members.Count);
    }

    [Fact]
    public void A_computers_sit_stays_one_when_its_two_messages_arrive_apart()
    {
        using var party = new FriendsParty(people: 2).Gather();

        party.Host.Forge(157, "3-ContainedWithBotSit");
        party.Host.Forge(151, "3-ربات-5-BOTUNIQUEID");

        // Index 2 is sit 3, and the text ends in a blank because a computer's sit has no holder
        // and null is formatted as nothing.
        Assert.Equal("ContainedWithBotSit ربات 5 True ", party[1].DescribeSits()[2]);
    }

    [Fact]
    public void A_start_said_again_during_the_hand_over_does_not_put_a_guests_match_off()
    {
        using var party = new FriendsParty(people: 2).Gather();
        var guest = party[1];
        party.PressStart();
        // The repeated start has to fall after the guest began to enter the match, when handling
        // it anew could disturb the entry.
        guest.WaitUntil(() => guest.Core.isEnteringGameFromTheFriendsSection);
        guest.Run(1);

        party.Host.Forge(161, "GHORBANE DARETAN");
        guest.Run(1);

        Assert.True(guest.Core.isInRoom);
    }

    [Fact]
    public void A_star_in_a_name_reaches_a_later_joiner_as_a_space()
    {
        using var party = new FriendsParty(people: 1);
        party.Add("a*b-c");
        var latecomer = party.Add("late");

        party.Gather();

        // The latecomer learns of sit 2 from the host's description, in which a star separates the
        // sits, so a star inside a name would split it; the hyphen survives.
        Assert.Equal("a b-c", latecomer.Core.Sit(2)!.sitName.Name);
    }
}
