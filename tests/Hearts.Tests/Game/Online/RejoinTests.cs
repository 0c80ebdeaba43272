/*
 * Plays matches between simulated devices, takes one of them off the network at a chosen moment,
 * and checks how its seat is held, given back or refused. A test builds a SharedMatch, plays on
 * with PlayUntil, then uses Drop, which also lets the others notice, and Return, which ends as
 * soon as the device is in the room. Being in the room is not yet being seated: that takes the
 * host's word and is awaited with PlayUntilSeated or isTableRebuilt. FinishRound names the seats
 * that must have recorded the round, so a seat whose person is gone is left out of its list.
 */
using Hearts.Game.Online;
using Hearts.Game.Rules;
using static Hearts.Tests.Online.SharedMatch;

namespace Hearts.Tests.Online;

/// <summary>The ways back to a seat, and the refusals.</summary>
public sealed class RejoinTests
{
    [Fact]
    public void Somebody_who_drops_before_passing_comes_back_at_the_end_of_that_round()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        // Every device must have reached round 2, and the hand is read before the drop, because
        // the pass made for the absent person is compared with it below.
        match.PlayUntil(() => match.Party.Devices.All(device => device.Game is { hasRound: true, round.value: 2 }));
        var highest = away.Game.Hand(2).Select(card => card.card.Id).TakeLast(3).ToList();

        Drop(away);
        match.PlayUntil(() => Tricks(match.Host) == 1);
        // Listening starts before the return, so that no answer to it is missed.
        var heard = away.Overhear();
        Return(away);
        // Seat 2 is left out: it is in the room again, but without a current table it records
        // nothing of this round.
        match.FinishRound(2, 1, 3);
        Assert.False(away.Core.HasCurrentTable());
        match.PlayUntilSeated(away);

        // The host's countdown holds, and the end of the round that the device catches up on starts none afresh.
        away.Step(2);
        Assert.InRange(away.Core.SecondsToNextRound()!.Value, 0, match.Host.Core.SecondsToNextRound()!.Value);

        // Index 1 is seat 2. The hand is in ascending order, so the computer that stood in must
        // have passed the three highest cards.
        Assert.Equal(highest, match.Records.Last().Passes![1]);
        Assert.Equal([2, 18], heard.Select(message => message.Code).TakeLast(2));
        match.FinishRound(3, 1, 2, 3);
    }

    [Fact]
    public void The_way_back_is_checked_when_pressed_and_taken_as_soon_as_the_network_is_back()
    {
        using var match = new SharedMatch(people: 2);
        var away = CutOffAfterATrick(match);
        away.Click("Reconnect.Accept");
        away.WaitForPanel("NoInternet", 1);
        away.Click("NoInternet.Ok");

        // The regular check still says that the network is gone.
        away.Wire().Restore();
        // Joining has to succeed within two seconds, so the press must find the network by itself
        // and not lean on the regular check.
        away.Click("Reconnect.Accept");
        away.WaitUntil(() => away.Core.isInRoom, 2);
        Assert.False(away.IsOpen("NoInternet"));
        match.PlayUntilSeated(away);
    }

    [Fact]
    public void The_way_back_pressed_while_nothing_answers_shows_the_attempt_until_the_check_gives_up()
    {
        using var match = new SharedMatch(people: 2);
        var away = CutOffAfterATrick(match);
        // A mute line gives neither a yes nor a no, so the attempt stays on show until its check
        // runs out, for which 15 seconds are allowed.
        away.Wire().IsMute = true;
        away.Click("Reconnect.Accept");
        away.Step(2);
        Assert.True(away.IsOpen("Reconnecting"));
        away.WaitForPanel("NoInternet", 15);
        away.WaitUntil(() => !away.IsOpen("Reconnecting"), 1);
        // The offer outlives the failed attempt, so the person can press again.
        Assert.True(away.IsOpen("Reconnect"));
    }

    [Fact]
    public void A_game_started_again_within_the_minute_does_not_return_and_the_match_counts_as_lost()
    {
        using var match = new SharedMatch(people: 2);
        var away = match.Seat(2);
        match.PlayUntil(() => Tricks(away) == 1);
        // The streak is read before the restart, so that exactly one more loss can be demanded
        // afterwards.
        var losses = away.OnlineLoseStreak();

        away.Restart(TimeSpan.FromSeconds(5));
        away.WaitUntilOnline();
        // Ten seconds leave room for an unwanted return to show itself before the menu is checked.
        away.Run(10);

        Assert.True(away.Core.isOnMainMenu && !away.Core.isInRoom);
        Assert.Empty(away.OpenPanels);
        Assert.Equal(losses + 1, away.OnlineLoseStreak());
        Assert.True(match.Host.Game.Player(2)!.hasBot);
    }

    [Fact]
    public void Somebody_who_misses_the_queens_trick_is_back_two_tricks_after_returning()
    {
        const int DealWithAnEarlyQueen = 2;
        // The seed is replaced on every device before anybody deals; devices with different seeds
        // would deal different hands.
        using var match = new SharedMatch(people: 3, before: party =>
            party.Devices.ToList().ForEach(device => device.Core.ReplaceAgreedSeed(DealWithAnEarlyQueen)));
        var (away, third) = (match.Seat(2), match.Seat(3));
        match.PlayUntil(() => Tricks(away) == 1);
        // This and the check after the third trick guard the seed itself: the queen has to fall
        // while seat 2 is away, in trick two or three, or the test would prove nothing.
        Assert.False(away.Game.CardById(Deck.QueenOfSpades)!.hasOutCard);
        Drop(away);
        match.PlayUntil(() => Tricks(match.Host) == 3);
        Assert.True(match.Host.Game.CardById(Deck.QueenOfSpades)!.hasOutCard);
        var heard = third.Overhear();
        Return(away);
        Assert.Equal(3, Tricks(match.Host));
        match.PlayUntilSeated(away);
        match.Host.Step(5);

        Assert.Equal([17, 19], heard.Select(message => message.Code));
        // Both halves must be false on each device: nobody is left waiting, and everybody sees a
        // person on seat 2.
        Assert.All(match.Party.Devices, device =>
            Assert.False(device.Core.isWaitingForReconnectingPlayerToSync || device.Game.Player(2)!.hasBot));
        match.FinishRound(1, 1, 2, 3);
    }

    [Fact]
    public void A_device_that_was_away_in_the_middle_of_a_trick_lays_out_the_hosts_table()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        // Seat 2 has a card in the trick and seat 3 has none, so the drop leaves a half-finished
        // trick on the absent device's table.
        match.PlayUntil(() => Tricks(away) >= 1 && away.Game.HasCardInTrick(2) && !away.Game.HasCardInTrick(3));
        Drop(away);

        // Meanwhile tricks and points are taken; then the table waits on seat 3, which is to close a trick.
        match.PlayUntil(() => match.Host.Game.turnEntity is { playerId.Id: 3, isLastStep: true }
            && Tricks(match.Host) >= Tricks(away) + 2
            && match.Host.Game.Players().Sum(player => player.roundScore.value)
                > away.Game.Players().Sum(player => player.roundScore.value));
        Return(away);
        // The table waits on seat 3, so playing that seat alone closes the trick after which the
        // returning device can rebuild its table.
        new TablePlayer(match.Seat(3)).PlayUntil(() => away.Core.isTableRebuilt);

        Assert.Equal(Table(match.Host), Table(away));
        match.FinishRound(1, 1, 2, 3);
    }

    [Fact]
    public void A_card_that_never_reached_the_room_goes_back_into_the_hand()
    {
        using var match = new SharedMatch(people: 2);
        var away = match.Seat(2);
        var player = new TablePlayer(away);
        // Seat 2 is last to play, so its card closes the trick and the device clears it away on
        // its own table at once.
        match.PlayUntil(() => Tricks(away) >= 1 && player.CanPlay && away.Game.SelfPlayer()!.isLastStep);
        var lost = player.Hand.First(card => card.IsReady);
        // The stall holds the card's message back while the device plays on locally, and the drop
        // then comes before the message could reach the room.
        away.Wire().Stall(TimeSpan.FromSeconds(5));
        player.Play(lost);
        away.WaitUntil(() => lost.LinkedEntity.hasOutCard);

        Drop(away);
        Return(away);
        match.PlayUntil(() => away.Core.isTableRebuilt);

        // Neither table may count the card as taken: the host never heard of it, and the device
        // must give up its own version.
        Assert.False(match.Host.Game.CardById(lost.LinkedEntity.card.Id)!.hasOutCard || lost.LinkedEntity.hasOutCard);
        away.Run(1);
        Assert.True(lost.WorldPosition.Y > 400, "The card is shown in the hand again.");
        match.FinishRound(1, 1, 2);
    }

    [Fact]
    public void A_return_on_the_score_screen_counts_the_round_once_and_uses_the_persons_own_pass()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        match.FinishRound(1, 1, 2, 3);
        // Both values already contain round 1, so a return that scored the round again would
        // change them.
        var (totals, experience) = (away.Totals(), away.Core.totalXpCollected.Value);

        Drop(away);
        Return(away);
        match.PlayUntilSeated(away);
        away.Run(1);
        Assert.Equal(totals, away.Totals());
        Assert.Equal(experience, away.Core.totalXpCollected.Value);

        match.Host.WaitUntil(() => match.Host.Game.IsPassing());
        match.Host.Run(1);
        // The host must hold no pass for seat 2 yet; one committed by the computer would take the
        // choice from the person who is back.
        Assert.False(match.Host.Core.HasPassed(2));
        Assert.True(away.Game.IsPassing());
        match.FinishRound(2, 1, 2, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Nobody_deals_without_hearing_of_a_return_at_the_end_of_the_break(int stalled)
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        match.FinishRound(1, 1, 2, 3);
        Drop(away);
        // Two seconds of the break are left, so a stall of seven seconds lasts beyond the moment
        // at which the next round is due.
        match.Host.WaitUntil(() => match.Host.Core.SecondsToNextRound() == 2);

        // The line stalls in the very frame in which the host answers the return.
        var wire = match.Seat(stalled).Wire();
        // The subscription runs inside the host's own frame, when it learns of the arrival.
        // Stalling from the test after Return would come too late to catch the host's answer.
        match.Host.Core.GetGroup(CoreMatcher.PlayerJoinedRoom).Added += _ => wire.Stall(TimeSpan.FromSeconds(7));
        Return(away);

        match.FinishRound(2, 1, 2, 3);
    }

    [Fact]
    public void A_return_in_the_next_round_is_refused()
    {
        using var match = new SharedMatch(people: 2);
        var away = match.Seat(2);
        match.FinishRound(1, 1, 2);
        Drop(away);
        // The host has to be past the deal and the pass of round 2, so that the return falls
        // clearly into the next round.
        match.PlayUntil(() => match.Host.Game is { round.value: 2, isTurn: true });
        var refusals = away.Collect(CoreMatcher.ReconnectNotAllowed, refusal => refusal.reconnectNotAllowed.Reason);

        // The refusal comes after the device has entered the room, which is why Return can still
        // wait for isInRoom.
        Return(away);
        away.Click("ReconnectRefused.Menu");

        Assert.Equal(["NextRound"], refusals);
        Assert.True(away.Core.isOnMainMenu);
        match.FinishRound(2, 1);
    }

    [Fact]
    public void Somebody_who_returns_learns_who_left_meanwhile()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        // Seat 3 leaves while seat 2 is offline, so seat 2 can learn of it only through its own
        // return.
        Drop(match.Seat(3));

        Return(away);
        match.PlayUntilSeated(away);

        Assert.True(away.Game.Player(3)!.hasBot);
        match.FinishRound(1, 1, 2);
        // A second round shows that the two who are left also deal and pass alike.
        match.FinishRound(2, 1, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_again_while_waiting_for_the_seat_holds_nobody_up(bool beforeTheOfferIsHeard)
    {
        using var match = new SharedMatch(people: 2);
        var away = match.Seat(2);
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        Return(away);

        // Either the room hears of the departure before the host's note, or the note has already given the seat back.
        var waiting = match.Host.Core.GetGroup(CoreMatcher.WaitingForReconnectingPlayerToSync);
        // With true, the line breaks inside the host's frame that begins the wait; with false, it
        // breaks after PlayUntil has seen the wait. The later Drop then finds the line already
        // down in the first case.
        if (beforeTheOfferIsHeard)
        {
            waiting.Added += _ => away.Wire().Drop();
        }

        match.PlayUntil(() => match.Host.Core.isWaitingForReconnectingPlayerToSync);
        away.Wire().Drop();

        // Seat 1 alone has to record the round, which it can only do if the wait for seat 2 has
        // ended.
        match.FinishRound(1, 1);
        Assert.True(match.Host.Game.Player(2)!.hasBot);
    }

    /// <summary>
    /// The host's deal from these seeds leaves the first card after the hand-back to the host, or to the other guest.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(2, 3, true)]
    public void Everybody_else_waits_with_a_notice_until_the_returning_person_has_caught_up(
        int seed, int leader, bool drags)
    {
        using var match = new SharedMatch(people: 3, before: party =>
            party.Devices.ToList().ForEach(device => device.Core.ReplaceAgreedSeed(seed)));
        var (away, other) = (match.Seat(2), match.Seat(3));
        // The two cases also cover both ways of playing a card, by click and by drag, since the
        // attempt must fail in either.
        match.Seat(leader).Core.isSettingDragCards = drags;
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        Return(away);

        // The returning device answers late, after the other guest has answered the host's word.
        var wire = away.Wire();
        match.Host.Core.GetGroup(CoreMatcher.WaitingForReconnectingPlayerToSync).Added +=
            _ => wire.Stall(TimeSpan.FromSeconds(4));
        // The lists fill through subscriptions, so they have to be set up before the trick ends
        // and the wait begins.
        var timelines = match.Party.Devices.Select(Timeline).ToList();
        match.PlayUntil(() => other.Core.isWaitingForReconnectingPlayerToSync);

        // The person on turn may try, but the card stays in the hand.
        Assert.Equal(leader, match.Host.Game.turnEntity?.playerId.Id);
        var player = new TablePlayer(match.Seat(leader));
        match.Seat(leader).WaitUntil(() => player.CanPlay, 2);
        var card = player.Hand.First(view => view.IsReady).LinkedEntity;
        // Play reports success because the gesture itself is possible; the checks below show that
        // no table accepts the card.
        Assert.True(player.Play(player.Hand.First(view => view.LinkedEntity == card)));
        match.Host.Step(10);
        Assert.Equal(["raised", "19 from 3"], timelines[0]);
        Assert.All(match.Party.Devices, device => Assert.False(device.Game.CardById(card.card.Id)!.isPlayed));
        // In seat order: the host and seat 3 show the notice and wait, while the returning device
        // on seat 2 does not do both.
        Assert.Equal([true, false, true], match.Party.Devices.Select(device =>
            device.IsOpen("WaitingForPlayer") && device.Core.isWaitingForReconnectingPlayerToSync));

        match.PlayUntil(() => match.Party.Devices.All(device => !device.Core.isWaitingForReconnectingPlayerToSync));
        // The host's wait ends with the last missing answer: "19 from 3" leaves it raised, and "19
        // from 2" clears it.
        Assert.Equal(["raised", "19 from 3", "19 from 2", "cleared"], timelines[0]);
        Assert.Equal(["17 from 1", "19 from 3"], timelines[1]);
        // Seat 3 begins to wait at the host's 17 and does not hear its own 19, so the one answer
        // it sees is that of seat 2.
        Assert.Equal(["17 from 1", "raised", "19 from 2", "cleared"], timelines[2]);
        match.Host.Step(5);
        Assert.All(match.Party.Devices, device => Assert.False(device.IsOpen("WaitingForPlayer")));
        match.FinishRound(1, 1, 2, 3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_wait_ends_when_somebody_leaves_before_the_returning_person_has_caught_up(int leaver)
    {
        using var match = new SharedMatch(people: 3);
        var (away, other) = (match.Seat(2), match.Seat(3));
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        Return(away);
        var wire = away.Wire();
        // Holding the answer back for four seconds lets the departure below come first.
        match.Host.Core.GetGroup(CoreMatcher.WaitingForReconnectingPlayerToSync).Added +=
            _ => wire.Stall(TimeSpan.FromSeconds(4));
        match.PlayUntil(() => other.Core.isWaitingForReconnectingPlayerToSync);

        // The returning person goes again without an answer, or the host goes and the answer comes to the new host.
        Drop(match.Seat(leaver));
        match.PlayUntil(() => !other.Core.isWaitingForReconnectingPlayerToSync);

        // The device that left is not asked, since what it still believes does not matter to those
        // who play on.
        int[] stayed = leaver == 1 ? [2, 3] : [1, 3];
        Assert.All(stayed, seat => Assert.False(match.Seat(seat).Core.isWaitingForReconnectingPlayerToSync));
        // When seat 1 goes, seat 3 becomes the server and has to finish the wait that the old host
        // began.
        Assert.Equal(leaver == 1, other.Core.isServer);
        match.FinishRound(1, stayed);
    }

    [Fact]
    public void Only_the_host_can_give_a_seat_back()
    {
        using var match = new SharedMatch(people: 3);
        var (away, forger) = (match.Seat(2), match.Seat(3));
        match.PlayUntil(() => Tricks(away) == 1);
        Drop(away);
        Return(away);

        // Seat 3 sends what a host would send, before the real host has given the seat back.
        forger.Forge(OpCodes.SafeToRejoin, "2-1");
        forger.Forge(OpCodes.ResetYourBoard, "2-26-0-0-0-5");

        // The device must still be in the last stage of its return, and the host must still have a
        // computer on seat 2.
        Assert.True(away.Core.isFinalReconnectAction && match.Host.Game.Player(2)!.hasBot);
        Assert.Equal([0, 0, 0, 0], away.Totals());
    }

    /// <summary>The rejoin messages that reach a device, and when its wait begins and ends.</summary>
    /// <summary>The second seat's network goes silent after the first trick, until the way back is offered.</summary>
    private static TestDevice CutOffAfterATrick(SharedMatch match)
    {
        var away = match.Seat(2);
        match.PlayUntil(() => Tricks(away) == 1);
        away.Wire().Kill();
        // Unlike after Drop, the device has to discover the silence with its own check, so up to
        // 60 seconds are allowed for it and the offer.
        away.WaitUntil(() => !away.Core.isInternetAvailable && away.IsOpen("Reconnect"), 60);
        return away;
    }

    /// <summary>
    /// Returns a list that goes on growing after the call, as the subscriptions append to it;
    /// events from before the call are not in it.
    /// </summary>
    private static List<string> Timeline(TestDevice device)
    {
        List<string> seen = [];
        device.Core.GetGroup(CoreMatcher.OnlineMessageReceived).Added += message =>
        {
            var received = message.onlineMessageReceived;
            if (received.OpCode is >= OpCodes.SafeToRejoin and <= OpCodes.CanNotJoinCauseRoundIncreased)
            {
                // First throws if the sender holds no seat, so a message from outside the table
                // fails the test. An entry reads like "19 from 3".
                var sender = device.Core.OnlineSeats().First(seat => seat.IsHeldBy(received.Sender));
                seen.Add($"{received.OpCode} from {sender.onlinePlayer.PlayerId}");
            }
        };
        var waits = device.Core.GetGroup(CoreMatcher.WaitingForReconnectingPlayerToSync);
        waits.Added += _ => seen.Add("raised");
        waits.Removed += _ => seen.Add("cleared");
        return seen;
    }

    /// <summary>What every device's table must agree on: where each card is, the points, the trick and its roles.</summary>
    private static List<string> Table(TestDevice device)
    {
        var game = device.Game;
        // Sorting by card id puts the same card on the same line for every device, so a difference
        // points at one card. An owner of 0 stands for a card not yet taken.
        var cards = game.Cards().OrderBy(card => card.card.Id).Select(card =>
            $"{card.card.Id}: hand {card.HandSeat()}, taken by {(card.hasOutCard ? card.outCard.id : 0)}, "
            + $"in trick {card.isPlayed}");
        var players = game.Players().Select(player =>
            $"seat {player.playerId.Id}: {player.roundScore.value} points, first {player.isFirstPlayer}, "
            + $"leads {player.isFirstStep}, last {player.isLastStep}");
        // Before the first trick there may be no step number, which is then written as 0.
        var trick = $"tricks {(game.hasNumberOfStep ? game.numberOfStep.value : 0)}, hearts {game.isHeartPlayed}, "
            + $"led {game.battleSuite.value}";
        return [.. cards, .. players, trick];
    }
}
