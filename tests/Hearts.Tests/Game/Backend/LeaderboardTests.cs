/*
 * Fills a test server with twenty players whose wins fall by one from place to place, opens the
 * leaderboard on the local player's device, and counts the visible and the bordered rows. The
 * constructor logs in again after the scores are set, so that the board opened for each test has
 * them. The tests then refresh with the server up, down, or past the end of the week.
 */
using Hearts.Game.Backend;

namespace Hearts.Tests.Backend;

public sealed class LeaderboardTests : IDisposable
{
    private readonly TestDevice game = Career.LoggedIn();

    /// <summary>Twenty players, of whom the local one is the eighteenth.</summary>
    public LeaderboardTests()
    {
        foreach (var place in Enumerable.Range(1, 20))
        {
            var name = $"Player {place}";
            var player = place == 18 ? game.Account() : new TestAccount(game.Server, name).Named(name);
            // Place 1 gets 20 wins and place 20 gets 1, so the local player in place 18 has 3 and
            // nobody ties.
            player.With("Online_GameWon", 21 - place).With("WeeklyWins", 21 - place);
        }

        game.LogInAgain();
        game.WaitUntilOnline();
        game.Click("Menu.Leaderboard");
    }

    private LeaderboardView View => game.Get<LeaderboardView>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_own_row_is_marked_once_before_and_after_a_refresh()
    {
        Assert.Equal((15, 0), Count(View.WinTopServerElements));
        Assert.Equal((15, 1), Count(View.WinMyElements));
        Assert.Equal((0, 0), Count(View.CollectAllScoresMyElements));

        game.Click("Leaderboard.Refresh");
        Assert.True(game.IsOpen("Leaderboard.Loading"));
        game.WaitUntil(() => !game.IsOpen("Leaderboard.Loading"));

        Assert.Equal((20, 1), Count(View.WinTopServerElements));
        Assert.Equal((15, 1), Count(View.WinMyElements));
        // Fifteen rows that end with place 20 begin with place 20 - 15 + 1 = 6, which keeps place
        // 18 among them.
        Assert.Equal("Player 6", View.WinMyElements.Rows[0].nameText.Text);
        var own = View.WinMyElements.Rows.Single(row => row.MyBorder.IsActive);
        Assert.Equal(RightToLeftText.Shape("18"), own.rankText.Text);
    }

    [Fact]
    public void A_failed_refresh_keeps_the_rows_and_frees_the_screen()
    {
        game.Server.IsUp = false;
        game.Click("Leaderboard.Refresh");
        game.WaitUntil(() => !game.IsOpen("Leaderboard.Loading"));

        Assert.Equal((15, 1), Count(View.WinMyElements));
        // The button is still disabled when the notice closes, and has to come back within 5.1
        // seconds.
        Assert.False(View.RefreshButton.IsEnabled);
        game.WaitUntil(() => View.RefreshButton.IsEnabled, seconds: 5.1f);
    }

    [Fact]
    public void Lists_that_shrink_hide_the_rows_left_without_an_entry()
    {
        Assert.Equal((15, 1), Count(View.WeeklyMyElements));
        Assert.Equal((15, 0), Count(View.WeeklyTopServerElements));

        // The week ends on Saturday at 00:00, UTC+03:30, which is Friday 20:30 UTC.
        game.Server.Clock.SetUtcNow(new DateTimeOffset(2025, 3, 7, 20, 30, 0, TimeSpan.Zero));
        game.Click("Leaderboard.Refresh");
        game.WaitUntil(() => !game.IsOpen("Leaderboard.Loading"));

        Assert.Equal((0, 0), Count(View.WeeklyMyElements));
        Assert.Equal((0, 0), Count(View.WeeklyTopServerElements));
        Assert.Equal((15, 1), Count(View.WinMyElements));
    }

    /// <summary>
    /// A border counts only while its row is active too, so a hidden row can't add to the second
    /// number.
    /// </summary>
    private static (int Shown, int Bordered) Count(LeaderboardList list) =>
        (list.Rows.Count(row => row.IsActive), list.Rows.Count(row => row.IsActive && row.MyBorder.IsActive));
}
