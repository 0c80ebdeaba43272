namespace Hearts.Game.Shell;

/// <summary>A turning ring and a line of text, in front of everything that must wait for the server.</summary>
public sealed class WaitingPanel : MyCustomPanel
{
    /// <param name="darkness">How much of the screen behind it is hidden, from 0 to 1.</param>
    public WaitingPanel(string name, string message, float darkness = 0.95f)
        : base(name, Face(message))
    {
        (Layer, BlackImageTransparency) = (Layers.Notices, darkness);
        (PanelOpenAnimation, PanelCloseAnimation) = (OpeningEnum.Fade, OpeningEnum.Fade);
    }

    private static Column Face(string message) =>
        new(new Box(new WaitingRing(240), Ui.Heart(90)), new Label(message, Theme.Heading)) { Spacing = Theme.WideGap };
}
