using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Server.Rooms;

/// <summary>One connection of a user. A user who reconnects is a new member with the same id.</summary>
internal sealed class Member(string userId, string version, IPeer<RoomNotice> peer)
{
    public string UserId => userId;

    public string Version => version;

    public IPeer<RoomNotice> Peer => peer;
}

/// <summary>Checks one client's commands and passes them to its room.</summary>
internal sealed class RoomSession(RoomService service, IPeer<RoomNotice> peer) : ILineSession<RoomCommand>
{
    private Member? self;
    private Room? room;

    public bool Handle(RoomCommand command) => self is null ? Greet(command) : Obey(self, command);

    public void End()
    {
        room?.Leave(self!);
        room = null;
    }

    private bool Greet(RoomCommand command)
    {
        if (command is not RoomCommand.Hello hello
            || !RoomLimits.IsName(hello.Version)
            || !RoomLimits.IsName(hello.Secret))
        {
            return false;
        }

        self = new Member(RoomUserId.From(hello.Secret), hello.Version, peer);
        peer.Send(new RoomNotice.Welcome());
        return true;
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
                End();
                return true;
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
        else if ((room = service.Create(member, create.Name, create.Options)) is null)
        {
            peer.Send(new RoomNotice.CreateRefused(RoomRefusal.NameTaken));
        }
    }

    private void Join(Member member, string name)
    {
        var wanted = service.Find(member.Version, name);
        var refusal = room is not null ? RoomRefusal.AlreadyInRoom
            : wanted is null ? RoomRefusal.Absent
            : wanted.Admit(member);
        if (refusal is { } reason)
        {
            peer.Send(new RoomNotice.JoinRefused(reason));
        }
        else
        {
            room = wanted;
        }
    }

    private void JoinAny(Member member)
    {
        if (room is null)
        {
            foreach (var candidate in service.VisibleRooms(member.Version))
            {
                if (candidate.Admit(member) is null)
                {
                    room = candidate;
                    return;
                }
            }
        }

        peer.Send(new RoomNotice.NoRoomFound());
    }
}
