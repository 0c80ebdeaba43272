using Hearts.Game.Rules;

namespace Hearts.Lab.Screens;

internal sealed class TableTour : ITour
{
    public void Run(Camera camera)
    {
        using var game = new TestDevice();
        var player = new TablePlayer(game);
        game.Click("Menu.Offline");
        camera.Shoot(game, "table-deal", after: 0.45f);
        camera.Shoot(game, "table-pass-prompt", after: 1);
        player.PlayUntil(() => game.Game.isReadyForPass);
        camera.Shoot(game, "table-pass-ready");
        game.Click("Pass.Button");
        camera.Shoot(game, "table-pass-waiting");
        player.PlayUntil(() => game.Game.isStartRound && player.CanPlay);
        camera.Shoot(game, "table-own-turn");
        player.PlayUntil(() => game.Game.isEndStep);
        camera.Shoot(game, "table-full-trick", after: 0.6f);
        camera.Shoot(game, "table-collecting", after: 1.2f);
        player.PlayUntil(() => game.Game.isHeartPlayed);
        camera.Shoot(game, "table-hearts-broken", after: 0.9f);
        player.PlayUntil(() => game.Core.isOnScoreScreen);
        camera.Shoot(game, "table-round-scores", after: 2.2f);
        player.PlayToTheEnd();
        camera.Shoot(game, "table-game-over", after: 1.6f);
        game.Click("Winner.Exit");
    }
}
