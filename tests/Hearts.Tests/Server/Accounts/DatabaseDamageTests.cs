/*
 * Checks what opening the account database does with a file it cannot use. A test fills a database
 * in a scratch folder, closes it, harms the file or its journal, and opens it again, either
 * directly or through the server's own process. Hashes taken before and after show whether the
 * harmed bytes were left as they were. Opening without a set-aside callback must refuse; opening
 * with one must move the harmed file away and start a new one.
 */
using System.Net;
using System.Security.Cryptography;
using Hearts.Protocol.Accounts;
using Hearts.Server;
using Hearts.Server.Accounts;
using Microsoft.Data.Sqlite;

namespace Hearts.Tests.Server;

public sealed class DatabaseDamageTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public enum Hurt
    {
        PagesOverwritten,
        NotADatabase,
        Truncated,
        ForeignTables,
        ForeignJournal,
    }

    private string File0 => Path.Combine(folder.Path, AccountDatabase.FileName);

    private string Other => Path.Combine(folder.Path, "other.db");

    public void Dispose()
    {
        // Pooled connections keep their files open after they are disposed, which can stop the
        // folder from being deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Theory]
    [InlineData(Hurt.PagesOverwritten)]
    [InlineData(Hurt.NotADatabase)]
    [InlineData(Hurt.Truncated)]
    [InlineData(Hurt.ForeignTables)]
    [InlineData(Hurt.ForeignJournal)]
    public void A_damaged_file_is_refused_untouched_or_set_aside_whole_for_a_new_one(Hurt hurt)
    {
        Fill(accounts: 200);
        Inflict(hurt);
        var before = Snapshot(File0);

        // No callback is given here, so the damage has to end in an exception, and the hashes
        // below show that the attempt wrote nothing.
        var refusal = Assert.Throws<SettingException>(() => AccountDatabase.Open(folder.Path, TimeProvider.System));
        Assert.Contains(File0, refusal.Message);
        Assert.Contains("Restore a backup", refusal.Message);
        Assert.Equal(before, Snapshot(File0));

        List<string> told = [];
        // The callback receives the path to which the damaged file was moved. The login that
        // follows shows that the new database takes writes.
        using (var fresh = AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: told.Add))
        {
            var login = new AccountService(fresh).Answer(AccountCall.For(Login("ava"), null));
            Assert.True(AccountSerializer.Shared.Read<AccountSession>(login.Body).IsNewAccount);
        }

        var aside = Assert.Single(told);
        Assert.Matches(@"accounts-damaged-\d{8}-\d{6}\.db$", aside);
        Assert.Equal(before, Snapshot(aside));
    }

    [Fact]
    public async Task The_servers_own_process_names_the_damaged_file_in_one_line_and_exits()
    {
        Fill(accounts: 200);
        Inflict(Hurt.PagesOverwritten);
        var before = Snapshot(File0);

        var (exitCode, printed) =
            await ServerProcess.Run("--DataDir", folder.Path, "--Urls", HeartsServer.AnyLoopbackPort);

        Assert.Equal(1, exitCode);
        // Single fails if the output holds any line break, so a stack trace would fail the test.
        Assert.Contains(File0, Assert.Single(printed.Split('\n')));
        Assert.Equal(before, Snapshot(File0));
    }

    [Fact]
    public void An_empty_file_begins_anew_and_one_from_a_later_server_is_refused_either_way()
    {
        File.WriteAllBytes(File0, []);
        // Passing this callback permits setting aside, so the test fails if a file that is merely
        // empty or newer is treated as damaged.
        Action<string> never = _ => Assert.Fail("A sound file was set aside.");
        using (var empty = AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: never))
        {
            Assert.True(empty.Write(() => empty.Accounts.FindOrCreate("ava", "test").IsNew));
        }

        // Closes the connections kept in the pool, so that the next opening starts from the file
        // as changed below.
        SqliteConnection.ClearAllPools();
        using (var later = new SqliteConnection($"Data Source={File0};Pooling=false"))
        {
            later.Open();
            using var command = later.CreateCommand();
            command.CommandText = "PRAGMA user_version = 2";
            command.ExecuteNonQuery();
        }

        var refusal = Assert.Throws<SettingException>(
            () => AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: never));
        Assert.Contains("another version", refusal.Message);
    }

    private static DeviceLogin Login(string secret) => new(secret, "test", LoginParts.None);

    /// <summary>
    /// The file and its journal, by their ends. An empty journal holds nothing, and the index beside them is SQLite's
    /// to rebuild.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string path) => new[] { "", "-wal" }
        .Where(end => new FileInfo(path + end) is { Exists: true, Length: > 0 })
        .ToDictionary(end => end, end => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path + end))));

    /// <summary>
    /// Every login uses its own secret and so writes to the database. The database is disposed on
    /// return, before a test harms the file.
    /// </summary>
    private void Fill(int accounts)
    {
        using var database = AccountDatabase.Open(folder.Path, TimeProvider.System);
        var service = new AccountService(database);
        for (var i = 0; i < accounts; i++)
        {
            Assert.Equal(HttpStatusCode.OK, service.Answer(AccountCall.For(Login($"device {i}"), null)).Status);
        }
    }

    private void Inflict(Hurt hurt)
    {
        switch (hurt)
        {
            case Hurt.PagesOverwritten:
                using (var file = File.OpenWrite(File0))
                {
                    // Byte 12,288 begins the fourth block of 4,096 bytes, so the header at the
                    // start of the file stays readable and the damage lies further in.
                    file.Position = 4096 * 3;
                    file.Write(RandomNumberGenerator.GetBytes(4096));
                }

                break;
            case Hurt.NotADatabase:
                File.WriteAllText(File0, "Hearts accounts, as a list:\nava 1200\n");
                break;
            case Hurt.Truncated:
                using (var file = File.OpenWrite(File0))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case Hurt.ForeignTables:
                // With the old file gone, Run creates a sound SQLite database that merely holds
                // someone else's table.
                File.Delete(File0);
                Run(File0, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')");
                break;
            case Hurt.ForeignJournal:
                // The journal of another database of the same page size, copied while that one was open.
                Run(
                    Other,
                    "PRAGMA journal_mode = WAL; CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')",
                    whileOpen: () => File.Copy(Other + "-wal", File0 + "-wal"));
                break;
        }
    }

    private static void Run(string path, string sql, Action? whileOpen = null)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        // This runs before the connection closes, because SQLite removes the write-ahead journal
        // when the last connection to a database closes.
        whileOpen?.Invoke();
    }
}
