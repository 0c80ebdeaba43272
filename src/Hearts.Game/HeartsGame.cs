using Hearts.Client;

namespace Hearts.Game;

/// <summary>The way in, for the window and for tests alike.</summary>
public static class HeartsGame
{
    /// <summary>
    /// Builds, wakes and starts the whole scene on a device. Each tick of the device is then a frame.
    /// </summary>
    public static void Launch(Device device, GameSettings settings, IServerLink server)
    {
        device.MakeCurrent();
        device.Publish(new Contexts());
        device.Scene.Root.Add(new GameScene(new GameController(settings, server)));
    }

    /// <summary>
    /// Tells the player that the server inside the game found its database damaged and began a new one, to which the
    /// game gives what it holds at its login. Call it between frames.
    /// </summary>
    public static void TellAccountsSetAside(Device device)
    {
        device.MakeCurrent();
        device.Get<Contexts>().core.isAccountsSetAside = true;
    }

    /// <summary>
    /// Tells the player that the server inside the game did not start, as a server of its own holds the data folder.
    /// The game then plays offline. Call it between frames.
    /// </summary>
    public static void TellServerFolderHeld(Device device)
    {
        device.MakeCurrent();
        device.Get<Contexts>().core.isServerFolderHeld = true;
    }
}

/// <summary>
/// Every view and service. The controller is first, so that the systems hear what the others do on starting.
/// </summary>
internal sealed class GameScene(GameController controller) : Node(
[
    controller,
    new LoopScene(),
    new ShellScene(),
    new RulesScene(),
    new BotsScene(),
    new OnlineScene(),
    new BackendScene(),
    new RewardsScene(),
    new FriendsScene(),
    new AdsScene(),
]);
