/*
 * Checks the plans that reach beyond one card: what to pass, when to try for all the points, and
 * how to notice and spoil a person who tries it. Each test lays out hands as text, removes the bot
 * from a seat that should count as a person, and steps the table so that its rules react to
 * changed scores or flags. Results are read as card scores or as marks on a seat: a commitment for
 * a computer, an AwakeBot for a suspected person.
 */
using Hearts.Game.Bots;

namespace Hearts.Tests.Bots;

public sealed class StrategyTests
{
    /// <summary>
    /// Low spades decide whether a high one stays. SK with S2 alone is passed, but with S2 S3 S4 it
    /// is kept and D9 C9 H2 go instead. The last case repeats the first hand in round 4, where
    /// nothing is passed.
    /// </summary>
    [Theory]
    [InlineData("HA H9 CK C3 DQ S2 S3 S4 S5 S6 S7 S8 SJ", "HA CK DQ")]
    [InlineData("SQ SK SA HA CA", "SQ SK SA")]
    [InlineData("SK S2 D9 C9 H2", "SK D9 C9")]
    [InlineData("SK S2 S3 S4 D9 C9 H2", "D9 C9 H2")]
    [InlineData("SQ S2 S3 S4 S5 S6 S7 S8 H2 H3 CA DK D2", "CA DK D2")]
    [InlineData("S2 S3 S4 SJ C2", "S4 SJ C2")]
    [InlineData("HA H9 CK C3 DQ S2 S3 S4 S5 S6 S7 S8 SJ", "", 4)]
    public void A_computer_seat_chooses_its_pass_and_a_person_is_left_alone(string hand, string passed, int round = 1)
    {
        // Seat 1 is the person and seat 2 the computer. Had the person's hearts been chosen too,
        // their names would show up in the result.
        using var table = new BotTable($"H4 H5 H6 | {hand}");
        table.Player(1).RemoveBot();
        table.Game.ReplaceRound(round);
        table.Step(12);

        Assert.Equal(passed, table.Names(card => card.isBotSelectedForPass));
        Assert.Null(table.Game.passTurnEntity);
    }

    /// <summary>
    /// The first two cases give seat 1 the same hand and change only the hearts held by the others,
    /// so the commitment depends on what is still out, not on the own cards alone.
    /// </summary>
    [Theory]
    [InlineData("HA HK H5 | HQ | HJ | H10", true)]
    [InlineData("HA HK H5 | H4 | HQ | HJ", false)]
    [InlineData("HA H5 | HQ | H6 | H7", false)]
    [InlineData("CA CK D2 S2 | S3", true)]
    public void The_only_seat_with_points_goes_for_the_moon_when_enough_cards_will_win(string hands, bool commits)
    {
        using var table = new BotTable(hands);
        table.Player(4).RemoveBot();
        // One point for seat 1 and none elsewhere makes it the only seat that can still take them
        // all.
        table.Player(1).ReplaceRoundScore(1);
        table.GiveTurn();
        table.Step();

        Assert.Equal(commits, table.Player(1).IsCommittedToMoon());
    }

    [Fact]
    public void A_moon_shooter_leads_its_lowest_sure_winner_and_gives_up_when_another_seat_scores()
    {
        using var table = new BotTable("HA HK C9 | HQ C2");
        table.Player(1).ReplaceRoundScore(1);
        // Seat 2 has no club but C2, so C9 already wins the trick and the two high hearts can be
        // saved for later.
        Assert.Equal("HA=0 HK=0 C9=10", table.Scores());

        table.Player(2).ReplaceRoundScore(1);
        table.Step();
        Assert.False(table.Game.hasShootingTheMoon);
    }

    /// <summary>
    /// The table is online and is never made the server. No card gets a score, but the commitment
    /// is still recorded, as a guest needs it once it takes over.
    /// </summary>
    [Fact]
    public void A_guest_follows_the_commitment_without_playing_the_card()
    {
        using var table = new BotTable("HA HK");
        table.Core.isOfflineMatch = false;
        table.Core.isOnlineMatch = table.Core.isOnlineMatchIncludingRealPlayers = true;
        table.Player(1).ReplaceRoundScore(1);

        Assert.Equal("", table.Scores());
        Assert.True(table.Player(1).IsCommittedToMoon());
    }

    /// <summary>
    /// Seven points are enough and six are not, and with counter-play off even seven raise no
    /// suspicion.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(true, 6, false)]
    [InlineData(false, 7, false)]
    public void A_person_with_all_the_points_is_suspected_until_another_seat_scores(bool on, int points, bool marked)
    {
        using var table = new BotTable("", counterPlay: on);
        table.Player(2).RemoveBot();
        table.Step();
        table.Player(2).ReplaceRoundScore(points);
        table.Step();
        Assert.Equal(marked, table.Player(2).hasAwakeBot);

        table.Player(3).ReplaceRoundScore(1);
        table.Step();
        Assert.False(table.Game.hasAwakeBot);
    }

    /// <summary>
    /// The last two cases pass the same three clubs, so there the hearts kept decide: H8 to HQ give
    /// the plan away, H2 to H6 do not.
    /// </summary>
    [Theory]
    [InlineData("H3 CA DA", "", true)]
    [InlineData("C2 C4 C10", "", true)]
    [InlineData("C2 C4 CQ", "", false)]
    [InlineData("CA CK CQ", "H8 H9 H10 HJ HQ", true)]
    [InlineData("CA CK CQ", "H2 H3 H4 H5 H6", false)]
    public void A_persons_pass_and_hand_can_give_the_plan_away(string passed, string kept, bool marked)
    {
        // The leading bar leaves seat 1 empty and gives the cards to seat 2.
        using var table = new BotTable($"| {passed} {kept}", counterPlay: true);
        table.Player(2).RemoveBot();
        // The cards are marked before isPass is raised, so that the step finds the complete
        // choice.
        Array.ForEach(passed.Split(' '), name => table.Card(name).isSelectForPass = true);
        table.Game.isPass = true;
        table.Step();

        Assert.Equal(marked, table.Player(2).hasAwakeBot);
    }

    /// <summary>
    /// As last to play on C2 C3 C4 the person could have shed CK at no cost, so playing C5 looks
    /// deliberate. With C10 as the other card, or SK in the trick, it does not.
    /// </summary>
    [Theory]
    [InlineData("C5 CK", "C2 C3 C4", true)]
    [InlineData("C5 CK", "C2 C3 SK", false)]
    [InlineData("C5 C10", "C2 C3 C4", false)]
    public void A_person_who_needlessly_keeps_a_high_card_back_is_suspected(string hand, string trick, bool marked)
    {
        using var table = new BotTable(hand, trick, counterPlay: true);
        table.Player(1).RemoveBot();
        table.GiveTurn();
        table.Step();
        table.Card("C5").isDropCard = table.Card("C5").isPlayed = table.Game.isEndStep = true;
        table.Step();

        Assert.Equal(marked, table.Player(1).hasAwakeBot);
    }

    /// <summary>
    /// Seat 4 is the suspect and has led. On its DA a heart would hand it a point, so H4 scores
    /// -20. On its D3 seat 2 still holds DA and will win, so H4 scores 20. When HA can beat its H5,
    /// taking the trick is worth 20.
    /// </summary>
    [Theory]
    [InlineData("H4 C9 CK | D3", "DA", "H4=-20 C9=9 CK=0")]
    [InlineData("H4 C9 CK | DA", "D3", "H4=20 C9=0 CK=0")]
    [InlineData("HA H9 H2 | H3 | H4", "H5", "HA=20 H9=0 H2=0")]
    [InlineData("HK H9 H2 | H3 | H4", "HA", "HK=0 H9=20 H2=0")]
    [InlineData("DK D9 D2 | D3 | D4", "D5", "DK=0 D9=45 D2=10")]
    public void The_computer_plays_to_spoil_the_suspects_moon(string hands, string trick, string scores)
    {
        using var table = new BotTable(hands, trick);
        table.Player(4).AddAwakeBot(0);
        Assert.Equal(scores, table.Scores());
    }
}
