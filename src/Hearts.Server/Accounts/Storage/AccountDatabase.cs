using System.Security.AccessControl;
using System.Security.Principal;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hearts.Server.Accounts;

/// <summary>
/// The SQLite database of accounts. Its tables are used only inside <see cref="Read"/> or <see cref="Write"/>, which
/// take turns on one connection. Other processes, such as the operator's commands, may use the file meanwhile.
/// </summary>
public sealed class AccountDatabase : IDisposable
{
    public const string FileName = "accounts.db";

    private const int SchemaVersion = 1;

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    private AccountDatabase(string source, TimeProvider clock)
    {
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

    /// <summary>Opens the database in a data folder, creating both if need be.</summary>
    /// <exception cref="SettingException">The folder or the file in it can't be used.</exception>
    public static AccountDatabase Open(string folder, TimeProvider clock)
    {
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
            CreateOwnerOnly(path);
            return new AccountDatabase(path, clock);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new SettingException($"DataDir '{folder}' can't be used: {failure.Message}");
        }
    }

    public static AccountDatabase InMemory(TimeProvider clock) => new(":memory:", clock);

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

    private T InTransaction<T>(Func<T> work, bool deferred)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction(deferred);
            var result = work();
            transaction.Commit();
            return result;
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
}
