using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Hearts.Server.Accounts;

/// <summary>What SQLite knows of the file under a connection, which its .NET binding does not pass on.</summary>
internal static partial class SqliteFile
{
    private const int HasMovedControl = 20;

    /// <summary>
    /// Whether the file that the connection writes is no longer the one at its path: it was deleted or moved, and
    /// perhaps another was put in its place. SQLite compares the inode of the file that it holds open with that of
    /// whatever the path names now, which costs one look-up of the path. A database in memory has no file, and never
    /// moves. On Windows SQLite always answers no, and needs not ask: it opens the file without letting anybody delete
    /// or move it while it is open.
    /// </summary>
    public static bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;
        return sqlite3_file_control(connection.Handle!, "main", HasMovedControl, ref moved) == SQLITE_OK && moved != 0;
    }

    // From the same native library that Microsoft.Data.Sqlite loads.
    [LibraryImport("e_sqlite3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int sqlite3_file_control(SafeHandle database, string name, int operation, ref int argument);
}
