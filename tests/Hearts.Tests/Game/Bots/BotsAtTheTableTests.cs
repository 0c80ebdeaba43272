/*
 * Plays matches on a test device, offline and online, to check when computer players and idle-time
 * fallbacks act in the running game. The constructor builds one device and a driver that acts for
 * the own seat, and the tests move the clock through them. A timing test brings the table to a
 * chosen moment, runs to just before a deadline, asserts that nothing has happened yet, then
 * allows a short wait for the act itself. The guest test builds its own shared match instead,
 * because it needs a host and a guest at one table.
 */
using Hearts.Game.Bots;
using Hearts.Game.Content;
using Hearts.Game.Rules;
using Hearts.Tests.Online;

namespace Hearts.Tests.Bots;

/// <summary>The computer players and the fallbacks in the running game.</summary>
public sealed class BotsAtTheTableTests : IDisposable
{
    private readonly TestDevice device = new();
    private readonly TablePlayer player;

    public BotsAtTheTableTests()
    {
        // Short frames are needed because the tests separate moments by tenths of a second: at
        // 0.05 a wait of 0.4 seconds still spans about eight frames.
        device.World.FrameTime = 0.05f;
        player = new TablePlayer(device);
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_computer_players_keep_the_rules_and_beat_random_play()
    {
        // The recorder has to be attached before the click that starts the match, so that the
        // referee gets the first round as well.
        var recorder = new RoundRecorder(device);
        device.Click("Menu.Offline");
        player.PlayToTheEnd();

        Referee.Check(recorder.Records);
        // The last place in the ranking must be the own seat, the one the driver plays for.
        Assert.Equal(device.Game.SelfPlayer(), device.Game.Ranking()[^1]);
    }

    [Fact]
    public void An_idle_players_first_legal_card_is_played_after_33_seconds()
    {
        StartOfflineTurn();
        var first = device.Game.GetGroup(GameMatcher.PossibleToDrop)[0];

        // The two waits bracket the deadline: no card at 32.5 seconds, the card by 33.5 at the
        // latest.
        device.Run(32.5f);
        Assert.False(first.isPlayed);
        device.WaitUntil(() => first.isPlayed, 1);
    }

    [Fact]
    public void A_card_played_at_the_last_moment_cancels_the_one_that_was_about_to_be_played()
    {
        StartOfflineTurn();
        device.Run(32.5f);
        // A true result shows that the driver really acted, half a second before the fallback was
        // due.
        Assert.True(player.Act());

        // The computer that follows thinks for longer than this.
        device.Run(0.7f);
        Assert.True(device.Game.lastPlayedCardEntity!.isSelf);
    }

    /// <summary>
    /// The counts place the lost turn at the lead, at the second card and at the last card of a
    /// trick.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_turn_lost_in_a_reconnect_goes_to_the_seat_that_is_due(int cardsInTrick)
    {
        var game = device.Game;
        device.Click("Menu.Offline");
        player.PlayUntil(() => game.turnEntity is { hasBot: true } && game.hasNumberOfStep
            && game.GetGroup(GameMatcher.Played).Count == cardsInTrick);
        // The seat is read before ClearTurn, because afterwards there is no turn entity left to
        // ask.
        var due = game.turnEntity!.playerId.Id;
        device.Step();
        // Decision, legal plays and turn go together, so nothing is left at the table to carry the
        // trick on by itself.
        game.AbandonDecision();
        game.ClearLegalPlays();
        game.ClearTurn();

        device.Core.CreateEntity().isAttemptingReconnectSuccessful = true;
        // The turn may not return by 32.5 seconds but must by 33.5, and it must come to the
        // remembered seat, which then has three seconds to play.
        device.Run(32.5f);
        Assert.False(game.isTurn);
        device.WaitUntil(() => game.isTurn, 1);
        Assert.Equal(due, game.turnEntity!.playerId.Id);
        device.WaitUntil(() => game.HasCardInTrick(due), 3);
    }

    [Fact]
    public void A_guest_plays_no_card_for_a_computer_that_the_host_thinks_for()
    {
        using var match = new SharedMatch(people: 2);
        var guest = match.Seat(2);
        // Waits for a moment at which the guest sees a computer's turn with legal cards but no
        // card played yet, since a fallback could act only there.
        match.PlayUntil(() => guest.Game is { hasNumberOfStep: true, turnEntity: { hasBot: true } computer }
            && !guest.Game.HasCardInTrick(computer.playerId.Id)
            && guest.Game.GetGroup(GameMatcher.PossibleToDrop).Count > 0);
        var seat = guest.Game.turnEntity!.playerId.Id;

        // The host's card is held back, so the guest's fallback finds the turn still standing.
        match.Host.Wire().Stall(TimeSpan.FromSeconds(6));
        // A timer set to zero makes the guest's fallback due at once instead of after its normal
        // wait.
        guest.Core.isHiddenTimerToReactAfterReconnect = true;
        guest.Core.hiddenTimerToReactAfterReconnectEntity!.ReplaceDecreasingTimerCore(0);
        // Four seconds stay inside the six-second stall, so a card seen now could not be the
        // host's. The later wait of up to five seconds reaches past the end of the stall.
        guest.Run(4);
        Assert.True(guest.Game.Player(seat)!.isTurn);
        Assert.False(guest.Game.HasCardInTrick(seat));

        guest.WaitUntil(() => guest.Game.HasCardInTrick(seat), 5);
        match.FinishRound(1, 1, 2);
    }

    [Fact]
    public void On_auto_play_the_own_seat_passes_by_itself()
    {
        device.Get<GameController>().AutoPlay = true;
        device.Click("Menu.Offline");

        // The pass is due between three and four seconds after the start.
        device.Run(3);
        Assert.False(device.Core.HasPassed(1));
        device.WaitUntil(() => device.Core.HasPassed(1), 1);
    }

    [Fact]
    public void On_auto_play_the_own_seat_plays_two_seconds_into_each_turn()
    {
        var game = device.Game;
        device.Get<GameController>().AutoPlay = true;
        device.Click("Menu.Offline");
        for (var turn = 0; turn < 3; turn++)
        {
            // The last condition skips a turn whose card already lies in the trick, so that the
            // 1.9 seconds are measured from a fresh turn.
            device.WaitUntil(() => game.isStartRound && game.IsSelfOnTurn() && !game.HasCardInTrick(1), 60);
            device.Run(1.9f);
            Assert.False(game.HasCardInTrick(1));
            device.WaitUntil(() => game.HasCardInTrick(1), 0.4f);
            Assert.True(game.lastPlayedCardEntity!.isSelf);
        }
    }

    [Fact]
    public void An_online_computer_whose_turn_runs_out_is_made_to_play()
    {
        device.SitOnline();
        player.PlayUntil(() => device.Game.GetGroup(GameMatcher.DecreasingTimer).Any(timer => timer.hasCard));
        Assert.Single(device.Game.Players(), seat => seat is { hasBot: true, bot.value: PlayerBot.Vision });
        var seat = device.Game.turnEntity!.playerId.Id;

        // The driver stopped once a card carried a countdown, meaning the computer had decided.
        // Dropping that decision leaves the turn to run out: no card at 29 seconds, one by 35.
        device.Game.AbandonDecision();
        device.Run(29);
        Assert.False(device.Game.HasCardInTrick(seat));
        device.WaitUntil(() => device.Game.HasCardInTrick(seat), 6);
    }

    [Fact]
    public void Simulated_players_greet_and_answer_but_not_over_the_scores()
    {
        var manners = device.Get<BotChatService>();
        (manners.ChatterBotMainChatChance, manners.ChatterBotReplyWithTextChance) = (1000, 100);
        (manners.BotAnswerChatWhen3Bots, manners.AnswererBotReplyWithTextChance) = (100, 0);
        // Both collectors are set up before sitting down, so that a greeting at the very start is
        // not missed.
        var phrases = device.Collect(CoreMatcher.RecievedText, chat => chat.recievedText);
        var stickers = device.Collect(CoreMatcher.RecievedEmoji, chat => chat.recievedEmoji);
        device.SitOnline();

        player.PlayUntil(() => phrases.Exists(phrase => ChatCue.Start.PhraseIds.Contains(phrase.TextId)));
        Assert.DoesNotContain(phrases, phrase => phrase.PlayerId == 1);

        device.Core.CreateEntity().AddSendEmoji(0);
        player.PlayUntil(() => stickers.Count == 1, 9);

        player.PlayUntil(() => device.Core.isOnScoreScreen);
        // The same emoji that drew a sticker during play is sent again over the scores. After nine
        // seconds, the limit allowed for the first answer, the count must still be one.
        device.Core.CreateEntity().AddSendEmoji(0);
        device.Run(9);
        Assert.Single(stickers);
    }

    /// <summary>
    /// Brings an offline match to the own seat's turn. It first plays until the step number exists,
    /// then until the own turn comes outside the last step, and one more frame lets the game react
    /// to that turn before a test reads the legal cards or starts its clock.
    /// </summary>
    private void StartOfflineTurn()
    {
        device.Click("Menu.Offline");
        player.PlayUntil(() => device.Game.hasNumberOfStep);
        player.PlayUntil(() => device.Game.SelfPlayer() is { isTurn: true, isLastStep: false });
        device.Step();
    }
}
