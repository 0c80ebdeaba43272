namespace Hearts.Game.Shell;

/// <summary>The menu, and the views and services that frame every screen.</summary>
internal sealed class ShellScene() : Node(
[
    new PersianLanguage(),
    new AudioService(),
    new MenuClass(),
    new BackButtonManager(),
    new SettingsView(),
    new FirstTimeSettingView(),
    new TutorialView(),
    new NotificationService(),
    new NoInternetView(),
    new UpdateView(),
    new BanView(),
    new DeviceTroubleView(),
]);
