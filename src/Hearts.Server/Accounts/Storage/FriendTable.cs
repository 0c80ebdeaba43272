/*
 * Keeps friend lists as one-way rows in SQLite: adding or removing a friend changes only the given
 * account's list, and the count of changed rows tells whether anything happened.
 */
using System.Data;
using Dapper;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

public sealed class FriendTable(IDbConnection connection)
{
    /// <summary>
    /// The join brings each friend's current display name and drops a friend without an accounts
    /// row; rowid order follows the order of adding.
    /// </summary>
    public List<FriendEntry> Of(AccountId account) =>
    [
        .. connection
            .Query<(long Id, string? Name)>(
                """
                SELECT id, display_name FROM friends JOIN accounts ON id = friend_id
                WHERE account_id = @Number ORDER BY friends.rowid
                """,
                new { account.Number })
            .Select(row => new FriendEntry(new AccountId(row.Id).ToString(), row.Name)),
    ];

    /// <returns>False if the friend was on the list already.</returns>
    public bool Add(AccountId account, AccountId friend) => connection.Execute(
        "INSERT OR IGNORE INTO friends VALUES (@Number, @friend)", new { account.Number, friend = friend.Number }) > 0;

    public bool Remove(AccountId account, AccountId friend) => connection.Execute(
        "DELETE FROM friends WHERE account_id = @Number AND friend_id = @friend",
        new { account.Number, friend = friend.Number }) > 0;
}
