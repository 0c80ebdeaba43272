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

/// <summary>
/// A raised button with a caption and perhaps an icon. The caption shrinks to whatever size it is given.
/// </summary>
public sealed class CaptionButton : MyCustomButton
{
    private const float IconSize = 52;

    private readonly Picture? icon;

    public CaptionButton(string name, string caption, Tone tone, Sprite? icon = null)
        : base(name)
    {
        Size = new Vector2(Ui.ButtonWidth, Ui.ButtonHeight);
        var face = Add(new Row { Spacing = Theme.SmallGap + 4 }.At(0, -tone.Face.LipDepth / 2));
        this.icon = icon is null ? null : face.Add(new Picture(icon, IconSize));
        Caption = face.Add(new Label(caption, Theme.Heading) { Wraps = false });
        Dress(tone);
    }

    public Label Caption { get; }

    public void Dress(Tone tone)
    {
        (Surface, Caption.Colour) = (tone.Face, tone.Ink);
        icon?.Tint = tone.Ink;
    }

    protected override void Arrange()
    {
        Caption.MaxWidth = Width - (2 * Theme.Gap) - (icon is null ? 0 : IconSize + Theme.SmallGap);
        Caption.Style = Caption.Style.Sized(Math.Min(Theme.Heading.Size, Height * 0.38f));
    }
}

/// <summary>A row of equal buttons of which one is lit.</summary>
public sealed class Tabs : Row
{
    private static readonly Surface Unlit = Theme.Well with { Radius = Theme.SmallRadius };
    private static readonly Surface Lit = new(Palette.Saffron, Theme.SmallRadius) { FillBottom = Palette.Amber };

    /// <param name="name">The tabs are named "name.0", "name.1" and so on.</param>
    /// <param name="faces">A label or an icon for each tab.</param>
    public Tabs(string name, params IEnumerable<Node> faces)
    {
        (Spacing, Stretches) = (Theme.SmallGap + 4, true);
        foreach (var (index, face) in faces.Index())
        {
            Add(new MyCustomButton($"{name}.{index}", face) { Height = Theme.Target + 8, Grows = true })
                .OnClick(() => Select(index));
        }

        Select(0);
    }

    public event Action<int>? Changed;

    public int Selected { get; private set; }

    public void Select(int index)
    {
        Selected = index;
        foreach (var (position, tab) in Children.Cast<Box>().Index())
        {
            var ink = position == index ? Palette.Walnut : Palette.Mist;
            tab.Surface = position == index ? Lit : Unlit;
            foreach (var node in tab.Subtree())
            {
                (node as Label)?.Colour = ink;
                (node as Picture)?.Tint = ink;
            }
        }

        Changed?.Invoke(index);
    }
}
