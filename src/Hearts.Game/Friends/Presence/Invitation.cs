namespace Hearts.Game.Friends;

/// <summary>The private message that invites a friend: the room's name, "-", and the inviter's name.</summary>
public readonly record struct Invitation(string RoomName, string Inviter)
{
    private const char Separator = '-';

    /// <summary>Null unless the text names a private room. An inviter's name is read up to its first "-".</summary>
    public static Invitation? Read(string text)
    {
        var fields = text.Split(Separator);
        return RelayMatchMakingService.IsFriendsRoomName(fields[0])
            ? new Invitation(fields[0], fields.ElementAtOrDefault(1) ?? "")
            : null;
    }

    public string Write() => RoomName + Separator + Inviter;
}
