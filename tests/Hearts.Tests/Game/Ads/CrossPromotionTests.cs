/*
 * Tests the game's own promotion banners, which share a cycle of turns with interstitials and
 * breaks. Closing a panel such as the collection takes one turn, and Turns plays a number of them
 * and writes down what each brought. LaunchWithBanners supplies title data with two images and
 * waits until they are loaded, since without ready banners their turns go to interstitials. The
 * last test leaves the cycle aside and runs the image download by itself.
 */
using Hearts.Engine.Drawing;
using Hearts.Engine.Motion;
using Hearts.Game.Ads;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Ads;

public sealed class CrossPromotionTests(BannerSite site) : IClassFixture<BannerSite>
{
    private const string Links = "https://example.org/a|https://example.org/b";

    private string TwoImages => $"{site["interstitial.png"]}|{site["standard.png"]}";

    [Fact]
    public void Breaks_interstitials_and_banners_take_turns_and_events_name_the_banner_shown()
    {
        using var game = LaunchWithBanners(Links);

        // Nine turns hold three banners, numbered 0, 1 and 0. The count carries on into the next
        // call, so the banner opened there is number 1.
        Assert.Equal("break tip banner break tip banner break tip banner", Turns(game, 9, "Promotion.Close"));
        Assert.Equal("break tip banner", Turns(game, 3, "Promotion.Open"));

        string[] events = ["Shown_0", "Closed_0", "Shown_1", "Closed_1", "Shown_0", "Closed_0", "Shown_1", "Clicked_1"];
        // The last character of each name is the banner's index, which also picks its link:
        // Shown_1 becomes LarkspurBanner_Shown_1_ followed by the second link.
        Assert.Equal(
            events.Select(name => $"LarkspurBanner_{name}_{Links.Split('|')[name[^1] - '0']}"),
            game.AnalyticsEvents("LarkspurBanner"));
        Assert.Equal(["https://example.org/b"], game.Platform.OpenedLinks);
    }

    [Theory]
    [InlineData("1", "break break break break")]
    [InlineData("2", "break tip break tip")]
    [InlineData("0", "break tip tip tip")]
    [InlineData("often", "break tip tip break")]
    public void The_interval_sets_the_breaks_and_without_banners_every_other_turn_is_an_interstitial(
        string interval, string turns)
    {
        using var game = AdStory.Launch((TitleKeys.PromotionBreak, interval));

        // An interval of 2 puts breaks on turns 1 and 3. Zero leaves just the first turn as a
        // break instead of dividing by it, and text that is no number acts like 3, with breaks on
        // turns 1 and 4.
        Assert.Equal(turns, Turns(game, 4));
    }

    [Fact]
    public void One_image_that_fails_turns_the_banners_off()
    {
        using var game = AdStory.Launch(
            (TitleKeys.PromotionImages, $"{site["standard.png"]}|{site["missing.png"]}"),
            (TitleKeys.PromotionLinks, Links));
        // Slot 0 belongs to the image that exists. Once it is loaded the set is still incomplete,
        // so the third turn has to fall back to an interstitial.
        BannerSite.AwaitDownloads(game, () => LarkspurSelfPromotionService.instance.SpritesList[0] is not null);

        Assert.Equal("break tip tip", Turns(game, 3));
    }

    [Theory]
    [InlineData("Statistics")]
    [InlineData("Leaderboard")]
    [InlineData("Achievements")]
    [InlineData("Collection")]
    public void Only_the_closing_of_an_open_panel_takes_a_turn(string name)
    {
        using var game = AdStory.Launch();
        var panel = game.Find<MyCustomPanel>(name);
        var before = game.Core.larkspurSelfPromotionCurrentCounter.Value;

        // Closing a panel that is already closed must not count. The same call is repeated after
        // the real closing, so of three closings one moves the counter.
        panel.ClosePanel();
        game.Step();
        panel.OpenPanel();
        game.Run(1);
        game.Click($"{name}.Close");
        panel.ClosePanel();
        game.Step();

        Assert.Equal(before + 1, game.Core.larkspurSelfPromotionCurrentCounter.Value);
    }

    [Fact]
    public void A_turn_before_the_title_data_shows_nothing()
    {
        // AdStory.Launch would wait for title data that cannot come here, so the device is made
        // directly and restarted with the server down.
        using var game = new TestDevice(new DeviceSetup { LeavesAdsOpen = true });
        game.Server.IsUp = false;
        game.Restart();
        for (var i = 0; i < 3; i++)
        {
            // Each such entity asks for a turn. Three of them cover a whole break, tip and banner
            // cycle, so a turn that wrongly counted would show up.
            game.Core.CreateEntity().isShowLarkspurSelfPromotionBanner = true;
            game.Step(3);
        }

        Assert.False(game.Core.hasLarkspurSelfPromotionCurrentCounter);
        Assert.False(AdvertisementService.instance.IsAdOnScreen);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.org")]
    public void A_link_that_is_no_web_address_is_not_opened(string link)
    {
        using var game = LaunchWithBanners($"{link}|{link}");

        Assert.Equal("break tip banner", Turns(game, 3, "Promotion.Open"));
        Assert.Empty(game.Platform.OpenedLinks);
    }

    [Fact]
    public void Only_a_whole_image_of_bounded_size_from_the_web_is_taken()
    {
        using var game = new TestDevice();
        var file = Path.GetTempFileName();
        // The file is a valid small PNG, so a refusal must come from its address, given both as a
        // file URI and as a plain path, and not from its content.
        File.WriteAllBytes(file, BannerSite.Png(8, 8));
        string[] links =
        [
            site["standard.png"], site["missing.png"], site["text.png"], site["truncated.png"], site["wide.png"],
            site["heavy.png"], site["elsewhere.png"], new Uri(file).AbsoluteUri, file, "",
        ];

        Dictionary<string, Sprite?> images = [];
        foreach (var link in links)
        {
            // The callback also runs on failure, with null. An entry in the dictionary therefore
            // means finished, and the wait below can count entries.
            game.Device.Scene.Root.StartRoutine(BannerImages.Download(link, image => images[link] = image));
        }

        BannerSite.AwaitDownloads(game, () => images.Count == links.Length);
        // Deleted after every download has reported, so that none is refused merely because the
        // file was gone.
        File.Delete(file);
        Assert.Equal([links[0]], links.Where(link => images[link] is not null));
    }

    /// <summary>Closes the collection so many times, and tells what each closing brought.</summary>
    private static string Turns(TestDevice game, int count, string onBanner = "Promotion.Close") =>
        string.Join(' ', Enumerable.Range(0, count).Select(_ =>
        {
            // Select is lazy, but Join draws its items one after another, so each turn is played
            // out and its ad closed before the next begins.
            game.Click("Menu.Collection");
            game.Click("Collection.Close");
            // Leaves the ad time to come up, since a turn on which nothing is seen is written down
            // as a break.
            game.Run(0.5f);
            var (turn, button) = game.IsOpen("Tip") ? ("tip", "Tip.Close")
                : game.IsVisible("Promotion") ? ("banner", onBanner)
                : ("break", null);
            if (button is not null)
            {
                game.Click(button);
            }

            return turn;
        }));

    private TestDevice LaunchWithBanners(string links)
    {
        var game = AdStory.Launch((TitleKeys.PromotionImages, TwoImages), (TitleKeys.PromotionLinks, links));
        // Without this wait the first turns could pass while the images were still loading and
        // yield tips in place of banners.
        BannerSite.AwaitDownloads(game, LarkspurSelfPromotionService.instance.IsSelfPromotionBannerReady);
        return game;
    }
}
