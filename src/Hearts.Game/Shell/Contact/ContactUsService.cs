/*
 * Builds a contact dialog whose four buttons lead to a mail, a messenger, a contact page and a
 * player report. Each button's action ends in Open, which requests the achievement and then hands
 * the address to InputService. Addresses come from the settings at the moment of the click, so
 * building the dialog doesn't need them.
 */
namespace Hearts.Game.Shell;

/// <summary>The ways to reach the makers. Using any of them earns an achievement.</summary>
public sealed class ContactUsService : GameView
{
    private const int ContactAchievement = 28;
    private const string Subject = "Contact Corvane Support";
    /// <summary>
    /// Follows the id directly in the mail's subject: an id of 42 is sent as 42 and then this text.
    /// </summary>
    private const string IdMarker = "<--- DO NOT DELETE THIS";
    private const string Body = "Enter Text Here:";

    public ContactUsService() => Panel = Add(new Dialog(
        "Contact",
        "ارتباط با ما",
        new Picture(Sprite.Emoji("love-letter"), 180),
        Ui.Paragraph("پیشنهاد یا مشکلی دارید؟ از هر راهی که راحت‌ترید به ما بگویید."),
        Way("Mail", "نامه به پشتیبانی", Sprite.Icon("envelope-simple"), () => SendEmail(Subject)),
        Way("Messenger", "کانال ما در پیام‌رسان", Sprite.Icon("paper-plane-tilt"), OpenMessenger),
        Way("Page", "صفحه‌ی تماس", Sprite.Icon("globe"), OpenContactUsPage),
        Way("Report", "گزارش بازیکن", Sprite.Icon("flag"), OpenReportPage)));

    public Dialog Panel { get; }

    private static string ProjectEmail => GameController.instance.Settings.SupportMail;

    private static string ProjectMessenger => GameController.instance.Settings.MessengerUrl;

    private static string ReportPlayerURL => GameController.instance.Settings.ReportPlayerUrl;

    private static string ContactUsURL => GameController.instance.Settings.ContactUsUrl;

    /// <summary>
    /// Escapes text for use inside a query: a space becomes %20 and an ampersand %26, so neither
    /// can break up the mail address's fields.
    /// </summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>Prepares a mail whose subject carries the player's id, once the login has given one.</summary>
    public void SendEmail(string subject)
    {
        // Without an account entity, or with one that has no cloud id, both the id and the marker
        // are left out.
        var id = core.cloudEntity is { hasCloudId: true } account ? account.cloudId.value + IdMarker : "";
        Open($"mailto:{ProjectEmail}?subject={MyEscapeURL(Subject + id)}&body={MyEscapeURL(Body)}");
    }

    public void OpenMessenger() => Open(ProjectMessenger);

    public void OpenReportPage() => Open(ReportPlayerURL);

    public void OpenContactUsPage() => Open(ContactUsURL);

    /// <summary>
    /// The name becomes part of the node's name, so "Mail" gives "Contact.Mail".
    /// </summary>
    private static CaptionButton Way(string name, string caption, Sprite icon, Action open) =>
        Ui.Button($"Contact.{name}", caption, Theme.Blue, open, icon).Stretched();

    private void Open(string address)
    {
        // Requested when the address is opened, whether or not the player goes on to write
        // anything.
        core.RequestAchievement(ContactAchievement);
        InputService.instance.OpenWebPage(address);
    }
}
