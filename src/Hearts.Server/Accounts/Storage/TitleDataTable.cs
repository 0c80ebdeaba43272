/*
 * Stores string values by key, tied to no account, in the title_data table.
 */
using System.Data;
using Dapper;

namespace Hearts.Server.Accounts;

public sealed class TitleDataTable(IDbConnection connection)
{
    public Dictionary<string, string> All() =>
        connection.Query<(string, string)>("SELECT key, value FROM title_data ORDER BY key").ToDictionary();

    /// <summary>
    /// REPLACE overwrites a key's earlier value, which relies on the key being unique in the table.
    /// </summary>
    public void Set(string key, string value) =>
        connection.Execute("REPLACE INTO title_data VALUES (@key, @value)", new { key, value });

    public bool Remove(string key) => connection.Execute("DELETE FROM title_data WHERE key = @key", new { key }) > 0;
}
