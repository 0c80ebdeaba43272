using Hearts.Game.Friends;

namespace Hearts.Tests.Friends;

public sealed class LobbyTests
{
    [Theory]
    [InlineData("PlayWithFriends.Create", "Room")]
    [InlineData("PlayWithFriends.Lobby", "Lobby")]
    public void The_how_to_page_stops_a_newcomer_once(string button, string destination)
    {
        using var game = new TestDevice();
        game.WaitUntil(() => game.Core.hasOnlineFriendsListInfo && game.Core.isInternetAvailable);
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
        Assert.False(row.NotifyMeButton.IsActive);

        FriendsParty.EnterLobby(guest);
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
        FriendsParty.Befriend(guest, host);
        FriendsParty.EnterLobby(guest);
        party.CreateRoom();
        host.Step(5);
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

        foreach (var text in (string[])["", "49999-x", "100000-x", "050000-x", "room-x", "-50000"])
        {
            host.Link.Presence.SendPrivateMessage(guest.Id(), text);
        }

        guest.Link.Presence.SendPrivateMessage(guest.Id(), "50000-me");
        guest.Link.Presence.SendPrivateMessage(host.Id(), "50000-you are in a room");
        guest.Step(5);
        Assert.False(guest.IsOpen("Invitation") || host.IsOpen("Invitation"));

        host.Link.Presence.SendPrivateMessage(guest.Id(), "50000-a-b");
        guest.WaitForPanel("Invitation");
        Assert.True(guest.Shows("a", within: "Invitation"));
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
        guest.Click("Invitation.Decline");

        host.Click("Room.Invite");
        host.Click(row.NotifyMeButton);
        host.Step(5);
        Assert.True(row.CanNotSendNotifYet.IsActive && !guest.IsOpen("Invitation"));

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
        FriendsParty.Befriend(guest, stranger);
        var strangerId = stranger.Id();

        host.Click("Room.InvitePermission");
        guest.Click("Room.Invite");
        guest.WaitForPanel("CanNotInvite");
        guest.Get<InputService>().OnNotifyFriendClickedAction(0, strangerId, "", "", "");
        guest.Click("Friends.Close");
        Assert.False(stranger.IsOpen("Invitation"));

        host.Click("Room.InvitePermission");
        FriendsParty.Invite(guest, stranger);
        host.WaitForPanel("InvitationUnderWay");
    }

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
    public void Losing_the_server_ends_the_lobby_and_a_join_without_it_fails_with_its_panel()
    {
        using var party = new FriendsParty(people: 1);
        var game = party.Host;
        FriendsParty.EnterLobby(game);

        game.Wire().Drop();
        game.Click("LeftLobby.Ok");
        game.Click("Menu.FriendsGame");
        game.Run(1);
        game.Wire().Kill();
        game.Click("PlayWithFriends.Lobby");
        game.Step(5);

        Assert.Equal(["JoiningLobbyFailed"], game.Obstacles());
    }
}
