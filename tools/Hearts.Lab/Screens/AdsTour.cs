/*
 * Photographs the advertising a player meets: the tip, the rewarded clip and the promotion banner.
 * The server is first given the banner's image and link, and the game is restarted and awaited
 * until the banner has downloaded. The rest is one fixed chain of clicks, in which each step
 * relies on the panel left by the one before.
 */
using Hearts.Game.Ads;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Screens;

internal sealed class AdsTour : ITour
{
    public void Run(Camera camera)
    {
        using var site = new BannerSite();
        using var game = new TestDevice(new DeviceSetup { LeavesAdsOpen = true });
        game.Server.Operate("title", "set", TitleKeys.PromotionImages, site["interstitial.png"]);
        game.Server.Operate("title", "set", TitleKeys.PromotionLinks, site.Address);
        game.Restart(after: TimeSpan.FromDays(2));
        BannerSite.AwaitDownloads(game, () => LarkspurSelfPromotionService.instance.IsSelfPromotionBannerReady());
        game.WaitUntilOnline();

        game.Click("DailyReward.Collect");
        game.WaitForPanel("Tip");
        camera.Shoot(game, "ad-tip", after: 1.5f);
        game.Click("Tip.Continue");

        game.Click("DailyReward.Video");
        camera.Shoot(game, "ad-clip", after: 1.5f);
        game.WaitForPanel("VideoPaid");
        camera.Shoot(game, "ad-clip-paid");
        game.Click("VideoPaid.Ok");
        game.Click("DailyReward.Close");

        // A break, an interstitial, and then the banner.
        CloseCollection();
        // This second closing brings up a tip, which has to be put away before the third can lead
        // to the promotion.
        CloseCollection();
        game.Click("Tip.Close");
        CloseCollection();
        game.WaitUntil(() => game.IsVisible("Promotion"));
        camera.Shoot(game, "ad-promotion");

        void CloseCollection()
        {
            game.Click("Menu.Collection");
            game.Click("Collection.Close");
        }
    }
}
