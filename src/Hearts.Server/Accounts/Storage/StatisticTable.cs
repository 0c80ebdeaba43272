using System.Data;
using System.Globalization;
using Dapper;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

/// <summary>Players' statistics, and the leaderboards over the ranked ones.</summary>
public sealed class StatisticTable(IDbConnection connection, TimeProvider clock)
{
    private const string BoardRows =
        "SELECT account_id, display_name, value FROM statistics JOIN accounts ON id = account_id WHERE board = @board";

    public List<NamedStatistic> Of(AccountId account) =>
    [
        .. connection
            .Query<(string Name, int Value, string? Board)>(
                "SELECT name, value, board FROM statistics WHERE account_id = @Number ORDER BY name",
                new { account.Number })
            .Where(row => row.Board == BoardOf(row.Name))
            .Select(row => new NamedStatistic(row.Name, row.Value)),
    ];

    /// <summary>Writing a value again changes nothing, so a player keeps their place among equals.</summary>
    public void Set(AccountId account, string name, int value) => connection.Execute(
        """
        DELETE FROM statistics WHERE account_id = @Number AND name = @name AND (value, board) IS NOT (@value, @board);
        INSERT INTO statistics VALUES (@Number, @name, @value, @board, iif(@board IS NULL, NULL,
            (SELECT coalesce(max(ticket) + 1, 0) FROM statistics WHERE board = @board AND value = @value)))
        ON CONFLICT (account_id, name) DO NOTHING
        """,
        new { account.Number, name, value, board = BoardOf(name) });

    /// <summary>Counts the players in each block anew from the statistics, for counts that are out of step with them.</summary>
    public void RecountBoards() => connection.Execute(
        """
        DELETE FROM board_blocks;
        INSERT INTO board_blocks SELECT board, value, ticket & ~1023, count(*) FROM statistics
        WHERE board IS NOT NULL GROUP BY board, value, ticket & ~1023
        """);

    public bool Remove(AccountId account, string name) => connection.Execute(
        "DELETE FROM statistics WHERE account_id = @Number AND name = @name", new { account.Number, name }) > 0;

    public Board Top(string name, int rows) => Numbered(
        0, Rows($"{BoardRows} ORDER BY value DESC, ticket LIMIT @rows", new { board = BoardOf(name), rows }));

    /// <summary>The account's row in the middle of its neighbours; off the middle near an end of the board.</summary>
    public Board Around(string name, AccountId account, int rows)
    {
        var board = BoardOf(name);
        var own = connection.QuerySingleOrDefault<(int Value, long? Ticket)>(
            "SELECT value, ticket FROM statistics WHERE account_id = @Number AND name = @name AND board = @board",
            new { account.Number, name, board });
        if (own.Ticket is not { } ticket)
        {
            return new Board([]);
        }

        // Equals and the rest are fetched apart, so that each query is a single seek in the index.
        var place = new { board, value = own.Value, ticket, rows };
        List<Row> ahead =
        [
            .. Rows($"{BoardRows} AND value = @value AND ticket < @ticket ORDER BY ticket DESC LIMIT @rows", place),
            .. Rows($"{BoardRows} AND value > @value ORDER BY value, ticket DESC LIMIT @rows", place),
        ];
        List<Row> onward =
        [
            .. Rows($"{BoardRows} AND value = @value AND ticket >= @ticket ORDER BY ticket LIMIT @rows", place),
            .. Rows($"{BoardRows} AND value < @value ORDER BY value DESC, ticket LIMIT @rows", place),
        ];
        var playersAhead = connection.ExecuteScalar<int>(
            """
            SELECT (SELECT coalesce(sum(players), 0) FROM board_blocks WHERE board = @board AND value > @value)
                 + (SELECT coalesce(sum(players), 0) FROM board_blocks
                    WHERE board = @board AND value = @value AND first_ticket < @ticket & ~1023)
                 + (SELECT count(*) FROM statistics
                    WHERE board = @board AND value = @value AND ticket >= @ticket & ~1023 AND ticket < @ticket)
            """,
            place);

        var shownAhead = Math.Min(ahead.Count, Math.Max(rows / 2, rows - onward.Count));
        return Numbered(playersAhead - shownAhead, ahead.Take(shownAhead).Reverse().Concat(onward).Take(rows));
    }

    private static Board Numbered(int firstPosition, IEnumerable<Row> rows) => new(
        [.. rows.Select((row, i) => new BoardRow(firstPosition + i, row.Account.ToString(), row.Name, row.Value))]);

    private IEnumerable<Row> Rows(string sql, object parameters) =>
        connection.Query<(long Id, string? Name, int Value)>(sql, parameters)
            .Select(row => new Row(new AccountId(row.Id), row.Name, row.Value));

    /// <summary>Each week has a board of its own, so the weekly reset needs no job and can't be missed.</summary>
    private string? BoardOf(string name) => name switch
    {
        StatisticNames.WeeklyWins => string.Create(CultureInfo.InvariantCulture, $"{name} {Week.Current(clock)}"),
        _ => StatisticNames.Ranked.Contains(name) ? name : null,
    };

    private readonly record struct Row(AccountId Account, string? Name, int Value);
}
