using System.Text.Json.Serialization;

namespace Hearts.Protocol.Rooms;

/// <summary>What a client asks of the room service. <see cref="Hello"/> comes first, once.</summary>
[JsonDerivedType(typeof(Hello), "hello")]
[JsonDerivedType(typeof(Create), "create")]
[JsonDerivedType(typeof(Join), "join")]
[JsonDerivedType(typeof(JoinAny), "joinAny")]
[JsonDerivedType(typeof(Leave), "leave")]
[JsonDerivedType(typeof(Raise), "raise")]
[JsonDerivedType(typeof(Write), "write")]
[JsonDerivedType(typeof(SetMaster), "setMaster")]
[JsonDerivedType(typeof(Configure), "configure")]
public abstract record RoomCommand
{
    /// <param name="Version">Only clients of the same version meet.</param>
    /// <param name="Secret">What the user id is derived from; see <see cref="RoomUserId"/>.</param>
    /// <param name="SessionToken">From the account service; it decides whose connection this is.</param>
    public sealed record Hello(string Version, string Secret, string SessionToken) : RoomCommand;

    public sealed record Create(string Name, RoomOptions Options) : RoomCommand;

    public sealed record Join(string Name) : RoomCommand;

    /// <summary>Joins any room that is visible, open and not full.</summary>
    public sealed record JoinAny : RoomCommand;

    public sealed record Leave : RoomCommand;

    public sealed record Raise(byte Code, string Text) : RoomCommand;

    public sealed record Write(RoomProperties Properties) : RoomCommand;

    public sealed record SetMaster(string UserId) : RoomCommand;

    /// <summary>Changes the settings that are given and keeps the others.</summary>
    public sealed record Configure(bool? IsOpen = null, bool? IsVisible = null, int? EmptyLifetimeMs = null)
        : RoomCommand;
}

/// <param name="IsVisible">Whether a client that asks for any room may be put into this one.</param>
public sealed record RoomOptions(int MaxMembers, bool IsVisible = true, bool IsOpen = true);
