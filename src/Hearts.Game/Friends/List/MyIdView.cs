/*
 * Shows the account id beside a copy button. Until OnAnyCloudId delivers the id, the label holds a
 * sentence saying that the player is not signed in, and the button is disabled.
 */
namespace Hearts.Game.Friends;

/// <summary>The player's account id, to copy and give to friends.</summary>
public sealed class MyIdView : GameView, IAnyCloudIdListener
{
    private const float RowHeight = 124;

    private readonly Label id = new("هنوز وارد نشده‌اید", Theme.Heading) { Grows = true, Wraps = false };
    private readonly Toast copied;
    private readonly Button copy;

    /// <param name="name">The copy button is named "name.Copy".</param>
    public MyIdView(string name, float width)
    {
        (Name, Size) = (name, new Vector2(width, RowHeight));
        copied = Add(new Toast($"{name}.Copied", Sprite.Emoji("clipboard"), "شناسه‌ی شما کپی شد."));
        copy = Ui.IconButton($"{name}.Copy", Sprite.Icon("copy"), Copy).With(button => button.IsEnabled = false);
        Add(Ui.ListRow(new Label("شناسه‌ی شما", Theme.Hint), id, copy).Sized(width, RowHeight));
    }

    public void OnAnyCloudId(CoreEntity entity, string value)
    {
        id.ShowLatin(value);
        // Enabled only once the id is shown, because Copy takes whatever text the label holds and
        // would otherwise put the placeholder on the clipboard.
        copy.IsEnabled = true;
    }

    private void Copy()
    {
        InputService.instance.CopyToClipboard(id.Text);
        copied.Flash();
    }
}
