/*
 * Photographs matchmaking on a single device, from the choice of mode to a lost and regained seat.
 * Run cancels one search, sits idle in a second match until it is disconnected, then passes the
 * device to Reconnect for a third. Each of these begins with a click on the main menu, so the one
 * before it has to close its last notice first.
 */
namespace Hearts.Lab.Screens;

internal sealed class OnlineTour : ITour
{
    public void Run(Camera camera)
    {
        using var game = new TestDevice();
        game.WaitUntilOnline();
        game.Click("Menu.Online");
        camera.Shoot(game, "online-modes");
        game.Click("ModeChooser.Normal");
        camera.Shoot(game, "online-connecting");
        game.WaitUntil(() => game.Core.isInRoom);
        camera.Shoot(game, "online-room-filling");
        game.Click("Matchmaking.Cancel");
        camera.Shoot(game, "online-interrupted");
        game.Click("Interrupted.Ok");

        game.Click("Menu.Online");
        game.Click("ModeChooser.Standard");
        game.WaitUntil(() => game.Core.isMatchMakingDone);
        camera.Shoot(game, "online-room-full");
        game.WaitForPanel("StartCountdown");
        camera.Shoot(game, "online-countdown", after: 0.5f);

        // Nobody passes, and there is no way back into a match before its first trick.
        game.WaitForPanel("Disconnected", 60);
        camera.Shoot(game, "online-disconnected");
        game.Click("Disconnected.Menu");

        Reconnect(game, camera);
    }

    private static void Reconnect(TestDevice game, Camera camera)
    {
        game.Click("Menu.Online");
        game.Click("ModeChooser.Normal");
        game.WaitUntil(() => game.Core.isOnlineMatch);
        // Playing on until a step number exists gets the match past the point before which a seat
        // can't be regained.
        new TablePlayer(game).PlayUntil(() => game.Game.hasNumberOfStep);
        game.Suspend();
        camera.Shoot(game, "online-reconnect-offer");
        game.Click("Reconnect.Accept");
        camera.Shoot(game, "online-reconnecting");
        game.WaitForPanel("Reconnected");
        camera.Shoot(game, "online-reconnected");

        // The second suspension comes before the offer raised by the first is answered, and this
        // leads to the refusal.
        game.Suspend();
        game.Suspend();
        camera.Shoot(game, "online-reconnect-refused");
        game.Click("ReconnectRefused.Menu");
    }
}
