/*
 * Photographs rewards being earned, opened and refused, all on one device whose state carries over
 * from step to step. Run seeds the stored preferences, then goes through a failed purchase, the
 * daily reward, the rating, the loot boxes, the achievements and two gifts. The order matters: the
 * purchase can fail only while the credit is still zero, and the achievements list is opened after
 * the earlier steps have earned some.
 */
using Hearts.Game.Rewards;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Screens;

/// <summary>The daily reward, loot boxes, rating, achievements and the wallet.</summary>
internal sealed class RewardsTour : ITour
{
    /// <summary>
    /// The stock puts a limit on the loop in LootBoxes, which opens boxes until it has seen enough
    /// or has none left.
    /// </summary>
    private const int PlentyOfBoxes = 60;
    private const float PopupSeconds = 5.5f;

    public void Run(Camera camera)
    {
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                stored.SetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey, PlentyOfBoxes);
                stored.SetInt(PrefsKeys.Credit, 0);
            },
        });
        // Interstitials would come between the boxes; they have a tour of their own.
        game.Server.Operate("title", "remove", TitleKeys.BannerPriority);
        ShortOfCredit(camera, game);
        DailyReward(camera, game);
        Rating(camera, game);
        LootBoxes(camera, game);
        game.Click("Menu.Achievements");
        camera.Shoot(game, "achievements", after: PopupSeconds);
        // The distance is meant to exceed the list's length, so the drag ends at the bottom.
        // Single throws unless the panel holds exactly one scroll view.
        game.Drag(game.Find<Node>("Achievements").Subtree().OfType<ScrollView>().Single(), by: new Vector2(0, -9000));
        camera.Shoot(game, "achievements-titles");
        Gift(camera, game, "Credit-500-1", "gift-credit");
        Gift(camera, game, "LootBox-2-2", "gift-boxes");
        game.Click("Granted.Ok");
        game.Click("Menu.Offline");
        camera.Shoot(game, "achievement-at-table", after: 3);
    }

    /// <summary>
    /// Leaves the Granted panel open. The next gift's restart clears it away, but after the last
    /// gift the caller has to close it.
    /// </summary>
    private static void Gift(Camera camera, TestDevice game, string gift, string screen)
    {
        game.Server.Operate("title", "set", TitleKeys.Grant, gift);
        game.Restart();
        game.WaitForPanel("Granted");
        camera.Shoot(game, screen, after: 3);
    }

    private static void ShortOfCredit(Camera camera, TestDevice game)
    {
        game.Click("Menu.Collection");
        game.Click("Avatar.28");
        game.Click("BuyAvatar.Buy");
        camera.Shoot(game, "not-enough-credit");
    }

    private static void DailyReward(Camera camera, TestDevice game)
    {
        // Moving the clock two days on across the restart makes a daily reward due.
        game.Restart(after: TimeSpan.FromDays(2));
        game.WaitUntilOnline();
        camera.Shoot(game, "daily-reward");
        game.Click("DailyReward.Collect");
        camera.Shoot(game, "daily-reward-collected", after: 0.9f);
        camera.Shoot(game, "daily-video", after: 4);
        game.Click("DailyReward.Close");
    }

    private static void Rating(Camera camera, TestDevice game)
    {
        game.Click("Menu.RateUs");
        game.Click("RateUs.Star4");
        camera.Shoot(game, "rate-us");
        game.Click("RateUs.Submit");
        camera.Shoot(game, "achievement-envelope", after: 1.4f);
        // Three pictures follow one click on Submit, at about 1.4, 2.8 and 8.3 seconds after it,
        // because each wait starts where the last ended.
        camera.Shoot(game, "achievement-granted", after: 1.4f);
        camera.Shoot(game, "rate-us-envelope", after: PopupSeconds);
        game.Click("RateUs.Envelope");
        camera.Shoot(game, "rate-us-collected", after: 2);
        game.Click("RateUs.Close");
    }

    /// <summary>Opens boxes until a prize of every kind, and a duplicate, have been seen.</summary>
    private static void LootBoxes(Camera camera, TestDevice game)
    {
        game.Click("Menu.LootBox");
        camera.Shoot(game, "loot-box");
        var view = game.Get<LootBoxView>();
        var prizes = game.Core.GetGroup(CoreMatcher.LootType);
        // The names must match what lootType.Type.ToString() gives below, or a kind would never be
        // struck off.
        HashSet<string> unseen = [.. Enum.GetNames<LootType>(), "Duplicate"];
        while (unseen.Count > 0 && game.Core.numberOfOwnedLootBoxes.Value > 0)
        {
            // Opening a box can also earn an achievement, whose dark backdrop covers the box, so
            // the click waits for both to be clear.
            game.WaitUntil(() => view.BoxButton.IsEnabled && !game.Get<GrantedAchievementView>().BlackBg.IsActive);
            game.Click("LootBox.Box");
            game.WaitUntil(() => prizes.Count > 0);
            // A duplicate counts only as "Duplicate", whatever its type, so that type stays unseen
            // until a prize of it comes that is new to the player.
            var prize = prizes[0].hasDuplicateLootCreditReward ? "Duplicate" : prizes[0].lootType.Type.ToString();
            // Remove is true only the first time a kind turns up, which gives one picture for
            // each.
            if (unseen.Remove(prize))
            {
                camera.Shoot(game, $"loot-{prize.ToLowerInvariant()}", after: 1.1f);
            }

            game.Click("LootBox.Next");
        }

        game.Click("LootBox.Close");
    }
}
