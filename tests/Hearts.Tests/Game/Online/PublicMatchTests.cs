/*
 * Follows a public match from choosing a table to the prize, on a single device whose opponents
 * are bots. Veteran.Device sets up a player with a given credit, ChooseTable starts matchmaking,
 * SitOnline goes on to a dealt table, and TablePlayer plays the hands. The tests pin down when the
 * fee is taken, the score limits and prizes, the waiting times, and what is left after matchmaking
 * is interrupted or the player stays idle. Times are simulated seconds read from device.Elapsed.
 */
using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Tests.Online;

public sealed class PublicMatchTests
{
    /// <summary>
    /// Tolerance in seconds for measured times, since a condition is noticed only at the end of a
    /// frame.
    /// </summary>
    private const double Frames = 0.1;

    [Fact]
    public void A_normal_match_with_just_the_fee_runs_on_the_device_and_ends_at_48()
    {
        using var device = Veteran.Device(credit: 100);
        var (core, game) = (device.Core, device.Game);
        device.ChooseTable("Normal");
        // All the times below count from this moment, not from the wait before: 2 seconds to the
        // connection, 4 to the room, and 23 to 27.2 to the dealt cards.
        var clicked = device.Elapsed;

        Assert.Equal(2, SecondsUntil(() => core.isConnectedToMaster), Frames);
        Assert.Equal(4, SecondsUntil(() => core.isInRoom), Frames);
        Assert.InRange(SecondsUntil(() => game.isSpreadAllCard), 23, 27 + (2 * Frames));
        Assert.Equal(0, core.credit.Value);
        // The core says that it is in a room while no real connection exists, which is how a
        // public match can run on the device alone.
        Assert.False(device.Link.Rooms.IsConnected || device.Link.Rooms.IsConnecting);

        device.Step(2);
        Assert.Equal([false, true, true, true], core.OnlineSeats().Select(seat => seat.isOnlineBot));
        Assert.All(core.OnlineSeats(), seat => Assert.NotEmpty(seat.onlinePlayerName.Value));

        new TablePlayer(device).PlayUntil(() => game.Players().Any(player => player.score.value >= 48));
        Assert.True(game.isWinner);
        device.Click("Winner.Exit");
        // The long wait gives late emojis, texts and notices time to appear, so the checks below
        // also catch what a finished match would still produce.
        device.Run(20);
        Assert.Empty(game.GetGroup(GameMatcher.AnyOf(GameMatcher.Card, GameMatcher.EndGame)));
        Assert.Empty(core.GetGroup(CoreMatcher.AnyOf(CoreMatcher.RecievedEmoji, CoreMatcher.RecievedText)));
        Assert.DoesNotContain("Disconnected", device.OpenPanels);

        double SecondsUntil(Func<bool> condition)
        {
            device.WaitUntil(condition);
            return device.Elapsed - clicked;
        }
    }

    [Fact]
    public void One_credit_short_of_the_fee_gives_the_notice()
    {
        using var device = Veteran.Device(credit: 99);
        device.ChooseTable("Normal");

        device.WaitForPanel("NotEnoughCredit", 1);
        Assert.False(device.Core.IsMatchmaking());
    }

    [Theory]
    [InlineData("Normal", 100)]
    [InlineData("Standard", 500)]
    public void Each_table_takes_its_fee_once_at_the_first_deal(string mode, int fee)
    {
        using var device = Veteran.Device(credit: 1000);
        device.ChooseTable(mode);
        device.WaitUntil(() => device.Core.isMatchMakingDone, 25);
        // The credit is still whole when matchmaking is done, so the fee is tied to the deal and
        // not to finding a table.
        Assert.Equal(1000, device.Core.credit.Value);

        device.WaitUntil(() => device.Game.isSpreadAllCard, 10);
        device.Step(2);
        // These points stay far below either limit, so a second round follows. A fee charged per
        // round would show in the final credit: the Normal table must leave 900, not 800.
        device.EndRound([3, 5, 8, 10]);
        device.WaitUntil(() => device.Game.round.value == 2, 16);
        device.Step(2);
        Assert.Equal(1000 - fee, device.Core.credit.Value);
    }

    [Theory]
    [InlineData("Normal", 47, null, 0)]
    [InlineData("Normal", 48, 1, 300)]
    [InlineData("Normal", 48, 2, 100)]
    [InlineData("Normal", 48, 3, 0)]
    [InlineData("Standard", 63, null, 0)]
    [InlineData("Standard", 64, 1, 1400)]
    [InlineData("Standard", 64, 2, 600)]
    public void Each_table_has_its_limit_and_pays_the_two_best(string mode, int worstTotal, int? place, int prize)
    {
        using var device = Veteran.Device();
        device.SitOnline(mode);
        // The lowest total wins, and the person's total is placed between the fixed 10 and 20:
        // place 1 gives 5, place 2 gives 15 and place 3 gives 25. Without a place it is 5 too, but
        // the worst total is then one below the limit, so the match goes on.
        int[] totals = [((place ?? 1) * 10) - 5, 10, 20, worstTotal];
        foreach (var (index, player) in device.Game.Players().Index())
        {
            player.ReplaceScore(totals[index]);
        }

        var before = device.Core.credit.Value;
        // Raising isEndRound by hand makes the game judge the scores set above without playing a
        // round.
        device.Game.CreateEntity().isEndRound = true;
        device.Step(2);

        // The difference is compared because the fee may already have been taken from the credit.
        Assert.Equal(prize, device.Core.credit.Value - before);
        Assert.Equal((place is not null, place is null), (device.Game.isWinner, device.Core.isNextRoundCountDown));
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 3 + 1)]
    public void The_next_round_is_dealt_after_the_break_or_just_after_a_return(bool isReturning, float seconds)
    {
        using var device = Veteran.Device();
        var player = new TablePlayer(device);
        device.SitOnline();
        player.PlayUntil(() => device.Core.isNextRoundCountDown);
        var waitFrom = device.Elapsed;
        if (isReturning)
        {
            device.Run(2);
            device.Suspend();
            device.Click("Reconnect.Accept");
            // For a returning player the wait is measured from the moment the return is accepted,
            // so the time spent away does not count.
            waitFrom = device.Elapsed;
        }

        device.WaitUntil(() => device.Game.round.value == 2);
        Assert.Equal(seconds, device.Elapsed - waitFrom, Frames);
        device.Step(2);
        Assert.False(device.Core.isNextRoundCountDown);
        Assert.Equal(Deck.HandSize, player.Hand.Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void Interrupted_matchmaking_starts_nothing_and_can_be_tried_again(float seconds)
    {
        using var device = Veteran.Device(credit: 100);
        device.ChooseTable("Normal");
        device.Run(seconds);
        device.Suspend();
        device.Run(30);

        Assert.Equal(["Interrupted"], device.OpenPanels);
        Assert.False(device.Core.isOnlineMatch || device.Core.isInRoom || device.Core.isFakeConnect);
        Assert.Equal(100, device.Core.credit.Value);

        device.Click("Interrupted.Ok");
        // Sitting down again must give exactly four seats; seats left from the broken attempt
        // would raise the count.
        device.SitOnline();
        Assert.Equal(Seats.Count, device.Core.OnlineSeats().Count());
    }

    [Theory]
    [InlineData("full", false)]
    [InlineData("full", true)]
    [InlineData("counting", false)]
    public void A_table_called_off_just_before_the_deal_starts_nothing(string moment, bool isCancelled)
    {
        using var device = Veteran.Device(credit: 100);
        var core = device.Core;
        var interruptions = 0;
        // Counting additions to the group shows that the interruption is raised once, which the
        // final state alone could not tell.
        core.GetGroup(CoreMatcher.InterruptMatchMaking).Added += _ => interruptions++;
        device.ChooseTable("Normal");
        // The "full" rows wait for the timer that starts when the table is complete, the other row
        // for the countdown to the match. One more second then places the interruption inside that
        // wait.
        device.WaitUntil(moment == "full"
            ? () => core.matchMakingDoneEntity is { hasDecreasingTimerCore: true }
            : () => core.GetGroup(CoreMatcher.OnlineMatchCountDown).Any());
        device.Run(1);
        if (isCancelled)
        {
            device.Click("Matchmaking.Cancel");
        }
        else
        {
            device.Suspend();
        }

        // Fifteen seconds are enough for a countdown that was still running to deal the cards, so
        // the checks below would notice it.
        device.Run(15);
        Assert.Equal(1, interruptions);
        Assert.Equal(["Interrupted"], device.OpenPanels);
        Assert.False(core.isOnlineMatch || core.isInRoom || core.isMatchMakingDone || device.Game.hasRound);
        Assert.Empty(core.OnlineSeats());
        Assert.Equal(100, core.credit.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_second_choice_of_table_while_matchmaking_is_ignored(float seconds)
    {
        using var device = Veteran.Device(credit: 100);
        device.ChooseTable("Normal");
        device.Run(seconds);
        // The service is called directly, so the request arrives whether or not a button could be
        // clicked at that moment.
        device.Get<InputService>().OnOnlineMatchClickedAction("Standard");

        device.WaitUntil(() => device.Game.isSpreadAllCard);
        Assert.Equal(OnlineRoomMode.NormalRoom, device.Core.Mode());
        Assert.Equal(Seats.Count, device.Core.OnlineSeats().Count());
    }

    [Fact]
    public void Never_passing_in_the_first_round_loses_the_match_but_a_last_moment_pass_does_not()
    {
        using var device = Veteran.Device();
        device.SitOnline();
        // Together the two halves fix the time limit for passing: doing nothing loses the match
        // within 41 seconds, while a pass made after 39 is still accepted.
        device.WaitForPanel("Disconnected", 41);
        device.WaitUntil(() => device.Core.isOnMainMenu, 3);
        Assert.Equal(1, device.OnlineLoseStreak());

        // The second match starts on the same device, so it also shows that the loss does not
        // carry over into the next game.
        device.SitOnline();
        device.Run(39);
        new TablePlayer(device).PlayUntil(() => device.Game.hasNumberOfStep, 30);
        Assert.True(device.Core.isInRoom);
    }
}
