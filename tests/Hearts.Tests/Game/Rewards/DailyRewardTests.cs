/*
 * Checks when the daily box is due, what it pays, and how collecting it depends on the server and
 * on stored text. The rules for due times and values are called directly with fixed inputs, while
 * the other tests move a simulated device's clock through restarts and click the box. Collecting
 * pays the value shown, raises the next one and refills the video chances. Unreadable stored
 * values must lead to usable defaults.
 */
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Midnight of the base day; the hours in the table below are offsets from it, so 24 + 15 is
    /// Tuesday at 15:00.
    /// </summary>
    private static readonly DateTime Monday = new(2025, 3, 3);

    /// <summary>
    /// A box collected at 10:00 is due again at 14:00 that day, but one collected at 14:00 is not
    /// due that evening. After 23 hours, at 9:00 on Tuesday, the first is not due; after 25 it is.
    /// Collected at 20:00, it is not due 38 hours later in the morning but is after 61. A clock set
    /// back never makes it due.
    /// </summary>
    [Theory]
    [InlineData(10, 13.9, false)]
    [InlineData(10, 14, true)]
    [InlineData(14, 23, false)]
    [InlineData(15, 24 + 13.5, false)]
    [InlineData(15, 24 + 15, true)]
    [InlineData(10, 24 + 9, false)]
    [InlineData(10, 24 + 11, true)]
    [InlineData(20, 48 + 10, false)]
    [InlineData(20, 72 + 9, true)]
    [InlineData(10, -24 - 9, false)]
    public void The_box_is_due_by_whole_days_and_two_in_the_afternoon(double collectedHour, double hour, bool isDue) =>
        Assert.Equal(isDue, DailyRewardRules.IsDue(Monday.AddHours(collectedHour), Monday.AddHours(hour)));

    [Fact]
    public void A_box_collected_on_Monday_night_is_not_due_on_Wednesday_morning_but_is_that_night()
    {
        using var world = new TestWorld { Now = Monday.AddDays(2).AddHours(10) };
        using var game = new TestDevice(new()
        {
            World = world,
            Stored = stored => stored.SetString(PrefsKeys.DailyRewardReceivedTime, "03/03/2025 20:00:00"),
        });
        Assert.False(game.IsOpen("DailyReward"));

        // Moves the clock from Wednesday 10:00 to 21:00, which is 49 hours after the collection.
        game.Restart(after: TimeSpan.FromHours(11));
        Assert.True(game.IsOpen("DailyReward.Box"));
    }

    [Fact]
    public void Each_collection_pays_the_value_shown_once_and_refills_the_videos()
    {
        using var game = new TestDevice();
        Assert.False(game.Core.isDailyReward || game.Get<DailyRewardView>().CollectButton.IsEnabled);

        // The value paid now and the value promised next; the second round must pay what the first
        // one announced.
        foreach (var (value, next) in ((int, int)[])[(100, 150), (150, 200)])
        {
            game.Restart(after: TimeSpan.FromDays(2));
            game.WaitUntilOnline();
            // Lowered to 2 so that the 5 chances shown afterwards can only come from the refill.
            game.Core.ReplaceDailyCreditVideo(2);
            var before = game.Core.credit.Value;
            Assert.True(game.Shows(value.ToText(), within: "DailyReward.Box"));

            game.Click("DailyReward.Collect");
            // The second click must not pay again; the sum below allows for one payment.
            game.Click("DailyReward.Collect");
            game.WaitUntil(() => game.IsVisible("DailyReward.Video"));

            Assert.Equal(before + value, game.Core.credit.Value);
            Assert.True(game.Shows("5 دفعه") && game.Shows(next.ToText(), within: "DailyReward"));
        }

        game.Restart();
        Assert.False(game.Core.isDailyReward);
    }

    [Fact]
    public void Without_the_server_the_box_waits()
    {
        using var game = new TestDevice();
        game.Server.IsUp = false;
        game.Restart(after: TimeSpan.FromDays(2));
        game.Click("DailyReward.Collect");

        game.WaitForPanel("NoInternet", seconds: 1);
        // A failed attempt must not use the box up: it stays due and the credit is unchanged.
        Assert.True(game.Core.isDailyReward);
        Assert.Equal(2000, game.Core.credit.Value);
    }

    [Fact]
    public void Collected_before_the_game_has_heard_from_the_server_the_box_opens_once_it_answers()
    {
        using var game = new TestDevice();
        game.Restart(after: TimeSpan.FromDays(2));
        var credit = game.Core.credit.Value;
        // Makes sure that the clicks come before the connection is known. That state is not
        // treated as a failure: the click waits for the answer, and two clicks still pay once.
        Assert.False(game.Core.isInternetAvailable);

        game.Click("DailyReward.Collect");
        game.Click("DailyReward.Collect");
        game.WaitUntil(() => game.IsVisible("DailyReward.Video"), 5);

        Assert.False(game.IsOpen("NoInternet"));
        Assert.Equal(credit + 100, game.Core.credit.Value);
    }

    [Fact]
    public void Unreadable_stored_days_and_counts_read_as_long_ago_and_none()
    {
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                stored.SetString(PrefsKeys.DailyRewardReceivedTime, "yesterday");
                stored.SetString(PrefsKeys.GetNumberOfCollectedDailyRewardsKey, "three");
            },
        });

        Assert.True(game.IsOpen("DailyReward.Box"));
        // The unreadable day makes the box due, and the unreadable count becomes 0, which selects
        // the first value, 100.
        Assert.Equal((0, 100), (game.Core.numberOfCollectedDailyRewards.Value, game.Core.currentValueOfDailyReward.Value));
    }

    /// <summary>
    /// The text is the remaining chances, an underscore and a time. The two rows of 2 March show
    /// the limit of a day: 13:00 still holds, 11:00 has expired and resets to 5. The pay is 100
    /// plus 5 for each chance used, so 2 left gives 115 and 0 gives 125. A stored -1 is kept, pays
    /// 130 by the same sum and leaves the button off.
    /// </summary>
    [Theory]
    [InlineData("2_03/02/2025 13:00:00", 2, 115, true)]
    [InlineData("0_03/03/2025 09:00:00", 0, 125, false)]
    [InlineData("-1_03/03/2025 09:00:00", -1, 130, false)]
    [InlineData("2_03/02/2025 11:00:00", 5, 100, true)]
    [InlineData("two_03/03/2025 09:00:00", 5, 100, true)]
    [InlineData("2_soon", 5, 100, true)]
    [InlineData("2", 5, 100, true)]
    public void Stored_video_chances_hold_for_a_day_if_they_can_be_read(string text, int chances, int pays, bool isOn)
    {
        using var game = new TestDevice(new() { Stored = it => it.SetString(PrefsKeys.GetDailyCreditVideoKey, text) });

        Assert.Equal(chances, game.Core.dailyCreditVideo.RemainingChances);
        Assert.Equal(pays, game.Core.currentValueOfDailyCreditVideo.Value);
        Assert.Equal(isOn, game.Get<DailyCreditVideoView>().VideoButton.IsEnabled);
    }

    /// <summary>
    /// Counts are clamped to the list: -3 takes the first value, 2 is the last valid position, and
    /// 40 stays on the last value.
    /// </summary>
    [Theory]
    [InlineData(-3, 50)]
    [InlineData(2, 150)]
    [InlineData(40, 150)]
    public void The_value_stays_within_its_list(int collected, int value) =>
        Assert.Equal(value, DailyRewardRules.BoxValue([50, 100, 150], collected));
}
