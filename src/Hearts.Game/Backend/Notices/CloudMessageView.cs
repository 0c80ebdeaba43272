/*
 * Fills and opens one of two notice panels when a message component appears. Both listeners go
 * through Show, which parses the raw value again, puts its text in the panel's label and then
 * opens the panel.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>Shows an administrator's message to everybody, and one to this player.</summary>
public sealed class CloudMessageView : GameView, IAnyServerMessageRecievedListener, IAnyClientMessageRecievedListener
{
    /// <summary>A longer text is set smaller, so that the button stays on the screen.</summary>
    private const int LongText = 400;

    private const float LongTextHeight = 900;

    public CloudMessageView() => AddAll(ServerMessagePanel, ClientMessagePanel);

    public Notice ServerMessagePanel { get; } =
        new Notice("ServerMessage", "اطلاعیه", Sprite.Emoji("loudspeaker"), "").WithOk();

    public Notice ClientMessagePanel { get; } =
        new Notice("ClientMessage", "پیام برای شما", Sprite.Emoji("love-letter"), "").WithOk();

    public Label ServerMessageText => ServerMessagePanel.Message;

    public Label ClientMessageText => ClientMessagePanel.Message;

    public void OnAnyServerMessageRecieved(CoreEntity entity, string value) =>
        Show(ServerMessagePanel, ServerMessageText, value);

    public void OnAnyClientMessageRecieved(CoreEntity entity, string value) =>
        Show(ClientMessagePanel, ClientMessageText, value);

    private static void Show(MyCustomPanel panel, Label label, string value)
    {
        // A value that does not parse gives an empty text, and the panel opens all the same.
        var text = Announcement.Parse(value)?.Text ?? "";
        label.ShowAdminText(text);
        // The limit is exclusive: 400 characters leave the height alone, and 401 set it to
        // LongTextHeight.
        if (text.Length > LongText)
        {
            label.Height = LongTextHeight;
        }

        panel.OpenPanel();
    }
}
