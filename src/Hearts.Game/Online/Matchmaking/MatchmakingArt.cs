/*
 * Describes the two public tables and draws the pieces that the matchmaking screens share.
 * PublicTable joins a mode's name, emblem and cloth with the fees and prizes of MarketsService,
 * and Of picks the table for a mode. The cloths come from MatchmakingArt, which paints the three
 * round tables with one routine and different colours. Stake builds the small chips that show an
 * amount of credit.
 */
namespace Hearts.Game.Online;

/// <summary>A public table as the chooser and the room screen present it.</summary>
internal sealed record PublicTable(
    OnlineRoomMode Mode, string Name, Sprite Emblem, Sprite Cloth, int EntryFee, int FirstPrize, int SecondPrize)
{
    /// <summary>
    /// Built anew on each read, so the amounts are those that MarketsService holds at that moment.
    /// Keeping the record would freeze them.
    /// </summary>
    public static PublicTable Normal => new(
        OnlineRoomMode.NormalRoom,
        "ميز مبتدي",
        Sprite.Emoji("seedling"),
        MatchmakingArt.NormalTableSprite,
        MarketsService.instance.OnlineNormalRoomEntryFee,
        MarketsService.instance.OnlineNormalRoomPrizeFee,
        MarketsService.instance.OnlineNormalRoomSecondPlacePrizeFee);

    public static PublicTable Standard => new(
        OnlineRoomMode.Standard,
        "ميز استاندارد",
        Sprite.Emoji("crown"),
        MatchmakingArt.StandardTableSprite,
        MarketsService.instance.OnlineStandardRoomEntryFee,
        MarketsService.instance.OnlineStandardRoomPrizeFee,
        MarketsService.instance.OnlineStandardRoomSecondPlacePrizeFee);

    /// <summary>
    /// Null means that the mode has no public table, as with FriendsRoom. RelayRoomView relies on
    /// this to tell the cases apart.
    /// </summary>
    public static PublicTable? Of(OnlineRoomMode mode) => mode switch
    {
        OnlineRoomMode.NormalRoom => Normal,
        OnlineRoomMode.Standard => Standard,
        _ => null,
    };
}

/// <summary>The pieces that the matchmaking screens are laid out from.</summary>
internal static class MatchmakingArt
{
    /// <summary>
    /// Also the distance from the centre at which RelayRoomView places its seats, so a change moves
    /// them along with the rim.
    /// </summary>
    public const float TableRadius = 270;

    /// <summary>
    /// Created once and shared, unlike the PublicTable records that refer to it.
    /// </summary>
    public static Sprite NormalTableSprite { get; } = Table(Palette.Turquoise, Palette.Teal);

    public static Sprite StandardTableSprite { get; } = Table(Palette.Coral, Palette.Pomegranate);

    public static Sprite FriendsTableSprite { get; } = Table(Palette.Cobalt, Palette.Lapis);

    public static Column Stake(string caption, int credit) => Stake(caption, new Label(credit.ToText(), Theme.Strong));

    /// <summary>An amount of credit under a caption.</summary>
    public static Column Stake(string caption, Label amount) =>
        new(new Label(caption, Theme.Hint), new Row(amount, Ui.Heart(40)) { Spacing = Theme.SmallGap })
        {
            Surface = Theme.Chip with { Radius = Theme.SmallRadius },
            Padding = new Vector2(0, Theme.SmallGap),
            Width = 232,
        };

    /// <summary>A round table seen from above: a cloth with a star and three cards, in a golden rim.</summary>
    private static Sprite Table(SKColor lit, SKColor dark) => new(2 * TableRadius + 20, 2 * TableRadius + 20, painter =>
    {
        // Drawing is centred on the origin. The sprite measures 2 * 270 + 20 = 560, so it reaches
        // 280 from the centre, while the 14 wide rim ends at 270 + 7 = 277 and is not cut off.
        var canvas = painter.Canvas;
        var edge = dark.Mixed(Palette.Night, 0.5f);
        canvas.DrawCircle(0, 0, TableRadius, painter.Glow(default, TableRadius, lit, dark, edge));
        canvas.DrawCircle(0, 0, TableRadius, painter.Stroke(Palette.Amber, 14));
        using var star = Tilework.Star(TableRadius * 0.72f);
        canvas.DrawPath(star, painter.Stroke(Palette.Saffron.Faded(0.6f), 4));
        foreach (var tilt in new[] { -20, 0, 20 })
        {
            canvas.Save();
            // The three cards turn about a point below the centre, which fans them out. Save and
            // Restore undo each turn, otherwise the tilts would add up: -20, then -20, then 0.
            canvas.RotateDegrees(tilt, 0, 120);
            painter.Sprite(CardArt.Back(0), Painter.Around(CardArt.SpriteSize * 0.48f));
            canvas.Restore();
        }
    });
}
