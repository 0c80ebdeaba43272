namespace Hearts.Game.Friends;

/// <summary>A toast that rests over the room's title, clear of the sits and of the credit counter.</summary>
public sealed class RoomToast : Toast
{
    public RoomToast(string name, Sprite picture, string message)
        : base(name, picture, message)
    {
        (MovingInTransform, MovingOutTransform) = (new Vector2(195, -853), new Vector2(195, -1080));
        (Message.MaxWidth, Message.Wraps) = (510, false);
    }
}
