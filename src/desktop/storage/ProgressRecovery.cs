using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Opens the save file, or puts the newest sound backup in place of one that won't do. Whatever it replaces is set
/// aside under a name that says what it is, and never deleted.
/// </summary>
internal sealed class ProgressRecovery(string savePath, ProgressBackups backups, ILogSink log, TimeProvider time)
{
    // An empty file, left when the last changes reached the backup but not the save. Earlier versions named it
    // ".outdated".
    private readonly string[] backupIsNewerMarks = [$"{savePath}.backup-is-newer", $"{savePath}.outdated"];

    private Place place = Place.Of(savePath);

    /// <summary>Where the save really is, which may be at the end of a link.</summary>
    public string Target => place.Target;

    /// <summary>Where SQLite keeps what is not yet folded into the file.</summary>
    public string LogOfChanges => place.LogOfChanges;

    /// <summary>Whether the save or its folder is a link that another program has since pointed elsewhere, or removed.</summary>
    public bool LinksHaveChanged() => place.Links is { } links && !links.SequenceEqual(Place.LinksTo(savePath));

    private string Unfinished => $"{Target}.unfinished";

    /// <summary>What the player must be told, if the file had to be replaced.</summary>
    public string? Notice { get; private set; }

    public PreferenceTable Open()
    {
        FinishPuttingInPlace();
        var table = OpenIfSound();
        if (table is null)
        {
            table = Restore(File.Exists(Target) ? "damaged" : "missing", setAsideAs: "damaged");
        }
        else if (backupIsNewerMarks.Any(File.Exists) && backups.ReadLastMade() is not null)
        {
            table.Dispose();
            table = Restore("out of date", setAsideAs: "outdated");
        }

        Array.ForEach(backupIsNewerMarks, File.Delete);
        return table;
    }

    /// <summary>Has the next start prefer the backup that was just made.</summary>
    public void MarkBackupAsNewer()
    {
        try
        {
            File.WriteAllBytes(backupIsNewerMarks[0], []);
            log.Info("The latest progress is in the backup, which the next start will restore.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The latest progress is only in the backup: {error.Message}");
        }
    }

    /// <summary>Writes the game's own values afresh, where another program has moved, replaced or deleted the file.</summary>
    /// <returns>The new file, and where what stood in its place is kept, if anything did.</returns>
    public PreferenceTable Reclaim(IReadOnlyDictionary<string, object> values, out string? keptAs)
    {
        place = Place.Of(savePath);
        keptAs = Put(values, setAsideAs: "foreign");
        return ReadBack();
    }

    private PreferenceTable? OpenIfSound()
    {
        if (!Path.Exists(Target))
            return null;
        DatabaseFiles.AllowWritingJournals(Target);
        return PreferenceTable.OpenIfSound(Target, SqliteOpenMode.ReadWrite);
    }

    private PreferenceTable Restore(string fault, string setAsideAs)
    {
        var isFirstStart = !DatabaseFiles.AnyExist(Target) && !backups.AnyExist;
        var backupCount = backups.Count;
        var backup = backups.ReadNewest();
        var keptAs = Put(backup?.Values ?? [], setAsideAs);

        if (!isFirstStart)
        {
            Notice = (backup, backupCount) switch
            {
                (null, 0) => $"The save file was {fault} and has no backup, so the game starts afresh.",
                (null, 1) => $"The save file was {fault} and its only backup could not be used, so the game starts afresh.",
                (null, _) => $"The save file was {fault} and none of its {backupCount} backups could be used, so the game starts afresh.",
                _ => $"The save file was {fault}. The newest backup that could be used, made {Age(backup.MadeAt)}, has been restored.",
            };
            log.Warning(keptAs is null ? Notice : $"{Notice} What was left is kept as '{keptAs}'.");
        }

        return ReadBack();
    }

    /// <summary>Makes the file anew. It is written first: if the disk is full, all stays as it is.</summary>
    /// <returns>Where what stood in its place is kept, if anything did.</returns>
    private string? Put(IReadOnlyDictionary<string, object> values, string setAsideAs)
    {
        PreferenceTable.Create(Unfinished, values);
        var keptAs = DatabaseFiles.AnyExist(Target) ? DatabaseFiles.SetAside(Target, setAsideAs) : null;
        File.Move(Unfinished, Target);
        return keptAs;
    }

    /// <summary>
    /// A whole new file with nothing in its place is one that a kill stopped on its way there, and is the newest.
    /// </summary>
    private void FinishPuttingInPlace()
    {
        if (File.Exists(Target) || !File.Exists(Unfinished))
            return;
        using (var table = PreferenceTable.OpenIfSound(Unfinished, SqliteOpenMode.ReadOnly))
        {
            if (table is null)
                return;
        }

        // The kill may have come before the journals of what was set aside could follow it, and they are kept as a
        // missing file's are.
        if (DatabaseFiles.AnyExist(Target))
            DatabaseFiles.SetAside(Target, "damaged");
        File.Move(Unfinished, Target);
        log.Warning("The save file was being written afresh when the game was stopped. That has been finished.");
    }

    private PreferenceTable ReadBack() => OpenIfSound() ?? throw new IOException("It does not read back as it was written.");

    private string Age(DateTime madeAt)
    {
        var age = time.GetUtcNow().UtcDateTime - madeAt;
        var (count, unit) = age switch
        {
            { TotalDays: >= 730 } => (age.TotalDays / 365.25, "years"),
            { TotalDays: >= 60 } => (age.TotalDays / 30.44, "months"),
            { TotalDays: >= 2 } => (age.TotalDays, "days"),
            { TotalHours: >= 2 } => (age.TotalHours, "hours"),
            { TotalMinutes: >= 2 } => (age.TotalMinutes, "minutes"),
            _ => (0.0, ""),
        };
        return count == 0 ? "moments ago" : $"{Math.Round(count):0} {unit} ago";
    }
}

/// <summary>Where the save is found, and the links on the way there, if there are any.</summary>
internal sealed record Place(string Target, string LogOfChanges, string?[]? Links)
{
    public static Place Of(string savePath)
    {
        var target = DatabaseFiles.Follow(savePath);
        var links = LinksTo(savePath);
        return new Place(target, target + "-wal", links.Any(link => link is not null) ? links : null);
    }

    /// <summary>Where the save and its folder lead, for each that is a link.</summary>
    public static string?[] LinksTo(string savePath) =>
        [new FileInfo(savePath).LinkTarget, new DirectoryInfo(Path.GetDirectoryName(savePath)!).LinkTarget];
}
