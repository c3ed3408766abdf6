using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop.Online;

/// <summary>
/// A database file that is open only for the length of one transaction, so that several copies of the game can share
/// it. It is made if it is missing, though its folder is not, and it is left as it is if it is damaged.
/// </summary>
internal sealed class SmallDatabase(string path, string schema)
{
    /// <summary>Marks a file as ours ("Quor"), so that another program's database is never written to.</summary>
    private const long OurMark = 0x51756F72;

    /// <summary>The game stands still while it waits for another copy's lock, so it does not wait long.</summary>
    private const int LockWaitSeconds = 1;

    /// <summary>Does all of the work or none of it.</summary>
    /// <exception cref="ServiceException">The file cannot be used.</exception>
    public T Transact<T>(Func<SqlSession, T> work)
    {
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: true);
            var sql = new SqlSession(connection);
            Prepare(sql);
            var result = work(sql);
            transaction.Commit();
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
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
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
