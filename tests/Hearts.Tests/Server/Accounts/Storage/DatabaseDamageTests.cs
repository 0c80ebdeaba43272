/*
 * Checks how the account database meets files that are damaged, out of step with their indexes, or
 * gone from their path while in use. Tests build a database in a scratch folder, harm it through
 * raw bytes, file operations or separate SQLite connections, then open or use it again. Whole-file
 * damage must be refused or set aside with its bytes unchanged, whereas a faulty index must be
 * rebuilt with the rows kept. Hashes, SQLite's own checks and the collected log lines show which
 * of these happened. The harm depends on when connections close, since closing the last one folds
 * the journal into the file and removes it.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Dapper;
using Hearts.Protocol.Accounts;
using Hearts.Server;
using Hearts.Server.Accounts;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Hearts.Tests.Server;

public sealed class DatabaseDamageTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    /// <summary>
    /// The ways Inflict can harm a filled database. Each must lead to the same outcome: a refusal
    /// without a callback, and a set-aside with one.
    /// </summary>
    public enum Hurt
    {
        PagesOverwritten,
        NotADatabase,
        Truncated,
        ForeignTables,
        ForeignJournal,
        EmptyBesideItsJournal,
        MissingBesideItsJournal,
    }

    /// <summary>
    /// The ways the file can leave its path under an open database. Only Replaced leaves a file
    /// there, and only MovedAway is undone later in the test.
    /// </summary>
    public enum Gone
    {
        Deleted,
        Replaced,
        MovedAway,
    }

    private string File0 => Path.Combine(folder.Path, AccountDatabase.FileName);

    private string Other => Path.Combine(folder.Path, "other.db");

    public void Dispose()
    {
        // A pooled connection outlives its disposal and keeps the file open, which can stop the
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
    [InlineData(Hurt.EmptyBesideItsJournal)]
    [InlineData(Hurt.MissingBesideItsJournal)]
    public void A_damaged_file_is_refused_untouched_or_set_aside_whole_for_a_new_one(Hurt hurt)
    {
        Fill(accounts: 200);
        Inflict(hurt);
        // Taken after the harm, so it describes the damaged state. For a missing or empty main
        // file it holds the journal's hash alone.
        var before = Snapshot(File0);

        // Without a callback the damage must surface as an exception, and the unchanged hashes
        // show that trying to open the file altered neither it nor its journal.
        var refusal = Assert.Throws<SettingException>(() => AccountDatabase.Open(folder.Path, TimeProvider.System));
        Assert.Contains(File0, refusal.Message);
        Assert.Contains("Restore a backup", refusal.Message);
        Assert.Equal(before, Snapshot(File0));

        List<string> told = [];
        using (var fresh = AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: told.Add))
        {
            var login = new AccountService(fresh).Answer(AccountCall.For(Login("ava"), null));
            Assert.True(AccountSerializer.Shared.Read<AccountSession>(login.Body).IsNewAccount);
        }

        // One call for one damaged file. The journal must have moved along with it, since the
        // snapshot of the new path covers both.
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
        // Single fails on any line break in the output, so neither a stack trace nor a second
        // message can slip in.
        Assert.Contains(File0, Assert.Single(printed.Split('\n')));
        Assert.Equal(before, Snapshot(File0));
    }

    [Fact]
    public void An_empty_file_begins_anew_and_one_from_a_later_server_is_refused_either_way()
    {
        File.WriteAllBytes(File0, []);
        // An empty journal has no accounts to lose, so this pair counts as a fresh start, unlike
        // an empty file beside a journal with content.
        File.WriteAllBytes(File0 + "-wal", []);
        Action<string> never = _ => Assert.Fail("A sound file was set aside.");
        using (var empty = AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: never))
        {
            Assert.True(empty.Write(() => empty.Accounts.FindOrCreate("ava", "test").IsNew));
        }

        // Drops idle pooled connections, so that the next opening meets the changed version
        // instead of reusing an earlier connection.
        SqliteConnection.ClearAllPools();
        using (var later = new SqliteConnection($"Data Source={File0};Pooling=false"))
        {
            later.Open();
            using var command = later.CreateCommand();
            command.CommandText = "PRAGMA user_version = 2";
            command.ExecuteNonQuery();
        }

        // A callback is given, yet the file must still be refused: a newer version is no damage,
        // and setting it aside would hide sound accounts.
        var refusal = Assert.Throws<SettingException>(
            () => AccountDatabase.Open(folder.Path, TimeProvider.System, setAside: never));
        Assert.Contains("another version", refusal.Message);
    }

    [Fact]
    public void Indexes_out_of_step_with_their_rows_are_rebuilt_at_start_and_when_met_later_and_every_row_is_kept()
    {
        var log = new ListLog();
        AccountId ava, bob;
        using (var database = AccountDatabase.Open(folder.Path, TimeProvider.System))
        {
            (ava, bob) = database.Write(() =>
                (database.Accounts.FindOrCreate("ava", "test").Id, database.Accounts.FindOrCreate("bob", "test").Id));
            database.Write(() => database.Statistics.Set(ava, StatisticNames.Rating, 31337));
            database.Write(() => database.Statistics.Set(bob, StatisticNames.Rating, 100));
        }

        // The row now says 31338 while the index still says 31337. The two checks below confirm
        // that only the full one notices, so the harm is of the intended kind.
        PutRatingOutOfStep(31337);
        Assert.Equal("ok", Check("quick_check"));
        Assert.Contains("board_order", Check("integrity_check"));

        using (var database = AccountDatabase.Open(folder.Path, TimeProvider.System, log))
        {
            Assert.Equal("ok", Check("integrity_check"));
            // 31338 is the row's value, so the index was rebuilt from the rows and not the other
            // way round.
            Assert.Equal([31338, 100], Board(database));
            Assert.Contains(
                new NamedStatistic(StatisticNames.Rating, 31338), database.Read(() => database.Statistics.Of(ava)));
            Assert.Contains("rebuilt", Assert.Single(log.Lines));

            // The same, behind the back of a database that is serving.
            database.Write(() => database.Statistics.Set(ava, StatisticNames.Rating, 31000));
            PutRatingOutOfStep(31000);
            // Changing the rating has to remove the old index entry. The row says 31001 but the
            // index holds 31000, so the first write meets the damage and fails.
            var met = Assert.Throws<StorageFaultException>(
                () => database.Write(() => database.Statistics.Set(ava, StatisticNames.Rating, 32000)));
            Assert.True(met.IsDamage);
            // The same write now succeeds, so the repair was made in answer to the failure,
            // without the database being opened again.
            database.Write(() => database.Statistics.Set(ava, StatisticNames.Rating, 32000));
            Assert.True(database.IsHealthy(out _));
            Assert.Equal([32000, 100], Board(database));

            // The boards' counts of players are rebuilt from the rows too, or a player would be counted at both values.
            var around = database.Read(() => database.Statistics.Around(StatisticNames.Rating, bob, 3));
            // Positions start at 0, so bob in second place has position 1. Were ava counted at
            // both her old and new values, he would have 2.
            Assert.Equal(1, around.Rows.Single(row => row.AccountId == bob.ToString()).Position);
        }

        Assert.Equal("ok", Check("integrity_check"));
        // One line for the rebuild at the start and one for the rebuild while serving; the failed
        // write adds no line of its own.
        Assert.Collection(
            log.Lines,
            line => Assert.Contains("rebuilt", line),
            line => Assert.Contains("rebuilt", line));
    }

    /// <summary>
    /// In one case the index has an entry whose row is gone, in the other it lacks an entry for a
    /// row that came. Both must be mended by trusting the rows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_index_with_an_entry_missing_or_too_many_is_rebuilt_at_start_and_every_row_is_kept(bool rowGone)
    {
        var log = new ListLog();
        AccountId ava, bob;
        using (var database = AccountDatabase.Open(folder.Path, TimeProvider.System))
        {
            (ava, bob) = database.Write(() =>
                (database.Accounts.FindOrCreate("ava", "test").Id, database.Accounts.FindOrCreate("bob", "test").Id));
            database.Write(() => database.Friends.Add(ava, bob));
        }

        // A friend's row goes, or one comes, past the index that keeps a friend from being listed twice.
        var added = $"INSERT INTO friends VALUES ({bob.Number}, {ava.Number})";
        BehindFriendsIndex(rowGone ? $"DELETE FROM friends WHERE account_id = {ava.Number}" : added);
        // Confirms the harm before anything is opened. SQLite reports a missing and a surplus
        // entry in the same words.
        Assert.Equal("wrong # of entries in index sqlite_autoindex_friends_1", Check("quick_check"));

        // The operator's commands, which leave the indexes to the server's start, take the file as it is.
        AccountDatabase.Open(folder.Path, TimeProvider.System, quickly: true).Dispose();

        using (var database = AccountDatabase.Open(folder.Path, TimeProvider.System, log))
        {
            // Adding a friend stores one row, from ava to bob. Deleting it leaves neither with a
            // friend; adding the reverse row gives each of them one.
            Assert.Equal(
                rowGone ? (0, 0) : (1, 1),
                database.Read(() => (database.Friends.Of(ava).Count, database.Friends.Of(bob).Count)));
            // A rebuild is still logged here, so the quick opening above left the index as it was.
            Assert.Contains("rebuilt", Assert.Single(log.Lines));
        }

        Assert.Equal("ok", Check("integrity_check"));
    }

    /// <summary>
    /// The database stays open throughout. Five calls in a row check that writes keep being refused
    /// while the log gains only one line, and that no new file appears at the path.
    /// </summary>
    [Theory]
    [InlineData(Gone.Deleted)]
    [InlineData(Gone.Replaced)]
    [InlineData(Gone.MovedAway)]
    public void A_file_gone_from_its_path_while_serving_turns_writes_away_says_so_once_and_is_not_begun_anew(Gone gone)
    {
        Fill(accounts: 20);
        var log = new ListLog();
        using var database = AccountDatabase.Open(folder.Path, TimeProvider.System, log);
        var service = new AccountService(database);
        Assert.Equal(HttpStatusCode.OK, service.Answer(AccountCall.For(Login("ava"), null)).Status);
        var aside = Path.Combine(folder.Path, "aside.db");
        switch (gone)
        {
            case Gone.Deleted:
                // The journal and its shared-memory index go as well, so nothing of the database
                // is left at the path.
                foreach (var end in (string[])["", "-wal", "-shm"])
                {
                    File.Delete(File0 + end);
                }

                break;
            case Gone.Replaced:
                // As a backup put in its place would be.
                File.Copy(File0, aside);
                // Moving a copy over the path puts a different file there with the same content.
                // Copying onto the path would rewrite the very file the database has open, and
                // nothing would have been replaced.
                File.Move(aside, File0, overwrite: true);
                break;
            case Gone.MovedAway:
                File.Move(File0, aside);
                break;
        }

        for (var i = 0; i < 5; i++)
        {
            var reply = service.Answer(AccountCall.For(Login($"late {i}"), null));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.Status);
            Assert.Equal(AccountErrorKind.ServerFault, AccountSerializer.Shared.Read<AccountError>(reply.Body).Kind);
        }

        Assert.False(database.IsHealthy(out var problem));
        Assert.Equal("it was deleted, moved or replaced while the server ran", problem);
        // Only the replacement may exist. A file in the other two cases would mean that the server
        // had begun a new database.
        Assert.Equal(gone == Gone.Replaced, File.Exists(File0));
        Assert.Contains(problem!, Assert.Single(log.Lines));

        if (gone == Gone.MovedAway)
        {
            // The very file that was opened is back at its path, so the open database recovers by
            // itself and logs that once more.
            File.Move(aside, File0);
            Assert.True(database.IsHealthy(out _));
            Assert.Equal(HttpStatusCode.OK, service.Answer(AccountCall.For(Login("back"), null)).Status);
            Assert.Contains("works again", log.Lines.Last());
        }
    }

    private static DeviceLogin Login(string secret) => new(secret, "test", LoginParts.None);

    /// <summary>
    /// Reads the ratings in board order, highest first, so a board index out of step with its rows
    /// would show here.
    /// </summary>
    private static List<int> Board(AccountDatabase database) =>
        [.. database.Read(() => database.Statistics.Top(StatisticNames.Rating, 10)).Rows.Select(row => row.Value)];

    /// <summary>
    /// The file and its journal, by their ends. An empty journal holds nothing, and the index beside them is SQLite's
    /// to rebuild.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string path) => new[] { "", "-wal" }
        .Where(end => new FileInfo(path + end) is { Exists: true, Length: > 0 })
        .ToDictionary(end => end, end => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path + end))));

    /// <summary>
    /// Each secret differs, so this creates as many accounts as asked. Disposing the database on
    /// return closes it before the file is harmed.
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
                    // Skips the first three blocks of 4,096 bytes, so the file still begins as a
                    // SQLite database and the damage is found only further in.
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
                    // The header survives, but it now describes more pages than the file holds.
                    file.SetLength(file.Length / 2);
                }

                break;
            case Hurt.ForeignTables:
                // Run then creates a file that is sound as SQLite but holds none of the account
                // tables.
                File.Delete(File0);
                Run(File0, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')");
                break;
            case Hurt.EmptyBesideItsJournal or Hurt.MissingBesideItsJournal:
                // As a server killed with its last accounts in the journal, whose file was then emptied or deleted.
                using (var database = AccountDatabase.Open(folder.Path, TimeProvider.System))
                {
                    new AccountService(database).Answer(AccountCall.For(Login("late"), null));
                    // The copy is made while the database is open, because closing it removes the
                    // journal. It takes another name since the live journal still occupies its
                    // own.
                    File.Copy(File0 + "-wal", Other + "-wal");
                }

                // The database is closed by now and its own journal gone, which this needs, as a
                // move without overwriting fails if the target exists.
                File.Move(Other + "-wal", File0 + "-wal");
                if (hurt == Hurt.EmptyBesideItsJournal)
                {
                    File.WriteAllBytes(File0, []);
                }
                else
                {
                    File.Delete(File0);
                }

                break;
            // The account file itself stays whole here; only the journal beside it belongs
            // elsewhere.
            case Hurt.ForeignJournal:
                // The journal of another database of the same page size, copied while that one was open.
                Run(
                    Other,
                    "PRAGMA journal_mode = WAL; CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')",
                    whileOpen: () => File.Copy(Other + "-wal", File0 + "-wal"));
                break;
        }
    }

    /// <summary>
    /// Changes a rating on disk, in its row alone: the index by which its board is ordered still has the old value,
    /// which SQLite's full check finds and its quick one does not. Any newer pages are written into the file first.
    /// </summary>
    private void PutRatingOutOfStep(int value)
    {
        // This also empties the journal. A newer copy of the page left there would be read in
        // place of the bytes changed below.
        Run(File0, "PRAGMA wal_checkpoint(TRUNCATE)");

        // In a row, the name and the board stand either side of the value; in the index, the value is followed by the
        // ticket and the account.
        var rating = Encoding.UTF8.GetBytes(StatisticNames.Rating);
        // SQLite stores a whole number from 128 to 32,767 in two bytes in a row, high byte first:
        // 31337 is 7A 69. Smaller or larger values would not match this pattern.
        byte[] row = [.. rating, (byte)(value >> 8), (byte)value, .. rating];
        var bytes = File.ReadAllBytes(File0);
        var at = bytes.AsSpan().IndexOf(row);
        // The pattern must occur exactly once, or the change might hit a stale copy or something
        // other than the row.
        Assert.True(at > 0 && bytes.AsSpan(at + 1).IndexOf(row) < 0);
        // Raises the low byte by one: 7A 69 becomes 7A 6A, so 31337 turns into 31338. Nothing is
        // carried, so the value's low byte must be below 255.
        bytes[at + rating.Length + 1]++;
        // Sharing for both reading and writing is needed because one test does this while the
        // database has the file open.
        using (var file = new FileStream(File0, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Write(bytes);
        }

        // A connection that is open reads pages anew only once another has written.
        Run(File0, "PRAGMA user_version = 1");
    }

    /// <summary>
    /// Changes the friends' rows while their table, as the schema tells it, has no index, which is then put back:
    /// the index neither gains an entry for a row that came nor loses one for a row that went.
    /// </summary>
    private void BehindFriendsIndex(string change)
    {
        const string Index = "sqlite_autoindex_friends_1";
        string table;
        long root;
        using (var connection = new SqliteConnection($"Data Source={File0};Pooling=false"))
        {
            connection.Open();
            (table, root) = connection.QuerySingle<(string, long)>(
                "SELECT t.sql, i.rootpage FROM sqlite_schema t, sqlite_schema i WHERE t.name = 'friends' AND i.name = @Index",
                new { Index });
        }

        // Takes the constraint out of the table's own SQL, since SQLite ties the automatic index
        // to it. The assertion below stops the test if the schema's wording no longer matches.
        var bare = Regex.Replace(table, @",\s*UNIQUE \(account_id, friend_id\)", "");
        Assert.NotEqual(table, bare);
        const string Writable = "PRAGMA writable_schema = ON";
        // The constraint and its index entry leave the schema together, as SQLite rejects an
        // automatic index that its table does not call for. The index's pages stay where they are.
        Run(File0, $"{Writable}; UPDATE sqlite_schema SET sql = '{bare}' WHERE name = 'friends'; DELETE FROM sqlite_schema WHERE name = '{Index}'");
        // Each Run opens a new connection, which reads the altered schema and therefore changes
        // the table without touching the index.
        Run(File0, change);
        Run(File0, $"{Writable}; UPDATE sqlite_schema SET sql = '{table}' WHERE name = 'friends'");
        // The saved root page points to the old index tree, whose entries still match the rows
        // from before the change. Automatic indexes have no SQL of their own, hence NULL.
        Run(File0, $"{Writable}; INSERT INTO sqlite_schema VALUES ('index', '{Index}', 'friends', {root}, NULL)");
        Run(File0, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>What one of SQLite's checks says of the file as it stands.</summary>
    private string Check(string check)
    {
        // Opened for reading only, so that looking at the file cannot mend or alter it.
        using var connection = new SqliteConnection($"Data Source={File0};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {check}";
        // Only the first row of the answer is returned: "ok" for a sound file, otherwise the first
        // problem reported.
        return (string)command.ExecuteScalar()!;
    }

    private static void Run(string path, string sql, Action? whileOpen = null)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        // Called before the connection closes, so the callback can copy a journal that SQLite
        // would remove on closing.
        whileOpen?.Invoke();
    }

    /// <summary>Keeps what is logged, a line for each.</summary>
    private sealed class ListLog : ILogger
    {
        public List<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Every level is accepted, so the tests' exact counts of lines take in all that the
        /// database logs to it.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Formats at once and drops the level and event. An exception shows up only as far as the
        /// formatter puts it into the text.
        /// </summary>
        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter) => Lines.Add(formatter(state, exception));
    }
}
