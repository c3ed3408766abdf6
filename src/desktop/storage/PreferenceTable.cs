using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop.Storage;

/// <summary>One SQLite file of preferences, and all the SQL there is for it. What fails throws.</summary>
internal sealed partial class PreferenceTable : IDisposable
{
    private const int SmallestPage = 512;
    private const int LockWaitSeconds = 1;
    private const int HasMovedControl = 20;

    /// <summary>Marks a file as a save of this game ("QSav"). Saves made before there was a mark have none.</summary>
    private const long SaveMark = 0x51536176;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand put;
    private readonly SqliteCommand remove;

    public PreferenceTable(string path, SqliteOpenMode mode)
    {
        // A file without journals is read as it stands, so that reading it makes none beside it. A pooled connection
        // would keep the file open after it has been disposed.
        var isAsItStands = mode == SqliteOpenMode.ReadOnly && !OperatingSystem.IsWindows() &&
            !DatabaseFiles.HasJournals(path);
        var source = isAsItStands ? $"file:{EscapeForUri(Path.GetFullPath(path))}?immutable=1" : path;
        var settings = new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false };
        connection = new SqliteConnection(settings.ToString()) { DefaultTimeout = LockWaitSeconds };
        connection.Open();
        put = Command("INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)", "$key", "$value");
        remove = Command("DELETE FROM preferences WHERE key = $key", "$key");
    }

    /// <summary>
    /// Writes a new file that needs no journal, in place of any that is there. The table and its rows are written in
    /// one go: a file stopped on its way, by a full disk or a kill, must not pass for a sound one that holds nothing.
    /// </summary>
    public static void Create(string path, IReadOnlyDictionary<string, object> values)
    {
        File.Delete(path);
        using var table = new PreferenceTable(path, SqliteOpenMode.ReadWriteCreate);
        table.connection.Execute("PRAGMA journal_mode = MEMORY");
        table.WriteOnce(values!, $"""
            CREATE TABLE preferences(key TEXT PRIMARY KEY, value ANY) STRICT;
            PRAGMA application_id = {SaveMark}
            """);
    }

    /// <summary>
    /// Opens a file that passes SQLite's check, reads whole and, if it is to be written, takes a write. Gives null for
    /// a damaged file and leaves it as it is. One that is only locked, forbidden or on a full disk throws.
    /// </summary>
    public static PreferenceTable? OpenIfSound(string path, SqliteOpenMode mode)
    {
        // A read that fails once, as a flaky drive's may, can look like damage: only what a second look agrees on is.
        try
        {
            if (OpenIfSoundAtFirstLook(path, mode) is { } table)
                return table;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // Asked again below, where what fails then stands.
        }

        return OpenIfSoundAtFirstLook(path, mode);
    }

    private static PreferenceTable? OpenIfSoundAtFirstLook(string path, SqliteOpenMode mode)
    {
        // SQLite would take an emptied file for a new one, and pad a page that was cut short with zeros.
        var length = LengthOf(path, mode == SqliteOpenMode.ReadOnly ? FileAccess.Read : FileAccess.ReadWrite);
        if (length == 0 || length % SmallestPage != 0)
            return null;

        var table = new PreferenceTable(path, mode);
        var isSound = false;
        try
        {
            isSound = table.PassesTrial(mode);
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            // It is not sound, which is all that the caller asks.
        }
        finally
        {
            if (!isSound)
                table.Dispose();
        }

        return isSound ? table : null;
    }

    /// <summary>
    /// What a start would read from the file and the journals at this path now, without changing them: its log of
    /// changes is neither folded in nor deleted.
    /// </summary>
    public static Dictionary<string, object> Peek(string path)
    {
        using var table = new PreferenceTable(path, SqliteOpenMode.ReadOnly);
        table.KeepLogAtClose(true);
        return table.ReadValues();
    }

    /// <summary>
    /// Whose database stands at a path. One is the game's if it has the mark of a save, or if it has no mark and its
    /// one table is that of preferences with two columns, as every save has had: a flipped bit in a name leaves a
    /// damaged save, not another's. One with another mark, or with other tables, is another program's. It is read as
    /// SQLite would read it, its write-ahead log included, but without SQLite, so that nothing is changed beside it.
    /// Whatever can't be read, as a file that another program holds locked, or that is not a plain file, can't be told.
    /// </summary>
    public static DatabaseOwner OwnerOf(string path)
    {
        // A read that fails once, as a flaky drive's may, says nothing of the file.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return OwnerOfPage(path);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                if (tries == 3)
                    return DatabaseOwner.CantTell;
                Thread.Sleep(20);
            }
        }
    }

    private static DatabaseOwner OwnerOfPage(string path)
    {
        if (FileIdentity.IsPlainFile(path) is not { } isPlain)
            return DatabaseOwner.NoOne;
        if (!isPlain)
            return DatabaseOwner.CantTell;
        if (FirstPage.Read(path) is not { } page)
            return DatabaseOwner.NoOne;

        // A mark but a bit away from the save's is the save's, damaged.
        if (page.ApplicationId != 0)
        {
            return BitOperations.PopCount((uint)(page.ApplicationId ^ SaveMark)) <= 1
                ? DatabaseOwner.Game
                : DatabaseOwner.AnotherProgram;
        }

        if (page.HasLongSchema)
            return DatabaseOwner.AnotherProgram;
        return page.Tables switch
        {
            [] => DatabaseOwner.NoOne,
            [("preferences", 2)] => DatabaseOwner.Game,
            _ => DatabaseOwner.AnotherProgram,
        };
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

    /// <summary>The rows that the game can use, as ints, floats and strings.</summary>
    public Dictionary<string, object> ReadValues(Action<string>? onUnusable = null)
    {
        Dictionary<string, object> values = [];
        foreach (var (key, stored) in ReadRows())
        {
            if (ToPreference(stored) is { } value)
                values[key] = value;
            else
                onUnusable?.Invoke(key);
        }

        return values;
    }

    /// <summary>Writes all the changes or none of them. It waits for no lock, and so never stalls a frame.</summary>
    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            WriteOnce(changes);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == raw.SQLITE_FULL)
        {
            // On a disk that is nearly full, the log of changes can take the last of it by itself until it is folded
            // into the file, which gives the room back.
            connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            WriteOnce(changes);
        }
    }

    /// <summary>
    /// Whether the file at this table's path is another one by now, or none: another program has moved, replaced or
    /// deleted it. SQLite would go on writing into the file that it has open.
    /// </summary>
    public bool HasMoved()
    {
        var status = FileControl(connection.Handle!.DangerousGetHandle(), "main", HasMovedControl, out var hasMoved);

        // Where SQLite can't tell, as on Windows, an open file can't be moved, though it may be deleted.
        return status == raw.SQLITE_OK ? hasMoved != 0 : !File.Exists(connection.DataSource);
    }

    /// <summary>
    /// Lets go of a file that is no longer at its path. Its log of changes goes into the file that it has open, which
    /// leaves the log at the path empty if it was this file's: kept beside what stands there now, it would be replayed
    /// into that. Closing would also delete the log by its path, which may now be another's, and so it is kept.
    /// </summary>
    public void Abandon()
    {
        try
        {
            connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // A log that can't be folded in is kept as it was. One that another program is reading is not folded in
            // either, though SQLite says so in its answer rather than by failing.
        }

        KeepLogAtClose(true);
        Dispose();
    }

    public void Dispose()
    {
        put.Dispose();
        remove.Dispose();
        connection.Dispose();
    }

    /// <param name="first">A statement that belongs to the same transaction, run before the changes.</param>
    private void WriteOnce(IReadOnlyDictionary<string, object?> changes, string? first = null)
    {
        connection.Execute("BEGIN IMMEDIATE");
        try
        {
            if (first is not null)
                connection.Execute(first);
            foreach (var (key, value) in changes)
                Write(key, value);
            connection.Execute("COMMIT");
        }
        finally
        {
            // After some failures, a full disk among them, SQLite has rolled back by itself.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                connection.Execute("ROLLBACK");
        }
    }

    /// <summary>A path as a file name in SQLite's form of address, where only letters, digits and "-._~/" stand.</summary>
    private static string EscapeForUri(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    /// <summary>Throws for a file that may not be written, which SQLite would quietly settle for reading.</summary>
    private static long LengthOf(string path, FileAccess access)
    {
        DatabaseFiles.RequirePlainFile(path);
        using var file = File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite);
        return RandomAccess.GetLength(file);
    }

    // The system has allowed writing by now, so a plain "read-only" comes from a broken header.
    private static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR or raw.SQLITE_CONSTRAINT
        || error.SqliteExtendedErrorCode is raw.SQLITE_READONLY;

    /// <summary>A value that is not kept: none at all, or a number that does not read back as one.</summary>
    public static bool IsNothing([NotNullWhen(false)] object? value) =>
        value is null || value is float number && !float.IsFinite(number);

    private static object? ToPreference(object stored) => stored switch
    {
        long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
        double real when float.IsFinite((float)real) => (float)real,
        string text => text,
        _ => null,
    };

    private bool PassesTrial(SqliteOpenMode mode)
    {
        // Closing a file folds its write-ahead log into it, which must not happen to a damaged one.
        KeepLogAtClose(true);
        using var check = Command("PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is not "ok")
            return false;
        ReadRows();

        if (mode != SqliteOpenMode.ReadOnly)
        {
            // A save made before there was a mark gets one, which tells it from another program's even once damaged.
            using var mark = Command("PRAGMA application_id");
            if (mark.ExecuteScalar() is not SaveMark)
                connection.Execute($"PRAGMA application_id = {SaveMark}");
            using var write = Command("""
                BEGIN IMMEDIATE;
                INSERT OR REPLACE INTO preferences(key, value) VALUES ('', 0);
                ROLLBACK;
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                """);
            write.ExecuteNonQuery();
        }

        KeepLogAtClose(false);
        return true;
    }

    private void KeepLogAtClose(bool keeps) =>
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keeps ? 1 : 0, out _);

    private void Write(string key, object? value)
    {
        // SQLite has no NaN, and one bad number must not keep everything else from being saved.
        var command = IsNothing(value) ? remove : put;
        command.Parameters[0].Value = key;
        put.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_file_control", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FileControl(nint database, string schema, int operation, out int result);

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var name in parameters)
            command.Parameters.AddWithValue(name, null);
        return command;
    }
}

/// <summary>
/// Whose a database is: the game's, another program's, or no one's, as a missing or damaged one; or it can't be told.
/// </summary>
internal enum DatabaseOwner
{
    NoOne,
    Game,
    AnotherProgram,

    /// <summary>It can't be read, is locked, or is not a plain file, and so is left alone as another's would be.</summary>
    CantTell,
}
