/*
 * Shows the log on screen: the icon button opens a dialog, whose Opening event makes Fill rebuild
 * the list from Log.Latest.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Loop;

/// <summary>A button at the screen's edge, and the latest lines of the log, newest first.</summary>
internal sealed class LogViewer : Node
{
    private const float ListWidth = Dialog.FullWidth - (2 * Dialog.Margin);

    private readonly ScrollView lines = Ui.List(ListWidth, 1200);

    public LogViewer()
    {
        var panel = new Dialog("Log", "Log", lines) { Layer = Layers.Debug, FrameWidth = Dialog.FullWidth };
        // Filling happens on opening, so a line logged while the panel is up waits for the next
        // opening.
        panel.Opening += Fill;
        Add(Ui.IconButton("Debug.Log", Sprite.Icon("terminal-window"), panel.OpenPanel)
            .At(-480, 650).OnLayer(Layers.Debug));
        Add(panel);
    }

    private void Fill()
    {
        // Without this, each opening would add its lines below those of the last one.
        lines.Content.DestroyChildren();
        foreach (var (level, text) in Log.Latest().Reverse())
        {
            // Critical ranks above Error and so is rose too; Information and lower levels are
            // ivory.
            var colour = level switch
            {
                >= LogLevel.Error => Palette.Rose,
                LogLevel.Warning => Palette.Saffron,
                _ => Palette.Ivory,
            };
            lines.Content.Add(
                Ui.ListRow(new Label(TestViews.Style.In(colour)) { Text = text, Align = Align.End, Grows = true }));
        }
    }
}
