using Hearts.Game.Friends;

namespace Hearts.Tests.Friends;

internal static class RoomStory
{
    /// <summary>Creates a room, and returns the first guest with its invitation still unanswered.</summary>
    public static TestDevice InviteFirstGuest(this FriendsParty party)
    {
        party.CreateRoom();
        FriendsParty.EnterLobby(party[1]);
        FriendsParty.Invite(party.Host, party[1]);
        return party[1];
    }

    /// <summary>A line for each sit, with all that the devices of a room must agree on.</summary>
    public static string[] DescribeSits(this TestDevice device) =>
    [
        .. device.Core.RoomSits().Select(sit =>
            $"{sit.Ownership()} {sit.sitName.Name} {sit.sitAvatar.Index} {sit.isSitReady} {sit.Holder()}"),
    ];
}
