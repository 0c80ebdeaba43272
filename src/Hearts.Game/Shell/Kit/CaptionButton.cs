/*
 * Lays out an optional icon and a caption in one row, colours them from a tone, and refits the
 * caption to the button's size in Arrange.
 */
namespace Hearts.Game.Shell;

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
        // Moves the row up by half the lip's depth, to centre it on the face above the lip: a
        // depth of 12 gives -6.
        var face = Add(new Row { Spacing = Theme.SmallGap + 4 }.At(0, -tone.Face.LipDepth / 2));
        this.icon = icon is null ? null : face.Add(new Picture(icon, IconSize));
        Caption = face.Add(new Label(caption, Theme.Heading) { Wraps = false });
        // Comes last because Dress colours the caption and icon created above.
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
        // Height caps the text too: a button 100 high allows a size of 38 at most, and never more
        // than the heading's own.
        Caption.Style = Caption.Style.Sized(Math.Min(Theme.Heading.Size, Height * 0.38f));
    }
}
