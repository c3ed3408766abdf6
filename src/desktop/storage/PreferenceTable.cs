using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop.Storage;

/// <summary>One SQLite file of preferences, and all the SQL there is for it. What fails throws.</summary>
internal sealed class PreferenceTable : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand put;
    private readonly SqliteCommand remove;

    private PreferenceTable(string path, SqliteOpenMode mode)
    {
        // A pooled connection would keep the file open after it has been disposed.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        put = Command("INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)", "$key", "$value");
        remove = Command("DELETE FROM preferences WHERE key = $key", "$key");
    }

    /// <summary>Leaves the file and its write-ahead log exactly as they are.</summary>
    public static PreferenceTable OpenToInspect(string path) => new(path, SqliteOpenMode.ReadOnly);

    public static PreferenceTable OpenOrCreate(string path)
    {
        var table = new PreferenceTable(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // SQLite quietly settles for reading a file that it may not write.
            if (raw.sqlite3_db_readonly(table.connection.Handle, "main") == 1)
                throw new IOException("The file is read-only.");
            table.Execute("""
                CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value ANY) STRICT;
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                """);
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    public bool PassesIntegrityCheck()
    {
        using var check = Command("PRAGMA integrity_check(1)");
        return check.ExecuteScalar() is "ok";
    }

    /// <summary>Every row, with its value as SQLite holds it.</summary>
    public List<(string Key, object Value)> ReadRows()
    {
        using var select = Command("SELECT key, value FROM preferences WHERE key IS NOT NULL");
        using var reader = select.ExecuteReader();
        List<(string, object)> rows = [];
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetValue(1)));
        return rows;
    }

    /// <summary>Writes all the changes or none of them.</summary>
    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            foreach (var (key, value) in changes)
                Write(key, value);
            Execute("COMMIT");
        }
        finally
        {
            // After some failures, a full disk among them, SQLite has rolled back by itself.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    /// <summary>Writes the whole table to a new file that needs no write-ahead log.</summary>
    public void CopyTo(string path)
    {
        using var copy = Command("VACUUM INTO $path", "$path");
        copy.Parameters[0].Value = path;
        copy.ExecuteNonQuery();
    }

    public void Dispose()
    {
        put.Dispose();
        remove.Dispose();
        connection.Dispose();
    }

    private void Write(string key, object? value)
    {
        // SQLite has no NaN, and one bad number must not keep everything else from being saved.
        var command = value is null or float.NaN ? remove : put;
        command.Parameters[0].Value = key;
        put.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    // Unlike a command, this fails at once on a file that another program has locked, and so never stalls a frame.
    private void Execute(string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, sql), connection.Handle);

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var name in parameters)
            command.Parameters.AddWithValue(name, null);
        return command;
    }
}
