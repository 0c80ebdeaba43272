using Hearts.Game.Friends;

namespace Hearts.Testing;

/// <summary>People at devices of one world, who meet in a private room and play there, all by clicking.</summary>
public sealed class FriendsParty : IDisposable
{
    private static readonly string[] Names = ["سارا", "نیما", "Leila", "کاوه", "مینا"];

    private readonly List<TestDevice> devices = [];
    private readonly List<TablePlayer> players = [];
    private readonly int seed;
    private readonly SocketServer? sockets;

    /// <summary>
    /// Switches the devices on and logs them in. The first is the host's, and has the others as friends.
    /// </summary>
    /// <param name="sockets">A real server to use in place of the world's.</param>
    public FriendsParty(int people, int seed = 1, SocketServer? sockets = null)
    {
        (this.seed, this.sockets) = (seed, sockets);
        sockets?.Pace(World);
        for (var i = 0; i < people; i++)
        {
            Add(Names[i]);
        }
    }

    public TestWorld World { get; } = new();

    public IReadOnlyList<TestDevice> Devices => devices;

    public TestDevice Host => devices[0];

    public IEnumerable<TestDevice> Guests => devices.Skip(1);

    public TestDevice this[int index] => devices[index];

    /// <summary>Switches on one more device, which the host adds as a friend.</summary>
    public TestDevice Add(string name, Action<Preferences>? stored = null)
    {
        var deviceSeed = (seed * 1000) + (devices.Count * 100);
        var device = new TestDevice(new DeviceSetup
        {
            World = World,
            Seed = deviceSeed,
            Connect = sockets is null ? null : sockets.Connect,
            Stored = prefs =>
            {
                prefs.SetString(PrefsKeys.GetMyNameKey, name);
                prefs.SetString(PrefsKeys.HasSeenTutorial, "True");
                stored?.Invoke(prefs);
            },
        });
        devices.Add(device);
        players.Add(new TablePlayer(device, deviceSeed));
        WaitForFriendsList(device);
        if (device != Host)
        {
            Befriend(Host, device);
        }

        return device;
    }

    /// <summary>
    /// Waits for the friends list that the game asks for once logged in. On a busy machine that call can go unanswered
    /// within the client's patience, and the game asks again only when told to, so the person does what a player would:
    /// opens the friends panel and presses its refresh button.
    /// </summary>
    public static void WaitForFriendsList(TestDevice device)
    {
        device.WaitUntilOnline();
        for (var asked = 0; asked < 4; asked++)
        {
            if (device.TryWaitUntil(() => device.Core.hasOnlineFriendsListInfo, 20))
            {
                return;
            }

            device.Click("Menu.Friends");
            device.Click("Friends.Refresh");
            device.Click("Friends.Close");
        }

        device.WaitUntil(() => device.Core.hasOnlineFriendsListInfo);
    }

    /// <summary>
    /// Types a friend's id into the friends panel, from the menu or from a room. On a busy machine the call can go
    /// unanswered within the client's patience, as the list's can, so the person does what the notice then asks: tries
    /// again, a few times.
    /// </summary>
    public static void Befriend(TestDevice device, TestDevice friend)
    {
        const int Tries = 4;
        var id = friend.Id();
        device.Click(device.Core.isInFriendsRoom ? "Room.Invite" : "Menu.Friends");
        for (var tried = 1; ; tried++)
        {
            device.Type("Friends.Id", id);
            device.Click("Friends.Add");
            device.WaitUntil(() => device.IsOpen("FriendsUpdated") || device.IsOpen("FriendsFailed"), 20);
            if (device.IsOpen("FriendsUpdated") || tried == Tries)
            {
                break;
            }

            device.Click("FriendsFailed.Ok");
        }

        device.Click("FriendsUpdated.Ok");
        device.Click("Friends.Close");
    }

    public static void EnterLobby(TestDevice guest)
    {
        guest.Click("Menu.FriendsGame");
        guest.Click("PlayWithFriends.Lobby");
        guest.WaitForPanel("Lobby");
    }

    /// <summary>The row of a device's friends list that shows a friend.</summary>
    public static FriendView RowOf(TestDevice device, TestDevice friend)
    {
        var id = friend.Id();
        return device.Get<FriendsService>().FriendViews
            .Single(row => row.LinkedEntity?.onlineFriend.FriendCloudId == id);
    }

    public static void Invite(TestDevice inviter, TestDevice guest)
    {
        var row = RowOf(inviter, guest);
        inviter.Click("Room.Invite");
        inviter.WaitUntil(() => row.LinkedEntity!.isOnlineFriendCanReceiveNotification);
        inviter.Click(row.NotifyMeButton);
        inviter.Click("Friends.Close");
        guest.WaitForPanel("Invitation");
    }

    public void CreateRoom()
    {
        Host.Click("Menu.FriendsGame");
        Host.Click("PlayWithFriends.Create");
        Host.WaitUntil(() => Host.Core.isRoomHost);
    }

    /// <summary>Takes a guest from the menu through the lobby to the first open sit.</summary>
    public void Seat(TestDevice guest)
    {
        EnterLobby(guest);
        Invite(Host, guest);
        guest.Click("Invitation.Accept");
        Host.WaitUntil(() => Host.Core.SitOf(guest.UserId()) is not null);
    }

    /// <summary>Creates a room and seats every guest, in order.</summary>
    public FriendsParty Gather()
    {
        CreateRoom();
        foreach (var guest in Guests)
        {
            Seat(guest);
        }

        return this;
    }

    public void GiveSitToBot(int sit)
    {
        Host.Click($"Sit.{sit}.Menu");
        Host.Click($"Sit.{sit}.Menu.1");
    }

    /// <summary>Gives the open sits to computer players, readies everybody and presses start.</summary>
    public void PressStart()
    {
        foreach (var sit in Host.Core.RoomSits().Where(sit => sit.Ownership() == SitOwnershipType.OpenSit))
        {
            GiveSitToBot(sit.SitNumber());
        }

        foreach (var device in devices)
        {
            device.Click("Room.Ready");
        }

        Host.WaitUntil(() => Host.Core.isEveryOneReady);
        Host.Click("Room.Start");
    }

    /// <summary>Starts the gathered room's match, and waits until it has begun on every device.</summary>
    public FriendsParty Start()
    {
        PressStart();
        Host.WaitUntil(() => devices.TrueForAll(device => device.Core.isOnlineMatch));
        return this;
    }

    /// <summary>Lets everybody play random legal cards until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = 3600) => Host.WaitWhileMoving(
        () => condition() || players.Exists(player => player.Act() && condition()),
        seconds,
        "the match has come far enough");

    public void PlayToTheEnd() => PlayUntil(() => devices.TrueForAll(device => device.Game.isWinner));

    /// <summary>Takes everybody from the winner's screen back to an uncovered menu.</summary>
    public void ReturnToMenu()
    {
        foreach (var device in devices)
        {
            device.Click("Winner.Exit");
            device.WaitUntil(() => device.Core.isOnMainMenu && !device.Link.Rooms.IsConnected);
        }
    }

    public void Dispose() => World.Dispose();
}
