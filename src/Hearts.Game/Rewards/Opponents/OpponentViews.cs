/*
 * Shows names, avatars and titles at the table as their components change. Each listener turns its
 * event into a screen position, and a static helper then writes to the displays there. Names
 * arrive with a player number that must first be resolved to a position, while avatars and titles
 * have a separate event for each side.
 */
namespace Hearts.Game.Rewards;

/// <summary>Writes each player's name wherever that player's seat is shown.</summary>
public sealed class IngameNameViews : GameView, IAnyOnlinePlayerNameListener, IAnyBotNameListener, IAnyMyNameListener
{
    /// <summary>
    /// The local player sits at SitPosition.Bot, so no seat lookup is needed.
    /// </summary>
    public void OnAnyMyName(CoreEntity entity, string value) => Write(SitPosition.Bot, value);

    public void OnAnyBotName(GameEntity entity, string value)
    {
        // Without a player id there is no seat to look up, so the name is dropped.
        if (entity.hasPlayerId)
        {
            WriteOpponent(entity.playerId.Id, value);
        }
    }

    public void OnAnyOnlinePlayerName(CoreEntity entity, string value)
    {
        if (entity.hasOnlinePlayer)
        {
            WriteOpponent(entity.onlinePlayer.PlayerId, value);
        }
    }

    private static void Write(SitPosition position, string name)
    {
        // An empty name leaves the text already on display.
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        foreach (var display in TableScreen.instance.Displays(position))
        {
            display.PlayerName.ShowWithArabicYeh(name);
        }
    }

    private void WriteOpponent(int seat, string name)
    {
        // Null for the local seat, whose name comes only through OnAnyMyName.
        if (game.OpponentPositionOf(seat) is { } position)
        {
            Write(position, name);
        }
    }
}

public sealed class OpponentAvatarView
    : GameView, IAnyRightAvatarListener, IAnyTopAvatarListener, IAnyLeftAvatarListener
{
    public void OnAnyRightAvatar(CoreEntity entity, int index) => Show(SitPosition.Right, index);

    public void OnAnyTopAvatar(CoreEntity entity, int index) => Show(SitPosition.Top, index);

    public void OnAnyLeftAvatar(CoreEntity entity, int index) => Show(SitPosition.Left, index);

    private static void Show(SitPosition position, int id)
    {
        // An id that matches no avatar keeps the present picture.
        if (Avatars.All.Find(id) is not { } avatar)
        {
            return;
        }

        foreach (var display in TableScreen.instance.Displays(position))
        {
            display.Avatar.Sprite = avatar.Picture;
        }
    }
}

public sealed class OpponentTitleView : GameView, IAnyRightTitleListener, IAnyTopTitleListener, IAnyLeftTitleListener
{
    public void OnAnyRightTitle(CoreEntity entity, int index) => Show(SitPosition.Right, index);

    public void OnAnyTopTitle(CoreEntity entity, int index) => Show(SitPosition.Top, index);

    public void OnAnyLeftTitle(CoreEntity entity, int index) => Show(SitPosition.Left, index);

    private static void Show(SitPosition position, int id)
    {
        if (Titles.All.Find(id) is { } title)
        {
            // A title goes to the seat itself, not to each of the position's displays as names and
            // avatars do.
            TableScreen.instance.Seat(position).Title.Show(title.Text);
        }
    }
}
