using Hearts.Game.Ads;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Ads;

/// <summary>What the tests of ads have in common.</summary>
internal static class AdStory
{
    /// <summary>A player on the menu who has received the title data, with these entries changed or removed.</summary>
    public static TestDevice Launch(params (string Key, string? Value)[] titleData)
    {
        var game = new TestDevice(new DeviceSetup { LeavesAdsOpen = true });
        foreach (var (key, value) in titleData)
        {
            // Past the operator's checks, since a client cannot count on a server having made them.
            if (value is null)
            {
                game.Server.Database.TitleData.Remove(key);
            }
            else
            {
                game.Server.Database.TitleData.Set(key, value);
            }
        }

        game.Restart();
        game.AwaitTitleData();
        return game;
    }

    public static (string, string?) BannerPriority(string? value) => (TitleKeys.BannerPriority, value);

    public static void AwaitTitleData(this TestDevice game)
    {
        game.WaitUntil(() => game.Core.hasBannerAdPriority && game.Core.isInternetAvailable);
        game.Run(1);
    }

    /// <summary>Waits for an interstitial and closes it.</summary>
    /// <returns>The whole seconds that it took to come, or null if none came.</returns>
    public static int? SecondsUntilInterstitial(this TestDevice game)
    {
        var start = game.Elapsed;
        if (!game.TryWaitUntil(() => game.IsOpen("Tip"), seconds: 4))
        {
            return null;
        }

        var seconds = (int)Math.Round(game.Elapsed - start);
        game.Click("Tip.Close");
        return seconds;
    }

    public static List<AnalyticsEvent> Journal(this TestDevice game) =>
    [
        .. game.Folder.Files.GetValueOrDefault(AnalyticsJournal.FileName, "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(AnalyticsJournal.Parse),
    ];

    public static List<string> AnalyticsEvents(this TestDevice game, string containing) =>
        [.. game.Journal().Select(entry => entry.Name).Where(name => name.Contains(containing))];
}
