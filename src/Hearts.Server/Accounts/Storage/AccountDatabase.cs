using System.Data;
using System.Globalization;
using System.Security.AccessControl;
using System.Security.Principal;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearts.Server.Accounts;

/// <summary>
/// The SQLite database of accounts. Its tables are used only inside <see cref="Read"/> or <see cref="Write"/>, which
/// take turns on one connection. Other processes, such as the operator's commands, may use the file meanwhile.
/// </summary>
public sealed class AccountDatabase : IDisposable
{
    public const string FileName = "accounts.db";

    private const int SchemaVersion = 1;

    /// <summary>What SQLite keeps beside the file, and which belongs with it wherever it goes.</summary>
    private static readonly string[] Companions = ["-wal", "-shm"];

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();
    private readonly ILogger log;

    /// <summary>What went wrong with the file, from the first call that met it until a write succeeds.</summary>
    private StorageFaultException? fault;
    private int failedCalls;

    private AccountDatabase(string source, TimeProvider clock, ILogger log)
    {
        this.log = log;
        var settings = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false, DefaultTimeout = 5 };
        connection = new SqliteConnection(settings.ConnectionString);
        Accounts = new AccountTable(connection);
        Statistics = new StatisticTable(connection, clock);
        Sessions = new SessionTable(connection, clock);
        UserData = new UserDataTable(connection, clock);
        TitleData = new TitleDataTable(connection);
        Friends = new FriendTable(connection);
        try
        {
            connection.Open();
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new IOException($"{FileName} is read-only.");
            }

            // With these, a commit has reached the operating system when it returns: killing the process loses nothing.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA cache_size = -32768");
            Write(CreateSchemaIfNew);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public AccountTable Accounts { get; }

    public SessionTable Sessions { get; }

    public StatisticTable Statistics { get; }

    public UserDataTable UserData { get; }

    public TitleDataTable TitleData { get; }

    public FriendTable Friends { get; }

    /// <summary>
    /// Opens the database in a data folder, creating both if need be, once it has checked the file as it finds it.
    /// </summary>
    /// <param name="log">Where faults of the file are told, once as each begins and once as it ends.</param>
    /// <param name="setAside">
    /// Unless null, a damaged file is moved aside with its companions under a dated name, which this is told, and a new
    /// database is begun in its place. If null, the file is left as it is and the server refuses to start.
    /// </param>
    /// <param name="quickly">
    /// Whether SQLite's quick check is enough, which leaves indexes out, and takes a fraction of the time of the full
    /// one: for a short command, made beside a server that has checked the file fully as it started.
    /// </param>
    /// <exception cref="SettingException">The folder or the file in it can't be used.</exception>
    public static AccountDatabase Open(
        string folder, TimeProvider clock, ILogger? log = null, Action<string>? setAside = null, bool quickly = false)
    {
        log ??= NullLogger.Instance;
        var path = FileName;
        try
        {
            path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
            try
            {
                return Check(path, clock, log, quickly);
            }
            catch (DamageException damage) when (setAside is not null)
            {
                var aside = SetAside(path, clock);
                log.LogWarning(
                    "{File} was damaged ({Damage}). It is kept as {Aside}, and a new one is begun",
                    path,
                    damage.Message,
                    aside);
                setAside(aside);
                return Check(path, clock, log, quickly);
            }
        }
        catch (DamageException damage)
        {
            throw new SettingException(
                $"{path} is damaged ({damage.Message}). Restore a backup, or move it aside with its -wal and -shm files "
                + "to start with no accounts; the server changes nothing in it.");
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new SettingException($"DataDir '{folder}' can't be used: {failure.Message}");
        }
    }

    public static AccountDatabase InMemory(TimeProvider clock) => new(":memory:", clock, NullLogger.Instance);

    /// <summary>
    /// Whether the file can be used now, and is still the one at its path. While calls are failing, or once it is no
    /// longer there, this tries a write of its own, the least that reaches the disk, so that the end of a fault is
    /// noticed even if no caller is left to try.
    /// </summary>
    /// <param name="problem">What is wrong, in a few words, or null.</param>
    public bool IsHealthy(out string? problem)
    {
        try
        {
            lock (turn)
            {
                if (fault is null && !SqliteFile.HasMoved(connection))
                {
                    Read(() => connection.ExecuteScalar<int>("SELECT count(*) FROM accounts WHERE rowid = 1"));
                }
                else
                {
                    Write(() => connection.Execute($"PRAGMA user_version = {SchemaVersion}"));
                }
            }

            problem = null;
            return true;
        }
        catch (StorageFaultException failure)
        {
            problem = failure.Message;
            return false;
        }
    }

    /// <summary>Runs queries that all see the same state.</summary>
    public T Read<T>(Func<T> queries) => InTransaction(queries, deferred: true);

    /// <summary>Makes all of the changes, or none if they throw.</summary>
    public T Write<T>(Func<T> changes) => InTransaction(changes, deferred: false);

    public void Write(Action changes) => Write(() =>
    {
        changes();
        return true;
    });

    public void Dispose()
    {
        lock (turn)
        {
            connection.Dispose();
        }
    }

    // The file holds e-mail addresses. SQLite gives its journal the same permissions on Unix; on Windows the journal
    // takes the folder's.
    private static void CreateOwnerOnly(string path)
    {
        if (File.Exists(path))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            using var user = WindowsIdentity.GetCurrent();
            var ownerOnly = new FileSecurity();
            ownerOnly.SetAccessRuleProtection(isProtected: true, preserveInheritance: false);
            ownerOnly.AddAccessRule(
                new FileSystemAccessRule(user.User!, FileSystemRights.FullControl, AccessControlType.Allow));
            new FileInfo(path).Create(
                FileMode.OpenOrCreate, FileSystemRights.Write, FileShare.ReadWrite, 1, FileOptions.None, ownerOnly)
                .Dispose();
        }
        else
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            File.Open(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite,
                UnixCreateMode = ownerOnly,
            }).Dispose();
        }
    }

    /// <summary>
    /// Reads the file as it is, changing nothing in it, and then opens it for good. Indexes that are out of step with
    /// sound tables are rebuilt then.
    /// </summary>
    /// <exception cref="DamageException">The file is not a database, or not one of accounts, or damaged.</exception>
    private static AccountDatabase Check(string path, TimeProvider clock, ILogger log, bool quickly)
    {
        // SQLite takes a journal beside an empty file for one left over, and deletes it with all that it holds.
        var journal = new FileInfo(path + Companions[0]);
        if (journal is { Exists: true, Length: > 0 } && new FileInfo(path) is { Exists: false } or { Length: 0 })
        {
            var state = File.Exists(path) ? "empty" : "missing";
            throw new DamageException($"it is {state}, but its {Companions[0]} holds {journal.Length} bytes");
        }

        CreateOwnerOnly(path);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 5,
        };
        string? outOfStep;
        try
        {
            using var look = new SqliteConnection(settings.ConnectionString);
            look.Open();

            // The full check looks up each row in each of its indexes, which a large cache spares many reads.
            look.Execute("PRAGMA cache_size = -32768");
            outOfStep = quickly ? null : Problem(look, "integrity_check");
            if ((quickly || outOfStep is not null) && RowsProblem(look) is { } problem)
            {
                throw new DamageException(outOfStep ?? problem);
            }

            var version = look.ExecuteScalar<int>("PRAGMA user_version");
            if (version == 0 && look.ExecuteScalar<int>("SELECT count(*) FROM sqlite_schema") > 0)
            {
                throw new DamageException("it holds tables but no accounts");
            }
        }
        catch (SqliteException failure) when (IsDamage(failure))
        {
            throw new DamageException(failure.Message);
        }

        var database = new AccountDatabase(path, clock, log);
        if (outOfStep is not null && database.RebuildIndexes(outOfStep) is { } left)
        {
            database.Dispose();
            throw new DamageException(left);
        }

        return database;
    }

    /// <summary>
    /// What one of SQLite's checks finds wrong, if anything. The full check, <c>integrity_check</c>, also compares
    /// each index with its table, which the quick one leaves out: where only the full one finds fault, the pages and
    /// the tables' rows are sound, and only indexes are out of step (see <see cref="RowsProblem"/>).
    /// </summary>
    private static string? Problem(SqliteConnection connection, string check) =>
        connection.ExecuteScalar<string>($"PRAGMA {check}(1)") switch
        {
            "ok" => null,
            var problem => problem ?? "the check gave no answer",
        };

    /// <summary>
    /// What the quick check finds wrong with the pages and the tables' rows, if anything. It also counts the entries of
    /// each index that holds every row of its table, and one with entries missing or too many is no more than out of
    /// step: the full check has found it too, and a rebuild mends it.
    /// </summary>
    private static string? RowsProblem(SqliteConnection connection) => connection
        .Query<string?>("PRAGMA quick_check")
        .Select(line => line ?? "the check gave no answer")
        .FirstOrDefault(line => line != "ok" && !line.StartsWith("wrong # of entries in index ", StringComparison.Ordinal));

    private static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    /// <summary>Moves the file and its companions to names of their own that tell when, and returns the file's.</summary>
    private static string SetAside(string path, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var stem = Path.ChangeExtension(path, null) + "-damaged-" + stamp;
        var aside = stem + Path.GetExtension(path);
        for (var count = 2; File.Exists(aside); count++)
        {
            aside = $"{stem}-{count}{Path.GetExtension(path)}";
        }

        // The companions first, so that no new file ever meets the old journal.
        foreach (var companion in Companions.Where(companion => File.Exists(path + companion)))
        {
            File.Move(path + companion, aside + companion);
        }

        // A journal left without its file goes aside alone.
        if (File.Exists(path))
        {
            File.Move(path, aside);
        }

        return aside;
    }

    private T InTransaction<T>(Func<T> work, bool deferred)
    {
        lock (turn)
        {
            if (fault is { IsDamage: true })
            {
                failedCalls++;
                throw fault;
            }

            T result;
            try
            {
                using var transaction = connection.BeginTransaction(deferred);
                result = work();

                // A file deleted or moved while it is open takes writes as before, and they are gone with it once it
                // is closed.
                if (!deferred && SqliteFile.HasMoved(connection))
                {
                    throw new SqliteException(
                        "The database file was deleted or moved while it was open.",
                        SQLitePCL.raw.SQLITE_READONLY,
                        SQLitePCL.raw.SQLITE_READONLY_DBMOVED);
                }

                transaction.Commit();
            }
            catch (SqliteException failure) when (StorageFaultException.Of(failure) is { } storage)
            {
                // The call that met damage is turned away even if it is mended, as it changed nothing.
                if (!storage.IsDamage || !IsMendedIndexes())
                {
                    Fail(storage);
                }

                throw storage;
            }

            // A read succeeds on a full disk too, so only a write ends a fault.
            if (!deferred && fault is not null)
            {
                log.LogWarning("{File} works again, after {Count} calls that failed", FileName, failedCalls);
                (fault, failedCalls) = (null, 0);
            }

            return result;
        }
    }

    private void Fail(StorageFaultException storage)
    {
        failedCalls++;
        if (fault?.Message != storage.Message)
        {
            log.LogError(
                storage switch
                {
                    { IsDamage: true } =>
                        "{File} can't be used: {Fault}. Account calls are answered 503 until the server is restarted on a sound file",
                    { HasMoved: true } =>
                        "{File} can't be used: {Fault}. Account calls that write are answered 503 until it is back at its path",
                    _ => "{File} can't be used: {Fault}. Account calls are answered 503 until it can",
                },
                FileName, storage.Message);
        }

        fault = storage;
    }

    /// <summary>Whether damage met while serving was only indexes out of step, now rebuilt.</summary>
    private bool IsMendedIndexes()
    {
        try
        {
            return Problem(connection, "integrity_check") is { } problem
                && RowsProblem(connection) is null
                && RebuildIndexes(problem) is null;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Rebuilds every index from its table, and the boards' counts of players from the statistics, which loses
    /// nothing, and says so once in the log. For a file whose pages and rows are sound, but whose indexes are out of
    /// step with the rows; whatever put them so is likely to have put the counts so too.
    /// </summary>
    /// <param name="problem">What the full check found.</param>
    /// <returns>What the full check still finds wrong afterwards, when the rebuild is undone, or null if nothing.</returns>
    private string? RebuildIndexes(string problem)
    {
        lock (turn)
        {
            try
            {
                // Kept only if it makes the file whole, so that a file that is damaged after all is left as it was.
                using (var transaction = connection.BeginTransaction(deferred: false))
                {
                    connection.Execute("REINDEX", commandType: CommandType.Text);
                    Statistics.RecountBoards();
                    if (Problem(connection, "integrity_check") is { } left)
                    {
                        return left;
                    }

                    transaction.Commit();
                }
            }
            // Rows that break a unique index can't be mended so. A full disk, say, is no damage of the file's.
            catch (SqliteException failure)
                when (IsDamage(failure) || failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT)
            {
                return failure.Message.ReplaceLineEndings(" ");
            }

            log.LogWarning(
                "{File} had indexes out of step with its tables ({Problem}). They were rebuilt from the tables, "
                + "which lost nothing",
                FileName,
                problem.ReplaceLineEndings(" "));
            return null;
        }
    }

    private void CreateSchemaIfNew()
    {
        var version = connection.ExecuteScalar<int>("PRAGMA user_version");
        if (version == 0)
        {
            using var script = new StreamReader(GetType().Assembly.GetManifestResourceStream("Schema.sql")!);
            connection.Execute(script.ReadToEnd());
        }
        else if (version != SchemaVersion)
        {
            throw new IOException($"{FileName} was written by another version of the server.");
        }
    }

    /// <summary>The file is not a database of accounts, or is damaged. The message says how, in a few words.</summary>
    private sealed class DamageException(string message) : Exception(message.ReplaceLineEndings(" "));
}
