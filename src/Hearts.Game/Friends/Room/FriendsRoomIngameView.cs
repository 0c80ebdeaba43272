namespace Hearts.Game.Friends;

/// <summary>Says, beside a seat, that a computer player has taken it over or that its player is back.</summary>
public sealed class FriendsRoomIngameView : GameView,
    IAnyReplacedWithBotAfterDisconnectListener,
    IAnyReplacedWithBotAfterDisconnectRemovedListener,
    IAnyFakePlayerReturnedAfterDisconnectListener
{
    private const float WarningSeconds = 6;

    private readonly Dictionary<SitPosition, (MyCustomPanel Replaced, MyCustomPanel Rejoined)> warnings = [];

    public FriendsRoomIngameView()
    {
        AddWarnings(SitPosition.Left, new Vector2(-300, -560));
        AddWarnings(SitPosition.Top, new Vector2(310, -730));
        AddWarnings(SitPosition.Right, new Vector2(300, -560));
    }

    public void OnAnyReplacedWithBotAfterDisconnect(CoreEntity entity) => Show(WarningsOf(entity)?.Replaced);

    public void OnAnyReplacedWithBotAfterDisconnectRemoved(CoreEntity entity) => Show(WarningsOf(entity)?.Rejoined);

    public void OnAnyFakePlayerReturnedAfterDisconnect(CoreEntity entity, int playerId) =>
        Show(WarningsOf(playerId)?.Rejoined);

    private static void Show(MyCustomPanel? warning) => warning?.OpenFor(WarningSeconds);

    // The removal is also reported when the seats are cleared away after the match.
    private (MyCustomPanel Replaced, MyCustomPanel Rejoined)? WarningsOf(CoreEntity seat) =>
        seat.hasOnlinePlayer ? WarningsOf(seat.onlinePlayer.PlayerId) : null;

    private (MyCustomPanel Replaced, MyCustomPanel Rejoined)? WarningsOf(int playerId) =>
        game.PositionOf(playerId) is { } position && warnings.TryGetValue(position, out var pair) ? pair : null;

    private void AddWarnings(SitPosition position, Vector2 place)
    {
        warnings[position] = (
            Warning($"{position}ReplaceWarning", Sprite.Emoji("robot"), "ربات جایش نشست", Palette.Pomegranate),
            Warning($"{position}RejoinWarning", Sprite.Emoji("waving-hand-default"), "به بازی برگشت", Palette.Teal));

        MyCustomPanel Warning(string name, Sprite picture, string text, SKColor colour)
        {
            var pill = Ui.Chip(new Picture(picture, 56), new Label(text, Theme.Small)).Sized(400, 84);
            pill.Surface = new Surface(colour, Theme.Round).Outlined(Palette.Ivory, 3);
            return Add(new MyCustomPanel(name, pill)
            {
                Position = place,
                Layer = Layers.Menu - 1,
                BlocksPointer = false,
                BlackImageTransparency = 0,
            });
        }
    }
}
