/*
 * Shows a short notice beside the left, top or right seat when a computer player takes it over or
 * its player returns. The six panels are built once, two for each place. An event is resolved to a
 * seat position, Warn picks the panel for it, and the panel stays open for six seconds. A position
 * that is unknown, or is none of the three, shows nothing.
 */
namespace Hearts.Game.Friends;

/// <summary>Says, beside a seat, that a computer player has taken it over or that its player is back.</summary>
public sealed class FriendsRoomIngameView : GameView,
    IAnyReplacedWithBotAfterDisconnectListener,
    IAnyReplacedWithBotAfterDisconnectRemovedListener,
    IAnyFakePlayerReturnedAfterDisconnectListener
{
    private const float WarningSeconds = 6;

    /// <summary>
    /// Each place serves both notices of its seat, so changing it moves the two together.
    /// </summary>
    private static readonly Vector2 LeftPlace = new(-300, -560);
    private static readonly Vector2 TopPlace = new(310, -730);
    private static readonly Vector2 RightPlace = new(300, -560);

    /// <summary>
    /// Property initialisers run before this body, so the panels already exist when they are added.
    /// </summary>
    public FriendsRoomIngameView()
    {
        AddAll(LeftReplaceWarningPanel, TopReplaceWarningPanel, RightReplaceWarningPanel);
        AddAll(LeftRejoinWarningPanel, TopRejoinWarningPanel, RightRejoinWarningPanel);
    }

    public MyCustomPanel LeftReplaceWarningPanel { get; } = Replaced("LeftReplaceWarning", LeftPlace);

    public MyCustomPanel TopReplaceWarningPanel { get; } = Replaced("TopReplaceWarning", TopPlace);

    public MyCustomPanel RightReplaceWarningPanel { get; } = Replaced("RightReplaceWarning", RightPlace);

    public MyCustomPanel LeftRejoinWarningPanel { get; } = Rejoined("LeftRejoinWarning", LeftPlace);

    public MyCustomPanel TopRejoinWarningPanel { get; } = Rejoined("TopRejoinWarning", TopPlace);

    public MyCustomPanel RightRejoinWarningPanel { get; } = Rejoined("RightRejoinWarning", RightPlace);

    public void OnAnyReplacedWithBotAfterDisconnect(CoreEntity entity) =>
        Warn(PositionOf(entity), LeftReplaceWarningPanel, TopReplaceWarningPanel, RightReplaceWarningPanel);

    /// <summary>
    /// Losing the bot mark is read as the player's return, so it ends in the same notice as the
    /// event below, which brings a player id instead of a seat.
    /// </summary>
    public void OnAnyReplacedWithBotAfterDisconnectRemoved(CoreEntity entity) => WarnOfReturn(PositionOf(entity));

    public void OnAnyFakePlayerReturnedAfterDisconnect(CoreEntity entity, int playerId) =>
        WarnOfReturn(game.PositionOf(playerId));

    /// <summary>
    /// The panels share one type, so a wrong order at a call would still compile: it must be left,
    /// top, right. For SitPosition.Top the second one opens; a null position matches no case and
    /// opens none.
    /// </summary>
    private static void Warn(SitPosition? position, MyCustomPanel left, MyCustomPanel top, MyCustomPanel right)
    {
        var warning = position switch
        {
            SitPosition.Left => left,
            SitPosition.Top => top,
            SitPosition.Right => right,
            _ => null,
        };
        warning?.OpenFor(WarningSeconds);
    }

    private static MyCustomPanel Replaced(string name, Vector2 place) =>
        Warning(name, place, Sprite.Emoji("robot"), "ربات جایش نشست", Palette.Pomegranate);

    private static MyCustomPanel Rejoined(string name, Vector2 place) =>
        Warning(name, place, Sprite.Emoji("waving-hand-default"), "به بازی برگشت", Palette.Teal);

    /// <summary>
    /// Sits one layer below the menu, leaves the table undimmed and lets the pointer through, so a
    /// notice does not interrupt play.
    /// </summary>
    private static MyCustomPanel Warning(string name, Vector2 place, Sprite picture, string text, SKColor colour)
    {
        var pill = Ui.Chip(new Picture(picture, 56), new Label(text, Theme.Small)).Sized(400, 84);
        pill.Surface = new Surface(colour, Theme.Round).Outlined(Palette.Ivory, 3);
        return new MyCustomPanel(name, pill)
        {
            Position = place,
            Layer = Layers.Menu - 1,
            BlocksPointer = false,
            BlackImageTransparency = 0,
        };
    }

    private void WarnOfReturn(SitPosition? position) =>
        Warn(position, LeftRejoinWarningPanel, TopRejoinWarningPanel, RightRejoinWarningPanel);

    // The removal is also reported when the seats are cleared away after the match.
    private SitPosition? PositionOf(CoreEntity seat) =>
        seat.hasOnlinePlayer ? game.PositionOf(seat.onlinePlayer.PlayerId) : null;
}
