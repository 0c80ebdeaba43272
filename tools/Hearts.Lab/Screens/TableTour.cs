/*
 * Photographs the card table through whole games: offline, won with dragged cards, online with
 * chat, and with long names. Each method opens its own veteran device and pairs it with a
 * TablePlayer, which plays until a condition on the game state holds, and the camera then catches
 * that moment. The waits given to the camera are tuned to animations that start at that moment,
 * and consecutive ones add up. A change to the table's timing can therefore make a picture miss
 * its subject without any step failing.
 */
using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Lab.Screens;

internal sealed class TableTour : ITour
{
    public void Run(Camera camera)
    {
        Offline(camera);
        WinningByDragging(camera);
        Online(camera);
        LongNames(camera);
    }

    private static void Offline(Camera camera)
    {
        using var game = Veteran.Device();
        var player = new TablePlayer(game);
        game.WaitUntilOnline();
        game.Run(5);
        game.Click("Menu.Offline");
        camera.Shoot(game, "table-deal", after: 0.45f);
        // Taken about 1.45 seconds after the click on the menu, as the 0.45 seconds of the deal
        // have already passed.
        camera.Shoot(game, "table-pass-prompt", after: 1);
        // Stops once the cards to pass are chosen but not yet sent, which leaves the button for
        // the click below.
        player.PlayUntil(() => game.Game.isReadyForPass);
        camera.Shoot(game, "table-pass-ready");
        game.Click("Pass.Button");
        camera.Shoot(game, "table-pass-waiting");
        player.PlayUntil(() => game.Game.isStartRound && player.CanPlay);
        camera.Shoot(game, "table-own-turn");
        player.PlayUntil(() => game.Game.isEndStep);
        camera.Shoot(game, "table-full-trick", after: 0.6f);
        // About 1.8 seconds after the trick ended, when its cards are on their way off the table.
        camera.Shoot(game, "table-collecting", after: 1.2f);
        player.PlayUntil(() => game.Game.isHeartPlayed);
        camera.Shoot(game, "table-hearts-broken", after: 0.9f);
        player.PlayUntil(() => game.Core.isOnScoreScreen);
        camera.Shoot(game, "table-round-scores", after: 2);
        player.PlayToTheEnd();
        camera.Shoot(game, "table-game-over", after: 1.6f);
        game.Click("Winner.Exit");
    }

    private static void WinningByDragging(Camera camera)
    {
        using var game = Veteran.Device();
        var player = new TablePlayer(game);
        // Set before the table opens, so that the whole game is played with dragging on.
        game.Core.isSettingDragCards = true;
        game.Click("Menu.Offline");
        player.PlayUntil(() => game.Game.hasNumberOfStep && player.CanPlay);
        var pointer = game.Device.Pointer;
        // Needs a card that may be played now, which is why the player's turn was awaited above:
        // First throws if no card is ready.
        pointer.MoveTo(game.Aim(player.Hand.First(card => card.IsReady))!.Value);
        pointer.Press();
        pointer.MoveTo(pointer.Position + new Vector2(120, -330));
        // The pointer is still pressed here, so the card hangs in mid-air. Releasing it before the
        // picture would end the drag.
        camera.Shoot(game, "table-dragging");
        pointer.Release();

        // Random cards seldom win, so the others start with a handicap.
        foreach (var opponent in game.Game.Players().Skip(1))
        {
            // One point short of the limit, so the next point that an opponent takes brings that
            // score to it and the game ends soon, with the player's own score left as it was.
            opponent.ReplaceScore(ScoreLimits.Full - 1);
        }

        player.PlayToTheEnd();
        camera.Shoot(game, "table-game-won", after: 1.8f);
    }

    private static void Online(Camera camera)
    {
        using var game = Veteran.Device();
        var player = new TablePlayer(game);
        game.WaitUntilOnline();
        game.Click("Menu.Online");
        game.Click("ModeChooser.Standard");
        game.WaitUntil(() => player.CanPass);
        camera.Shoot(game, "table-online-pass", after: 9);
        player.PlayUntil(() => game.Game.isStartRound && player.CanPlay);
        camera.Shoot(game, "table-online-turn", after: 12);

        game.Click("Table.Chat");
        game.Click("Text.1");
        // The other seats' messages are created as if they had just arrived. The multiples give
        // each seat a different one: seat 2 shows text 18 and emoji 8.
        foreach (var seat in Seats.All.Skip(1))
        {
            game.Core.CreateEntity().AddRecievedText(seat * 9, seat);
            game.Core.CreateEntity().AddRecievedEmoji(seat * 4, seat);
        }

        game.Click("Table.Chat");
        game.Click("Emoji.2");
        camera.Shoot(game, "table-online-bubbles");
        player.PlayUntil(() => game.Core.isOnScoreScreen);
        camera.Shoot(game, "table-online-scores", after: 7);
        player.PlayToTheEnd();
        camera.Shoot(game, "table-online-game-over", after: 3);
    }

    private static void LongNames(Camera camera)
    {
        string[] names = ["محمدرضا شاهسوندی اصفهانی بزرگ", "Maximilian_the_Queen_of_Spades"];
        using var game = Veteran.Device();
        var player = new TablePlayer(game);
        // The player's own name is set before sitting down, while the others can be renamed only
        // once their seats exist.
        game.Core.ReplaceMyName(names[0]);
        game.SitOnline();
        foreach (var (index, seat) in game.Core.OnlineSeats().Index())
        {
            // The remainder alternates the two names, so right-to-left and left-to-right text
            // share the table: indexes 0, 1 and 2 get the Persian, the Latin and again the Persian
            // one.
            seat.ReplaceOnlinePlayerName(names[index % names.Length]);
        }

        player.PlayUntil(() => game.Game.isStartRound && player.CanPlay);
        camera.Shoot(game, "table-long-names", after: 2);
        player.PlayUntil(() => game.Core.isOnScoreScreen);
        camera.Shoot(game, "table-long-names-scores", after: 2);
        player.PlayToTheEnd();
        camera.Shoot(game, "table-long-names-game-over", after: 3);
    }
}
