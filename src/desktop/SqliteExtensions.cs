using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop;

internal static class SqliteExtensions
{
    /// <summary>
    /// Runs statements. A command would wait at least a second for another program's lock; this waits only as long as
    /// SQLite itself has been told to, which is not at all at first.
    /// </summary>
    public static void Execute(this SqliteConnection connection, string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, sql), connection.Handle);
}
