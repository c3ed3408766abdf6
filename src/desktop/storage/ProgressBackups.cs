using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The last five states of the save that differ, so that damage which nothing can detect does not replace the only
/// good one. The newest is <c>progress.db.backup</c> and the oldest <c>progress.db.backup-5</c>.
/// </summary>
internal sealed class ProgressBackups(string savePath, ILogSink log)
{
    private const int Kept = 5;

    private readonly string[] paths =
        [NewestOf(savePath), .. Enumerable.Range(2, Kept - 1).Select(number => $"{savePath}.backup-{number}")];

    /// <summary>Where the newest backup of a save is kept.</summary>
    public static string NewestOf(string savePath) => $"{savePath}.backup";

    public bool AnyExist => Count > 0;

    public int Count => paths.Count(File.Exists);

    /// <summary>The newest backup that is sound, if any is.</summary>
    public Backup? ReadNewest() => paths
        .Select(path => (Path: path, Values: ReadIfAllowed(path)))
        .Where(backup => backup.Values is not null)
        .Select(backup => new Backup(backup.Values!, File.GetLastWriteTimeUtc(backup.Path)))
        .FirstOrDefault();

    /// <summary>The values in the backup that was made last, unless it is damaged or gone.</summary>
    public Dictionary<string, object>? ReadLastMade() => Read(paths[0]);

    /// <returns>Whether the newest backup now holds these values. If not, the game can go on without.</returns>
    public bool TryAdd(IReadOnlyDictionary<string, object> values)
    {
        if (values.Count == 0)
            return false;
        if (ReadIfAllowed(paths[0])?.ToHashSet().SetEquals(values) == true)
            return true;

        try
        {
            // A backup gets its real name only once it is whole.
            var unfinished = $"{paths[0]}.unfinished";
            Directory.CreateDirectory(Path.GetDirectoryName(unfinished)!);
            PreferenceTable.Create(unfinished, values);
            MakeRoom();
            File.Move(unfinished, paths[0]);
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The save file could not be backed up: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves each backup one place on, as far as the first gap or else over the oldest.</summary>
    private void MakeRoom()
    {
        // A damaged backup is kept, as every wreck is, and leaves a gap rather than being overwritten.
        if (IsDamaged(paths[^1]))
            SetAside(paths[^1]);
        var gap = Array.FindIndex(paths, path => !File.Exists(path));
        for (var place = gap < 0 ? Kept - 1 : gap; place > 0; place--)
            File.Move(paths[place - 1], paths[place], overwrite: true);
    }

    /// <summary>One old backup that can't be read must not keep new ones from being made.</summary>
    private Dictionary<string, object>? ReadIfAllowed(string path)
    {
        try
        {
            return Read(path);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The backup '{path}' can't be read: {error.Message}");
            return null;
        }
    }

    /// <summary>A damaged backup is set aside, and leaves a gap.</summary>
    private Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        using var table = PreferenceTable.OpenIfSound(path, SqliteOpenMode.ReadOnly);
        if (table is null)
            SetAside(path);
        return table?.ReadValues();
    }

    /// <summary>Whether the backup is there and damaged. One that can't be read is not taken for damaged.</summary>
    private bool IsDamaged(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            using var table = PreferenceTable.OpenIfSound(path, SqliteOpenMode.ReadOnly);
            return table is null;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }

    private void SetAside(string path)
    {
        var keptAs = DatabaseFiles.SetAside(path, "damaged");
        log.Warning($"A backup of the save file is damaged. It is kept as {DatabaseFiles.Quote(keptAs)}.");
    }
}

/// <summary>The values of a backup, and when it was made.</summary>
internal sealed record Backup(Dictionary<string, object> Values, DateTime MadeAt);
