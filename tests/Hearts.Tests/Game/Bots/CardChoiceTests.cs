/*
 * Checks the points that computer players give their cards, and the countdown that turns the best
 * score into a play. A test lays out a small table from text, sets flags if it needs them, and
 * reads back either the scores or the names of marked cards. The first tables cover leading,
 * following and the player that sees the other hands. The later tests step the table by hand to
 * check what a decision leaves behind, and who may decide in an online match.
 */
using Hearts.Game.Bots;
using Hearts.Game.Rules;

namespace Hearts.Tests.Bots;

/// <summary>
/// Hands are written seat by seat from seat 1, parted by bars, and the scores asked for are those
/// of seat 1. The trick lists cards already on the table, and the taken cards are those gone from
/// play. A higher score marks the better card.
/// </summary>
public sealed class CardChoiceTests
{
    /// <summary>
    /// The queen of spades changes the value of other spades. With the queen not yet taken, S3 and
    /// S9 score their own rank, 3 and 9, while SA beside S4 scores -20. In the last case the other
    /// clubs are gone, so C2 and C3 fall to -27 and -28 and H9, at -4, becomes the best lead.
    /// </summary>
    [Theory]
    [InlineData("S3 S9 C2 C8 DK D5", "", "S3=3 S9=9 C2=3 C8=0 DK=3 D5=0")]
    [InlineData("S3 DK D4 H4", "D2", "S3=3 DK=0 D4=3 H4=4")]
    [InlineData("SQ S5 | SK", "S2 S3 S4 S6 S7 S8 S9 S10 SJ SA", "SQ=80 S5=-1")]
    [InlineData("SQ C2 CA H9", "", "SQ=-20 C2=2 CA=-3 H9=-3")]
    [InlineData("SA S4 DQ", "", "SA=-20 S4=-1 DQ=2")]
    [InlineData("SK SA", "", "SK=4 SA=4")]
    [InlineData("S4 H4 C4 D4", "SQ", "S4=2 H4=1 C4=1 D4=-6")]
    [InlineData("C2 C3 H9", "SQ C4 C5 C6 C7 C8 C9 C10 CJ CQ CK CA", "C2=-27 C3=-28 H9=-4")]
    public void A_leader_scores_its_hand(string hands, string taken, string scores)
    {
        using var table = new BotTable(hands, taken: taken);
        Assert.Equal(scores, table.Scores());
    }

    /// <summary>
    /// An expected text names only legal cards: on S2 the hand S9 H2 yields S9 alone. Position
    /// matters too. On C5 the second seat prefers CK, but once a heart lies on C10 it prefers C9,
    /// the highest club that stays under. On H10 H3 the hand HJ HA prefers the jack, yet as last to
    /// play on H10 H3 H4 it prefers the ace, since both would win anyway.
    /// </summary>
    [Theory]
    [InlineData("SQ HA C2", "D5", "", "SQ=10 HA=0 C2=0")]
    [InlineData("H5 HK CQ CA C2", "D5 D6 D7", "", "H5=0 HK=14 CQ=0 CA=7 C2=0")]
    [InlineData("C4 C9 CK", "C5", "", "C4=0 C9=0 CK=10")]
    [InlineData("C4 C9 CK", "C10 H2", "", "C4=0 C9=10 CK=0")]
    [InlineData("D3 D10 DA", "DQ", "D2", "D3=0 D10=10 DA=0")]
    [InlineData("DK DA", "DQ", "D2", "DK=10 DA=0")]
    [InlineData("SJ SA", "S2", "SQ", "SJ=0 SA=10")]
    [InlineData("S4 S9 SK", "S2", "", "S4=0 S9=10 SK=0")]
    [InlineData("SK SA", "S2", "", "SK=10 SA=0")]
    [InlineData("S2 SQ", "SK", "", "S2=0 SQ=10")]
    [InlineData("S2 SQ", "S3 SA S4", "", "S2=0 SQ=10")]
    [InlineData("H2 H8 HQ", "H10", "", "H2=0 H8=10 HQ=0")]
    [InlineData("HJ HA", "H10 H3", "", "HJ=10 HA=0")]
    [InlineData("H2 H8 HQ", "H10 H3 CA", "", "H2=0 H8=10 HQ=0")]
    [InlineData("HJ HA", "H10 H3 H4", "", "HJ=0 HA=10")]
    [InlineData("SQ S10", "S2 S3 S4", "", "SQ=-30 S10=10")]
    [InlineData("S9 H2", "S2", "", "S9=10")]
    public void A_follower_scores_its_legal_cards(string hand, string trick, string taken, string scores)
    {
        using var table = new BotTable(hand, trick, taken);
        Assert.Equal(scores, table.Scores());
    }

    [Fact]
    public void Once_somebody_has_failed_to_follow_spades_the_leader_stops_hunting_the_queen()
    {
        using var table = new BotTable("S9 H3 | D2");
        table.Game.ReplaceBattleSuite(BattleSuite.Spades);
        // Dropping D2 while spades are the suit led is what shows that a seat has no spades. The
        // step must come before the suit is removed, or there would be nothing to compare the
        // diamond with.
        table.Card("D2").isDropCard = true;
        table.Step();
        table.Game.RemoveBattleSuite();
        // S9 now scores -4, where the first case of the leader table gives it 9 with the queen
        // still out.
        Assert.Equal("S9=-4 H3=3", table.Scores());

        // Spreading the cards clears the mark, so knowledge from one deal does not reach into the
        // next.
        table.Game.isSpreadAllCard = true;
        table.Step();
        Assert.False(table.Game.isBreakeSpades);
    }

    /// <summary>
    /// The flag is the same in both cases and only the second card of the trick differs. With H2 on
    /// S7 the seat stays under with S4, but with D2 there are no points to avoid and S9 is
    /// preferred.
    /// </summary>
    [Theory]
    [InlineData("S7 H2", "S4=10 S9=0 SK=0")]
    [InlineData("S7 D2", "S4=0 S9=10 SK=0")]
    public void A_spade_follower_ducks_once_points_have_been_thrown_on_the_trick(string trick, string scores)
    {
        using var table = new BotTable("S4 S9 SK", trick);
        table.Game.isBreakeSpades = true;
        Assert.Equal(scores, table.Scores());
    }

    /// <summary>
    /// The hands of the other seats decide here. With SQ in seat 2 and S7 on the table, SK would
    /// risk catching the queen and scores -40 against 40 for S8. With SA on the table SK cannot
    /// win, and it scores 80.
    /// </summary>
    [Theory]
    [InlineData("C4 C10 | C2 | C3 | C5", "", "C4=3 C10=15")]
    [InlineData("C2 C5 C10 | C3 CA | C6 | D2", "", "C2=20 C5=20 C10=-20")]
    [InlineData("H2 HK | H5 | H9 | HQ", "", "H2=18 HK=0")]
    [InlineData("SJ S2 SK | S3 | S4 | S5", "", "SJ=-12 S2=-39 SK=0")]
    [InlineData("S2 S9 | S3 | S4 | D2", "", "S2=30 S9=-10")]
    [InlineData("D3 DK | D4 | D5", "D2", "D3=15 DK=65")]
    [InlineData("S8 SJ SQ | D2 | S10 SK", "S7", "S8=11 SJ=-20 SQ=-80")]
    [InlineData("S8 SQ | D2 | SK", "S7", "S8=11 SQ=50")]
    [InlineData("S8 SK | SQ | S2", "S7", "S8=40 SK=-40")]
    [InlineData("S8 SK | SQ | S2", "SA", "S8=0 SK=80")]
    public void The_vision_player_reads_the_other_hands(string hands, string trick, string scores)
    {
        using var table = new BotTable(hands, trick);
        // Seat 1 must be switched to this kind of bot before the scores are read, as the other
        // tables in this class use the one BotTable gives it.
        table.Player(1).ReplaceBot(PlayerBot.Vision);
        Assert.Equal(scores, table.Scores());
    }

    [Theory]
    [InlineData("C4 C9 CK", "C5", "CK", 0.8f)]
    [InlineData("S9 C8 C9", "", "S9", 2.5f)]
    public void A_decision_leaves_only_a_countdown_on_the_best_card(string hand, string trick, string best, float wait)
    {
        using var table = new BotTable(hand, trick);
        table.GiveTurn();
        table.Step();

        // The filter takes in countdown, points and selection mark, so a leftover of any of them
        // on another card would add a name and fail the test. CK agrees with the follower table,
        // where it scores 10 on C5.
        Assert.Equal(best, table.Names(card => card.hasDecreasingTimer || card.hasPoint || card.isSelectedPoints));
        Assert.Equal(wait, table.Card(best).decreasingTimer.Value);
    }

    /// <summary>
    /// Three cases separate the two conditions: the host on the seat's turn forces C4, while the
    /// host during the pass and a guest on the turn force nothing.
    /// </summary>
    [Theory]
    [InlineData("trick", true, "C4")]
    [InlineData("pass", true, "")]
    [InlineData("trick", false, "")]
    public void An_online_computer_that_runs_out_of_time_is_made_to_play_only_on_its_turn(
        string phase, bool host, string forced)
    {
        using var table = new BotTable("C4 H9", "C5");
        table.Core.isOfflineMatch = false;
        table.Core.isOnlineMatch = table.Core.isOnlineMatchIncludingRealPlayers = true;
        table.Core.isServer = host;
        table.Core.ReplaceTurnDelay(1);
        if (phase == "trick")
        {
            table.Game.isStartRound = true;
            table.GiveTurn();
        }
        else
        {
            // While the cards are being chosen for the pass, every card is open to a click.
            table.Game.Cards().ToList().ForEach(card => card.isPossibleToDrop = true);
        }

        table.Step();
        // The first step may already have put a countdown on a card. Dropping it means that one
        // found at the end comes from the timeout raised below.
        table.Game.AbandonDecision();
        var seat = table.Core.CreateEntity();
        seat.AddOnlinePlayer(1);
        seat.isOnlineBot = true;
        seat.isTimeOut = true;
        table.Step();

        Assert.Equal(forced, table.Names(card => card.hasDecreasingTimer));
        Assert.Equal(forced != "", table.Events.Contains("BotPlayedFromRareCase"));
    }

    [Fact]
    public void A_guest_decides_nothing_until_it_becomes_the_host_and_then_decides_once()
    {
        // These are the cards of the last case in the leader table, so the expected points are
        // known in advance.
        using var table = new BotTable("C2 C3 H9", taken: "SQ C4 C5 C6 C7 C8 C9 C10 CJ CQ CK CA");
        table.Core.isOfflineMatch = false;
        table.Core.isOnlineMatch = table.Core.isOnlineMatchIncludingRealPlayers = true;
        table.Core.ReplaceTurnDelay(1);
        table.GiveTurn();
        table.Step();
        Assert.Equal("", table.Names(card => card.hasDecreasingTimer));

        // A countdown from elsewhere is planted on C3 to show that the new host decides afresh. In
        // the end one countdown may remain, at 1.8 seconds and not 99.
        table.Card("C3").AddDecreasingTimer(99);
        table.Core.isServer = true;
        table.Step(10);

        // The points match the -27 of the leader table even after ten frames, so the decision was
        // not scored over and over.
        Assert.Equal(-27, table.Card("C2").point.value);
        Assert.Equal(1.8f, Assert.Single(table.Game.GetGroup(GameMatcher.DecreasingTimer)).decreasingTimer.Value);
    }
}
