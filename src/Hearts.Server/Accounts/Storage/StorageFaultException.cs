using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Hearts.Server.Accounts;

/// <summary>
/// The database's file can't be used just now: the disk is full, the file is read-only, damaged or no longer at its
/// path, or the system failed to read or write it. The call that met this changed nothing. The message says which, in
/// a few words.
/// </summary>
public sealed class StorageFaultException(string message, SqliteException cause) : IOException(message, cause)
{
    /// <summary>
    /// Whether the file itself is damaged, which no room on the disk mends: writing on into it would only spread the
    /// damage, so the server refuses its calls until it is restarted on a sound file.
    /// </summary>
    public bool IsDamage => cause.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB;

    /// <summary>
    /// Whether the file is no longer the one at its path. What the server acknowledged since it was opened is in that
    /// file alone, so the server starts no new one in its place.
    /// </summary>
    public bool HasMoved => cause.SqliteExtendedErrorCode == SQLITE_READONLY_DBMOVED;

    /// <summary>The fault that a failure of SQLite's stands for, or null if it is none of the file's.</summary>
    public static StorageFaultException? Of(SqliteException failure) => failure.SqliteErrorCode switch
    {
        _ when failure.SqliteExtendedErrorCode == SQLITE_READONLY_DBMOVED =>
            new("it was deleted, moved or replaced while the server ran", failure),
        SQLITE_FULL => new("the disk is full", failure),
        SQLITE_READONLY => new("the file is read-only", failure),
        SQLITE_IOERR => new("the system failed to read or write it", failure),
        SQLITE_CANTOPEN => new("the system can't open it", failure),
        SQLITE_CORRUPT or SQLITE_NOTADB => new("it is damaged", failure),
        SQLITE_BUSY or SQLITE_LOCKED => new("another process holds it", failure),
        SQLITE_NOMEM => new("the server is out of memory", failure),
        _ => null,
    };
}
