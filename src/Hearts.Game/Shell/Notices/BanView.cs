/*
 * Opens a notice without a close button when a ban arrives and fills in its reason and remaining
 * days, leaving a button that quits the application.
 */
namespace Hearts.Game.Shell;

/// <summary>Tells a banned player why, and for how many more days. The only way on is out.</summary>
public sealed class BanView : GameView, IAnyBanListener
{
    private readonly Label ReasonLabel = new Label(Theme.Strong).Sized(740, 150);
    private readonly Label ExpirationText = new(Theme.Title.In(Palette.Saffron));
    private readonly Notice Panel = new(
        "Ban", "حساب مسدود", Sprite.Emoji("no-entry"), "حساب شما به این دلیل مسدود شده است:")
    {
        Layer = Layers.Barriers,
        HasCloseButton = false,
    };

    public BanView() => Add(Panel).Content.AddAll(
        Ui.ListRow(ReasonLabel),
        Ui.ListRow(Ui.Line("روزهای باقی‌مانده", Theme.Body), ExpirationText),
        Ui.Button("Ban.Quit", "خروج", Theme.Red, () => AppLifeCycleService.instance.ApplicationQuit()));

    public void OnAnyBan(CoreEntity entity, DateTime expirationTime, string reason)
    {
        Panel.OpenPanel();
        ReasonLabel.ShowAdminText(reason);
        // Days counts whole days and drops the rest: a ban with 2 days and 23 hours left shows 2,
        // and one with 23 hours left shows 0.
        TextReader.ConvertToPersian(ExpirationText, (expirationTime - Time.Now).Days.ToText());
    }
}
