namespace Hearts.Game.Shell;

/// <summary>A line that slides in at the top of the screen and blocks nothing.</summary>
public class Toast : MyCustomPanel
{
    private const float Seconds = 2.5f;

    public Toast(string name, Sprite picture, string message)
        : this(name, picture, new Label(message, Theme.Small) { MaxWidth = 760 })
    {
    }

    private Toast(string name, Sprite picture, Label message)
        : base(name, Ui.Chip(new Picture(picture, 56), message))
    {
        (Message, Layer, BlocksPointer, BlackImageTransparency) = (message, Layers.Toasts, false, 0);
        (PanelOpenAnimation, PanelCloseAnimation) = (OpeningEnum.Move, OpeningEnum.Move);
        (MovingInTransform, MovingOutTransform) = (new Vector2(0, -720), new Vector2(0, -1080));
        var pill = (Box)Body;
        pill.Surface = new Surface(Palette.Midnight, Theme.LargeRadius).Outlined(Palette.Turquoise, 3);
        pill.Padding = new Vector2(Theme.WideGap, Theme.Gap);
    }

    public Label Message { get; }

    /// <summary>Shows the toast for a moment, with a new message if one is given.</summary>
    public void Flash(string? message = null)
    {
        if (message is not null)
        {
            Message.Show(message);
        }

        OpenFor(Seconds);
    }
}
