namespace Hearts.Game.Shell;

/// <summary>The game's widgets in the theme's dress.</summary>
public static class Ui
{
    public const float ButtonWidth = 480;
    public const float ButtonHeight = 128;

    /// <summary>The sign of credit.</summary>
    public static Picture Heart(float size = 44) => new(Suits.Heart, size) { Tint = Palette.Rose };

    public static Picture Icon(Sprite icon, float size, SKColor colour) => new(icon, size) { Tint = colour };

    /// <summary>Centred text that wraps to the width of the column that it stands in.</summary>
    public static Label Paragraph(string text, TextStyle? style = null) =>
        new Label(text, style ?? Theme.Body).Stretched();

    /// <summary>One line, at the right of the room that its row leaves it, which shrinks rather than breaks.</summary>
    public static Label Line(string text, TextStyle style) =>
        new(text, style) { Grows = true, Wraps = false, Align = Align.Start };

    /// <summary>Empty room; without a size, all that its row or column has left.</summary>
    public static Node Space(float size = 0) => new() { Size = new Vector2(size), Grows = size == 0 };

    /// <summary>A dark pill around a name, or a number and its sign.</summary>
    public static Row Chip(params IEnumerable<Node> content) =>
        new(content) { Surface = Theme.Chip, Spacing = Theme.SmallGap, Padding = new Vector2(Theme.Gap, 6) };

    /// <summary>A sunken row as wide as the column that it stands in.</summary>
    public static Row ListRow(params IEnumerable<Node> content) => new(content)
    {
        Surface = Theme.Well,
        Spacing = Theme.Gap,
        Padding = new Vector2(Theme.Gap + 6, Theme.SmallGap + 6),
        Stretches = true,
    };

    /// <summary>A picture on a cream disc, as avatars are shown.</summary>
    public static Box Medallion(Picture picture, float size) =>
        new Box(picture.Sized(size * 0.74f, size * 0.74f)) { Surface = Theme.Medallion }.Sized(size, size);

    /// <summary>A red dot with a count, to put on a button's corner.</summary>
    public static Box Badge(Label count) => new(count, Space(56))
    {
        Surface = new Surface(Palette.Pomegranate, Theme.Round).Outlined(Palette.Ivory, 3),
        Padding = new Vector2(4, 0),
        Height = 64,
    };

    public static CaptionButton Button(
        string name, string caption, Tone tone, Action? onClick = null, Sprite? icon = null) =>
        new CaptionButton(name, caption, tone, icon).OnClick(onClick);

    /// <summary>A round, dark button with a white icon.</summary>
    public static MyCustomButton IconButton(
        string name, Sprite icon, Action? onClick = null, float size = Theme.Target) =>
        new MyCustomButton(name, Icon(icon, size * 0.52f, Palette.Ivory)) { Surface = Theme.Chip }
            .Sized(size, size)
            .OnClick(onClick);

    /// <summary>One of the two faces of an on-off switch.</summary>
    public static Box Switch(bool isOn) => new Box(
        new Box { Surface = new Surface(isOn ? Palette.Ivory : Palette.Mist, Theme.Round) }
            .Sized(56, 56).At(isOn ? -32 : 32, 0))
    {
        Surface = new Surface(isOn ? Palette.Turquoise : Palette.Midnight, Theme.Round)
            .Outlined(isOn ? Palette.Turquoise : Palette.Cobalt, 3),
    }.Sized(136, 72);

    public static TextField Field(string name, string hint, float width, int maxLength) =>
        new(hint, Theme.Field, width) { Name = name, MaxLength = maxLength };

    public static Bar Bar(float width, float height = 26) => new Bar(Theme.Chip, Theme.BarFill).Sized(width, height);

    /// <summary>A column that scrolls. Its rows are the children of its <c>Content</c>.</summary>
    public static ScrollView List(float width, float height, params IEnumerable<Node> rows) =>
        new(new Column(rows) { Spacing = Theme.SmallGap + 4, Width = width }, width, height);

    public static T OnClick<T>(this T button, Action? action)
        where T : Button => button.With(it => it.Clicked += action);
}
