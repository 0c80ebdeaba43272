/*
 * Checks the statistics boards through a whole test server: accounts set values, and the rows
 * their queries return are compared with the expected order. The server's clock is moved by hand
 * to reach the weekly reset. xUnit builds the class anew for each test, so no test sees another's
 * accounts or clock.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Server;

public sealed class BoardTests : IDisposable
{
    private const string Wins = StatisticNames.OnlineWon;
    private const string Weekly = StatisticNames.WeeklyWins;

    /// <summary>
    /// Midnight as a Saturday begins at UTC+3:30, which is 20:30 UTC on the Friday.
    /// </summary>
    private static readonly DateTimeOffset WeeklyReset = new(2025, 3, 8, 0, 0, 0, new TimeSpan(3, 30, 0));

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_tie_goes_to_whoever_got_there_first()
    {
        var ava = new TestAccount(server, "ava").With(Wins, 4);
        var bijan = new TestAccount(server, "bijan").With(Wins, 5);
        ava.With(Wins, 5);
        // Setting the same 5 again must not renew bijan's time, or ava would come first.
        bijan.With(Wins, 5);

        Assert.Equal([bijan.Id, ava.Id], ava.Ask(new TopBoardQuery(Wins, 15)).Rows.Select(row => row.AccountId));
    }

    [Fact]
    public void Every_window_agrees_with_a_plain_sort_of_a_crowded_board()
    {
        // More than 1,024 players share the value 0, so their places add up over several blocks.
        var players = Enumerable.Range(0, 1300).Select(i => new TestAccount(server, $"p{i}").With(Wins, 0)).ToList();
        // Every ninth player moves: 145 of the 1,300, to values 1 to 4. They fill places 0 to 144,
        // and the 1,155 left at 0 fill places 145 to 1299.
        var movers = players.Where((_, i) => i % 9 == 0)
            .Select((player, i) => (Player: player, Value: 1 + i % 4))
            .ToList();
        movers.ForEach(mover => mover.Player.With(Wins, mover.Value));
        // This sort is stable, so equal values keep the order in which they were set.
        var expected = movers.OrderByDescending(mover => mover.Value)
            .Concat(players.Where((_, i) => i % 9 != 0).Select(player => (Player: player, Value: 0)))
            .Select((entry, place) => new BoardRow(place, entry.Player.Id, null, entry.Value))
            .ToList();

        Assert.Equal(expected[..20], players[0].Ask(new TopBoardQuery(Wins, 20)).Rows);
        foreach (var place in new[] { 0, 3, 36, 144, 145, 700, 1054, 1055, 1200, 1297, 1299 })
        {
            var around = players[0].Ask(new AroundBoardQuery(Wins, expected[place].AccountId, 15));
            // The window stays 15 rows long at both ends: place 3 starts it at 0, and place 1297
            // at 1285 instead of 1290.
            Assert.Equal(expected.Slice(Math.Clamp(place - 7, 0, expected.Count - 15), 15), around.Rows);
        }

        var outsider = new TestAccount(server, "outsider");
        Assert.Empty(outsider.Ask(new AroundBoardQuery(Wins, outsider.Id, 15)).Rows);
    }

    [Fact]
    public void Weekly_wins_end_as_Saturday_begins()
    {
        var ava = new TestAccount(server, "ava").With(Weekly, 5).With(Wins, 5);

        server.Clock.SetUtcNow(WeeklyReset.AddSeconds(-1));
        Assert.Single(ava.Ask(new TopBoardQuery(Weekly, 15)).Rows);

        server.Clock.SetUtcNow(WeeklyReset);
        Assert.Empty(ava.Ask(new TopBoardQuery(Weekly, 15)).Rows);
        Assert.Equal([new NamedStatistic(Wins, 5)], new TestAccount(server, "ava").Login.Statistics);
    }

    [Fact]
    public void A_run_that_spans_resets_counts_only_the_wins_of_the_current_week()
    {
        new TestAccount(server, "ava").With(Weekly, 5);
        var run = new TestAccount(server, "ava");
        int Shown() => Assert.Single(run.Ask(new TopBoardQuery(Weekly, 15)).Rows).Value;

        server.Clock.SetUtcNow(WeeklyReset);
        run.With(Weekly, 6).With(Weekly, 7);
        // The 5 from before the reset is the base, so 7 shows as 2. A week later the base is 7,
        // and 8 shows as 1.
        Assert.Equal(2, Shown());

        server.Clock.Advance(TimeSpan.FromDays(7));
        run.With(Weekly, 8);
        Assert.Equal(1, Shown());
    }
}
