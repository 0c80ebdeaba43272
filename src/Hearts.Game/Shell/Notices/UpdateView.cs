/*
 * Opens and closes two notices as the force update and optional update flags come and go on the
 * core context. Both lead to the store page through OpenStore. The forced one stands in the
 * Barriers layer without a close button, while the optional one can be put off.
 */
namespace Hearts.Game.Shell;

/// <summary>Tells of a newer version, which the server either offers or demands.</summary>
public sealed class UpdateView : GameView,
    IAnyForceUpdateListener, IAnyForceUpdateRemovedListener,
    IAnyOptionalUpdateListener, IAnyOptionalUpdateRemovedListener
{
    private readonly Notice ForcedUpdatePanel = new(
        "ForcedUpdate",
        "به‌روزرسانی",
        Sprite.Emoji("rocket"),
        "این نسخه دیگر پشتیبانی نمی‌شود. برای ادامه، نسخه‌ی تازه را نصب کنید.")
    {
        Layer = Layers.Barriers,
        HasCloseButton = false,
    };

    private readonly Notice OptionalUpdatePanel =
        new(
            "OptionalUpdate",
            "نسخه‌ی تازه",
            Sprite.Emoji("sparkles"),
            "نسخه‌ی تازه‌ای از بازی آماده است. دریافتش می‌کنید؟");

    public UpdateView()
    {
        // These are plain buttons in the content, and their clicks do only what is given here. The
        // panel therefore stays up after a visit to the store, until the demand is removed or the
        // application quits.
        ForcedUpdatePanel.Content.AddAll(
            Ui.Button("ForcedUpdate.Update", "دریافت نسخه‌ی تازه", Theme.Gold, OpenStore),
            Ui.Button("ForcedUpdate.Quit", "خروج", Theme.Red, () => AppLifeCycleService.instance.ApplicationQuit()));
        OptionalUpdatePanel.AddButton("Update", "دریافت", Theme.Gold, OpenStore);
        OptionalUpdatePanel.AddButton("Later", "بعداً", Theme.Blue);
        AddAll(ForcedUpdatePanel, OptionalUpdatePanel);
    }

    public void OnAnyForceUpdate(CoreEntity entity) => ForcedUpdatePanel.OpenPanel();

    public void OnAnyForceUpdateRemoved(CoreEntity entity) => ForcedUpdatePanel.ClosePanel();

    public void OnAnyOptionalUpdate(CoreEntity entity) => OptionalUpdatePanel.OpenPanel();

    public void OnAnyOptionalUpdateRemoved(CoreEntity entity) => OptionalUpdatePanel.ClosePanel();

    /// <summary>
    /// The address is read from the settings at the click, so they needn't be loaded when the view
    /// is built.
    /// </summary>
    private static void OpenStore() => InputService.instance.OpenWebPage(GameController.instance.Settings.StoreUrl);
}
