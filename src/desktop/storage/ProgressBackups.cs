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
        [$"{savePath}.backup", .. Enumerable.Range(2, Kept - 1).Select(number => $"{savePath}.backup-{number}")];

    public bool AnyExist => paths.Any(File.Exists);

    /// <summary>The values in the newest backup that is sound, if any is.</summary>
    public Dictionary<string, object>? ReadNewest() => paths.Select(Read).FirstOrDefault(values => values is not null);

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
        // Reading the oldest sets it aside if it is damaged, so that it is not overwritten.
        ReadIfAllowed(paths[^1]);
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
        if (table is not null)
            return table.ReadValues();

        var keptAs = DatabaseFiles.SetAside(path);
        log.Warning($"A backup of the save file is damaged. It is kept as '{keptAs}'.");
        return null;
    }
}
