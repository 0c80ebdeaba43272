/*
 * Covers the return to an online match that the device simulates on its own: the match plays on
 * without the person, who may come back within a time window or lose. The constructor seats the
 * player and plays until it is their turn, so every test starts in a running round. Suspend or an
 * expired turn then puts the player out, and the panels are clicked as a person would. The tests
 * that end in a loss share ExpectOneLossAndACleanMenu, which also waits for late effects.
 */
using Hearts.Game.Content;
using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Tests.Online;

public sealed class SimulatedReconnectTests : IDisposable
{
    private readonly TestDevice device = Veteran.Device(rating: 300);
    private readonly TablePlayer player;

    public SimulatedReconnectTests()
    {
        player = new TablePlayer(device);
        device.SitOnline();
        player.PlayUntil(() => player.CanPlay);
    }

    private CoreContext Core => device.Core;

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_match_plays_on_muted_and_takes_the_player_back_without_a_second_fee()
    {
        var credit = Core.credit.Value;
        device.Suspend();
        // Nobody plays through the TablePlayer here, so the two cards must have been played
        // automatically.
        device.WaitUntil(() => player.Hand.Count() == Deck.HandSize - 2);
        Assert.True(Core.isTemporarilyDisableSoundForFakeReconnect);

        device.Click("Reconnect.Accept");
        device.WaitUntil(() => Core.isInRoom, 3.1f);
        device.WaitUntil(() => !device.OpenPanels.Any(), 3.1f);

        Assert.False(Core.isTemporarilyDisableSoundForFakeReconnect || device.Get<GameController>().AutoPlay);
        Assert.Equal(credit, Core.credit.Value);
        player.PlayUntil(() => device.Game.round.value == 2);
        Assert.Equal(0, device.OnlineLoseStreak());
    }

    [Fact]
    public void A_minimised_window_plays_on_in_its_seat()
    {
        // Going to the background is weaker than Suspend: no offer appears and the person keeps
        // playing.
        device.Device.SetBackground(true);
        player.PlayUntil(() => player.Hand.Count() == Deck.HandSize - 3);

        Assert.True(Core.isInRoom);
        Assert.False(Core.isTemporarilyDisableSoundForFakeReconnect || device.Get<GameController>().AutoPlay);
        Assert.Empty(device.OpenPanels);
    }

    [Fact]
    public void A_player_who_lets_a_turn_run_out_is_put_out_and_loses_once_when_the_window_closes()
    {
        device.WaitForPanel("Reconnect", 30);
        // Half a second into the window of a minute, 59 full seconds are left on show.
        device.Run(0.5f);
        Assert.True(device.Shows("59", within: "Reconnect.Seconds"));

        device.WaitUntil(() => Core.isOnMainMenu, 60);
        ExpectOneLossAndACleanMenu();
    }

    [Fact]
    public void Declining_between_rounds_deals_nothing_behind_the_menu()
    {
        // The countdown to the next round is running when the player declines. It would run out
        // during the wait in the final check, where any dealt card fails the test.
        player.PlayUntil(() => Core.isNextRoundCountDown);
        device.Suspend();
        device.Click("Reconnect.Decline");
        ExpectOneLossAndACleanMenu();
    }

    [Fact]
    public void Quitting_in_the_middle_of_an_attempt_ends_it()
    {
        device.Suspend();
        device.Click("Reconnect.Accept");
        // No wait comes before the key, so the attempt is still under way when the player quits.
        device.Press(Key.Escape);
        device.Click("QuitGame.Yes");
        ExpectOneLossAndACleanMenu();
    }

    [Fact]
    public void Quitting_after_coming_back_leaves_nothing_of_the_return_behind()
    {
        device.Suspend();
        device.Click("Reconnect.Accept");
        device.WaitUntil(() => Core.isInRoom, 3.1f);
        device.Press(Key.Escape);
        device.Click("QuitGame.Yes");
        ExpectOneLossAndACleanMenu();
    }

    [Fact]
    public void A_second_suspension_forfeits_the_window()
    {
        device.Suspend();
        // The second suspension comes while the first is unanswered, and is met with a refusal
        // instead of a new offer.
        device.Suspend();
        device.Click("ReconnectRefused.Menu");
        ExpectOneLossAndACleanMenu();
    }

    [Fact]
    public void An_attempt_that_outlasts_the_window_fails_onto_a_clean_menu()
    {
        device.Suspend();
        // The attempt starts with half of its own duration left in the window, so the window
        // closes before the attempt can succeed.
        device.Run(OnlineTiming.ReconnectWindow - (OnlineTiming.SimulatedReconnect / 2));
        device.Click("Reconnect.Accept");
        device.Run(OnlineTiming.SimulatedReconnect);
        ExpectOneLossAndACleanMenu();
    }

    /// <summary>
    /// The draw is from 0 to 99 and a return is announced below 70, so 69 and 70 lie on either side
    /// of the limit.
    /// </summary>
    [Theory]
    [InlineData(69, true)]
    [InlineData(70, false)]
    public void A_seat_that_a_computer_took_over_is_at_times_said_to_be_back_while_the_computer_plays_on(
        int draw, bool isSaidToBeBack)
    {
        const int Seat = 2;
        // Searches for a seed whose first draw is the wanted one. A second generator with that
        // seed then skips this draw and reads the next, which is the wait in seconds that the
        // device must arrive at.
        var seed = Enumerable.Range(0, int.MaxValue).First(seed => new SplitMix64(seed).Range(0, 100) == draw);
        var drawn = new SplitMix64(seed);
        drawn.Range(0, 100);
        var wait = drawn.Range(10, 25);
        var returns = device.Collect(
            CoreMatcher.FakePlayerReturnedAfterDisconnect,
            entity => (entity.fakePlayerReturnedAfterDisconnect.PlayerId, device.Elapsed));
        var notice = $"{device.Game.PositionOf(Seat)}RejoinWarning";
        var start = device.Elapsed;

        // The device is seeded right before the seat is marked, so that its next two draws are the
        // ones worked out above.
        device.Device.Random.Seed(seed);
        Core.OnlineSeat(Seat)!.isReplacedWithBotAfterDisconnect = true;
        player.PlayUntil(() => device.IsOpen(notice) || device.Elapsed - start > 25);

        Assert.Equal(isSaidToBeBack, device.IsOpen(notice));
        Assert.Equal(isSaidToBeBack ? 1 : 0, returns.Count);
        Assert.All(returns, seen =>
        {
            Assert.Equal(Seat, seen.PlayerId);
            Assert.InRange(seen.Elapsed - start, wait, wait + 0.1);
        });
        // The announcement is for show: on every path the seat stays with the computer.
        Assert.True(Core.OnlineSeat(Seat) is { isOnlineBot: true, isReplacedWithBotAfterDisconnect: true });
        Assert.True(device.Game.Player(Seat)!.hasBot);
    }

    [Fact]
    public void A_match_killed_after_the_deal_is_lost_at_the_next_login_and_only_then()
    {
        // The first login takes the loss, 300 down to 274. The second must find nothing left to
        // charge, so the same pair is expected again.
        for (var login = 0; login < 2; login++)
        {
            device.Restart();
            device.Run(5);
            Assert.Equal((274, 1), (Core.mMR.value, device.OnlineLoseStreak()));
        }
    }

    private void ExpectOneLossAndACleanMenu()
    {
        // Twenty seconds let leftover timers run out, so that a second loss or a late deal would
        // show.
        device.Run(20);
        Assert.Equal(1, device.OnlineLoseStreak());
        Assert.True(Core.isOnMainMenu);
        Assert.Empty(device.Game.Cards());
        // Without its first letter the word matches with either a capital or a small c.
        Assert.DoesNotContain(device.OpenPanels, panel => panel.Contains("onnect", StringComparison.Ordinal));
        Assert.False(Core.isInRoom || Core.isAttemptingReconnect || Core.isFakeReconnect);
        Assert.False(Core.isFinalReconnectAction || Core.isWaitingForReconnectingPlayerToSync);
        Assert.False(Core.isTemporarilyDisableSoundForFakeReconnect || device.Get<GameController>().AutoPlay);
    }
}
