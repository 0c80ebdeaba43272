namespace Hearts.Game.Friends;

/// <summary>The views and services of playing with friends.</summary>
internal sealed class FriendsScene() : Node(
[
]);
