/*
 * Carries the room service's half of the conversation, the counterpart of RoomCommand. Each notice
 * is serialized as a RoomNotice, and the string registered for its type travels with it to tell
 * the reader which record to build. A new notice therefore needs its own JsonDerivedType entry, or
 * System.Text.Json refuses to write it, and changing a string breaks peers that still use the old
 * one.
 */
using System.Text.Json.Serialization;

namespace Hearts.Protocol.Rooms;

/// <summary>What the room service tells a client. All members of a room are told in the same order.</summary>
[JsonDerivedType(typeof(Welcome), "welcome")]
[JsonDerivedType(typeof(Created), "created")]
[JsonDerivedType(typeof(CreateRefused), "createRefused")]
[JsonDerivedType(typeof(Joined), "joined")]
[JsonDerivedType(typeof(JoinRefused), "joinRefused")]
[JsonDerivedType(typeof(NoRoomFound), "noRoomFound")]
[JsonDerivedType(typeof(MemberEntered), "entered")]
[JsonDerivedType(typeof(MemberLeft), "left")]
[JsonDerivedType(typeof(MasterChanged), "master")]
[JsonDerivedType(typeof(Raised), "raised")]
[JsonDerivedType(typeof(Written), "written")]
public abstract record RoomNotice
{
    public sealed record Welcome : RoomNotice;

    public sealed record Created : RoomNotice;

    public sealed record CreateRefused(RoomRefusal Reason) : RoomNotice;

    /// <param name="Members">User ids, longest present first.</param>
    public sealed record Joined(string Name, IReadOnlyList<string> Members, string MasterId, RoomProperties Properties)
        : RoomNotice;

    public sealed record JoinRefused(RoomRefusal Reason) : RoomNotice;

    public sealed record NoRoomFound : RoomNotice;

    /// <summary>
    /// Appending each newcomer to the list from Joined keeps that list ordered by time present.
    /// </summary>
    public sealed record MemberEntered(string UserId) : RoomNotice;

    /// <param name="MasterId">Who is master now.</param>
    public sealed record MemberLeft(string UserId, string MasterId) : RoomNotice;

    /// <summary>
    /// Not the only source of the master: Joined and MemberLeft carry a MasterId too, so a client
    /// tracking it must read all three.
    /// </summary>
    public sealed record MasterChanged(string MasterId) : RoomNotice;

    public sealed record Raised(string SenderId, byte Code, string Text) : RoomNotice;

    public sealed record Written(string WriterId, RoomProperties Properties) : RoomNotice;
}

public enum RoomRefusal
{
    NameTaken,
    Absent,
    Closed,
    Full,
    AlreadyInRoom,
    Invalid,
}
