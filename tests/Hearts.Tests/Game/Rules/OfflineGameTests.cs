/*
 * Plays offline games on a simulated device and checks the rules from the deal to the statistics:
 * passing, tricks, scores, prizes and quitting midway. SitOffline starts a game, and TablePlayer
 * plays it on until a condition holds. Where only the result of a round matters, EndRound sets
 * totals and points directly and lets the game do the scoring. Seats are numbered 1 to 4 with the
 * player at seat 1, while the arrays of totals and points are indexed from 0.
 */
using Hearts.Game.Backend;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rules;

public sealed class OfflineGameTests : IDisposable
{
    private readonly TestDevice device = Veteran.Device();
    private readonly TablePlayer player;

    public OfflineGameTests() => player = new TablePlayer(device);

    private GameContext Game => device.Game;

    private int GamesPlayed => device.Core.GetGroup(CoreMatcher.OfflineGamePlayed).Single().offlineGamePlayed.value;

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_first_deal_comes_from_seed_one_and_shows_only_the_own_hand()
    {
        device.SitOffline();

        // Fixed by seed 1; any change to the shuffle or to the order of dealing shows up here.
        Assert.Equal([8, 10, 12, 13, 25, 31, 32, 33, 35, 36, 42, 45, 50], Hand(1));
        Assert.All(Seats.All, seat => Assert.Equal(Deck.HandSize, Hand(seat).Length));
        Assert.All(Game.Cards(), card => Assert.Equal(card.HandSeat() != 1, card.isHiddenCard));
        Assert.Equal(1, device.Prefs.GetInt(PrefsKeys.RandomSeed));
    }

    [Fact]
    public void Passes_go_right_then_left_then_across_and_the_fourth_round_has_none()
    {
        device.SitOffline();
        // One row per round, indexed by sender - 1. In the first round seat 1 gives to seat 4 and
        // seat 2 to seat 1; the empty row is the round without a pass.
        int[][] receivers = [[4, 1, 2, 3], [2, 3, 4, 1], [3, 4, 1, 2], []];
        foreach (var (index, receiverOf) in receivers.Index())
        {
            player.PlayUntil(() => Game.round.value == index + 1 && Game.isTurn);

            var passed = Game.Cards().Where(card => card.hasPassedFromOtherPlayers).ToList();
            Assert.Equal(receiverOf.Length * PassRules.CardCount, passed.Count);
            Assert.Equal(
                passed.Select(card => receiverOf[card.passedFromOtherPlayers.SenderPlayerId - 1]),
                passed.Select(card => card.HandSeat()));
            // The holder of the two of clubs must lead it, so it is the only playable card at the
            // table.
            Assert.Equal(Deck.TwoOfClubs, Assert.Single(Game.Cards(), card => card.isPossibleToDrop).card.Id);
            // Totals go back to zero each time, so no seat gets near the 64 that would end the
            // game before the fourth round.
            EndRound(totals: [0, 0, 0, 0], points: [0, 0, 13, 13]);
        }
    }

    [Fact]
    public void Each_trick_goes_to_the_highest_card_of_the_led_suit_and_a_round_is_worth_26()
    {
        device.SitOffline();
        var expected = new int[Seats.Count];
        for (var trick = 0; trick < Deck.TricksPerRound; trick++)
        {
            player.PlayUntil(() => Game.isEndStep);
            // Copied to a list while the trick is on the table, since the group empties once it is
            // collected. The first entry is the card that was led.
            var cards = Game.GetGroup(GameMatcher.Played).ToList();
            var led = cards[0].cardSuite;
            // Within a suit a higher id is a higher card, so the largest id of the led suit takes
            // the trick.
            var taker = cards.Where(card => card.cardSuite == led).MaxBy(card => card.card.Id)!.HandSeat();
            expected[taker - 1] += cards.Sum(card => card.isHearts ? 1 : card.card.Id == Deck.QueenOfSpades ? 13 : 0);

            device.WaitUntil(() => !Game.isEndStep);
            // A collected card belongs to its taker and is in no hand, which seat 0 stands for.
            Assert.All(cards, card => Assert.Equal((taker, 0), (card.outCard.id, card.HandSeat())));
            var pile = cards.OrderBy(card => card.rank.value).Select(card => card.outCard.IngameCollectingPos);
            Assert.Equal([0, 1, 2, 3], pile);
            // The taker leads the next trick; after the thirteenth nobody is on turn.
            Assert.Equal(trick < Deck.TricksPerRound - 1 ? Game.Player(taker) : null, Game.turnEntity);
        }

        Assert.Equal(26, expected.Sum());
        Assert.Equal(expected, Game.Players().Select(seat => seat.roundScore.value));
    }

    [Fact]
    public void A_fourth_card_is_not_picked_and_an_illegal_card_is_not_played()
    {
        device.SitOffline();
        device.WaitUntil(() => player.CanPass);
        player.Hand.Take(4).ToList().ForEach(card => player.Play(card));
        // The hand starts with 8, 10, 12 and 13, so 13 is the fourth card and is turned away.
        Assert.Equal([8, 10, 12], Game.ChosenToPass().Select(card => card.card.Id));

        player.PlayUntil(() => player.CanPlay && Game.Hand(1).Any(card => !card.isPossibleToDrop));
        var illegal = Game.Hand(1).First(card => !card.isPossibleToDrop);
        // Calls the input action itself, so that the refusal is tested without the card view in
        // between.
        device.Get<InputService>().OnCardClickedAction(illegal);
        device.Step();

        Assert.False(illegal.isPlayed);
        Assert.True(Game.IsSelfOnTurn());
    }

    /// <summary>
    /// Row one: seat 4 took all 26, so the others gain 26 each and 38 + 26 = 64 ends the game. Row
    /// two: 19 + 1 ties seat 3 with seat 2 at 20, and seat 2 is placed first. Row three: 50 + 13 =
    /// 63 is one short, so there is no winner.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 38, 10, 20 }, new[] { 0, 0, 0, 26 }, new[] { 66, 64, 36, 20 }, new[] { 4, 3, 2, 1 })]
    [InlineData(new[] { 50, 20, 19, 41 }, new[] { 0, 0, 1, 25 }, new[] { 50, 20, 20, 66 }, new[] { 2, 3, 1, 4 })]
    [InlineData(new[] { 50, 20, 7, 41 }, new[] { 13, 0, 13, 0 }, new[] { 63, 20, 20, 41 }, null)]
    public void A_moon_gives_the_others_26_and_the_game_ends_at_64(
        int[] before, int[] points, int[] after, int[]? places)
    {
        device.SitOffline();
        EndRound(before, points);

        Assert.Equal(after, Game.Players().Select(seat => seat.score.value));
        Assert.Equal(places?[0], Game.winnerEntity?.playerId.Id);
        Assert.Equal(places, Game.isWinner ? Game.Ranking().Select(seat => seat.playerId.Id) : null);
    }

    [Fact]
    public void Only_the_first_win_of_a_day_is_paid()
    {
        // A lost game pays nothing and leaves the day's prize to be won.
        Assert.Equal(0, PrizeFor(totals: [30, 0, 0, 64]));
        Assert.Equal(500, PrizeFor(totals: [0, 9, 9, 64]));
        Assert.Equal(0, PrizeFor(totals: [0, 9, 9, 64]));
        // Moves to the next midnight: the calendar day counts, not 24 hours since the last prize.
        device.World.Now = device.World.Now.Date.AddDays(1);
        Assert.Equal(500, PrizeFor(totals: [0, 9, 9, 64]));
    }

    /// <summary>
    /// The second press comes either in the same frame as the first or one frame later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_second_press_of_next_round_deals_nothing_more(int framesBetween)
    {
        device.SitOffline();
        EndRound(totals: [0, 0, 0, 0], points: [0, 0, 13, 13]);
        for (var press = 0; press < 2; press++)
        {
            device.Get<InputService>().OnOfflineNextRoundCickedAction();
            device.Step(framesBetween);
        }

        device.Step();

        // A second deal would show as round 3, extra cards or a further seed.
        Assert.Equal((2, Deck.Size), (Game.round.value, Game.Cards().Count()));
        Assert.Equal(2, device.Prefs.GetInt(PrefsKeys.RandomSeed));
    }

    [Fact]
    public void A_deal_that_falls_due_as_the_game_is_quit_leaves_the_player_on_the_menu()
    {
        device.SitOffline();
        EndRound(totals: [0, 0, 0, 0], points: [0, 0, 13, 13]);
        // Both calls fall in one frame, so the deal comes due while the game is being left.
        device.Get<InputService>().OnOfflineNextRoundCickedAction();
        device.Get<BackButtonManager>().QuitGame();
        device.Step(2);

        Assert.True(device.Core.isOnMainMenu);
    }

    /// <summary>
    /// Quits right after the player has passed, or 1.5 seconds into the exchange.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void A_game_quit_during_the_exchange_leaves_nothing_for_the_next(float secondsAfterPassing)
    {
        device.SitOffline();
        player.PlayUntil(() => device.Core.HasPassed(1));
        device.Run(secondsAfterPassing);
        device.Get<BackButtonManager>().QuitGame();
        device.Step();

        device.SitOffline();
        device.Run(3);
        // The next game must wait for a new pass, with no choice or readiness left from the old
        // one, and must be playable to its end.
        Assert.True(player.CanPass);
        Assert.False(Game.isReadyForPass);
        player.PlayToTheEnd();
    }

    [Fact]
    public void An_abandoned_game_counts_as_one_loss_at_the_next_start()
    {
        device.SitOffline();
        Assert.Equal(0, GamesPlayed);

        // Leaves the game unfinished. The loss is entered only when the next game starts.
        device.Restart();
        device.SitOffline();
        Assert.Equal(1, GamesPlayed);
    }

    [Fact]
    public void Finished_games_count_once_each_and_the_start_after_them_counts_no_loss()
    {
        // Two wins and then a loss for seat 1, whose final totals become 1, 1 and 65.
        int[][] finalTotals = [[0, 9, 9, 64], [0, 9, 9, 64], [64, 0, 9, 9]];
        foreach (var totals in finalTotals)
        {
            device.SitOffline();
            EndRound(totals, points: [1, 1, 1, 23]);
            device.Click("Winner.Exit");
        }

        device.SitOffline();
        var offline = ModeStatistics.Offline;
        StoredCounter[] counters =
            [offline.Played, offline.Won, offline.BestWinStreak, offline.WinStreak, offline.LoseStreak];
        // Read after a fourth start: played would be 4 if a finished game were also taken for an
        // abandoned one.
        Assert.Equal([3, 2, 2, 0, 1], counters.Select(counter => counter.Get(device.Core)));
    }

    private int[] Hand(int seat) => [.. Game.Hand(seat).Select(card => card.card.Id)];

    /// <summary>Skips the tricks: ends the round with these totals before it, and these points taken in it.</summary>
    private void EndRound(int[] totals, int[] points)
    {
        // Nobody is on turn from here, so the round is not played on while its result is set.
        Game.ClearTurn();
        foreach (var (index, seat) in Game.Players().Index())
        {
            seat.ReplaceScore(totals[index]);
            seat.ReplaceRoundScore(points[index]);
        }

        // This entity sets off the scoring, which the two steps below let finish.
        Game.CreateEntity().isEndRound = true;
        device.Step(2);
    }

    /// <summary>
    /// Plays one game to the given result and returns the credit it brought. The stored record of
    /// the day's win must change exactly when a prize is paid. Leaving through the winner panel
    /// lets the next call start a new game.
    /// </summary>
    private int PrizeFor(int[] totals)
    {
        device.SitOffline();
        var paidBefore = device.Prefs.GetString(PrefsKeys.TodaysFirstOfflineWin);
        var before = device.Core.credit.Value;
        EndRound(totals, points: [1, 1, 1, 23]);
        var prize = device.Core.credit.Value - before;
        Assert.Equal(prize > 0, device.Prefs.GetString(PrefsKeys.TodaysFirstOfflineWin) != paidBefore);
        device.Click("Winner.Exit");
        return prize;
    }
}
