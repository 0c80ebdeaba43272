/*
 * Takes the commands of one connection, from greeting to end. Until a valid Hello has made the
 * Member, every other command is turned down; after that, each command goes to the room that the
 * session holds or to the service that finds and makes rooms. A false result means that the
 * command was not acceptable, while a refusal that the player should hear of is sent as a notice
 * and still gives true. The room field is shared with threads that deliver invitations, hence its
 * volatile writes.
 */
using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Server.Rooms;

/// <summary>One connection of a user. A user who reconnects is a new member with the same id.</summary>
/// <param name="accountId">Whose session token opened the connection.</param>
/// <param name="address">Where the connection comes from.</param>
internal sealed class Member(string userId, string accountId, string address, string version, IPeer<RoomNotice> peer)
{
    public string UserId => userId;

    public string AccountId => accountId;

    public string Address => address;

    public string Version => version;

    public IPeer<RoomNotice> Peer => peer;
}

/// <summary>Checks one client's commands and passes them to its room.</summary>
/// <param name="ticket">The line's place in the census; none when the line is one too many, which is then refused.</param>
internal sealed class RoomSession(RoomService service, IPeer<RoomNotice> peer, LineCensus.Ticket? ticket)
    : ILineSession<RoomCommand>
{
    private Member? self;
    /// <summary>
    /// Null while the member is in no room. It is set only after a room has taken the member in, so
    /// a room here implies that self is set.
    /// </summary>
    private Room? room;

    public Member? Self => self;

    public bool Handle(RoomCommand command) => self is null ? Greet(command) : Obey(self, command);

    public void End()
    {
        // The room goes first, then the enlistment, and the census place last. Discharge reads
        // Self, so a session that was never greeted must skip it.
        LeaveRoom();
        if (self is not null)
        {
            service.Discharge(this);
        }

        ticket?.Dispose();
    }

    /// <summary>Called from any thread. The room checks under its lock that this member is still in it.</summary>
    public void Invite(string roomName, string accountId)
    {
        // Reads the field once, so that the name check and the call concern the same room even if
        // LeaveRoom clears the field meanwhile.
        if (Volatile.Read(ref room) is { } current && current.Name == roomName)
        {
            current.Invite(self!, accountId);
        }
    }

    private bool Greet(RoomCommand command)
    {
        // The checks run left to right and stop at the first failure, so the token is looked up
        // only for well-formed names, and the ticket is greeted only for an account that was
        // found.
        if (ticket is null
            || command is not RoomCommand.Hello { SessionToken: { } token } hello
            || !RoomLimits.IsName(hello.Version)
            || !RoomLimits.IsName(hello.Secret)
            || service.AccountOf(token, ticket.Address) is not { } accountId
            || !ticket.Greet(accountId))
        {
            return false;
        }

        // Must precede Enlist, which files the session under Self's account and makes it visible
        // to inviting threads.
        self = new Member(RoomUserId.From(hello.Secret), accountId, ticket.Address, hello.Version, peer);
        service.Enlist(this);
        peer.Send(new RoomNotice.Welcome());
        return true;
    }

    private void LeaveRoom()
    {
        room?.Leave(self!);
        Volatile.Write(ref room, null);
    }

    private bool Obey(Member member, RoomCommand command)
    {
        switch (command)
        {
            case RoomCommand.Create create:
                Create(member, create);
                return true;
            case RoomCommand.Join join:
                Join(member, join.Name);
                return true;
            case RoomCommand.JoinAny:
                JoinAny(member);
                return true;
            case RoomCommand.Leave:
                LeaveRoom();
                return true;
            // A null or overlong text doesn't match and falls through to the default, as does a
            // second Hello. Without a room the event is dropped, yet the command counts as
            // handled.
            case RoomCommand.Raise { Text.Length: <= RoomLimits.MaxEventLength } raise:
                room?.Raise(member, raise.Code, raise.Text);
                return true;
            case RoomCommand.Write { Properties: { } properties }:
                return room?.Write(member, properties) ?? true;
            case RoomCommand.SetMaster choice:
                room?.SetMaster(member, choice.UserId);
                return true;
            case RoomCommand.Configure settings:
                room?.Configure(member, settings);
                return true;
            default:
                return false;
        }
    }

    private void Create(Member member, RoomCommand.Create create)
    {
        if (room is not null)
        {
            peer.Send(new RoomNotice.CreateRefused(RoomRefusal.AlreadyInRoom));
        }
        else if (!RoomLimits.IsName(create.Name)
            || create.Options is not { MaxMembers: > 0 and <= RoomLimits.MaxMembers })
        {
            peer.Send(new RoomNotice.CreateRefused(RoomRefusal.Invalid));
        }
        else if (service.Create(member, create.Name, create.Options, out var created) is { } refusal)
        {
            peer.Send(new RoomNotice.CreateRefused(refusal));
        }
        else
        {
            Volatile.Write(ref room, created);
        }
    }

    private void Join(Member member, string name)
    {
        var wanted = service.Find(member.Version, name);
        // Admit is asked only when the member is free and the room exists; a null from it means
        // that the member is now inside.
        var refusal = room is not null ? RoomRefusal.AlreadyInRoom
            : wanted is null ? RoomRefusal.Absent
            : wanted.Admit(member);
        if (refusal is { } reason)
        {
            peer.Send(new RoomNotice.JoinRefused(reason));
        }
        else
        {
            Volatile.Write(ref room, wanted);
        }
    }

    private void JoinAny(Member member)
    {
        if (room is null)
        {
            foreach (var candidate in service.ListedRooms(member.Version))
            {
                // A listed room may have filled up since it was listed, so each is asked in turn.
                // If the first refuses and the second admits, a third is never asked.
                if (candidate.Admit(member) is null)
                {
                    Volatile.Write(ref room, candidate);
                    return;
                }
            }
        }

        peer.Send(new RoomNotice.NoRoomFound());
    }
}
