/*
 * Photographs what a player gains over time: rank and level after a match, statistics,
 * leaderboards, and messages from the server. One logged-in device goes through Play, Boards and
 * Messages in turn, carrying its account and server along. Changes made on the server side are
 * followed by LogInAgain before their screens are photographed. A second device then supplies the
 * leaderboard with nobody on it.
 */
using Hearts.Game.Backend;
using Hearts.Game.Content;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Screens;

internal sealed class ProgressTour : ITour
{
    public void Run(Camera camera)
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.MMR, 1190) });
        Play(game, camera);
        Boards(game, camera);
        // Messages goes last because it ends with the server down and the failure notice still
        // open.
        Messages(game, camera);

        using var newcomer = Career.LoggedIn();
        newcomer.WaitUntilOnline();
        newcomer.Click("Menu.Leaderboard");
        camera.Shoot(newcomer, "leaderboard-empty");
    }

    private static void Play(TestDevice game, Camera camera)
    {
        game.SitOnline();
        new TablePlayer(game).PlayUntil(() => game.Game.hasNumberOfStep);
        camera.Shoot(game, "rank-badges-at-table");
        new TablePlayer(game).PlayUntil(() => game.Core.isOnScoreScreen);
        camera.Shoot(game, "rank-after-round", after: 1.9f);
        // Waits add up, as the device keeps running between pictures: this one falls 2.9 seconds
        // after the score screen was reached.
        camera.Shoot(game, "level-up", after: 1);
        new TablePlayer(game).PlayToTheEnd();
        camera.Shoot(game, "rank-after-game", after: 3);

        game.LogInAgain();
        game.Click("Menu.Statistics");
        camera.Shoot(game, "statistics-games");
        game.Click("Statistics.Page.1");
        camera.Shoot(game, "statistics-cards");
    }

    private static void Boards(TestDevice game, Camera camera)
    {
        // Squares give the 24 players distinct scores from 0 to 529, with the gaps widening
        // towards the top.
        foreach (var (index, name) in PlayerNames.Women.Take(12).Concat(PlayerNames.Men.Take(12)).Index())
        {
            new TestAccount(game.Server, name).Named(name).With(StatisticNames.OnlineWon, index * index);
        }

        // The long name gets by far the highest score, so it heads the board and also tests a
        // seven-digit number.
        new TestAccount(game.Server, "long").Named("شهرزاد قصه‌گوی هزار و یک شب ما")
            .With(StatisticNames.OnlineWon, 1234567);
        // With 500 the wide name falls between 484 and 529, the squares of 22 and 23, so it shows
        // near the top.
        new TestAccount(game.Server, "wide").Named(new string('W', 30)).With(StatisticNames.OnlineWon, 500);
        // Twenty wins put the player between 16 and 25, far below the leaders, so the part of the
        // board around the player differs from its top.
        game.Account().With(StatisticNames.OnlineWon, 20).With(StatisticNames.Rating, Rating.TopTier);
        game.LogInAgain();
        camera.Shoot(game, "rank-top-tier", after: 12);
        game.Click("Menu.Profile");
        camera.Shoot(game, "rank-in-profile");
        game.Click("Profile.Close");
        game.Click("Menu.Leaderboard");
        camera.Shoot(game, "leaderboard-top");
        game.Click("Leaderboard.Part.1");
        camera.Shoot(game, "leaderboard-around");
        game.Click("Leaderboard.Refresh");

        // The in-memory server would answer before the panel had opened.
        game.Step();
        game.Get<LeaderboardView>().LoadingPanel.OpenPanel();
        camera.Shoot(game, "leaderboard-loading");
    }

    private static void Messages(TestDevice game, Camera camera)
    {
        game.Server.Operate("title", "set", TitleKeys.Message, "1-نوروزتان پیروز! این هفته میزها شلوغ است.");
        game.Server.Operate("user", "set", game.Id(), UserKeys.Message, "1-Thank you for your report.");
        game.LogInAgain();
        camera.Shoot(game, "message-to-everybody");
        // Closing the message to everybody uncovers the one to this player, so both need only a
        // single login.
        game.Click("ServerMessage.Ok");
        camera.Shoot(game, "message-to-player");
        game.Click("ClientMessage.Ok");

        // Only an upload that fails after the login's own notice has gone is shown.
        game.Run(4);
        game.Server.IsUp = false;
        game.Get<MyCloudView>().TestSendAndRecieveStatistics(isSend: true);
        game.WaitForPanel("Upload.Failed");
        camera.Shoot(game, "upload-failed");
    }
}
