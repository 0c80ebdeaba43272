using Hearts.Client.Rooms;
using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

/// <summary>
/// The game's way into rooms. Only a private room is real: the public modes simulate the connection on the device.
/// </summary>
public sealed partial class RelayMatchMakingService : Service<RelayMatchMakingService>
{
    private const string FriendsVersionSuffix = "FR";
    private const int FirstFriendsRoomName = 50_000;
    private const int RoomNameLimit = 100_000;
    private const float SimulatedStepSeconds = 2;

    /// <summary>Names drawn again when the one drawn is taken, before the creation counts as failed.</summary>
    private const int NameDraws = 8;

    private Routine? simulatedConnection;
    private int namesTaken;

    /// <summary>The user ids in the room, this device's included; none outside a real room.</summary>
    public IReadOnlyList<string> Members => Rooms.Room?.Members ?? [];

    /// <summary>What private rooms are kept under: only devices that agree on it meet.</summary>
    public static string FriendsVersion => GameController.instance.DefaultGameVariant + FriendsVersionSuffix;

    private static RoomClient Rooms => GameController.instance.Server.Rooms;

    public static bool IsFriendsRoomName(string name) =>
        Payload.Numbers(name) is [>= FirstFriendsRoomName and < RoomNameLimit and var number]
        && number.ToText() == name;

    public void AuthenticateToRelayMasterServer()
    {
        core.isInterruptMatchMaking = false;
        core.isPlayerDisconnectedFromGame = false;
        if (core.IsFriendsRoom())
        {
            core.isTryingToConnectToMasterServer = true;
            Connect();
        }
        else if (core.isOnMainMenu)
        {
            core.isTryingToConnectToMasterServer = true;
            StartSimulatedConnection();
        }
    }

    public void Reconnect()
    {
        if (Rooms.IsConnected)
        {
            JoinLastRoom();
        }
        else
        {
            Connect();
        }
    }

    public void LeaveRoom()
    {
        if (core.isFakeConnect)
        {
            core.isInRoom = false;
            core.isConnectedToMaster = false;
            return;
        }

        RelayMultiPlayerService.instance.SendQueuedMessages();
        Rooms.LeaveRoom();
        Rooms.Disconnect();
    }

    /// <summary>Gives up a match that has not begun: nobody is to find its room again.</summary>
    public void AbandonRoom()
    {
        simulatedConnection?.Stop();
        core.isFakeConnect = false;
        MakeRoomNotJoinable();
        KeepEmptyRoomFor(TimeSpan.FromMilliseconds(1));
        LeaveRoom();
    }

    public void DisconnectFromTheMaster() => Rooms.Disconnect();

    public void JoinSpecificRoom(string roomName) => Rooms.JoinRoom(roomName);

    public void JoinFriendsRoom(string roomName) => JoinSpecificRoom(roomName);

    public void JoinLastRoom()
    {
        if (core.myReconnectDataEntity is { hasMyLastRoomName: true } data)
        {
            JoinSpecificRoom(data.myLastRoomName.Value);
        }
        else
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
        }
    }

    public void JoinRandomRoom()
    {
        if (!core.isInterruptMatchMaking)
        {
            Rooms.JoinAnyRoom();
        }
    }

    public void CreateRandomRoom()
    {
        namesTaken = 0;
        DrawRandomRoom();
    }

    public void CreateFriendsRoom()
    {
        namesTaken = 0;
        DrawFriendsRoom();
    }

    private void DrawRandomRoom()
    {
        if (!core.isInterruptMatchMaking)
        {
            Rooms.CreateRoom(Rng.Range(0, FirstFriendsRoomName).ToText(), new RoomOptions(Seats.Count));
        }
    }

    private void DrawFriendsRoom() => Rooms.CreateRoom(
        Rng.Range(FirstFriendsRoomName, RoomNameLimit).ToText(), new RoomOptions(Seats.Count, IsVisible: false));

    /// <summary>
    /// A random name can be somebody else's, so a creation refused for that draws another, as often as makes a clash
    /// of every draw all but impossible. Returns false when it has drawn enough, or there is nothing to create.
    /// </summary>
    private bool DrawAgain()
    {
        if (++namesTaken >= NameDraws || !(core.IsPublicRoom() || core.IsFriendsRoom()))
        {
            return false;
        }

        if (core.IsPublicRoom())
        {
            DrawRandomRoom();
        }
        else
        {
            DrawFriendsRoom();
        }

        return true;
    }

    public void CreateSpecificRoom(string roomName, RoomOptions options)
    {
        if (Rooms.IsConnected)
        {
            Rooms.CreateRoom(roomName, options);
        }
        else
        {
            AuthenticateToRelayMasterServer();
        }
    }

    public string GetOnlineUniqueId() => Rooms.UserId;

    /// <summary>Null outside a real room.</summary>
    public string? GetCurrentRoomName() => Rooms.Room?.Name;

    public int GiveCurrentPlayersInRoomCount(bool includeMe) => core.isFakeConnect ? 1 : CountMembers(includeMe);

    public int GiveCurrentPlayersInFriendRoomCount(bool includeMe) =>
        core.RoomSits().Count(sit => sit.Ownership() != SitOwnershipType.OpenSit) + CountMembers(includeMe);

    public void BecomeMaster() => Rooms.SetMaster(Rooms.UserId);

    public void KeepEmptyRoomFor(TimeSpan lifetime) => Rooms.SetEmptyRoomLifetime(lifetime);

    public void MakeRoomNotJoinable() => Rooms.SetAccess(isOpen: false, isVisible: false);

    public void MakeRoomReJoinable() => Rooms.SetAccess(isOpen: true, isVisible: false);

    public void MakeFriendRoomNotJoinable() => MakeRoomNotJoinable();

    public void MakeFriendRoomJoinable() => MakeRoomReJoinable();

    protected override void Start()
    {
        base.Start();
        Rooms.Listener = this;
        Device.Current.PauseChanged += _ => LeaveRoom();
    }

    private static void Connect() => Rooms.Connect(FriendsVersion, Account.Client.SessionToken);

    private int CountMembers(bool includeMe) => Members.Count(member => includeMe || member != Rooms.UserId);

    private void StartSimulatedConnection()
    {
        simulatedConnection?.Stop();
        simulatedConnection = this.StartRoutine(FakeConnectCr());
    }

    private IEnumerator<Wait> FakeConnectCr()
    {
        core.isFakeConnect = true;
        yield return Wait.Seconds(SimulatedStepSeconds);
        core.isTryingToConnectToMasterServer = false;
        core.isConnectedToMaster = true;
        yield return Wait.Seconds(SimulatedStepSeconds);
        core.isInRoom = true;
    }
}
