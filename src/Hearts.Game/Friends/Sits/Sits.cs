namespace Hearts.Game.Friends;

/// <summary>The four places of a private room. A sit's number becomes its occupant's seat in the match.</summary>
public static class Sits
{
    public const int Count = Seats.Count;
    public const int HostSit = Seats.First;
    public const string OpenName = "صندلي خالي";

    /// <summary>No avatar has this id.</summary>
    public const int OpenAvatar = 55987;

    /// <summary>This device's copy of the sits, in order; none outside a private room.</summary>
    public static IEnumerable<CoreEntity> RoomSits(this CoreContext core) => core.GetGroup(CoreMatcher.FriendsRoomSit);

    public static CoreEntity? Sit(this CoreContext core, int number) =>
        core.RoomSits().FirstOrDefault(sit => sit.SitNumber() == number);

    public static CoreEntity? SitOf(this CoreContext core, string userId) =>
        core.RoomSits().FirstOrDefault(sit => sit.Holder() == userId);

    public static int SitNumber(this CoreEntity sit) => sit.friendsRoomSit.SitNumber;

    /// <summary>Null on a joiner until the host has described the room.</summary>
    public static SitOwnershipType? Ownership(this CoreEntity sit) =>
        sit.hasSitOwnershipType ? sit.sitOwnershipType.OwnershipType : null;

    public static bool IsComputerSit(this CoreEntity sit) => sit.Ownership() == SitOwnershipType.ContainedWithBotSit;

    /// <summary>The user id of the person on the sit, if there is one and it is known.</summary>
    public static string? Holder(this CoreEntity sit) => sit.hasSitRelayUniqueId ? sit.sitRelayUniqueId.Value : null;

    /// <summary>Gives the sit a type. Unless a person holds it now, it forgets the last one.</summary>
    public static void Assign(this CoreEntity sit, SitOwnershipType type)
    {
        sit.ReplaceSitOwnershipType(type);
        if (type != SitOwnershipType.ContainedWithPlayerSit && sit.hasSitRelayUniqueId)
        {
            sit.RemoveSitRelayUniqueId();
        }
    }

    /// <summary>Opens the sit of a person who left or was kicked.</summary>
    public static void Vacate(this CoreEntity sit)
    {
        sit.Assign(SitOwnershipType.OpenSit);
        sit.isSitDisconnected = true;
    }

    /// <summary>Sets the ready mark so that its listeners hear of it even when it does not change.</summary>
    public static void AnnounceReady(this CoreEntity sit, bool isReady)
    {
        sit.isSitReady = !isReady;
        sit.isSitReady = isReady;
    }
}
