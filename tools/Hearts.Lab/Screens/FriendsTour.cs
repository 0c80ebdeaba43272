/*
 * Photographs play among friends, from the list and lobby to a room, its match and the ways that
 * joining can fail. Several devices act in turn, and a picture shows the one whose view matters.
 * The first four steps share one party of four and build on each other: Match starts the game with
 * the seats that Room has filled. Failures and Extremes each set up a party of their own, so what
 * they break or fill up doesn't touch the others.
 */
using Hearts.Game.Friends;

namespace Hearts.Lab.Screens;

internal sealed class FriendsTour : ITour
{
    public void Run(Camera camera)
    {
        using var party = new FriendsParty(people: 4);
        FriendsList(camera, party);
        Lobby(camera, party[1]);
        Room(camera, party);
        Match(camera, party);
        Failures(camera);
        Extremes(camera);
    }

    private static void FriendsList(Camera camera, FriendsParty party)
    {
        var host = party.Host;
        host.Click("Menu.FriendsGame");
        camera.Shoot(host, "friends-ways-in");
        host.Click("PlayWithFriends.HowTo");
        camera.Shoot(host, "friends-how-to");
        host.Click("FriendsHowTo.Ok");
        host.Click("PlayWithFriends.Close");

        host.Run(120);
        host.Click("Menu.Friends");
        host.Click("Friends.Refresh");
        camera.Shoot(host, "friends-updated");
        host.Click("FriendsUpdated.Ok");
        camera.Shoot(host, "friends-list");
        // The question is photographed and then answered with No, which keeps the friendship for
        // the invitations sent later.
        host.Click("Friend.0.Remove");
        camera.Shoot(host, "friends-remove");
        host.Click("RemoveFriend.No");
        // No id has been typed, so this attempt is the one that fails.
        host.Click("Friends.Add");
        camera.Shoot(host, "friends-failed");
        host.Click("FriendsFailed.Ok");
        host.Click("Friends.Close");
    }

    /// <summary>
    /// Ends outside the lobby, which is why Room has the same guest enter it again.
    /// </summary>
    private static void Lobby(Camera camera, TestDevice guest)
    {
        FriendsParty.EnterLobby(guest);
        camera.Shoot(guest, "lobby");
        guest.Click("Lobby.Envelope");
        camera.Shoot(guest, "lobby-saying");
        guest.Click("Lobby.Retry");
        guest.Click("Lobby.Leave");
        camera.Shoot(guest, "lobby-left");
        guest.Click("LeftLobby.Ok");
    }

    private static void Room(Camera camera, FriendsParty party)
    {
        var (host, guest) = (party.Host, party[1]);
        party.CreateRoom();
        host.Run(1);
        // Pressed while the host is still alone, to show how the game answers.
        host.Click("Room.Start");
        camera.Shoot(host, "room-empty");
        // The guest waits in the lobby before the host looks for their row and invites them.
        FriendsParty.EnterLobby(guest);
        host.Click("Room.Invite");
        host.Click(FriendsParty.RowOf(host, guest).NotifyMeButton);
        camera.Shoot(host, "room-inviting");
        camera.Shoot(guest, "invitation");
        host.Click("Friends.Close");
        guest.Click("Invitation.Accept");
        party.Seat(party[2]);
        // With the host, two guests and this bot the four seats are taken, as the picture of the
        // full room needs.
        party.GiveSitToBot(4);
        host.Run(10);

        guest.Click("Room.Ready");
        guest.Type("Room.Chat", "سلام! امشب ماه را من می‌زنم");
        guest.Click("Room.Send");
        camera.Shoot(host, "room-host");
        guest.Click("Room.Leave");
        camera.Shoot(guest, "room-guest");
        guest.Click("Room.Invite");
        camera.Shoot(guest, "room-full");
        guest.Click("Friends.Close");

        host.Click("Room.ReadyCheck");
        camera.Shoot(guest, "room-ready-check");
        // These are the three people in the room. The fourth seat is the bot's, and party[3]
        // hasn't come in yet.
        foreach (var member in party.Devices.Take(3))
        {
            member.Click("ReadyCheck.No");
        }

        host.Click("Room.ReadyCheck");
        // Seat 3 is that of party[2], whose device then shows the notice of having left.
        host.Click("Sit.3.Kick");
        camera.Shoot(host, "room-kick");
        host.Click("Kick.Yes");
        camera.Shoot(party[2], "room-left");
        party[2].Click("LeftRoom.Ok");
        host.Click("Sit.4.Menu");
        camera.Shoot(host, "room-sit-menu");
        // Frees the bot's seat. With the one emptied by the kick, that makes room for party[2] and
        // party[3], so four people start the match.
        host.Click("Sit.4.Menu.0");
        party.Seat(party[2]);
        party.Seat(party[3]);
    }

    private static void Match(Camera camera, FriendsParty party)
    {
        party.PressStart();
        camera.Shoot(party.Host, "room-starting");
        // Waits until play is under way, as seen by the guest whose table is photographed.
        party.PlayUntil(() => party[1].Game is { hasNumberOfStep: true, numberOfStep.value: 2 });
        camera.Shoot(party[1], "friends-table", after: 2);
        // Cuts off a player other than the one photographed, so the picture shows how the table
        // carries on for those who remain.
        party[3].Wire().Drop();
        camera.Shoot(party[1], "friends-table-replaced");
    }

    private static void Failures(Camera camera)
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);
        FriendsParty.Invite(host, guest);
        // Frozen only after the invitation is out. The guest's acceptance then goes unanswered,
        // which gives first the waiting panel and, 11 seconds later, the failure.
        host.IsFrozen = true;
        guest.Click("Invitation.Accept");
        camera.Shoot(guest, "room-joining");
        camera.Shoot(guest, "room-joining-failed", after: 11);
        guest.Click("JoiningRoomFailed.Ok");

        var wire = guest.Wire();
        guest.Click("Menu.FriendsGame");
        // Stalled before the click, so that the waiting panel stays up long enough to be
        // photographed. Dropping the wire then turns the wait into a failure, and the lobby below
        // is treated likewise.
        wire.Stall(TimeSpan.FromSeconds(5));
        guest.Click("PlayWithFriends.Create");
        camera.Shoot(guest, "room-creating");
        wire.Drop();
        camera.Shoot(guest, "room-creating-failed");
        guest.Click("CreatingRoomFailed.Ok");

        guest.Click("Menu.FriendsGame");
        wire.Stall(TimeSpan.FromSeconds(5));
        guest.Click("PlayWithFriends.Lobby");
        camera.Shoot(guest, "lobby-joining");
        wire.Drop();
        camera.Shoot(guest, "lobby-joining-failed");
    }

    /// <summary>The longest names, chat line and credit, and a full list.</summary>
    private static void Extremes(Camera camera)
    {
        // Starts empty because the two players are added by hand, with names of their own
        // choosing.
        using var party = new FriendsParty(people: 0);
        var host = party.Add("محمدحسین شاهنشاهی اصفهانی نژاد");
        var guest = party.Add("Wolfgang Wilhelm von Waldemarr");
        host.Core.ReplaceCredit(8_888_888);
        host.Run(60); // The achievements of such wealth are announced first.
        party.CreateRoom();
        FriendsParty.EnterLobby(guest);
        host.Click("Room.Invite");
        host.Click(FriendsParty.RowOf(host, guest).NotifyMeButton);
        camera.Shoot(host, "room-inviting-long-name");
        camera.Shoot(guest, "invitation-long-name");
        host.Click("Friends.Close");
        guest.Click("Invitation.Accept");
        guest.Type("Room.Chat", "سلام به همه! امشب تا صبح بازی می‌کنیم و هر که بی‌بی پیک را بگیرد چای می‌ریزد");
        guest.Click("Room.Send");
        camera.Shoot(host, "room-long-names");

        // Changes the host's setting for invitations, after which the guest's attempt to invite is
        // refused.
        host.Click("Room.InvitePermission");
        guest.Click("Room.Invite");
        camera.Shoot(guest, "room-inviting-forbidden");

        // Befriends one new account for each row. The secret contains the row's name, so rows with
        // different names give different accounts.
        foreach (var row in guest.Get<FriendsService>().FriendViews)
        {
            guest.Type("Friends.Id", new TestAccount(party.World.Server, $"the secret of {row.Name}").Id);
            guest.Click("Friends.Add");
            guest.Click("FriendsUpdated.Ok");
        }

        // One more attempt, with the list now filled, brings up the picture of the full list.
        guest.Click("Friends.Add");
        camera.Shoot(guest, "friends-full");
    }
}
