/*
 * Draws the menu's emblem and builds its buttons and bottom bar, which MenuClass places and wires
 * up. The two kinds of small button share Captioned, a picture over its caption, and differ in the
 * picture and the outer size. Offsets count from the centre of the parent, with y downwards, so a
 * negative y lifts a piece.
 */
namespace Hearts.Game.Shell;

/// <summary>The pieces that the main menu is laid out from.</summary>
internal static class MenuArt
{
    private const float BarHeight = 190;

    /// <summary>The two of clubs, the ace of hearts and the queen of spades: card id, offset and tilt.</summary>
    private static readonly (int Card, float X, float Y, float Tilt)[] Fan =
        [(0, -140, -50, -17), (51, 140, -50, 17), (36, 0, -85, 0)];

    /// <summary>Three cards on a star, over the game's name.</summary>
    public static Sprite Emblem { get; } = new(700, 720, painter =>
    {
        painter.Sprite(Tilework.Halo, Painter.Around(new Vector2(600), new Vector2(0, -55)));
        // The cards are painted in the order of the array, so the upright middle one comes last
        // and lies over the two tilted ones.
        foreach (var (card, x, y, tilt) in Fan)
        {
            // Moving before turning makes each card tilt about its own centre. Without the
            // restore, the next card would start from this one's place and angle.
            painter.Canvas.Save();
            painter.Canvas.Translate(x, y);
            painter.Canvas.RotateDegrees(tilt);
            painter.Sprite(CardArt.Face(card), Painter.Around(CardArt.SpriteSize));
            painter.Canvas.Restore();
        }

        var plate = new Vector2(0, 185);
        painter.Box(
            Painter.Around(new Vector2(500, 160), plate),
            Theme.Ribbon with { Radius = Theme.LargeRadius, Shadow = 14 });
        painter.Text(
            LetterJoiner.Join(AppInfo.Title), plate - new Vector2(0, 8), Theme.Display.Sized(108).In(Palette.Cream));
    });

    public static MyCustomButton PlayButton(string name, string caption, string detail, Tone tone, Sprite picture)
    {
        var words = new Column(
            new Label(caption, Theme.Title.In(tone.Ink)),
            new Label(detail, Theme.Small.In(tone.Ink.Faded(0.85f))))
        { Align = Align.Start, Spacing = -12 };
        // The picture's size of 0 doesn't matter, because Medallion sizes it to 0.74 of the disc:
        // about 92 for 124. The unsized Space further on takes the spare width and pushes the
        // caret to the far end.
        var face = new Row(
            Ui.Medallion(new Picture(picture, 0), 124),
            words,
            Ui.Space(),
            Ui.Icon(Sprite.LineIcon("caret-left"), 56, tone.Ink.Faded(0.6f)))
        { Spacing = Theme.Gap + 6, Width = 740 };
        // Raised by half the lip's depth, so that the content is centred on the face above the
        // lip: a lip of 12 moves it up by 6.
        face.At(0, -tone.Face.LipDepth / 2);
        return new MyCustomButton(name, face) { Surface = tone.Face with { Shadow = 12 } }.Sized(800, 182);
    }

    public static MyCustomButton SideButton(string name, string caption, Sprite picture) =>
        Captioned(name, new Picture(picture, 112), caption).Sized(180, 190);

    public static MyCustomButton BarButton(string name, string caption, Sprite icon) =>
        Captioned(name, Ui.Icon(icon, 72, Palette.Cream), caption).Sized(200, 160);

    /// <summary>
    /// Half the height that the bar leaves free is the offset that puts its lower edge on the
    /// scene's: in a scene 2000 high, 905 plus half of 190 is 1000.
    /// </summary>
    public static Node BottomBar(IEnumerable<Node> buttons) => new Row([GoldEdge(), .. buttons])
    {
        Surface = new Surface(Palette.Midnight, 0),
        Spacing = Theme.SmallGap,
    }.Sized(SceneTree.Width, BarHeight).At(0, (SceneTree.Height - BarHeight) / 2);

    private static Box GoldEdge() => new Box { Surface = new Surface(Palette.Saffron.Faded(0.55f), 0) }
        .Sized(SceneTree.Width, 4).At(0, -BarHeight / 2);

    private static MyCustomButton Captioned(string name, Picture picture, string caption) =>
        new(name, new Column(picture, new Label(caption, Theme.Small.Sized(30))));
}
