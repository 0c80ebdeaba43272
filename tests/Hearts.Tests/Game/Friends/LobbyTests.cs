/*
 * Follows players through the friends lobby: entering it, being invited into a room, leaving, and
 * paying for the envelope game while waiting. Most tests build a party of a host and a guest on
 * separate devices, open a room on one, put the other in the lobby, and compare what both screens
 * show. Some send messages or call input handlers directly, to reach cases that the buttons do not
 * offer. Panels left open are read through Obstacles, which also reveals one that should not be
 * there.
 */
using Hearts.Game.Friends;
using Hearts.Game.Online;

namespace Hearts.Tests.Friends;

/// <summary>
/// The class keeps no shared device, because the tests need parties of different sizes. Each one
/// creates and disposes its own.
/// </summary>
public sealed class LobbyTests
{
    /// <summary>
    /// The first press opens the explanation and must not leave matchmaking marked as running, or
    /// the second press could be blocked. The second press goes straight to the destination.
    /// </summary>
    [Theory]
    [InlineData("PlayWithFriends.Create", "Room")]
    [InlineData("PlayWithFriends.Lobby", "Lobby")]
    public void The_how_to_page_stops_a_newcomer_once(string button, string destination)
    {
        using var game = new TestDevice();
        FriendsParty.WaitForFriendsList(game);
        game.Click("Menu.FriendsGame");

        game.Click(button);
        game.Click("FriendsHowTo.Ok");
        Assert.False(game.Core.isPlayWithFriendMatchmakingInProgress);

        game.Click(button);
        game.WaitForPanel(destination);
        Assert.False(game.IsOpen("PlayWithFriends"));
    }

    [Fact]
    public void A_friend_can_be_invited_from_entering_the_lobby_until_its_five_minutes_are_up()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        var row = FriendsParty.RowOf(host, guest);
        party.CreateRoom();
        // Checked before the guest enters, so that the active button later can be put down to the
        // lobby.
        Assert.False(row.NotifyMeButton.IsActive);

        FriendsParty.EnterLobby(guest);
        // The limit is 300 seconds: at 299 the guest is still there, and 1.5 seconds later it has
        // been sent out and the host's button is off again.
        guest.Run(299);
        Assert.True(row.NotifyMeButton.IsActive && guest.IsOpen("Lobby"));
        guest.Run(1.5f);

        Assert.False(row.NotifyMeButton.IsActive);
        Assert.Equal(["LeftLobby"], guest.Obstacles());
    }

    [Fact]
    public void A_host_who_reconnects_in_its_room_does_not_show_as_in_the_lobby()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        // The guest needs the host on its own list, because the last check looks at how the host
        // appears there.
        FriendsParty.Befriend(guest, host);
        FriendsParty.EnterLobby(guest);
        party.CreateRoom();
        host.Step(5);
        // Cuts the presence link while the host stays in its room. Opening the invite list and
        // pressing the guest's button must bring the link back without announcing the host as a
        // visitor of the lobby.
        host.Link.Presence.Disconnect();

        host.Click("Room.Invite");
        host.Click(FriendsParty.RowOf(host, guest).NotifyMeButton);
        host.Run(1);

        Assert.True(host.Link.Presence.IsConnected);
        Assert.False(guest.Core.Friends().Single().isFriendInLobby || guest.IsOpen("Invitation"));
    }

    [Fact]
    public void Only_an_invitation_into_a_private_room_from_somebody_else_is_shown()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);

        // The texts break the form of a room number, a dash and a name. They include 49999, one
        // below the lowest number accepted here, a six-digit number, a leading zero, a word in
        // place of the number and an empty text.
        foreach (var text in (string[])["", "49999-x", "100000-x", "050000-x", "room-x", "-50000"])
        {
            host.Link.Presence.SendPrivateMessage(guest.Id(), text);
        }

        // Two well-formed messages that must also be ignored: one that the guest sends to itself,
        // and one to a host who is already in a room.
        guest.Link.Presence.SendPrivateMessage(guest.Id(), "50000-me");
        guest.Link.Presence.SendPrivateMessage(host.Id(), "50000-you are in a room");
        guest.Step(5);
        Assert.False(guest.IsOpen("Invitation") || host.IsOpen("Invitation"));

        // Sent last, to show that the silence before came from the rules and not from a dead link.
        // The name ends at the second dash, so a is shown.
        host.Link.Presence.SendPrivateMessage(guest.Id(), "50000-a-b");
        guest.WaitForPanel("Invitation");
        Assert.True(guest.Shows("a", within: "Invitation"));
    }

    [Fact]
    public void Leaving_by_the_button_takes_the_guest_off_the_hosts_list()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        var row = FriendsParty.RowOf(host, guest);
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);
        // Waiting for the active button first makes its later absence a real change.
        host.WaitUntil(() => row.NotifyMeButton.IsActive);

        guest.Click("Lobby.Leave");
        guest.Step(5);

        Assert.False(row.NotifyMeButton.IsActive || guest.Core.isInFriendsRoomLobby || guest.Link.Presence.IsConnected);
        Assert.Equal(["LeftLobby"], guest.Obstacles());
    }

    [Fact]
    public void A_guest_who_follows_an_invitation_is_not_sent_out_of_the_lobby_five_minutes_later()
    {
        using var party = new FriendsParty(people: 2);
        var guest = party.InviteFirstGuest();
        guest.Click("Invitation.Accept");
        guest.WaitUntil(() => guest.Core.isInFriendsRoom);

        // One second more than the five minutes after which a waiting guest is sent out. Joining a
        // room has to end that countdown, or it would also cut the presence link.
        guest.Run(301);

        Assert.True(guest.Core.isInFriendsRoom && guest.Link.Presence.IsConnected);
        Assert.False(guest.IsOpen("LeftLobby"));
    }

    [Fact]
    public void A_newer_invitation_replaces_the_one_waiting_for_an_answer()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);
        var room = host.Get<RelayMatchMakingService>().GetCurrentRoomName()!;
        // Picks a room number that differs from the real one, so that accepting the old invitation
        // would not lead to the host's room.
        var elsewhere = room == "50000" ? "50001" : "50000";

        host.Link.Presence.SendPrivateMessage(guest.Id(), $"{elsewhere}-old");
        guest.WaitForPanel("Invitation");
        host.Link.Presence.SendPrivateMessage(guest.Id(), $"{room}-new");
        guest.WaitUntil(() => guest.Shows("new", within: "Invitation"));
        Assert.False(guest.Shows("old", within: "Invitation"));

        // Reaching the room shows that the accepted invitation was the newer one, not merely that
        // its text was replaced.
        guest.Click("Invitation.Accept");
        guest.WaitUntil(() => guest.Core.isInFriendsRoom);
        Assert.False(guest.IsOpen("Invitation"));
    }

    [Fact]
    public void Stray_answers_and_a_join_pressed_again_while_joining_do_no_harm()
    {
        using var party = new FriendsParty(people: 1);
        var game = party.Host;
        var input = game.Get<InputService>();
        game.Click("Menu.FriendsGame");

        // The handlers are called directly because no invitation is open. Neither answer may start
        // joining a room.
        input.OnFriendsLobbyInviteToGameRoomClicked(true);
        input.OnFriendsLobbyInviteToGameRoomClicked(false);
        game.Step(5);
        Assert.False(game.Core.hasJoiningFriendRoom || game.Core.isPlayWithFriendMatchmakingInProgress);

        input.OnFriendsLobbyJoinOrLeaveClicked(true);
        // One step lets the first press take effect, so that the second arrives while the join is
        // under way. A single Lobby panel at the end shows that it did not start another.
        game.Step();
        Assert.True(game.Core.isJoiningLobby);
        input.OnFriendsLobbyJoinOrLeaveClicked(true);
        game.WaitForPanel("Lobby");
        game.Step(5);

        Assert.False(game.Core.isJoiningLobby);
        Assert.Equal(["Lobby"], game.Obstacles());
    }

    [Fact]
    public void A_friend_is_invited_at_most_every_20_seconds()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        var row = FriendsParty.RowOf(host, guest);
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);
        FriendsParty.Invite(host, guest);
        // Closes the first invitation, so that an open panel later can only be a new one.
        guest.Click("Invitation.Decline");

        host.Click("Room.Invite");
        host.Click(row.NotifyMeButton);
        host.Step(5);
        // The second press comes too early: the row shows its not-yet sign and the guest receives
        // nothing.
        Assert.True(row.CanNotSendNotifYet.IsActive && !guest.IsOpen("Invitation"));

        // Once 20 more seconds have passed, the same button works again.
        host.Run(20);
        host.Click(row.NotifyMeButton);
        guest.WaitForPanel("Invitation");
    }

    [Fact]
    public void A_guest_invites_a_friend_added_in_the_room_only_while_the_host_allows_it()
    {
        using var party = new FriendsParty(people: 2).Gather();
        var (host, guest, stranger) = (party.Host, party[1], party.Add("stranger"));
        FriendsParty.EnterLobby(stranger);
        // The stranger is added to the guest's list while in the room, and is already in the lobby
        // by then.
        FriendsParty.Befriend(guest, stranger);
        var strangerId = stranger.Id();

        host.Click("Room.InvitePermission");
        guest.Click("Room.Invite");
        guest.WaitForPanel("CanNotInvite");
        // Calls the handler directly, past the panel that refuses the guest, to check that the
        // permission also holds behind the button.
        guest.Get<InputService>().OnNotifyFriendClickedAction(0, strangerId, "", "", "");
        guest.Click("Friends.Close");
        Assert.False(stranger.IsOpen("Invitation"));

        // The second press gives the permission back. The same guest can now invite the same
        // friend, and the host is told that an invitation is under way.
        host.Click("Room.InvitePermission");
        FriendsParty.Invite(guest, stranger);
        host.WaitForPanel("InvitationUnderWay");
    }

    /// <summary>
    /// Exactly 50 is enough and leaves 0. With 49 the envelope stays shut and the credit is
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void The_envelope_costs_50(int credit, bool opens)
    {
        using var party = new FriendsParty(people: 1);
        var game = party.Host;
        game.Core.ReplaceCredit(credit);
        FriendsParty.EnterLobby(game);

        game.Click("Lobby.Envelope");
        game.Step(5);

        Assert.Equal((opens, opens ? 0 : credit), (game.IsOpen("Saying"), game.Core.credit.Value));
    }

    [Fact]
    public void The_envelope_charges_once_a_frame_and_closes_a_quarter_second_after_retry()
    {
        using var party = new FriendsParty(people: 1);
        var game = party.Host;
        game.Core.ReplaceCredit(200);
        FriendsParty.EnterLobby(game);
        var envelope = game.Get<MiniGameEnvelopeView>();

        // Two calls without a step between them fall into the same frame. Credit of 200 must drop
        // to 150, not 100, and the button is off while the saying is open.
        game.Get<InputService>().OnOpenMiniGameClicked();
        game.Get<InputService>().OnOpenMiniGameClicked();
        game.Step(5);
        Assert.Equal((150, true, false), (game.Core.credit.Value, game.IsOpen("Saying"), envelope.MiniGameButton.IsEnabled));

        game.Click("Lobby.Retry");
        game.Step();
        // After one frame the saying is gone but the closed envelope is not back yet. It returns
        // within the following 0.3 seconds, together with the button.
        Assert.False(game.IsOpen("Saying") || envelope.MiniGameClosed.IsActive);
        game.Run(0.3f);
        Assert.True(envelope.MiniGameClosed.IsActive && envelope.MiniGameButton.IsEnabled);

        game.Click("Lobby.Envelope");
        game.Step(5);
        // The second opening is charged again, from 150 to 100, so the guard against double
        // charging does not outlast the retry.
        Assert.Equal((100, true), (game.Core.credit.Value, game.IsOpen("Saying")));
    }

    [Fact]
    public void Losing_the_server_ends_the_lobby_and_a_join_without_it_fails_with_its_panel()
    {
        using var party = new FriendsParty(people: 1);
        var game = party.Host;
        FriendsParty.EnterLobby(game);

        game.Wire().Drop();
        // The lost connection ends the lobby with the same panel as leaving does, and it has to be
        // closed before the menu can be used.
        game.Click("LeftLobby.Ok");
        game.Click("Menu.FriendsGame");
        game.Run(1);
        game.Wire().Kill();
        game.Click("PlayWithFriends.Lobby");
        game.Step(5);

        // The failed join must leave its own panel and no other, so that the player is not stuck
        // behind a second one.
        Assert.Equal(["JoiningLobbyFailed"], game.Obstacles());
    }
}
