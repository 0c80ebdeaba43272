using Hearts.Protocol.Accounts;
using static Hearts.Game.Model.SitOwnershipType;

namespace Hearts.Game.Friends;

/// <summary>
/// The texts of the room's messages. Nothing is escaped, so fixed fields are read from both ends and a name or a chat
/// line is whatever lies between them. Every reader gives null for a malformed text.
/// </summary>
public static class RoomPayloads
{
    public const string ReadyCheck = "RC";
    public const string Start = "GHORBANE DARETAN";
    public const string InvitationUnderWay = "Can not invite received";

    private const char UserIdSeparator = '_';

    public static int? ReadNumber(string text) => NumberList.ParseOne(text);

    public static string Flag(bool value) => value ? "True" : "False";

    public static bool? ReadFlag(string text) => bool.TryParse(text, out var value) ? value : null;

    public static string Chat(int sit, string line) => Join(sit.ToText(), line);

    public static (int Sit, string Line)? ReadChat(string text) => SitAndRest(text);

    public static string Ownership(int sit, SitOwnershipType type) => Join(sit.ToText(), type.ToString());

    public static (int Sit, SitOwnershipType Type)? ReadOwnership(string text) =>
        SitAndRest(text) is (var sit, var name) && Enum.GetNames<SitOwnershipType>().Contains(name)
            ? (sit, Enum.Parse<SitOwnershipType>(name))
            : null;

    public static string UserId(int sit, string userId) => sit.ToText() + UserIdSeparator + userId;

    public static (int Sit, string UserId)? ReadUserId(string text) =>
        text.Split(UserIdSeparator) is [var first, var id, ..] && ReadNumber(first) is { } sit ? (sit, id) : null;

    internal static string Join(params ReadOnlySpan<string> fields) => string.Join(Payload.Separator, fields!);

    private static (int Sit, string Text)? SitAndRest(string text) =>
        text.Split(Payload.Separator, 2) is [var first, var rest] && ReadNumber(first) is { } sit ? (sit, rest) : null;
}

/// <summary>Who has taken a sit: "2-name-10", and for a computer player "3-name-10-BOTUNIQUEID".</summary>
public readonly record struct SitInfo(int Sit, string Name, int Avatar, bool IsBot)
{
    private const string BotSuffix = "-BOTUNIQUEID";

    /// <summary>
    /// Far more than any name needs. The host repeats the names when it describes the room, and a description that
    /// outgrew the room service's limit would cost it the connection.
    /// </summary>
    private const int LongestText = 512;

    public static SitInfo? Read(string text)
    {
        var isBot = text.EndsWith(BotSuffix, StringComparison.Ordinal);
        var fields = (isBot ? text[..^BotSuffix.Length] : text).Split(Payload.Separator);
        return text.Length <= LongestText
            && fields is [var first, .. { Length: > 0 } name, var last]
            && RoomPayloads.ReadNumber(first) is { } sit
            && RoomPayloads.ReadNumber(last) is { } avatar
                ? new SitInfo(sit, RoomPayloads.Join(name), avatar, isBot)
                : null;
    }

    public string Write() => RoomPayloads.Join(Sit.ToText(), Name, Avatar.ToText()) + (IsBot ? BotSuffix : "");
}

/// <summary>One sit in the host's description of the room: "p-name-10-False". Four of them are joined by "*".</summary>
public readonly record struct SitRecord(SitOwnershipType? Type, string Name, int Avatar, bool IsReady)
{
    private const char RecordSeparator = '*';

    public static string WriteRoom(IEnumerable<SitRecord> sits) =>
        string.Join(RecordSeparator, sits.Select(sit => sit.Write()));

    /// <summary>The four records of a room, still as text, if every one of them can be read.</summary>
    public static string[]? SplitRoom(string text) =>
        text.Split(RecordSeparator) is { Length: Sits.Count } records && records.All(record => Read(record) is not null)
            ? records
            : null;

    public static SitRecord? Read(string text) =>
        text.Split(Payload.Separator) is [var letter, .. { Length: > 0 } name, var picture, var ready]
        && RoomPayloads.ReadNumber(picture) is { } avatar
        && RoomPayloads.ReadFlag(ready) is { } isReady
            ? new SitRecord(TypeOf(letter), RoomPayloads.Join(name), avatar, isReady)
            : null;

    private static SitOwnershipType? TypeOf(string letter) =>
        letter switch { "o" => OpenSit, "b" => ContainedWithBotSit, "p" => ContainedWithPlayerSit, _ => null };

    private string Write() => RoomPayloads.Join(
        Type switch { OpenSit => "o", ContainedWithBotSit => "b", ContainedWithPlayerSit => "p", _ => "" },
        Name.Replace(RecordSeparator, ' '),
        Avatar.ToText(),
        RoomPayloads.Flag(IsReady));
}
