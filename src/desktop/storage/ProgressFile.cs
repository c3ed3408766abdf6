using Quorvane.Desktop.Startup;

namespace Quorvane.Desktop.Storage;

/// <summary>The player's progress on disk: <c>progress.db</c> in the data folder.</summary>
public sealed class ProgressFile : IPreferenceStorage, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>Changes that were refused come back every frame; the disk is asked only this often.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly PreferenceTable table;
    private readonly ILogSink log;
    private readonly TimeProvider time;
    private Dictionary<string, object?>? refused;
    private long failedAt;

    private ProgressFile(PreferenceTable table, ILogSink log, TimeProvider time) =>
        (this.table, this.log, this.time) = (table, log, time);

    /// <summary>Opens the file, after making it or recovering it if need be.</summary>
    /// <exception cref="StartupException">The file can't be read or written.</exception>
    public static ProgressFile Open(string dataFolder, ILogSink log, TimeProvider? time = null)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        try
        {
            var backup = new ProgressBackup(path, log);
            backup.RestoreIfDamaged();
            var isNew = !File.Exists(path);
            var table = PreferenceTable.OpenOrCreate(path);
            if (!isNew)
                backup.Renew(table);
            return new ProgressFile(table, log, time ?? TimeProvider.System);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw new StartupException($"The save file '{path}' can't be opened: {error.Message}", error);
        }
    }

    public IReadOnlyDictionary<string, object> ReadAll()
    {
        Dictionary<string, object> values = [];
        foreach (var (key, stored) in table.ReadRows())
        {
            if (ToPreference(stored) is { } value)
                values[key] = value;
            else
                log.Warning($"The saved value of '{key}' is not one that the game can use, and is ignored.");
        }

        return values;
    }

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        var isResting = refused is not null && time.GetElapsedTime(failedAt) < RetryInterval;
        if (!isResting && TryWrite(changes))
            return true;
        refused = new Dictionary<string, object?>(changes);
        return false;
    }

    /// <summary>The last try, at exit, for changes that were refused. False if they are lost.</summary>
    public bool TrySaveWhatIsLeft()
    {
        if (refused is null || TryWrite(refused))
            return true;
        refused = null;
        log.Error("The latest progress could not be saved before closing.");
        return false;
    }

    public void Dispose()
    {
        TrySaveWhatIsLeft();
        table.Dispose();
    }

    private static object? ToPreference(object stored) => stored switch
    {
        long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
        double real when float.IsFinite((float)real) => (float)real,
        string text => text,
        _ => null,
    };

    private bool TryWrite(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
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
