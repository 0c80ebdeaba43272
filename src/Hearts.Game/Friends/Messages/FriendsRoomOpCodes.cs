namespace Hearts.Game.Friends;

/// <summary>The kinds of message that keep the sits of a private room alike on every device.</summary>
public static class FriendsRoomOpCodes
{
    /// <summary>Codes from here on belong to the room; lower ones to the match.</summary>
    public const byte Lowest = 150;

    public const byte Info = 151;
    public const byte Ready = 152;
    public const byte NotReady = 153;
    public const byte Chat = 154;
    public const byte ForceLeave = 155;
    public const byte ReadyCheck = 156;
    public const byte SitOwnerShip = 157;
    public const byte RoomState = 158;
    public const byte RoomStateRequest = 159;
    public const byte UniqueId = 160;
    public const byte EnteringRoomFromFriendsSection = 161;
    public const byte TemporarilyCantInvite = 162;
    public const byte InvitePermission = 163;
}
