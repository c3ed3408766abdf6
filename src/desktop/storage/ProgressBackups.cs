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

    /// <summary>A failure is only logged: the game can go on without.</summary>
    public void Add(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            if (values.Count == 0 || (ReadNewest() is { } newest && newest.ToHashSet().SetEquals(values)))
                return;

            // A backup gets its real name only once it is whole.
            var unfinished = $"{paths[0]}.unfinished";
            PreferenceTable.Create(unfinished, values);
            MakeRoom();
            File.Move(unfinished, paths[0]);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The save file could not be backed up: {error.Message}");
        }
    }

    /// <summary>Moves each backup one place on, as far as the first gap or else over the oldest.</summary>
    private void MakeRoom()
    {
        var gap = Array.FindIndex(paths, path => Read(path) is null);
        for (var place = gap < 0 ? Kept - 1 : gap; place > 0; place--)
            File.Move(paths[place - 1], paths[place], overwrite: true);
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
