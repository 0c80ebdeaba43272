/*
 * Checks the debug controls, which appear only with DebugMode set, and the labels of TestViews,
 * which follow the play without it. The first test goes from the buttons to their panels and
 * effects; the second plays two offline tricks and compares the labels with the game's state.
 */
using Hearts.Game.Rules;
using Microsoft.Extensions.Logging;

namespace Hearts.Tests.Loop;

public sealed class DebugOverlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_buttons_and_the_log_are_reachable_only_in_debug_mode(bool debugMode)
    {
        using var device = new TestDevice(new() { Settings = new() { DebugMode = debugMode } });
        device.Step(3);
        Assert.Equal([debugMode, debugMode], [device.IsVisible("Debug.Log"), device.IsVisible("Debug.Tests")]);
        if (!debugMode)
        {
            return;
        }

        device.Device.Log.LogWarning("The pass was late");
        device.Click("Debug.Log");
        device.WaitForPanel("Log", 1);
        Assert.True(device.Shows("The pass was late", within: "Log"));

        var credit = device.Core.credit.Value;
        device.Click("Log.Close");
        device.Click("Debug.Tests");
        device.Click("Tests.IncreaseCredit");
        // The button adds exactly 1000 to the credit read before the click, and the Tests panel
        // must be gone afterwards.
        device.WaitUntil(() => device.Core.credit.Value == credit + 1000, 1);
        Assert.False(device.IsOpen("Tests"));
    }

    [Fact]
    public void The_labels_follow_the_tricks_in_any_mode()
    {
        using var device = Veteran.Device();
        var (views, game, player) = (device.Get<TestViews>(), device.Game, new TablePlayer(device));
        device.SitOffline();
        for (var trick = 1; trick <= 2; trick++)
        {
            player.PlayUntil(() => game.isEndStep);
            // The labels are read only once the finished trick is cleared and the next has its one
            // first player.
            device.WaitUntil(() => game.GetGroup(GameMatcher.FirstStep).Count == 1 && !game.isEndStep);
            var taker = game.GetGroup(GameMatcher.FirstStep).Single().playerId.Id.ToText();

            // Whoever takes a trick leads the next, so the turn and collector labels must both
            // name the taker.
            Assert.Equal(
                ["1", taker, taker, $"removed on step: {trick}"],
                [views.SelfText.Text, views.TurnText.Text, views.CollectorText.Text, views.CollectText.Text]);
            Assert.StartsWith(taker, views.FirstStepText.Text, StringComparison.Ordinal);
        }
    }
}
