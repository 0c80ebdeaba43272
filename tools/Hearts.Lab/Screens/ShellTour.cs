/*
 * Photographs everything around the game itself: the first run, the menu and its dialogs, failures
 * of network and storage, update and ban notices, and the debug tools. Each method starts devices
 * of its own, so a broken file or a stopped server in one can't spoil another, and the methods
 * could run in any order. Within a method the steps depend on each other, since each click needs
 * the panel that the step before it left open.
 */
namespace Hearts.Lab.Screens;

/// <summary>The first run, the menu, the settings and the notices.</summary>
internal sealed class ShellTour : ITour
{
    /// <summary>
    /// Sets both the pictures taken and the clicks on Next, so it has to agree with the number of
    /// pages in the tutorial.
    /// </summary>
    private const int TutorialPages = 6;

    public void Run(Camera camera)
    {
        FirstRun(camera);
        Menu(camera);
        Troubles(camera);
        Barriers(camera);
        Debugging(camera);
    }

    private static void FirstRun(Camera camera)
    {
        using var game = new TestDevice(new() { IsFirstRun = true });
        camera.Shoot(game, "privacy");
        game.Click("Privacy.Accept");
        camera.Shoot(game, "first-run-tap");
        game.Click("FirstRun.Way.1");
        camera.Shoot(game, "first-run-drag", after: 1.4f);
        game.Click("FirstRun.Done");
        camera.Shoot(game, "tutorial-offer");
        game.Click("TutorialOffer.Accept");
        for (var page = 1; page <= TutorialPages; page++)
        {
            camera.Shoot(game, $"tutorial-{page}");
            game.Click("Tutorial.Next");
        }
    }

    private static void Menu(Camera camera)
    {
        using var game = new TestDevice();
        camera.Shoot(game, "menu", after: 6);
        game.Click("Menu.Settings");
        camera.Shoot(game, "settings");
        game.Click("Settings.Contact");
        camera.Shoot(game, "contact");
        game.Click("Contact.Page");
        camera.Shoot(game, "contact-no-address");
        game.Click("Contact.Close");
        game.Click("Settings.Close");
        game.Run(5);
        game.Press(Key.Escape);
        camera.Shoot(game, "quit-app");
        game.Click("QuitApp.No");
        game.Click("Menu.Offline");
        game.Run(3);
        game.Press(Key.Escape);
        camera.Shoot(game, "quit-game");
    }

    private static void Troubles(Camera camera)
    {
        using var game = new TestDevice();
        game.Server.IsUp = false;
        game.Click("Menu.Leaderboard");
        camera.Shoot(game, "no-internet");

        // The text breaks off after its opening brace, so the preferences can't be read back at
        // the restart.
        game.Folder.Files[Preferences.FileName] = "{ torn";
        game.Restart();
        camera.Shoot(game, "unreadable-data");
        // The folder turns read-only only after the restart, so that the unreadable data is
        // reported first. Accepting the privacy notice, which is shown again because the stored
        // answer was lost, then causes a write that fails.
        game.Folder.IsReadOnly = true;
        game.Click("UnreadableData.Ok");
        game.Click("Privacy.Accept");
        camera.Shoot(game, "unwritable-data");

        using var restored = Career.LoggedIn();
        // The notice is raised directly, without building the state that would lead to it. It is
        // posted to the device, and Run gives the device time to show it.
        restored.Device.Post(() => HeartsGame.TellAccountsSetAside(restored.Device));
        restored.Run(1);
        camera.Shoot(restored, "accounts-set-aside");

        using var offline = new TestDevice();
        offline.Server.IsUp = false;
        offline.Device.Post(() => HeartsGame.TellServerFolderHeld(offline.Device));
        offline.Run(1);
        camera.Shoot(offline, "server-folder-held");
    }

    private static void Barriers(Camera camera)
    {
        using var game = Career.LoggedIn();
        // Each turn overwrites the same title key, and the restart makes the game read it anew.
        // The pictures are named update-optional and update-force.
        foreach (var kind in (string[])["Optional", "Force"])
        {
            game.Server.Operate("title", "set", "StoreUpdate", $"{kind}-1.2.4");
            game.Restart();
            camera.Shoot(game, $"update-{kind.ToLowerInvariant()}");
        }

        // Left in place, the forced update would still stand in front of the ban.
        game.Server.Operate("title", "remove", "StoreUpdate");
        // The value joins the end of the ban, 60 hours from the device's present time, and the
        // reason shown to the player with a dash.
        game.Server.Operate(
            "user", "set", game.Id(), "Ban", $"{InvariantText.Date(game.World.Now.AddHours(60))}-توهین به بازیکنان");
        game.Restart();
        camera.Shoot(game, "ban");
    }

    private static void Debugging(Camera camera)
    {
        // AutoPlay plays the cards, so the table fills the overlay for 20 seconds without a
        // TablePlayer.
        using var game = new TestDevice(new() { Settings = new() { DebugMode = true, AutoPlay = true } });
        game.Click("Menu.Offline");
        camera.Shoot(game, "debug-overlay", after: 20);
        game.Click("Debug.Tests");
        camera.Shoot(game, "debug-tests");
        game.Click("Tests.Close");
        game.Click("Debug.Log");
        camera.Shoot(game, "debug-log");
    }
}
