namespace Hearts.Game.Shell;

/// <summary>The Escape key, and the two questions that it asks before quitting. It closes no panel.</summary>
public sealed class BackButtonManager
    : Service<BackButtonManager>, IUpdatable, IAnyOnMainMenuListener, IAnyOnMainMenuRemovedListener
{
    public BackButtonManager()
    {
        InGameAreYouSure = Add(new Notice(
            "QuitGame", "ترک میز", Sprite.Emoji("door"), "میز را ترک می‌کنید؟\nبازی نیمه‌کاره باخت حساب می‌شود."));
        InGameAreYouSure.AddButton("No", "ادامه‌ی بازی", Theme.Teal);
        InGameAreYouSure.AddButton("Yes", "ترک میز", Theme.Red, QuitGame);

        MenuAreYouSure =
            Add(new Notice("QuitApp", "خروج", Sprite.Emoji("waving-hand-default"), "از بازی خارج می‌شوید؟"));
        MenuAreYouSure.AddButton("No", "می‌مانم", Theme.Teal);
        MenuAreYouSure.AddButton("Yes", "خروج", Theme.Red, QuitApp);
    }

    public Notice InGameAreYouSure { get; }

    public Notice MenuAreYouSure { get; }

    public void Update()
    {
        if (Device.Current.Keyboard.WasPressed(Key.Escape) && !AdvertisementService.instance.IsAdOnScreen)
        {
            AskToQuit();
        }
    }

    /// <summary>Asks the question that fits; none during the countdown to an online round.</summary>
    public void AskToQuit()
    {
        if (core.isOnMainMenu)
        {
            MenuAreYouSure.OpenPanel();
        }
        else if (!core.isNextRoundCountDown)
        {
            InGameAreYouSure.OpenPanel();
        }
    }

    /// <summary>Leaves the running game for the menu.</summary>
    public void QuitGame()
    {
        InputService.instance.OnGameQuitClickedSystem();
        MenuClass.instance.Show();
    }

    /// <summary>The first quit of a run brings an ad instead, if there is one to show.</summary>
    public void QuitApp()
    {
        if (!core.isWatchingQuitApp)
        {
            NotificationService.instance.SetNotifications();
            if (AdvertisementService.instance.HasBannerAdToShow)
            {
                core.isWatchingQuitApp = true;
                core.ReplacePlayBannerAd(0);
                return;
            }
        }

        AppLifeCycleService.instance.ApplicationQuit();
    }

    public void OnAnyOnMainMenu(CoreEntity entity) => InGameAreYouSure.ClosePanel();

    public void OnAnyOnMainMenuRemoved(CoreEntity entity) => MenuAreYouSure.ClosePanel();
}
