using Hearts.Client.Lines;
using Hearts.Protocol.Rooms;

namespace Hearts.Client.Rooms;

/// <summary>The room that a client is in, as of the last callback.</summary>
/// <param name="Members">User ids, this client's included, longest present first.</param>
public sealed record JoinedRoom(string Name, IReadOnlyList<string> Members, string MasterId, RoomProperties Properties);

/// <summary>
/// A device's client of the room service. A call that needs a connection or a room does nothing without one.
/// </summary>
/// <param name="secret">Kept for the whole run, so that the user id survives reconnecting.</param>
public sealed class RoomClient(Dial<RoomCommand, RoomNotice> dial, Action<Action> post, string secret)
    : LineClient<RoomCommand, RoomNotice>(dial, post)
{
    public IRoomListener? Listener { get; set; }

    /// <summary>Letters and digits; the same on every connection.</summary>
    public string UserId { get; } = RoomUserId.From(secret);

    /// <summary>Null outside a room.</summary>
    public JoinedRoom? Room { get; private set; }

    public bool IsMaster => Room?.MasterId == UserId;

    /// <summary>
    /// Only clients of the same <paramref name="version"/> meet. While connected it reports that again.
    /// </summary>
    /// <param name="sessionToken">From the account service; without one the service turns the connection down.</param>
    public void Connect(string version, string? sessionToken) =>
        Connect(new RoomCommand.Hello(version, secret, sessionToken ?? ""));

    public void CreateRoom(string name, RoomOptions options) => Send(new RoomCommand.Create(name, options));

    public void JoinRoom(string name) => Send(new RoomCommand.Join(name));

    /// <summary>Asks for any room that is visible, open and not full.</summary>
    public void JoinAnyRoom() => Send(new RoomCommand.JoinAny());

    /// <summary>Leaves after earlier sends, and stays connected. Nothing more is heard from the room.</summary>
    public void LeaveRoom()
    {
        if (Room is not null)
        {
            Send(new RoomCommand.Leave());
            Room = null;
            Post(() => Listener?.OnLeftRoom());
        }
    }

    /// <summary>Sends an event to the other members. One longer than the service allows costs the connection.</summary>
    public void SendEvent(byte code, string text) => SendToRoom(new RoomCommand.Raise(code, text));

    /// <summary>Merges keys into the room's table in one step. The table must not be changed afterwards.</summary>
    public void WriteProperties(RoomProperties properties) => SendToRoom(new RoomCommand.Write(properties));

    /// <summary>Hands the master's role to a member. Only the master is obeyed.</summary>
    public void SetMaster(string userId) => SendToRoom(new RoomCommand.SetMaster(userId));

    public void SetAccess(bool isOpen, bool isVisible) => SendToRoom(new RoomCommand.Configure(isOpen, isVisible));

    /// <summary>How long the room can still be joined after its last member has left.</summary>
    public void SetEmptyRoomLifetime(TimeSpan lifetime) =>
        SendToRoom(new RoomCommand.Configure(EmptyLifetimeMs: (int)lifetime.TotalMilliseconds));

    protected override void ReportConnected() => Listener?.OnConnected();

    protected override Action Forget(DisconnectCause cause)
    {
        var wasInRoom = Room is not null;
        Room = null;
        return () =>
        {
            if (wasInRoom)
            {
                Listener?.OnLeftRoom();
            }

            Listener?.OnDisconnected(cause);
        };
    }

    protected override void Receive(RoomNotice notice)
    {
        switch (notice)
        {
            case RoomNotice.Welcome:
                IsConnected = true;
                ReportConnected();
                break;
            case RoomNotice.Created:
                Listener?.OnCreatedRoom();
                break;
            case RoomNotice.CreateRefused refused:
                Listener?.OnCreateRoomFailed(refused.Reason);
                break;
            case RoomNotice.Joined joined:
                Room = new JoinedRoom(joined.Name, joined.Members, joined.MasterId, joined.Properties);
                Listener?.OnJoinedRoom();
                break;
            case RoomNotice.JoinRefused refused:
                Listener?.OnJoinRoomFailed(refused.Reason);
                break;
            case RoomNotice.NoRoomFound:
                Listener?.OnJoinAnyRoomFailed();
                break;
            case not null when Room is not null:
                ReceiveInRoom(Room, notice);
                break;
        }
    }

    private void ReceiveInRoom(JoinedRoom before, RoomNotice notice)
    {
        switch (notice)
        {
            case RoomNotice.MemberEntered entered:
                Room = before with { Members = [.. before.Members, entered.UserId] };
                Listener?.OnMemberEntered(entered.UserId);
                break;
            case RoomNotice.MemberLeft left:
                Room = before with { Members = [.. before.Members.Except([left.UserId])], MasterId = left.MasterId };
                Listener?.OnMemberLeft(left.UserId);
                if (left.MasterId != before.MasterId)
                {
                    Listener?.OnMasterChanged(left.MasterId);
                }

                break;
            case RoomNotice.MasterChanged changed:
                Room = before with { MasterId = changed.MasterId };
                Listener?.OnMasterChanged(changed.MasterId);
                break;
            case RoomNotice.Raised raised:
                Listener?.OnEvent(raised.SenderId, raised.Code, raised.Text);
                break;
            case RoomNotice.Written written:
                Room = before with { Properties = before.Properties.MergedWith(written.Properties) };
                Listener?.OnPropertiesWritten(written.WriterId, written.Properties);
                break;
        }
    }

    private void SendToRoom(RoomCommand command)
    {
        if (Room is not null)
        {
            Send(command);
        }
    }
}
