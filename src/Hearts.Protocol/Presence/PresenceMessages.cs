using System.Text.Json.Serialization;

namespace Hearts.Protocol.Presence;

/// <summary>What a client asks of the presence service. <see cref="Hello"/> comes first, once.</summary>
[JsonDerivedType(typeof(Hello), "hello")]
[JsonDerivedType(typeof(Subscribe), "subscribe")]
[JsonDerivedType(typeof(Watch), "watch")]
[JsonDerivedType(typeof(SetStatus), "setStatus")]
[JsonDerivedType(typeof(Whisper), "whisper")]
public abstract record PresenceCommand
{
    /// <param name="Version">Only clients of the same version see each other.</param>
    /// <param name="SessionToken">From the account service; it decides who this client is.</param>
    public sealed record Hello(string Region, string Version, string SessionToken) : PresenceCommand;

    public sealed record Subscribe(string Channel) : PresenceCommand;

    /// <summary>Replaces the watched accounts. Their statuses come at once, and again at every change.</summary>
    public sealed record Watch(IReadOnlyList<string> AccountIds) : PresenceCommand;

    public sealed record SetStatus(int Status) : PresenceCommand;

    /// <summary>A private message. It is dropped when its target is not connected.</summary>
    public sealed record Whisper(string TargetId, string Text) : PresenceCommand;
}

/// <summary>What the presence service tells a client.</summary>
[JsonDerivedType(typeof(Welcome), "welcome")]
[JsonDerivedType(typeof(ServerFull), "serverFull")]
[JsonDerivedType(typeof(Subscribed), "subscribed")]
[JsonDerivedType(typeof(StatusChanged), "status")]
[JsonDerivedType(typeof(Whispered), "whispered")]
public abstract record PresenceNotice
{
    public sealed record Welcome : PresenceNotice;

    /// <summary>Sent in place of a welcome, just before the line is closed.</summary>
    public sealed record ServerFull : PresenceNotice;

    public sealed record Subscribed(string Channel) : PresenceNotice;

    public sealed record StatusChanged(string AccountId, int Status) : PresenceNotice;

    public sealed record Whispered(string SenderId, string Text) : PresenceNotice;
}

public static class PresenceStatus
{
    /// <summary>Also the status of everybody who is not connected.</summary>
    public const int Offline = 0;

    public const int Online = 2;
    public const int Playing = 6;
}

/// <summary>Bounds on what one client can make the server hold. Lengths count UTF-16 units.</summary>
public static class PresenceLimits
{
    public const int MaxWatched = 256;
    public const int MaxNameLength = 64;
    public const int MaxWhisperLength = 1024;

    public static bool IsName(string? text) => text is { Length: > 0 and <= MaxNameLength } && Names.IsSound(text);
}
