namespace Hearts.Game.Friends;

/// <summary>Being out of the room, and not being let out of it.</summary>
public sealed class FriendsRoomDisconnectView
    : GameView, IAnyDisconnectedFromFriendsRoomListener, IAnyCanNotLeaveRoomWhenReadyListener
{
    private const float WarningSeconds = 4;

    public FriendsRoomDisconnectView() => AddAll(DcPanel, CanNotLeavePanel);

    /// <summary>The same for leaving, being kicked, the host's leaving and a lost connection.</summary>
    public Notice DcPanel { get; } =
        new Notice("LeftRoom", "پایان دورهمی", Sprite.Emoji("door"), "دیگر در اتاق دوستان نیستید.").WithOk();

    public RoomToast CanNotLeavePanel { get; } =
        new("CanNotLeave", Sprite.Emoji("warning"), "برای خروج، اول «آماده نیستم» را بزنید.");

    public void OnAnyDisconnectedFromFriendsRoom(CoreEntity entity)
    {
        var room = FriendsRoomView.instance;
        room.Dismiss();

        // A failed join and an interrupted start have notices of their own.
        var joinFailed =
            room.FailedToJoinRoomPanel.IsShowing || core.GetGroup(CoreMatcher.JoiningFriendRoomFailed).Count > 0;
        if (!joinFailed && !core.isInterruptMatchMaking)
        {
            DcPanel.OpenPanel();
        }
    }

    public void OnAnyCanNotLeaveRoomWhenReady(CoreEntity entity) => CanNotLeavePanel.OpenFor(WarningSeconds);
}
