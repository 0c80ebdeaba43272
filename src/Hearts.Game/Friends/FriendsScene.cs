namespace Hearts.Game.Friends;

/// <summary>
/// The views and services of playing with friends. The room's screen lays out controls of those before it.
/// </summary>
internal sealed class FriendsScene() : Node(
[
    new RelayChatService(),
    new FriendsService(),
    new FriendsPanelView(),
    new FriendsLobbyView(),
    new PlayWithFriendsService(),
    new FriendsRoomReadyCheckView(),
    new FriendsRoomView(),
    new FriendsRoomDisconnectView(),
    new FriendsRoomIngameView(),
]);
