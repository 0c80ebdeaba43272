namespace Hearts.Game.Shell;

/// <summary>A picture and a message, above other panels. Add its buttons, or use <see cref="WithOk"/>.</summary>
public class Notice : Dialog
{
    private const float PictureSize = 200;

    public Notice(string name, string title, Sprite picture, string message)
        : base(name, title)
    {
        Layer = Layers.Notices;
        Picture = Content.Add(new Picture(picture, PictureSize));
        Message = Content.Add(Ui.Paragraph(message));
    }

    public Picture Picture { get; }

    public Label Message { get; }

    /// <summary>Adds the one button, "name.Ok", that puts the notice away.</summary>
    public Notice WithOk() => this.With(_ => AddButton("Ok", "باشه", Theme.Gold));
}
