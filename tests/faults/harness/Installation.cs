using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Online;
using Quorvane.Desktop.Storage;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>A data folder in which the game runs on its real save file and its real local services.</summary>
internal sealed class Installation : IDisposable
{
    private readonly TempFolder folder = new();

    public string Folder => folder.Root;

    /// <summary>Writes straight into the save file, so a value may be anything that SQLite can hold.</summary>
    public void Store(params IEnumerable<(string Key, object Value)> values)
    {
        ProgressFile.Open(folder.Root, new RecordingLog()).Dispose();
        using var table = new PreferenceTable(folder[ProgressFile.FileName], SqliteOpenMode.ReadWrite);
        foreach (var (key, value) in values)
            table.Write(new Dictionary<string, object?> { [key] = value });
    }

    public Dictionary<string, object> Stored()
    {
        using var table = new PreferenceTable(folder[ProgressFile.FileName], SqliteOpenMode.ReadOnly);
        return table.ReadRows().ToDictionary();
    }

    /// <summary>Starts the game, plays it, and closes it.</summary>
    public void Play(Action<TestGame> play, int seed = 1, bool developerMode = false)
    {
        var log = new RecordingLog();
        using var file = ProgressFile.Open(folder.Root, log);
        using var game = new TestGame(seed, developerMode, host => host with
        {
            Storage = file,
            Online = LocalServices.Create(folder.Root, folder.Root, "ada", host.Log, host.Time),
        });
        game.Log.KeepsInfo = false;
        play(game);
        Assert.Empty(log.Errors);
    }

    public void Dispose() => folder.Dispose();
}
