using System.Text;

namespace Hearts.Engine.Widgets;

/// <summary>
/// Text, drawn glyph by glyph in the order given. A label is as large as its text; given a width it wraps, and it
/// shrinks its type when the text would not fit otherwise.
/// </summary>
public class Label : Node
{
    private TextLayout? layout;

    /// <summary>An empty, left-to-right label.</summary>
    public Label(TextStyle style) => Style = style;

    /// <summary>A label with a Persian caption, as by <see cref="Show"/>.</summary>
    public Label(string caption, TextStyle style)
        : this(style) => Show(caption);

    /// <summary>The glyphs, which are not shaped again.</summary>
    public string Text { get; set => ChangeLayout(ref field, value); } = "";

    /// <summary>Whether the first glyph of a line is its rightmost.</summary>
    public bool IsRightToLeft { get; set => ChangeLayout(ref field, value); }

    public TextStyle Style { get; set => ChangeLayout(ref field, value); }

    public SKColor Colour
    {
        get => Style.Colour;
        set => Style = Style.In(value);
    }

    public Align Align { get; set => Change(ref field, value); } = Align.Centre;

    /// <summary>Switch off for a line that shrinks rather than breaks, such as a name.</summary>
    public bool Wraps { get; set => ChangeLayout(ref field, value); } = true;

    /// <summary>
    /// Draws the digits 0 to 9 with the Eastern figures that shaped text has; the text stays as it is.
    /// </summary>
    public bool HasEasternFigures { get; init; }

    /// <summary>How wide a label without a fixed width may grow.</summary>
    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>The lines as they are drawn, each from left to right.</summary>
    public IEnumerable<string> Lines
    {
        get
        {
            UpdateLayout();
            return layout!.Lines.Select(line => line.Glyphs);
        }
    }

    /// <summary>Whether the text does not fit the label's room even at the smallest type, so that some of it is not shown.</summary>
    public bool IsCutShort
    {
        get
        {
            UpdateLayout();
            return layout!.IsCutShort;
        }
    }

    /// <summary>
    /// The characters drawn that the typeface has no glyph for, each of which shows as an empty box. An emoji's glyph
    /// stands for its picture.
    /// </summary>
    public IEnumerable<Rune> Undrawable => Lines.SelectMany(line => line.EnumerateRunes())
        .Where(glyph => !Fonts.Has(glyph) && !(glyph.IsBmp && EmojiPictures.PictureOf((char)glyph.Value) is not null))
        .Distinct();

    /// <summary>
    /// Shows text as it is typed: joins its letters, gives it Eastern digits and lays it out from the right.
    /// </summary>
    public void Show(string text) => (Text, IsRightToLeft) = (RightToLeftText.Shape(text), true);

    /// <summary>Shows text as it is, but for its emoji's pictures, from left to right.</summary>
    public void ShowLatin(string text) => (Text, IsRightToLeft) = (EmojiPictures.InGlyphs(text), false);

    /// <summary>Repeats another label's text, which is shaped already.</summary>
    public void CopyText(Label source) => (Text, IsRightToLeft) = (source.Text, source.IsRightToLeft);

    /// <summary>Glyphs may rise above their line or hang below it, and the shadow lies a little lower still.</summary>
    protected internal override SKRect Reach =>
        layout is null ? SKRect.Empty : SKRect.Inflate(Bounds, Style.Size * 0.5f, Style.Size * 0.6f);

    protected internal override void Draw(Painter painter)
    {
        if (layout is null)
        {
            return;
        }

        var style = Style.Sized(layout.TypeSize);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var (glyphs, width) = layout.Lines[i];
            var x = (Align.Centre - Align) * (Width - width) / 2;
            var y = (i - ((layout.Lines.Count - 1) / 2f)) * style.Size * Fonts.LineHeight;
            if (glyphs.Length > 0)
            {
                painter.Text(glyphs, new Vector2(x, y), style);
            }
        }
    }

    protected override void Arrange()
    {
        var room = new Vector2(HasFixedWidth ? Width : MaxWidth, HasFixedHeight ? Height : float.PositiveInfinity);
        var glyphs = HasEasternFigures ? string.Concat(Text.Select(ContextualForms.EasternFigure)) : Text;
        layout = TextLayout.Fit(glyphs, Style, room, Wraps, IsRightToLeft);
        FitContent(layout.Size);
    }
}
