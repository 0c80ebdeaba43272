/*
 * Owns one notice for each kind of trouble and a toast for refused links, and opens them from
 * three sorts of source. The accounts and server folder notices answer core events, the unreadable
 * file is checked once in Start, and failing saves are polled in Update. The constructor adds all
 * five as children, so opening one later needs no further setup.
 */
namespace Hearts.Game.Shell;

/// <summary>
/// Tells the player when progress can't be read or saved, when the game's own server had to begin anew or could not
/// start, and when a link has no address to open.
/// </summary>
public sealed class DeviceTroubleView
    : GameView, IUpdatable, IAnyAccountsSetAsideListener, IAnyServerFolderHeldListener
{
    private readonly Notice unreadable = new Notice(
        "UnreadableData",
        "فایل آسیب‌دیده",
        Sprite.Emoji("floppy-disk"),
        "فایل تنظیمات و پیشرفت خوانده نشد. آن را دست‌نخورده در پوشه‌ی بازی کنار گذاشتیم؛ "
        + "هر چه روی سرور باشد برمی‌گردد.").WithOk();

    private readonly Notice unwritable = new Notice(
        "UnwritableData",
        "ذخیره نمی‌شود",
        Sprite.Emoji("warning"),
        "نمی‌توانیم در پوشه‌ی بازی بنویسیم. فضای دیسک و اجازه‌ی دسترسی را بررسی کنید؛ "
        + "تا بازی باز است دوباره تلاش می‌کنیم.").WithOk();

    private readonly Notice accountsSetAside = new Notice(
        "AccountsSetAside",
        "فایل حساب آسیب‌دیده",
        Sprite.Emoji("floppy-disk"),
        "فایل حساب بازی روی این رایانه آسیب دیده بود. آن را دست‌نخورده در پوشه‌ی بازی کنار گذاشتیم و فایل تازه‌ای "
        + "ساختیم. اعتبار، سطح، آمار بازی‌ها و مجموعه‌تان سر جایش است و در فایل تازه هم ثبت می‌شود.").WithOk();

    private readonly Notice serverFolderHeld = new Notice(
        "ServerFolderHeld",
        "سرور بازی اجرا نشد",
        Sprite.Emoji("locked"),
        "سرور دیگری روی این رایانه از پوشه‌ی بازی استفاده می‌کند، پس فقط بازی آفلاین در دسترس است و پیشرفتتان "
        + "همین‌جا ذخیره می‌شود. آن سرور را ببندید و بازی را دوباره باز کنید.").WithOk();

    /// <summary>
    /// One layer above Barriers, where the ban and forced update notices stand, so that the toast
    /// shows over them.
    /// </summary>
    private readonly Toast noAddress = new(
        "NoAddress", Sprite.Emoji("link"), "برای این بخش هنوز نشانی‌ای ثبت نشده است.")
    {
        Layer = Layers.Barriers + 1,
    };

    /// <summary>
    /// The state of saving at the previous update; false at first, so a failure that is already
    /// there at the first update is also reported.
    /// </summary>
    private bool wasSavingFailing;

    public DeviceTroubleView() => AddAll(unreadable, unwritable, accountsSetAside, serverFolderHeld, noAddress);

    public void OnAnyAccountsSetAside(CoreEntity entity) => accountsSetAside.OpenPanel();

    public void OnAnyServerFolderHeld(CoreEntity entity) => serverFolderHeld.OpenPanel();

    public void Update()
    {
        // Opens the notice only when saving turns from working to failing. With the states fine,
        // failing, failing, fine, failing, it opens at the second and the fifth; without the
        // remembered state it would be opened again at each update, even after the player had
        // closed it.
        if (Prefs.IsSavingFailing && !wasSavingFailing)
        {
            unwritable.OpenPanel();
        }

        wasSavingFailing = Prefs.IsSavingFailing;
    }

    protected override void Start()
    {
        // Subscribed once for the life of the view, so each refused link flashes the same toast.
        Links.Refused += () => noAddress.Flash();
        if (Prefs.WasUnreadable)
        {
            unreadable.OpenPanel();
        }
    }
}
