using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop.Online;

/// <summary>
/// A database file that is open only for the length of one transaction, so that several copies of the game can share
/// it. It is made if it is missing, though its folder is not, and it is left as it is if it is damaged.
/// </summary>
/// <param name="lockWait">How long to wait for another copy's lock. The game stands still meanwhile.</param>
internal sealed class SmallDatabase(string path, TimeSpan lockWait, string schema)
{
    /// <summary>Marks a file as ours ("Quor"), so that another program's database is never written to.</summary>
    private const long OurMark = 0x51756F72;

    /// <summary>Does all of the work or none of it, unless it is done without a journal.</summary>
    /// <param name="withJournal">False to need no file beside the database, for a folder that takes none.</param>
    /// <exception cref="ServiceException">The file cannot be used.</exception>
    public T Transact<T>(Func<SqlSession, T> work, bool withJournal = true)
    {
        try
        {
            using var connection = Open();
            if (!withJournal)
                connection.Execute("PRAGMA journal_mode = OFF");

            // The write lock comes first: two copies that had both begun by reading would each wait for the other.
            connection.Execute("BEGIN IMMEDIATE");
            var sql = new SqlSession(connection);
            Prepare(sql);
            var result = work(sql);
            connection.Execute("COMMIT");
            return result;
        }
        catch (SqliteException exception)
        {
            throw new ServiceException($"Cannot use '{path}'. {exception.Message}", exception);
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.GetFullPath(path),
            Pooling = false,
            ForeignKeys = true,
        }.ToString());
        try
        {
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle, (int)lockWait.TotalMilliseconds);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Prepare(SqlSession sql)
    {
        if (sql.Value("PRAGMA quick_check") is not "ok")
            throw new ServiceException($"Cannot use '{path}'. It is damaged.");
        if (sql.Value("PRAGMA application_id") is OurMark)
            return;
        if (sql.Value("SELECT count(*) FROM sqlite_schema") is not 0L)
            throw new ServiceException($"Cannot use '{path}'. It belongs to another program.");
        sql.Run($"{schema}; PRAGMA application_id = {OurMark}");
    }
}
