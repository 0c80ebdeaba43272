/*
 * Tests when full-screen ads appear: after loot prizes, offline rounds, returns to the menu and
 * the first attempt to quit. Most tests launch through AdStory, bring the game to such a moment
 * and measure the wait with SecondsUntilInterstitial, which also closes the ad. Null there means
 * that none came within four seconds. To play a network that has run out of ads, tests swap in
 * EmptyNetwork while an ad is open, so that the load which follows its closing finds nothing.
 */
using Hearts.Game.Ads;

namespace Hearts.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void Every_third_loot_prize_brings_an_ad_counting_over_restarts()
    {
        using var game = AdStory.Launch();
        List<int?> delays = [];
        foreach (var boxes in (int[])[2, 5])
        {
            game.Core.ReplaceNumberOfOwnedLootBoxes(boxes);
            game.Click("Menu.LootBox");
            for (var box = 1; box <= boxes; box++)
            {
                // The stored count rises when the prize is given. Waiting for that rise gives
                // every delay the same starting point, however long the box takes to open.
                var prizes = game.Prefs.GetInt(PrefsKeys.LootAd);
                game.WaitUntil(() => game.Find<Button>("LootBox.Box").IsEnabled);
                game.Click("LootBox.Box");
                game.WaitUntil(() => game.Prefs.GetInt(PrefsKeys.LootAd) > prizes);
                delays.Add(game.SecondsUntilInterstitial());
                if (box < boxes)
                {
                    game.Click("LootBox.Next");
                }
            }

            game.Restart();
            game.AwaitTitleData();
        }

        // Seven prizes in runs of two and five bring ads at the first, fourth and seventh. Had the
        // count begun again at the restart, the third prize would have brought one too.
        Assert.Equal([2, null, null, 2, null, null, 2], delays);
    }

    [Fact]
    public void An_offline_round_brings_an_ad_and_spares_the_player_the_next_one_on_the_menu()
    {
        using var game = AdStory.Launch();
        game.Click("Menu.Offline");
        // The key appears once the round's ad is due, so the two seconds are measured from there.
        // It also marks that the next menu visit is to be spared.
        new TablePlayer(game).PlayUntil(() => game.Prefs.HasKey(PrefsKeys.HasSeenOfflineBanner));
        Assert.Equal(2, game.SecondsUntilInterstitial());

        QuitGame(game);
        Assert.Null(game.SecondsUntilInterstitial());

        game.Click("Menu.Offline");
        game.Run(5);
        QuitGame(game);
        // The spared visit used up the mark, so this return to the menu brings its ad at once.
        Assert.Equal(0, game.SecondsUntilInterstitial());
    }

    [Fact]
    public void The_menu_at_launch_brings_no_ad_and_uses_up_what_an_earlier_run_was_spared()
    {
        using var game = AdStory.Launch();
        // Stands for a run that ended after the round's ad but before the player came back to the
        // menu.
        game.Prefs.SetInt(PrefsKeys.HasSeenOfflineBanner, 1);
        game.Step();
        game.Restart();
        Assert.Null(game.SecondsUntilInterstitial());

        game.SitOffline();
        QuitGame(game);
        // An ad here proves that the launch cleared the mark; otherwise this visit would have been
        // the spared one.
        Assert.Equal(0, game.SecondsUntilInterstitial());
    }

    [Fact]
    public void An_online_round_brings_no_ad()
    {
        using var game = AdStory.Launch();
        game.SitOnline();
        new TablePlayer(game).PlayUntil(() => game.IsOpen("EndRound"));

        Assert.Null(game.SecondsUntilInterstitial());
        // Each ad shown leaves a purchase event, so an empty list also rules out ads during the
        // round, before the wait above began.
        Assert.Empty(game.AnalyticsEvents("purchase"));
    }

    [Theory]
    [InlineData("Primary", true)]
    [InlineData("Primary,Secondary", true)]
    [InlineData("Secondary,Primary", false)]
    [InlineData("primary", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_first_quit_is_held_back_only_by_an_ad_that_really_appears(string? priority, bool appears)
    {
        // The first name in the list decides, and its case matters. Null removes the entry
        // altogether.
        using var game = AdStory.Launch(AdStory.BannerPriority(priority));
        QuitApp(game);
        Assert.Equal(!appears, game.Platform.HasQuit);
        Assert.Equal(appears, game.SecondsUntilInterstitial() is not null);
        // Closing the ad must not finish the quit by itself; the player has to ask again, and the
        // second time no ad stands in the way.
        Assert.Equal(!appears, game.Platform.HasQuit);

        QuitApp(game);
        Assert.True(game.Platform.HasQuit);
    }

    [Fact]
    public void Without_a_loaded_ad_the_first_quit_quits_at_once()
    {
        using var game = AdStory.Launch();
        AdvertisementService.instance.ShowBannerAd(0);
        game.WaitForPanel("Tip");
        // The open ad came from the old network. Replacing the network before it closes leaves the
        // game with no loaded ad for the quit.
        AdvertisementService.instance.Network = new EmptyNetwork();
        game.Click("Tip.Close");
        game.Run(1);

        QuitApp(game);
        Assert.True(game.Platform.HasQuit);
        Assert.False(game.IsOpen("Tip"));
    }

    [Fact]
    public void Two_placements_in_one_frame_bring_one_ad_which_blocks_all_input_at_once()
    {
        using var game = AdStory.Launch();
        // Leaving and re-entering the menu and the daily reward are both set without a step
        // between them, so the game meets two reasons for an ad in the same frame.
        game.Core.isOnMainMenu = false;
        game.Core.isOnMainMenu = true;
        game.Core.CreateEntity().isReceivedDailyReward = true;
        game.WaitForPanel("Tip");

        // No aim point means that the button cannot be reached under the ad. Escape is tried as
        // well, because keys do not depend on what covers the screen.
        Assert.Null(game.Aim(game.Find<Node>("Menu.Offline")));
        game.Press(Key.Escape);
        Assert.False(game.IsOpen("QuitApp"));

        game.Click("Tip.Continue");
        Assert.Null(game.SecondsUntilInterstitial());
        Assert.Single(game.AnalyticsEvents("purchase"));
    }

    [Fact]
    public void A_network_without_ads_is_asked_at_most_ten_times_between_two_showings()
    {
        using var game = AdStory.Launch();
        var network = new EmptyNetwork();
        AdvertisementService.instance.ShowBannerAd(0);
        game.WaitForPanel("Tip");
        AdvertisementService.instance.Network = network;
        game.Click("Tip.Close");

        for (var i = 0; i < 15; i++)
        {
            // Each request finds no ad and may trigger a load. The steps let the posted failure
            // arrive first, so fifteen requests could cause fifteen loads if there were no limit.
            AdvertisementService.instance.ShowBannerAd(0);
            game.Step(3);
        }

        Assert.Equal(10, network.Loads);
        Assert.False(game.IsOpen("Tip"));
    }

    private static void QuitGame(TestDevice game)
    {
        game.Press(Key.Escape);
        game.Click("QuitGame.Yes");
    }

    private static void QuitApp(TestDevice game)
    {
        game.Press(Key.Escape);
        game.Click("QuitApp.Yes");
    }
}

/// <summary>
/// An ad network that starts up normally but fails every load, and counts the loads. Its answers
/// are posted to the device instead of being given inside the call, so callers meet them later, as
/// with a real network.
/// </summary>
internal sealed class EmptyNetwork : IAdNetwork
{
    public int Loads { get; private set; }

    public bool IsShowing => false;

    public void Initialize(Action done) => Device.Current.Post(done);

    public void Load(AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed)
    {
        Loads++;
        Device.Current.Post(() => failed("no ads"));
    }
}
