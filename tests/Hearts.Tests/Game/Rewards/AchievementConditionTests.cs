/*
 * Brings a TestDevice into a state that should earn achievements, through counters, stored values,
 * the clock or real play, and compares what was granted by index. Granted reads the indexes in the
 * order of Achievements.All, so expected lists are written in that order, and a case without
 * trailing numbers expects nothing. Some conditions are checked while the device runs and need a
 * Step, while others are checked at the start or login and need their values stored beforehand or
 * a Restart.
 */
using System.Globalization;
using Hearts.Game.Content;
using Hearts.Game.Rewards;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rewards;

public sealed class AchievementConditionTests
{
    /// <summary>
    /// A seed that deals the queen of spades to the player; with any other, the Single below could
    /// throw.
    /// </summary>
    private const int DealWithTheQueen = 7;

    /// <summary>
    /// Steps are exact: 10 games earn 2, but 15 earn nothing. Shares have a limit: 20 of 40 is half
    /// and earns 39, 20 of 41 is not; 70 of 100 misses 40, which 71 earns. No games played must
    /// earn nothing, whatever the wins say.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 2)]
    [InlineData(15, 15)]
    [InlineData(20, 40, 39)]
    [InlineData(20, 41)]
    [InlineData(70, 100, 39, 52)]
    [InlineData(71, 100, 39, 40, 52)]
    [InlineData(60, 0)]
    [InlineData(100, 199, 39)]
    [InlineData(100, 200, 39, 53, 69)]
    public void An_online_record_earns_its_exact_steps_and_its_share(int won, int played, params int[] earned)
    {
        using var game = new TestDevice();
        game.Core.statisticEntity!.ReplaceOnlineGameWon(won);
        game.Core.statisticEntity!.ReplaceOnlineGamePlayed(played);
        game.Step();

        Assert.Equal(earned, Granted());
    }

    /// <summary>
    /// Place 5 adds nothing at 2400. At 2500, place 100 earns 72, and place 10 earns 71 as well.
    /// </summary>
    [Theory]
    [InlineData(499, 1)]
    [InlineData(2400, 5, 73, 74, 75, 76)]
    [InlineData(2500, 100, 72, 73, 74, 75, 76)]
    [InlineData(2500, 10, 71, 72, 73, 74, 75, 76)]
    [InlineData(3000, 9, 70, 71, 72, 73, 74, 75, 76)]
    public void A_rating_earns_every_league_below_it_and_at_the_top_its_place(
        int rating, int place, params int[] earned)
    {
        using var game = new TestDevice();
        game.Core.ReplaceMyPositionOnServer(place);
        game.Core.ReplaceMMR(rating);
        game.Step();

        Assert.Equal(earned, Granted());
    }

    [Fact]
    public void Stored_counters_earn_their_titles_from_the_threshold_on()
    {
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                // The jacks stay one below the 500 of the kings, so five stored counters lead to
                // three titles.
                stored.SetInt(PrefsKeys.GetMiscStatisticKingsWonKey, 500);
                stored.SetInt(PrefsKeys.GetMiscStatisticJacksWonKey, 499);
                stored.SetInt(PrefsKeys.OfflineCleanSheet, 60);
                stored.SetInt(PrefsKeys.OnlineCleanSheet, 40);
                stored.SetInt(PrefsKeys.GetNumberOfCollectedDailyRewardsKey, 7);
            },
        });

        Assert.Equal([64, 66, 89], Granted());
    }

    [Theory]
    [InlineData("KeptQueenOfSpadesOnPassSection", 100, 55)]
    [InlineData("WonQueenOfSpades", 100, 56)]
    [InlineData("WonAnyHeartsCard", 2500, 57)]
    [InlineData("StartedGameWithTwoOfClubs", 100, 59)]
    [InlineData("FinishedGameWithTheLastCard", 100, 60)]
    [InlineData("KeptQueenOfSpadesUntilTheLastRound", 10, 61)]
    [InlineData("LosesWith25Points", 100, 62)]
    [InlineData("QueenShovedToOthers", 100, 63)]
    [InlineData("NumberOfOpenedLootBoxes", 100, 83)]
    [InlineData("NumberOfDailyVideosWatched", 20, 84)]
    public void A_counter_earns_its_title_at_the_number_that_the_instruction_names(string key, int number, int earned)
    {
        // Starts one below the number, where nothing may be granted.
        using var game = new TestDevice(new() { Stored = it => it.SetInt($"MiscStatistic{key}", number - 1) });
        Assert.Empty(Granted());

        game.Prefs.SetInt($"MiscStatistic{key}", number);
        game.Step();
        // The counter was written straight into storage, so the device is started again to have it
        // read and judged.
        game.Restart();
        Assert.Equal([earned], Granted());
        var instruction = AchievementService.instance.FindRow(earned)!.InstructionText;
        // Ties the text shown to the player to the tested number, so that changing one without the
        // other fails.
        Assert.StartsWith($"{number.ToText()} ", instruction, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void Achievements_are_counted_at_the_login(int granted, bool isEarned)
    {
        // Fills the keys from 0 up to one below the count, so 85 is not among them and can only
        // come from the login. The stored text does not matter.
        using var game = new TestDevice(new()
        {
            Stored = stored => Enumerable.Range(0, granted).ToList()
                .ForEach(index => stored.SetString(PrefsKeys.GetGrantedAchKey(index), "long ago")),
        });
        game.AfterLogin();

        Assert.Equal(isEarned, GrantedAchievements.Contains(85));
    }

    [Theory]
    [InlineData("2025-03-25 03:30", 29)]
    [InlineData("2025-05-01 07:59", 30)]
    [InlineData("2025-05-01 08:00")]
    [InlineData("2025-05-01 10:00", 31)]
    [InlineData("2025-04-03 18:00", 32)]
    [InlineData("2025-03-30 18:00")]
    public void A_start_earns_at_most_one_achievement_for_its_time(string time, params int[] earned)
    {
        // The clock is set before the device exists, because the time of the start is what counts.
        // One minute decides between 07:59, which earns 30, and 08:00, which earns nothing.
        using var world = new TestWorld { Now = DateTime.Parse(time, CultureInfo.InvariantCulture) };
        using var game = new TestDevice(new() { World = world });

        Assert.Equal(earned, Granted());
    }

    /// <summary>
    /// After 22 hours the run stays as it is, from 25 to 47 hours it grows by one, and at 48 it
    /// starts again at 1. A stored run that is no number counts as 1 and so becomes 2. The title
    /// goes by the resulting run, even if it did not grow.
    /// </summary>
    [Theory]
    [InlineData("2", 22, "2", 33)]
    [InlineData("2", 25, "3", 34)]
    [InlineData("9", 47, "10", 35)]
    [InlineData("9", 48, "1")]
    [InlineData("many", 25, "2", 33)]
    public void A_run_of_visits_grows_only_after_one_whole_day(
        string run, int hoursAway, string newRun, params int[] earned)
    {
        using var world = new TestWorld();
        using var game = new TestDevice(new()
        {
            World = world,
            Stored = stored =>
            {
                stored.SetString(PrefsKeys.LastEnter, InvariantText.Date(world.Now.AddHours(-hoursAway)));
                stored.SetString(PrefsKeys.NumberOfSequentialEnter, run);
            },
        });

        Assert.Equal(newRun, game.Prefs.GetString(PrefsKeys.NumberOfSequentialEnter));
        Assert.Equal(earned, Granted());
    }

    [Fact]
    public void The_fifth_man_among_the_avatars_completes_the_set()
    {
        using var game = new TestDevice(new()
        {
            Stored = stored => stored.SetString(PrefsKeys.GetOwnedAvatarsKey, "6-10-11-12-13-32"),
        });
        // The stored avatars alone do not complete the set, so 41 below is owed to avatar 14.
        Assert.Empty(Granted());

        game.Core.CreateEntity().AddUnlockAvatar(14);
        game.Step();
        Assert.Equal([41], Granted());
    }

    [Fact]
    public void Every_set_of_the_collection_can_be_completed_and_none_comes_with_the_defaults()
    {
        using var game = new TestDevice();
        // The items that everybody owns from the start must not complete a set.
        Assert.Empty(Granted());

        AchRewardType[] kinds =
        [
            AchRewardType.Avatar, AchRewardType.CardBack, AchRewardType.Emoji, AchRewardType.Text,
            AchRewardType.CardFront,
        ];
        foreach (var kind in kinds.Select(type => type.Collection()!))
        {
            foreach (var item in kind.Views())
            {
                kind.RequestUnlock(game.Core, item.Id);
            }
        }

        game.Step(2);
        // Range counts 11 numbers from 41, which is 41 to 51. The filter keeps out whatever else
        // the unlocking may earn.
        Assert.Equal(Enumerable.Range(41, 11), Granted().Where(index => index is >= 41 and <= 51));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_queen_of_spades_counts_only_if_she_is_really_passed(bool isPassed)
    {
        using var game = new TestDevice(new() { Stored = it => it.SetInt(PrefsKeys.RandomSeed, DealWithTheQueen) });
        var player = new TablePlayer(game);
        game.Click("Menu.Offline");
        game.WaitUntil(() => player.CanPass);
        var queen = player.Hand.Single(card => card.LinkedEntity.card.Id == Deck.QueenOfSpades);
        var others = player.Hand.Except([queen]).ToArray();

        // In the second case the queen is clicked twice, chosen and put back, and three other
        // cards are passed.
        CardView[] clicks = isPassed ? [queen, .. others[..2]] : [queen, queen, .. others[..3]];
        Array.ForEach(clicks, game.Click);
        game.Step();
        // Choosing the queen must not count yet; 0 was already earned by starting the game.
        Assert.Equal([0], Granted());

        player.PlayUntil(() => game.Game.isStartRound);
        Assert.Equal(isPassed, GrantedAchievements.Contains(10));
    }

    [Fact]
    public void A_round_earns_what_its_cards_say()
    {
        HashSet<int> seen = [];
        // Tries deals until 11, 12 and 13 have each been earned once, with 99 seeds at most. The
        // rules are checked on every deal along the way.
        for (var seed = 1; seen.Count < 3 && seed < 100; seed++)
        {
            using var game = new TestDevice(new() { Stored = stored => stored.SetInt(PrefsKeys.RandomSeed, seed) });
            game.World.FrameTime = 0.1f;
            var player = new TablePlayer(game, seed);
            game.Click("Menu.Offline");
            player.PlayUntil(() => game.Game.isStartRound);
            var queen = game.Game.CardById(Deck.QueenOfSpades)!;
            // Read after the pass and before play, so a queen that was received counts as held and
            // one that was passed on does not.
            var (hasQueen, opens) = (queen.isSelf, game.Game.CardById(Deck.TwoOfClubs)!.isSelf);
            player.PlayUntil(() => queen.hasOutCard);

            // The player sits on seat 1 here. Holding the queen and seeing another take her earns
            // 11, taking her earns 12.
            var takesQueen = queen.outCard.id == 1;
            Assert.Equal(hasQueen && !takesQueen, GrantedAchievements.Contains(11));
            Assert.Equal(takesQueen, GrantedAchievements.Contains(12));
            Assert.Equal(opens, GrantedAchievements.Contains(13));
            seen.UnionWith(Granted().Intersect([11, 12, 13]));
        }

        // Fails if the seeds ran out first, since the checks above could then have passed without
        // ever seeing a grant.
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(true, 26, 8)]
    [InlineData(true, 25, 15)]
    [InlineData(true, 0, 16)]
    [InlineData(false, 26, 9)]
    [InlineData(false, 25)]
    public void A_round_score_counts_by_the_kind_of_table(bool isOnline, int points, params int[] earned)
    {
        using var game = new TestDevice();
        Sit(game, isOnline);
        var rest = Deck.AllPoints - points;
        // The other seats share the remaining points so that the round adds up: 25 leaves 1, split
        // into 0 and 1, and 0 leaves 26, split into 13 and 13.
        game.EndRound([points, rest / 2, rest - (rest / 2), 0]);

        // Sitting down has already earned 0, so it leads each expected list.
        Assert.Equal([0, .. earned], Granted());
    }

    [Theory]
    [InlineData(true, 14, 17)]
    [InlineData(false)]
    public void Every_heart_and_every_ace_count_only_online(bool isOnline, params int[] earned)
    {
        using var game = new TestDevice();
        Sit(game, isOnline);
        // Hearts and aces overlap in the ace of hearts, which satisfies both conditions at once.
        foreach (var card in game.Game.Cards().Where(card => card.isHearts || card.rank.value == Deck.Ace))
        {
            card.ReplaceOutCard(game.Game.selfId.Id, 0, false);
        }

        // The cards are handed over before the player is marked as collector, so the step that
        // follows sees a finished trick with all of them taken.
        game.Game.SelfPlayer()!.isCollector = true;
        game.Step();
        Assert.Equal([0, .. earned], Granted());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Three_players_at_104_count_only_if_the_fourth_has_nothing(int ownScore, bool isEarned)
    {
        using var game = new TestDevice();
        game.Click("Menu.Offline");
        game.WaitUntil(() => game.Game.IsPassing());
        foreach (var seat in Seats.All)
        {
            // Seat 1 is the player; the other three stand at 104, and 3 points of the player's own
            // are enough to spoil it.
            game.Game.Player(seat)!.ReplaceScore(seat == 1 ? ownScore : 104);
        }

        game.Step();
        Assert.Equal(isEarned, GrantedAchievements.Contains(90));
    }

    /// <summary>
    /// The cast gives the two method groups one delegate type to choose between.
    /// </summary>
    private static void Sit(TestDevice game, bool isOnline) =>
        (isOnline ? Career.SitOnline : (Action<TestDevice>)Career.SitOffline)(game);

    private static IEnumerable<int> Granted() =>
        Achievements.All.Select(entry => entry.Index).Where(GrantedAchievements.Contains);
}
