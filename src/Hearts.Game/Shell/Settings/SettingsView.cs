/*
 * Shows the five settings as switches in a dialog and carries their effects to the audio, emoji
 * and text services. Control runs in a circle: a click goes to InputService, and when the flag on
 * the core context changes, a listener here calls the matching Apply method, which sets the switch
 * and its effect from that flag. The constructor builds the dialog, and Start ties it to the
 * settings button of the menu. Because the stored settings are loaded into the same flags, they
 * reach the switches by the same path as a click.
 */
namespace Hearts.Game.Shell;

/// <summary>
/// The settings panel, which opens from the menu only: a card that is dealt for tapping can't be dragged. Every
/// listener applies the flag as it stands, since one flipped twice in a frame is heard as both added and removed.
/// </summary>
public sealed class SettingsView : GameView,
    IAnySettingSoundListener, IAnySettingSoundRemovedListener,
    IAnySettingMusicListener, IAnySettingMusicRemovedListener,
    IAnySettingNotificationAllowedListener, IAnySettingNotificationAllowedRemovedListener,
    IAnySettingBadWordsListener, IAnySettingBadWordsRemovedListener,
    IAnySettingDragCardsListener, IAnySettingDragCardsRemovedListener,
    IAnyOnMainMenuRemovedListener
{
    /// <summary>
    /// Each setting has its own pair of nodes, one for on and one for off, and its Toggle is given
    /// both.
    /// </summary>
    private readonly Node SoundOnStage = Ui.Switch(true), SoundOffStage = Ui.Switch(false);
    private readonly Node MusicOnStage = Ui.Switch(true), MusicOffStage = Ui.Switch(false);
    private readonly Node NotifOnStage = Ui.Switch(true), NotifOffStage = Ui.Switch(false);
    private readonly Node BadWordsOnStage = Ui.Switch(true), BadWordsOffStage = Ui.Switch(false);
    private readonly Node DragCadsOnStage = Ui.Switch(true), DragCadsOffStage = Ui.Switch(false);
    private readonly Toggle sound, music, notifications, badWords, dragCards;
    private readonly Dialog panel;

    public SettingsView()
    {
        sound = Toggle("Sound", SoundOnStage, SoundOffStage, input => input.OnSettingSoundClickedAction());
        music = Toggle("Music", MusicOnStage, MusicOffStage, input => input.OnSettingMusicClickedAction());
        notifications =
            Toggle("Notifications", NotifOnStage, NotifOffStage, input => input.OnSettingNotifClickedAction());
        badWords =
            Toggle("BadWords", BadWordsOnStage, BadWordsOffStage, input => input.OnSettingBadWordsClickedAction());
        dragCards = Toggle("Drag", DragCadsOnStage, DragCadsOffStage, input => input.OnSettingDragClickedAction());

        // An Eastern zero is a dot, which is lost between the dots of a version.
        var version = new Label(Theme.Hint) { Text = AppInfo.Version };
        // The contact panel is built before the dialog because the button inside the dialog needs
        // its OpenPanel. It is added to this view beside the dialog, not within it.
        var contact = new ContactUsService();
        panel = Add(new Dialog(
            "Settings",
            "تنظیمات",
            Setting(Sprite.Icon("speaker-high"), "صدا", "همه‌ی صداهای بازی", sound),
            Setting(Sprite.Icon("music-notes"), "موسیقی", "آهنگ پس‌زمینه", music),
            Setting(Sprite.Icon("bell"), "یادآورها", "وقتی پنجره‌ی بازی کوچک شده است", notifications),
            Setting(Sprite.Icon("smiley-angry"), "شوخی‌های تند", "نمایش کری‌ها و استیکرهای تند", badWords),
            Setting(Sprite.Icon("hand-grabbing"), "کشیدن کارت", "بازی با کشیدن، به جای کلیک", dragCards),
            Ui.Button(
                "Settings.Contact",
                "ارتباط با ما",
                Theme.Teal,
                contact.Panel.OpenPanel,
                Sprite.Icon("envelope-simple")),
            new Row(new Label("نسخه", Theme.Hint), version) { Spacing = Theme.SmallGap }));
        Add(contact);
    }

    public void OnAnySettingSound(CoreEntity entity) => ApplySound();

    public void OnAnySettingSoundRemoved(CoreEntity entity) => ApplySound();

    public void OnAnySettingMusic(CoreEntity entity) => ApplyMusic();

    public void OnAnySettingMusicRemoved(CoreEntity entity) => ApplyMusic();

    public void OnAnySettingNotificationAllowed(CoreEntity entity) => ApplyNotifications();

    public void OnAnySettingNotificationAllowedRemoved(CoreEntity entity) => ApplyNotifications();

    public void OnAnySettingBadWords(CoreEntity entity) => ApplyBadWords();

    public void OnAnySettingBadWordsRemoved(CoreEntity entity) => ApplyBadWords();

    public void OnAnySettingDragCards(CoreEntity entity) => ApplyDragCards();

    public void OnAnySettingDragCardsRemoved(CoreEntity entity) => ApplyDragCards();

    /// <summary>
    /// Leaving the main menu closes the panel, which keeps the settings from being changed during a
    /// match.
    /// </summary>
    public void OnAnyOnMainMenuRemoved(CoreEntity entity) => panel.ClosePanel();

    /// <summary>
    /// The button is reached through MenuClass.instance, which has to exist by now, so the
    /// subscription waits for Start instead of being made in the constructor.
    /// </summary>
    protected override void Start() => MenuClass.instance.SettingsButton.Clicked += () =>
    {
        InputService.instance.OnSettingsClicked();
        panel.OpenPanel();
    };

    /// <summary>
    /// The handler only reports the click and leaves the flag to others. InputService.instance is
    /// looked up at the click, not while the panel is being built, so the service need not exist
    /// yet when the constructor runs.
    /// </summary>
    private static Toggle Toggle(string name, Node on, Node off, Action<InputService> flip) =>
        new Toggle(on, off) { Name = $"Settings.{name}", Padding = new Vector2(Theme.SmallGap) }
            .OnClick(() => flip(InputService.instance));

    private static Row Setting(Sprite icon, string title, string detail, Toggle toggle) => Ui.ListRow(
        Ui.Icon(icon, 64, Palette.Saffron),
        new Column(new Label(title, Theme.Strong), new Label(detail, Theme.Hint.Sized(28)))
        {
            Align = Align.Start,
            Spacing = -6,
        },
        Ui.Space(),
        toggle);

    /// <summary>
    /// The audio service takes "mute", the opposite of the flag, hence the negation. It works on
    /// the master volume, so with sound off the music is silent too, even while its own switch is
    /// on.
    /// </summary>
    private void ApplySound()
    {
        sound.IsOn = core.isSettingSound;
        AudioService.instance.MuteSfxSound(!sound.IsOn);
    }

    /// <summary>
    /// This changes the volume of the music sources alone. Switched on while the sound setting is
    /// off, the music stays unheard until sound is on again.
    /// </summary>
    private void ApplyMusic()
    {
        music.IsOn = core.isSettingMusic;
        AudioService.instance.MuteMusic(!music.IsOn);
    }

    private void ApplyNotifications() => notifications.IsOn = core.isSettingNotificationAllowed;

    /// <summary>
    /// Neither service is passed the new value, so they are called only after the flag has changed.
    /// A new service that hides rude content has to be told here as well, or it would miss a change
    /// made while the game runs.
    /// </summary>
    private void ApplyBadWords()
    {
        badWords.IsOn = core.isSettingBadWords;
        EmojiService.instance.ApplyBadWordsSetting();
        TextService.instance.ApplyBadWordsSetting();
    }

    /// <summary>
    /// Only the switch is updated here, as with notifications; no service is called for either of
    /// them.
    /// </summary>
    private void ApplyDragCards() => dragCards.IsOn = core.isSettingDragCards;
}
