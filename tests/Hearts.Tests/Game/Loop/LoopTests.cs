/*
 * Drives the game on a simulated device and checks the parts around a match: timers, debug mode,
 * the internet flag, quitting, date parsing, stored preferences and a room lost while cards are
 * exchanged. Most tests build a TestDevice, move it on with Step (frames), Run (seconds) or
 * WaitUntil (a condition with a time limit), and then read flags and entities from the Core and
 * Game contexts. Each device is disposed when its test ends. The date test needs no device, but it
 * changes the current culture and has to put it back.
 */
using System.Globalization;
using Hearts.Game.Rules;

namespace Hearts.Tests.Loop;

public sealed class LoopTests
{
    [Fact]
    public void With_quarter_second_frames_a_one_second_countdown_runs_out_on_the_fifth()
    {
        using var game = new TestDevice();
        game.World.FrameTime = 0.25f;
        var timer = game.Core.CreateEntity();
        timer.AddDecreasingTimerCore(1);
        // Four frames of 0.25 take the timer from 1 to exactly 0, which does not yet count as run
        // out. The fifth frame brings it to -0.25, so HasRunOut needs a value below zero. A
        // quarter is exact in binary, which lets the floats be compared without a tolerance.
        game.Step(4);
        Assert.Equal((0f, false), (timer.decreasingTimerCore.Value, timer.HasRunOut()));
        game.Step();
        Assert.Equal((-0.25f, true), (timer.decreasingTimerCore.Value, timer.HasRunOut()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_mode_shows_the_test_objects_and_counts_the_friends_how_to_play_page_as_seen(bool debugMode)
    {
        using var game = new TestDevice(new() { Settings = new() { DebugMode = debugMode } });
        var controller = game.Get<GameController>();
        Node[] stages =
            [controller.TestButtonsStage, controller.TestGraphsStage, controller.VisionBotText, controller.ReporterStage];

        Assert.All(stages, stage => Assert.Equal(debugMode, stage.IsActive));
        // The key exists only when debug mode has written it at the start, so a normal launch must
        // leave it absent and not merely false.
        Assert.Equal(debugMode, game.Prefs.HasKey(PrefsKeys.HasSeenTutorial));
    }

    [Fact]
    public void The_internet_flag_follows_the_server_and_gates_what_needs_it()
    {
        using var game = new TestDevice();
        Assert.False(game.Core.isInternetAvailable);
        game.WaitUntil(() => game.Core.isInternetAvailable, seconds: 1.2f);

        game.Server.IsUp = false;
        // A lost server is not noticed at once: the flag must still be true after 10 seconds and
        // turn false within the 6 seconds after that.
        game.Run(10);
        Assert.True(game.Core.isInternetAvailable);
        game.WaitUntil(() => !game.Core.isInternetAvailable, seconds: 6);
        // With the flag down, a request for a friends match ends in the Fake room mode, and the
        // notice has to be closed before the test goes on.
        game.Get<InputService>().OnOnlineMatchClickedAction("Friends");
        Assert.Equal(OnlineRoomMode.Fake, game.Core.roomMode.Mode);
        game.Click("NoInternet.Ok");

        game.Server.IsUp = true;
        game.WaitUntil(() => game.Core.isInternetAvailable, seconds: 6);
    }

    [Theory]
    [InlineData("Menu.Friends")]
    [InlineData("Menu.FriendsGame", "PlayWithFriends.Friends")]
    [InlineData("Menu.FriendsGame", "PlayWithFriends.Create")]
    public void Without_the_server_the_friends_buttons_bring_the_no_internet_notice(params string[] buttons)
    {
        using var game = new TestDevice();
        game.Server.IsUp = false;
        game.Run(2);
        // Buttons are clicked in the order given, so the rows with two names first open the choice
        // of friends games and then press a button on it.
        Array.ForEach(buttons, game.Click);

        game.WaitForPanel("NoInternet", seconds: 1);
        Assert.False(game.IsOpen("Friends"));
        game.Click("NoInternet.Ok");
        game.Run(1);
        Assert.False(game.IsOpen("NoInternet"));
    }

    [Fact]
    public void Quitting_empties_the_table_and_leaves_nothing_for_the_next_game()
    {
        using var game = new TestDevice();
        game.Click("Menu.Offline");
        game.Run(3);
        // The flags are forced on by hand, because three seconds of an offline game need not have
        // raised them all. Without this the assertions below could pass on flags that had been
        // false from the beginning.
        game.Game.isEndStep =
            game.Game.isPassAnimation = game.Game.isReadyForPass = game.Core.isAllPlayersPressedPass = true;
        game.Press(Key.Escape);
        game.Click("QuitGame.Yes");
        game.Step();

        var (table, core) = (game.Game, game.Core);
        Assert.True(core.isOnMainMenu);
        // AnyOf matches an entity that has at least one of the three components, so a single
        // leftover card, player or round makes the group non-empty.
        Assert.Empty(table.GetGroup(GameMatcher.AnyOf(GameMatcher.Card, GameMatcher.PlayerId, GameMatcher.Round)));
        Assert.DoesNotContain(
            true, (bool[])[table.isEndStep, table.isPassAnimation, table.isReadyForPass, table.isStartRound]);
        Assert.DoesNotContain(true, (bool[])[core.isOfflineMatch, core.isOnPassingPanel, core.isAllPlayersPressedPass]);
    }

    [Fact]
    public void Dates_are_read_as_invariant_then_as_local_then_as_the_earliest()
    {
        // The culture outlives the method on its thread, so it is saved here and restored in the
        // finally block even when an assertion fails. Otherwise later tests could read dates the
        // British way.
        var machine = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            // 4 March is chosen because both orders can read it: "03/04/2025" is 4 March in the
            // invariant form but 3 April in en-GB, so getting the same date back shows that the
            // invariant form is tried first. "25/03/2025" has no valid month in that form and
            // falls through to the local one. "soon" fits neither and gives DateTime.MinValue.
            var date = new DateTime(2025, 3, 4, 20, 5, 6);
            Assert.Equal("03/04/2025 20:05:06", InvariantText.Date(date));
            Assert.Equal(date, DataTimeVuvedova.Parse(InvariantText.Date(date)));
            Assert.Equal(new DateTime(2025, 3, 25), DataTimeVuvedova.Parse("25/03/2025"));
            Assert.Equal(DateTime.MinValue, DataTimeVuvedova.Parse("soon"));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void A_fresh_install_starts_from_the_defaults_of_every_key()
    {
        using var game = new TestDevice(new() { IsFirstRun = true });
        var core = game.Core;

        // Arrays are compared by position, so the single false belongs to isSettingDragCards, the
        // last flag in the list.
        Assert.Equal(
            [true, true, true, true, false],
            (bool[])[core.isSettingSound, core.isSettingMusic, core.isSettingNotificationAllowed,
                core.isSettingBadWords, core.isSettingDragCards]);
        Assert.Equal(
            (10, 1, 5000, (0, 100), "بازيکن مهمان"),
            (core.myAvatar.Index, core.myCardBack.Index, core.myTitle.Index,
                (core.myUniqueCards.QueenId, core.myUniqueCards.TwoId), core.myName.Value));
        Assert.Equal(
            (100, 100),
            (core.GetGroup(CoreMatcher.OfflineBestScore).Single().offlineBestScore.value,
                core.GetGroup(CoreMatcher.OnlineBestScore).Single().onlineBestScore.value));
        Assert.Equal(("Ach0", "Ach85"), (PrefsKeys.GetGrantedAchKey(0), PrefsKeys.GetGrantedAchKey(85)));
    }

    [Theory]
    [InlineData("x-1_y")]
    [InlineData("99999999999999")]
    [InlineData(-3)]
    public void The_game_starts_and_deals_whatever_nonsense_every_key_holds(object nonsense)
    {
        // Reflection collects the value of each public field and property of PrefsKeys, so a new
        // key is covered without touching this test. GetValue(null) works only for static members
        // and Cast only for strings, so a public member of another kind would break the test here.
        // Keys built by methods, such as GetGrantedAchKey, are not in the list.
        var type = typeof(PrefsKeys);
        var keys = type.GetFields().Select(field => field.GetValue(null)).Concat(
            type.GetProperties().Select(key => key.GetValue(null)));
        // The type of the row decides how the value is stored: -3 goes in through SetInt, the
        // other two through SetString. "99999999999999" is all digits but far above the int
        // maximum of 2,147,483,647, so it also tests number parsing that overflows.
        using var game = new TestDevice(new()
        {
            Stored = prefs => keys.Cast<string>().ToList().ForEach(
                nonsense is int number
                    ? key => prefs.SetInt(key, number)
                    : key => prefs.SetString(key, (string)nonsense)),
        });
        game.Run(3);
        game.Get<InputService>().OnOfflineGameClicked();
        game.Run(3);
        Assert.Equal(52, game.Game.GetGroup(GameMatcher.Card).Count);
        Assert.True(game.Core.isSettingSound);
    }

    [Theory]
    [InlineData(0)] // all four passes are in
    [InlineData(1.5f)] // the cards are on their way
    public void A_room_lost_during_the_exchange_leaves_nothing_of_it_behind_the_notice(float secondsAfterPassing)
    {
        using var device = Veteran.Device();
        var (table, core, player) = (device.Game, device.Core, new TablePlayer(device));
        device.SitOnline();
        player.PlayUntil(() => core.HasPassed(1));
        device.Run(secondsAfterPassing);
        // Eligibility is cleared before the room is lost, so the loss is final and brings the
        // Disconnected notice checked below.
        core.isEligibleForReconnect = false;
        core.isInRoom = false;
        device.Step(2);

        // The menu follows the notice a little later, so this is the quit's own doing.
        Assert.Contains("Disconnected", device.OpenPanels);
        Assert.False(core.isOnMainMenu);
        Assert.Empty(table.Cards());
        Assert.DoesNotContain(
            true,
            (bool[])[table.isPassAnimation, table.isReadyForPass, core.isAllPlayersPressedPass, core.isOnPassingPanel]);

        device.WaitUntil(() => core.isOnMainMenu, 3);
        // A new offline game on the same device shows whether anything was left over: the player
        // must be able to pass again, and play must get as far as the first trick.
        device.SitOffline();
        device.Run(3);
        Assert.True(player.CanPass);
        player.PlayUntil(() => table.hasNumberOfStep);
    }
}
