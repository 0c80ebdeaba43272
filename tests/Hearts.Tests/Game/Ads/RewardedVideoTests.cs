/*
 * Tests videos that the player watches for a reward: credit from the daily reward panel and an
 * extra box from the loot panel. The tests press the game's own buttons, let the clip run for
 * TipClip.Seconds or close it early, and then compare credit, remaining chances or boxes with the
 * values before. Tests that need a missing video borrow EmptyNetwork for a single load.
 */
using Hearts.Game.Ads;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData("Primary")]
    [InlineData("Secondary")]
    public void Five_whole_videos_pay_rising_credit_and_then_the_button_is_off(string priority)
    {
        using var game = AdStory.Launch((TitleKeys.VideoPriority, priority));
        game.Click("Menu.DailyReward");

        // Each video pays 5 more than the one before, so the day's five bring 550 in all.
        foreach (var pay in (int[])[100, 105, 110, 115, 120])
        {
            var before = game.Core.credit.Value;
            game.Click("DailyReward.Video");
            game.WaitForPanel("VideoPaid");
            // The credit is read a few frames after the panel opens, to let the payment reach the
            // game state.
            game.Step(3);
            Assert.Equal(before + pay, game.Core.credit.Value);
            Assert.True(game.Shows(pay.ToText(), within: "VideoPaid"));
            game.Click("VideoPaid.Ok");
            game.Run(1);
        }

        Assert.False(game.Find<Button>("DailyReward.Video").IsEnabled);
        Assert.Equal(5, game.Prefs.GetInt(PrefsKeys.GetMiscStatisticNumberOfDailyVideosWatchedKey));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 100)]
    public void A_video_pays_only_when_watched_to_its_end_and_leaves_nothing_for_the_debug_button(
        bool watchedToEnd, int pay)
    {
        using var game = AdStory.Launch();
        var (credit, chances) = (game.Core.credit.Value, game.Core.dailyCreditVideo.RemainingChances);
        game.Click("Menu.DailyReward");
        game.Click("DailyReward.Video");
        if (watchedToEnd)
        {
            game.WaitForPanel("VideoPaid");
        }
        else
        {
            // Stops 0.2 seconds short of the end, the closest case that must still count as
            // unwatched: no credit, and the chance is kept.
            game.Run(TipClip.Seconds - 0.2f);
            game.Click("TipClip.Close");
        }

        game.Run(1);
        var paid = (credit + pay, chances - (watchedToEnd ? 1 : 0));
        Assert.Equal(paid, (game.Core.credit.Value, game.Core.dailyCreditVideo.RemainingChances));

        // The debug overlay shows a video without asking for a reward.
        MyPrimaryRewardedVideo.instance.ShowRewardedAd();
        // A reward left pending by the first video would be paid out when this one ends, so it is
        // played in full before the values are compared again.
        Assert.True(game.IsOpen("TipClip"));
        game.Run(TipClip.Seconds + 1);

        Assert.Equal(paid, (game.Core.credit.Value, game.Core.dailyCreditVideo.RemainingChances));
    }

    [Fact]
    public void Without_a_video_the_button_pays_nothing_and_loads_one_for_the_next_press()
    {
        using var game = AdStory.Launch();
        var tips = AdvertisementService.instance.Network;
        AdvertisementService.instance.Network = new EmptyNetwork();
        // Loading from the empty network leaves the game without a video. The working network is
        // put back before the press, so that the load started by that press succeeds.
        MyPrimaryRewardedVideo.instance.LoadRewardedAd();
        AdvertisementService.instance.Network = tips;

        game.Click("Menu.DailyReward");
        game.Click("DailyReward.Video");
        // Long enough for a whole clip, so a video that had started after all would have paid by
        // now.
        game.Run(TipClip.Seconds + 1);
        Assert.False(game.IsOpen("VideoPaid"));

        game.Click("DailyReward.Video");
        game.WaitForPanel("VideoPaid");
    }

    [Fact]
    public void The_loot_video_adds_one_box_whose_prize_offers_no_further_video()
    {
        // With no interstitials, the ad that the first loot prize brings cannot cover the video
        // button.
        using var game = AdStory.Launch(AdStory.BannerPriority("None"));
        game.Click("Menu.LootBox");
        game.Click("LootBox.Box");
        game.Run(5);
        var boxes = game.Core.numberOfOwnedLootBoxes.Value;

        game.Click("LootBox.Video");
        game.Run(TipClip.Seconds + 3);
        Assert.Equal(boxes + 1, game.Core.numberOfOwnedLootBoxes.Value);

        game.Click("LootBox.Box");
        game.Run(5);
        // The box from the video has been used up again, and its prize offers no video; otherwise
        // one box could be stretched without end.
        Assert.Equal(boxes, game.Core.numberOfOwnedLootBoxes.Value);
        Assert.False(game.IsVisible("LootBox.Video"));
    }
}
