/*
 * Opens and closes panels on a test device and checks their timing, what Escape does and how a ban
 * locks the game. The tests drive the clock with Run and read the panels' state afterwards, so the
 * order of presses and waits is part of what they check.
 */
namespace Hearts.Tests.Shell;

public sealed class PanelTests
{
    /// <summary>
    /// The closing animation alone sets the time: 0.3 seconds for a fade and 0.6 for the others,
    /// however the panel was opened.
    /// </summary>
    [Theory]
    [InlineData(OpeningEnum.Scale, OpeningEnum.Scale, 0.6f)]
    [InlineData(OpeningEnum.Move, OpeningEnum.Move, 0.6f)]
    [InlineData(OpeningEnum.Fade, OpeningEnum.Fade, 0.3f)]
    [InlineData(OpeningEnum.Fade, OpeningEnum.Scale, 0.6f)]
    [InlineData(OpeningEnum.Scale, OpeningEnum.Fade, 0.3f)]
    public void A_panel_closes_in_its_time_unless_it_is_opened_again(
        OpeningEnum opening, OpeningEnum closing, float closingSeconds)
    {
        using var game = new TestDevice();
        var panel = game.Device.Scene.Root.Add(
            new Dialog("Test", "") { PanelOpenAnimation = opening, PanelCloseAnimation = closing });
        panel.OpenPanel();
        game.Click("Test.Close");
        game.Run(closingSeconds - 0.05f);
        // The panel is opened again 0.05 seconds before it would be gone. The two seconds that
        // follow outlast the closing, so one that was not cancelled would show.
        panel.OpenPanel();
        game.Run(2);
        Assert.True(panel is { IsActive: true, IsOpen: true, Alpha: 1, Body.Scale.X: 1, BlackImage.Alpha: 0.75f });

        panel.ClosePanel();
        game.Run(closingSeconds - 0.05f);
        Assert.True(panel.IsActive);
        // This goes 0.07 seconds past the closing time.
        game.Run(0.12f);
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_closes_no_panel()
    {
        using var game = new TestDevice();
        game.Click("Menu.Settings");
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.True(game.IsOpen("Settings"));
        game.Click("QuitApp.Yes");

        // The first quit of a run brings an ad instead.
        game.Run(1);
        game.Press(Key.Escape);
        game.Click("QuitApp.Yes");
        Assert.True(game.Platform.HasQuit);
        // Quitting must leave reminders scheduled for the time the game is closed.
        Assert.NotEmpty(game.Device.Notifications.Pending);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Escape_at_the_table_asks_to_leave_except_in_the_countdown_to_the_next_round(
        bool isCountingDown, bool asks)
    {
        using var game = new TestDevice();
        game.Click("Menu.Offline");
        game.Run(1);
        game.Core.isNextRoundCountDown = isCountingDown;
        game.Press(Key.Escape);
        Assert.Equal((asks, false), (game.IsOpen("QuitGame"), game.IsOpen("QuitApp")));
    }

    [Theory]
    [InlineData("cheating", "cheating")]
    [InlineData("بی‌ادبی", "بي‌ادبي")]
    public void A_ban_shows_its_reason_and_whole_days_and_leads_only_out(string reason, string shown)
    {
        using var game = new TestDevice();
        // 36 hours are a day and a half, and the panel shows the whole days only, 1.
        game.Core.SetBan(game.World.Now.AddHours(36), reason);
        game.Run(1);
        Assert.True(game.Shows(shown, within: "Ban") && game.Shows("1", within: "Ban"));
        // Aim finds no way to the button, so the menu cannot be used while the ban is shown.
        Assert.Null(game.Aim(game.Find<Button>("Menu.Offline")));
        game.Click("Ban.Quit");
        Assert.True(game.Platform.HasQuit);
    }
}
