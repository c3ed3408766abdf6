using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Startup;
using SQLitePCL;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The player's progress on disk: <c>progress.db</c> in the data folder. It is backed up as it is opened and as it is
/// closed, and the newest sound backup takes the place of a file that is damaged or missing.
/// </summary>
public sealed class ProgressFile : IPreferenceStorage, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>Changes that were refused come back every frame; the disk is asked only this often.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly ILogSink log;
    private readonly TimeProvider time;
    private readonly ProgressBackups backups;
    private readonly ProgressRecovery recovery;
    private readonly PreferenceTable table;

    // What the file should hold. Backups are made of this, so that harm to the file during play does not reach them.
    private readonly Dictionary<string, object> values;

    private Dictionary<string, object?>? refused;
    private long failedAt;
    private bool isOutdated;

    private ProgressFile(string path, ILogSink log, TimeProvider time)
    {
        (this.log, this.time) = (log, time);
        backups = new ProgressBackups(path, log);
        recovery = new ProgressRecovery(path, backups, log);
        table = recovery.Open();
        values = table.ReadValues(onUnusable: key =>
            log.Warning($"The saved value of '{key}' is not one that the game can use, and is ignored."));
        backups.TryAdd(values);
    }

    /// <inheritdoc cref="ProgressRecovery.Notice"/>
    public string? RecoveryNotice => recovery.Notice;

    /// <summary>Opens the file, after making it or recovering it if need be.</summary>
    /// <exception cref="StartupException">The file is locked, forbidden or on a full disk.</exception>
    public static ProgressFile Open(string dataFolder, ILogSink log, TimeProvider? time = null)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        try
        {
            return new ProgressFile(path, log, time ?? TimeProvider.System);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            var hint = error is SqliteException { SqliteErrorCode: raw.SQLITE_IOERR } ? " The disk may be full." : "";
            throw new StartupException($"The save file '{path}' can't be opened: {error.Message}{hint}", error);
        }
    }

    public IReadOnlyDictionary<string, object> ReadAll() => values;

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (PreferenceTable.IsNothing(value))
                values.Remove(key);
            else
                values[key] = value;
        }

        var isResting = refused is not null && time.GetElapsedTime(failedAt) < RetryInterval;
        if (!isResting && TryWrite(changes))
            return true;
        refused = new Dictionary<string, object?>(changes);
        return false;
    }

    /// <summary>The last try, at exit, for changes that were refused. False if they are not in the file.</summary>
    public bool TrySaveWhatIsLeft()
    {
        if (refused is null || TryWrite(refused))
            return true;
        (refused, isOutdated) = (null, true);
        log.Error("The latest progress could not be saved before closing.");
        return false;
    }

    public void Dispose()
    {
        TrySaveWhatIsLeft();
        table.Dispose();
        var isBackedUp = backups.TryAdd(values);
        if (isOutdated && isBackedUp)
            recovery.MarkOutdated();
    }

    private bool TryWrite(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            // SQLite would go on writing into a file that has been deleted.
            if (!File.Exists(recovery.Target))
                throw new IOException("The save file has gone.");
            table.Write(changes);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            if (refused is null)
                log.Error($"Progress can't be saved just now; the game will keep trying. {error.Message}");
            failedAt = time.GetTimestamp();
            return false;
        }

        if (refused is not null)
            log.Info("Saving works again, and all progress has been saved.");
        refused = null;
        return true;
    }
}
