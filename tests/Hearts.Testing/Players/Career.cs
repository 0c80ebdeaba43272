using Hearts.Game.Backend;
using Hearts.Game.Rules;

namespace Hearts.Testing;

/// <summary>Short cuts through a career: real tables, whose rounds end with the points that a test names.</summary>
public static class Career
{
    public static TestDevice LoggedIn(DeviceSetup? setup = null) => new TestDevice(setup).AfterLogin();

    /// <summary>Waits for the login, and for the merges and uploads that follow it.</summary>
    public static TestDevice AfterLogin(this TestDevice device)
    {
        device.WaitUntil(() => device.Core.IsLoggedIn());
        device.Step(10);
        return device;
    }

    public static void LogInAgain(this TestDevice device)
    {
        device.Restart();
        device.AfterLogin();
    }

    public static string Id(this TestDevice device) => device.Core.AccountId()!;

    /// <summary>The device's account, as another login to it finds it.</summary>
    public static TestAccount Account(this TestDevice device) => new(device.Server, device.Device.Identity);

    public static int? OnServer(this TestDevice device, string statistic) =>
        device.Account().Login.Statistics!.FirstOrDefault(each => each.Name == statistic)?.Value;

    public static int OnlineLoseStreak(this TestDevice device) =>
        device.Core.GetGroup(CoreMatcher.OnlineLoseStreak).Single().onlineLoseStreak.value;

    public static void SitOffline(this TestDevice device)
    {
        device.Click("Menu.Offline");
        device.WaitForDeal();
    }

    /// <param name="table">"Normal" or "Standard".</param>
    public static void ChooseTable(this TestDevice device, string table)
    {
        device.WaitUntilOnline();
        device.Click("Menu.Online");
        device.Click($"ModeChooser.{table}");
    }

    public static void SitOnline(this TestDevice device) => device.SitOnline("Normal");

    public static void SitOnline(this TestDevice device, string table)
    {
        device.ChooseTable(table);
        device.WaitForDeal();
    }

    /// <summary>Ends the round with these points, the local player's first.</summary>
    /// <param name="isLast">Whether the last of the others is then past the limit.</param>
    public static void EndRound(this TestDevice device, int[] points, bool isLast = false)
    {
        var game = device.Game;
        var players = game.Players().OrderBy(player => player != game.SelfPlayer()).ToList();
        foreach (var (player, taken) in players.Zip(points))
        {
            player.ReplaceRoundScore(taken);
        }

        if (isLast)
        {
            players[^1].ReplaceScore(100);
        }

        game.CreateEntity().isEndRound = true;
        device.Step(5);
    }

    public static void LeaveTable(this TestDevice device)
    {
        device.Get<BackButtonManager>().QuitGame();
        device.Run(1);
    }

    // A deal zeroes the round's points only in the frame after it.
    private static void WaitForDeal(this TestDevice device)
    {
        device.WaitUntil(() => device.Game.isSpreadAllCard, 120);
        device.Step(2);
    }
}
