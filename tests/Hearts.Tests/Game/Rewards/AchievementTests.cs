/*
 * Checks how achievements are granted, paid, dated, listed and announced. Tests start a simulated
 * device, ask for grants through the core context or by playing, advance frames with Step or Run,
 * and then read the stored grants, the credit and the views. Timing matters throughout: a request
 * takes effect only once frames pass, and a restart on the same device shows what was stored
 * rather than merely held in memory. Two tests need no device state beyond that: the date table
 * calls the parser and the formatter directly.
 */
using Hearts.Game.Content;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class AchievementTests
{
    [Fact]
    public void A_first_run_has_three_boxes_no_daily_reward_and_no_achievement()
    {
        using var game = new TestDevice(new() { IsFirstRun = true });
        game.Run(5);

        Assert.Equal(3, game.Prefs.GetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey));
        Assert.False(game.Core.isDailyReward);
        Assert.Equal(0, GrantedAchievements.Count);
    }

    [Fact]
    public void A_balance_over_10000_earns_its_title_once_also_across_a_restart()
    {
        // Starting at exactly 10,000 grants nothing, so the limit is exclusive; the single credit
        // added below makes 10,001 and earns achievement 77.
        using var game = new TestDevice(new() { Stored = stored => stored.SetInt(PrefsKeys.Credit, 10_000) });
        Assert.Equal(0, GrantedAchievements.Count);

        game.Core.CreateEntity().AddIncreaseCredit(1);
        game.WaitForPanel("AchievementGranted");
        // Read before the restart, so the row checked at the end must still show the moment of the
        // first grant.
        var date = GrantedAchievements.DateOf(77);
        Assert.True(game.Shows("لقب", within: "AchievementGranted"));
        Assert.True(TitleService.instance.TitleViews.Find(36)!.IsOwned);

        game.Restart(after: TimeSpan.FromMinutes(5));
        // The wait is expected to fail: three seconds without a popup show that the balance, still
        // over the limit, does not announce the title again.
        Assert.False(game.TryWaitUntil(() => game.IsOpen("AchievementGranted"), seconds: 3));
        Assert.Equal((10_001, 1), (game.Core.credit.Value, GrantedAchievements.Count));
        game.Click("Menu.Achievements");
        // Pins the stored form, month first with seconds, which the parser on the next line has to
        // read back.
        Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", date);
        Assert.True(game.Shows(SolarDates.Of(DataTimeVuvedova.Parse(date))!, within: "Achievement.77"));
    }

    /// <summary>
    /// The rows sit on calendar edges. The solar year 1403 is a leap year, so 20 March 2025 is
    /// still 30 Esfand and the new year starts on the 21st, while in 2024 it starts on the 20th.
    /// Seconds are dropped, not rounded: 23:59:59 shows as 23:59. Text that is no date gives null.
    /// </summary>
    [Theory]
    [InlineData("03/05/2025 12:00:09", "15 اسفند 1403، ساعت 12:00")]
    [InlineData("03/20/2025 23:59:59", "30 اسفند 1403، ساعت 23:59")]
    [InlineData("03/21/2025 00:00:00", "1 فروردین 1404، ساعت 00:00")]
    [InlineData("03/19/2024 18:30:00", "29 اسفند 1402، ساعت 18:30")]
    [InlineData("03/20/2024 07:05:00", "1 فروردین 1403، ساعت 07:05")]
    [InlineData("06/22/2019 08:05:00", "1 تیر 1398، ساعت 08:05")]
    [InlineData("12/21/2023 22:00:00", "30 آذر 1402، ساعت 22:00")]
    [InlineData("long ago", null)]
    public void A_stored_grant_date_reads_in_the_solar_calendar(string stored, string? shown) =>
        Assert.Equal(shown, SolarDates.Of(DataTimeVuvedova.Parse(stored)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_achievement_is_paid_once_however_often_a_frame_asks_for_it(bool isAlsoRestored)
    {
        using var game = new TestDevice();
        if (isAlsoRestored)
        {
            // Puts a second route to the same grant into the same frame as the list request below.
            game.Core.CreateEntity().AddGrantAchievment(2);
        }

        game.Core.RequestAchievements([2, 2]);
        game.Step();
        // Asks again after the grant has been handled, so both repeats within a frame and a later
        // repeat are covered.
        game.Core.RequestAchievement(2);
        game.Step(2);

        // The starting 2000 plus one payment of 300; a second payment would give 2600.
        Assert.Equal(2300, game.Core.credit.Value);
    }

    [Fact]
    public void Achievements_pay_exactly_the_items_that_name_them()
    {
        using var game = new TestDevice();
        // A reward type may have no collection, in which case it contributes no items.
        var items = Enum.GetValues<AchRewardType>().SelectMany(type => type.Collection()?.Views() ?? []).ToList();
        foreach (var achievement in Achievements.All.Where(entry => entry.RewardType != AchRewardType.Credit))
        {
            var item = achievement.RewardType.Collection()!.Views().Find(achievement.RewardIndex);
            // Checks the link from both ends: the achievement points at the item, and the item
            // must name that same achievement. A missing item compares as nulls and fails here
            // instead of throwing.
            Assert.Equal((UnlockMethod.Achievement, achievement.Index), (item?.UnlockMthd, item?.PriceOrAchievementId));
        }

        game.Core.RequestAchievements(Enumerable.Range(0, 91));
        game.Step(2);

        // Works in both directions: awards must have been unlocked, and items obtained in other
        // ways must still be locked although every index was requested.
        Assert.All(items, item =>
            Assert.Equal(item.Default || item.UnlockMthd == UnlockMethod.Achievement, item.IsOwned));
        // Indexes run from 0 to 90 in list order, with 82 as the one gap.
        Assert.Equal(Enumerable.Range(0, 91).Except([82]), Achievements.All.Select(entry => entry.Index));
    }

    [Fact]
    public void Granted_rows_come_first_in_the_order_of_earning_and_after_a_restart_in_that_of_the_list()
    {
        using var game = new TestDevice();
        foreach (var index in (int[])[12, 3])
        {
            game.Core.RequestAchievement(index);
            // A frame between the requests makes 12 earned before 3; the order of earning is what
            // the first assertion relies on.
            game.Step();
        }

        Assert.Equal([12, 3, 0, 1, 2, 4], FirstRows());
        game.Restart();
        Assert.Equal([3, 12, 0, 1, 2, 4], FirstRows());

        static IEnumerable<int> FirstRows() => AchievementService.instance.MainParentForSortingOut.Children
            .Cast<AchievementUi>().Take(6).Select(row => row.index);
    }

    [Fact]
    public void A_second_grant_cuts_the_popup_off_and_plays_in_full()
    {
        using var game = new TestDevice();
        var popup = game.Get<GrantedAchievementView>();
        game.Core.RequestAchievement(1);
        // Two seconds in, the first popup is still under way. The second request restarts the
        // sequence: hidden at 1.5 seconds, open at 4.5 and gone at 5. Had the first one's timing
        // carried on, it would have closed the popup before the check at 4.5.
        game.Run(2);

        game.Core.RequestAchievement(7);
        game.Run(1.5f);
        Assert.False(popup.MainPanel.IsShowing);
        game.Run(3);
        Assert.True(popup.MainPanel.IsOpen && game.Shows("ربات‌شکن", within: "AchievementGranted"));
        game.Run(0.5f);
        Assert.False(popup.BlackBg.IsActive);
    }

    [Fact]
    public void At_the_table_an_achievement_is_a_banner_that_leaves_the_hand_in_reach()
    {
        using var game = new TestDevice();
        var player = new TablePlayer(game);
        game.Click("Menu.Offline");
        game.WaitUntil(() => player.CanPass && game.IsOpen("AchievementBanner"));

        Assert.False(game.Get<GrantedAchievementView>().BlackBg.IsActive || game.IsOpen("AchievementGranted"));
        // Aim gives null when nothing can be hit, so a point for each card means that the banner
        // covers none of them.
        Assert.All(player.Hand, card => Assert.NotNull(game.Aim(card)));
        game.WaitUntil(() => !game.IsVisible("AchievementBanner"), seconds: 4);
    }

    [Fact]
    public void The_popup_shields_what_it_hides_and_makes_way_for_a_game()
    {
        using var game = new TestDevice();
        var popup = game.Get<GrantedAchievementView>();
        game.Core.RequestAchievement(0);
        game.WaitUntil(() => popup.MainPanel.IsOpen);

        // Clicks the place where the button lies instead of the button itself, so whatever is on
        // top receives it. The popup must stay open and the mode chooser must not appear.
        game.ClickAt(MenuClass.instance.OnlineButton.WorldPosition);
        Assert.Equal(["AchievementGranted"], game.OpenPanels.Intersect(["AchievementGranted", "ModeChooser"]));

        // Calls the handler directly because the popup blocks clicks on the menu.
        InputService.instance.OnOfflineGameClicked();
        game.WaitUntil(() => !game.Core.isOnMainMenu);
        game.Step();
        Assert.False(popup.BlackBg.IsActive || popup.MainPanel.IsShowing);
        game.WaitForPanel("AchievementBanner", seconds: 2);
    }

    [Fact]
    public void An_index_without_a_row_is_stored_but_neither_paid_nor_announced()
    {
        using var game = new TestDevice();
        // 82 is the gap in the achievement list, so there is no reward to look up; the grant is
        // recorded and the credit stays at 2000.
        game.Core.RequestAchievement(82);
        game.Step(2);

        Assert.True(GrantedAchievements.Contains(82));
        Assert.Equal(2000, game.Core.credit.Value);
        Assert.False(game.Get<GrantedAchievementView>().BlackBg.IsActive);
    }
}
