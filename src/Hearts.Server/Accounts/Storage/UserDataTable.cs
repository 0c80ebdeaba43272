/*
 * Keeps each account's own string values by key, every one stamped with its last write and marked
 * public or not.
 */
using System.Data;
using Dapper;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

public sealed class UserDataTable(IDbConnection connection, TimeProvider clock)
{
    /// <summary>
    /// Private entries come back too, so a caller showing them to another player must filter on the
    /// flag. Times are whole Unix seconds, read back as UTC.
    /// </summary>
    public Dictionary<string, UserDataEntry> Of(AccountId account) => connection
        .Query<(string Key, string Value, long UpdatedAt, bool IsPublic)>(
            "SELECT key, value, updated_at, is_public FROM user_data WHERE account_id = @Number ORDER BY key",
            new { account.Number })
        .ToDictionary(
            row => row.Key,
            row => new UserDataEntry(row.Value, DateTimeOffset.FromUnixTimeSeconds(row.UpdatedAt), row.IsPublic));

    public int Count(AccountId account) => connection.ExecuteScalar<int>(
        "SELECT count(*) FROM user_data WHERE account_id = @Number", new { account.Number });

    /// <summary>
    /// Replaces the whole row, so the flag and time are renewed even if the value is unchanged.
    /// </summary>
    public void Set(AccountId account, string key, string value, bool isPublic) => connection.Execute(
        "REPLACE INTO user_data VALUES (@Number, @key, @value, @now, @isPublic)",
        new { account.Number, key, value, now = clock.GetUtcNow().ToUnixTimeSeconds(), isPublic });

    public bool Remove(AccountId account, string key) => connection.Execute(
        "DELETE FROM user_data WHERE account_id = @Number AND key = @key", new { account.Number, key }) > 0;
}
