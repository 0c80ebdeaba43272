/*
 * Checks how experience, levels, rating and play counters change as rounds and games end, and that
 * they outlast a new login or restart. Tests sit a simulated device at a table, end a round with
 * chosen points, the local player's first, and read the game state, the stored preferences, the
 * server or the screen. Where counters depend on single cards, a table player plays whole rounds
 * instead.
 */
using Hearts.Game.Backend;
using Hearts.Game.Rules;

namespace Hearts.Tests.Backend;

public sealed class ProgressTests
{
    [Fact]
    public void A_new_player_starts_one_round_short_of_level_1()
    {
        using var game = Career.LoggedIn();
        Assert.Equal((0, 100), (game.Core.currentLevel.Value, game.Core.totalXpCollected.Value));
        Assert.InRange(game.Core.mMR.value, 10, 79);

        game.SitOffline();
        // Taking 5 of the 26 points avoids 21, for which an offline round pays a third, 7. The
        // total goes from 100 to 107, and passing 100 brings level 1.
        game.EndRound([5, 8, 13, 0]);
        Assert.Equal((1, 107), (game.Core.currentLevel.Value, game.Core.totalXpCollected.Value));

        var bar = game.Get<LevelUpView>();
        game.WaitUntil(() => bar.PrizeNode.IsActive);
        Assert.True(game.Shows("7 +", "XpBar") && game.Shows("1", "XpBar"));
        game.WaitUntil(() => bar.IsBarOut);
        // Level 1 runs from 100 to 250, so a total of 107 fills 7 of its 150 points.
        Assert.Equal(7 / 150f, bar.XpSlider.Value, 0.001f);

        var (id, rating) = (game.Id(), game.Core.mMR.value);
        game.LogInAgain();
        Assert.Equal((id, rating, 107), (game.Id(), game.Core.mMR.value, game.Core.totalXpCollected.Value));
        Assert.True(game.Shows("سطح 1", "Menu.Level"));
        Assert.False(game.IsVisible("XpBar"));
    }

    /// <summary>
    /// The local player's points come first. Taking none pays 22 offline, but nothing when another
    /// seat took all 26, although the own score is 0 there too. Online, 13 taken pays the 13
    /// avoided, and an own moon pays 100.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 13, 13, 0 }, 22)]
    [InlineData(false, new[] { 0, 26, 0, 0 }, 0)]
    [InlineData(true, new[] { 13, 13, 0, 0 }, 13)]
    [InlineData(true, new[] { 26, 0, 0, 0 }, 100)]
    public void A_round_gives_experience_for_the_points_avoided(bool isOnline, int[] points, int xp)
    {
        using var game = Career.LoggedIn();
        (isOnline ? game.SitOnline : (Action)game.SitOffline)();
        game.EndRound(points);
        Assert.Equal(100 + xp, game.Core.totalXpCollected.Value);
        Assert.True(game.Shows($"{xp.ToText()} +", "XpBar"));
    }

    [Fact]
    public void A_gain_completes_at_most_one_level_and_the_bar_is_told_where_the_level_ends()
    {
        using var game = new TestDevice(new() { Stored = prefs => prefs.SetInt(PrefsKeys.FixesTotalXpOnce1, 1) });
        game.Step(2);
        var bar = new BarEvents();
        game.Core.CreateEntity().AddAnyMoveXpSliderNormalListener(bar);
        game.Core.CreateEntity().AddAnyMoveXpSliderNextLevelListener(bar);
        (int Xp, int Level, string Bar)[] steps =
            [(100, 0, "Normal 100"), (200, 1, "Next 100 100 300"), (1, 2, "Next 250 250 301"), (5, 2, "Normal 306")];

        // The first gain reaches 100 exactly and completes nothing. The second lifts the total to
        // 300, past both 100 and 250, yet brings only level 1. One more point, 301, brings level
        // 2, and 306 is an ordinary move within it.
        foreach (var (xp, level, shown) in steps)
        {
            game.Core.ReplaceXp(xp);
            game.Step();
            Assert.Equal((level, shown), (game.Core.currentLevel.Value, bar.Last));
        }

        // Both are stored in the frame after they change.
        game.Step();
        Assert.Equal((306, 306), (game.Core.totalXpCollected.Value, game.Prefs.GetInt(PrefsKeys.GetTotalXpKey)));
        Assert.Equal(2, game.Prefs.GetInt(PrefsKeys.GetCurrentLevelKey));
    }

    [Fact]
    public void A_game_won_by_a_last_round_moon_counts_once_with_its_experience_and_its_achievement()
    {
        using var game = Career.LoggedIn();
        game.SitOffline();
        game.EndRound([26, 0, 0, 0], isLast: true);
        // An offline moon pays 33 on top of the first 100, and xp is back at 0 once the gain has
        // been added.
        Assert.Equal((133, 0), (game.Core.totalXpCollected.Value, game.Core.xp.value));
        Assert.True(game.Shows("33 +", "XpBar"));
        Assert.True(game.Prefs.HasKey(PrefsKeys.GetGrantedAchKey(9)));
        Assert.Equal(0, MiscCounter.Scored26.Stored);

        // The next game finds nothing left behind by this one, which ended.
        game.LogInAgain();
        game.SitOffline();
        var offline = ModeStatistics.Offline;
        StoredCounter[] once = [offline.Played, offline.Won, offline.BestWinStreak, offline.CollectAlls];
        Assert.All(once, counter => Assert.Equal(1, counter.Get(game.Core)));
        Assert.Equal((0, 0), (offline.LoseStreak.Get(game.Core), offline.BestScore.Get(game.Core)));
    }

    [Fact]
    public void An_abandoned_offline_game_is_lost_and_leaves_nothing_in_the_online_totals()
    {
        using var game = Career.LoggedIn();
        game.SitOffline();
        game.EndRound([26, 0, 0, 0]);
        game.LeaveTable();

        game.SitOnline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        var statistic = game.Core.statisticEntity!;
        // The moon was shot offline, so it must not appear here. The clean sheet comes from the
        // online round without points.
        Assert.Equal((0, 1), (statistic.onlineCollectAllScore.value, statistic.onlineCleanSheet.value));
        Assert.Equal((1, 1), (game.OnServer("Online_GameWon"), game.OnServer("WeeklyWins")));

        game.Restart();
        game.SitOffline();
        statistic = game.Core.statisticEntity!;
        // By the time the next offline game begins, the abandoned one counts once as played and
        // once as lost.
        Assert.Equal((1, 1), (statistic.offlineGamePlayed.value, statistic.offlineWorstLoseStreak.value));
        Assert.Equal(1, statistic.onlineGamePlayed.value);
    }

    [Fact]
    public void An_online_match_cut_short_by_closing_the_game_is_lost_once_at_the_next_login()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.MMR, 300) });
        game.SitOnline();

        game.LogInAgain();
        // The unfinished match costs 26 rating points, 300 - 26 = 274. The second login must find
        // nothing left to charge.
        Assert.Equal((274, 1), (game.Core.mMR.value, game.Core.statisticEntity!.onlineLoseStreak.value));
        game.LogInAgain();
        Assert.Equal((274, 1), (game.Core.mMR.value, game.Core.statisticEntity!.onlineGamePlayed.value));
    }

    [Fact]
    public void The_counters_of_a_played_round_agree_with_its_score()
    {
        using var game = new TestDevice(new() { Seed = 3 });
        game.SitOffline();
        new TablePlayer(game).PlayUntil(() => game.Core.isOnScoreScreen);

        var (hearts, queen) = (MiscCounter.HeartsWon.Stored, MiscCounter.QueenOfSpadesWon.Stored);
        // With no hearts taken the comparison below would prove little, so the seed has to lead to
        // a round with some.
        Assert.NotEqual(0, hearts);
        Assert.Equal(game.Game.player1Entity!.roundScore.value, hearts + (13 * queen));
        Assert.Equal(1, queen + MiscCounter.QueenTakenByOthers.Stored);
    }

    [Fact]
    public void The_counters_of_rare_plays_agree_with_the_cards_that_were_played()
    {
        using var game = new TestDevice();
        var (recorder, player) = (new RoundRecorder(game), new TablePlayer(game, seed: 2));
        int Rounds(Func<int[][], bool> with) => recorder.Records.Count(round => with(round.Plays!));
        // These stand in the order of the counters compared at the end. A play is a pair of seat
        // and card, and the last eight plays are the final two tricks.
        int[] Seen() =>
        [
            Rounds(plays => plays[0] is [1, Deck.TwoOfClubs]),
            Rounds(plays => plays[^1] is [1, _]),
            Rounds(plays => plays[^8..].Any(play => play is [1, Deck.QueenOfSpades])),
        ];

        // A queen of spades that the local player was dealt and didn't pass.
        int KeptInPass() => recorder.Records.Count(round =>
            round is { Passes: [var passed, ..], Hands: [var dealt, ..] }
            && dealt.Contains(Deck.QueenOfSpades) && !passed.Contains(Deck.QueenOfSpades));

        // Plays on until each of these situations has come up, because equal zeros would prove
        // nothing. The range check fails the test when 31 games haven't been enough.
        for (var games = 0; Seen().Contains(0) || KeptInPass() == 0; games++)
        {
            Assert.InRange(games, 0, 30);
            game.SitOffline();
            player.PlayToTheEnd();
            game.LeaveTable();
        }

        StoredCounter[] counters =
            [MiscCounter.PlayedTwoOfClubs, MiscCounter.PlayedLastCard, MiscCounter.KeptQueenToLastTrick];
        Assert.Equal(Seen(), counters.Select(counter => counter.Stored));
        // The loop made sure that the queen was kept in a pass at least once, and this counter is
        // still expected to be 0.
        Assert.Equal(0, MiscCounter.KeptQueenInPass.Stored);
    }

    /// <summary>
    /// With no games played the share is 0 %, not the result of a division by zero. Ties depend on
    /// the mode: 1 of 2000 is 0.05 %, shown as 0 online and as 0.1 offline. Online, 6.25 likewise
    /// goes down to 6.2.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "0 %")]
    [InlineData(true, 2, 3, "66.7 %")]
    [InlineData(true, 1, 2, "50 %")]
    [InlineData(true, 1, 16, "6.2 %")]
    [InlineData(true, 1, 2000, "0 %")]
    [InlineData(false, 1, 3, "33.3 %")]
    [InlineData(false, 1, 2000, "0.1 %")]
    public void The_statistics_screen_shows_the_share_of_games_won(bool isOnline, int won, int played, string share)
    {
        var mode = isOnline ? "Online" : "Offline";
        using var game = new TestDevice(new()
        {
            Stored = prefs =>
            {
                prefs.SetInt($"{mode}GameWon", won);
                prefs.SetInt($"{mode}GamePlayed", played);
            },
        });
        game.Click("Menu.Statistics");

        Assert.True(game.Shows("-", "Statistics"));
        var view = game.Get<StatisticsView>();
        var shown = isOnline ? view.OnlineWinPercentageText : view.OfflineWinPercentageText;
        Assert.Equal(RightToLeftText.Shape(share), shown.Text);
    }

    private sealed class BarEvents : IAnyMoveXpSliderNormalListener, IAnyMoveXpSliderNextLevelListener
    {
        /// <summary>
        /// Each event overwrites the one before, so after a frame this tells which kind of move
        /// came last and with what numbers.
        /// </summary>
        public string? Last { get; private set; }

        public void OnAnyMoveXpSliderNormal(CoreEntity entity, int value) => Last = $"Normal {value}";

        public void OnAnyMoveXpSliderNextLevel(CoreEntity entity, int levelEnd, int nextLevelStart, int total) =>
            Last = $"Next {levelEnd} {nextLevelStart} {total}";
    }
}
