using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop.Storage;

/// <summary>Opens the save file, or puts the newest sound backup in place of one that won't do.</summary>
internal sealed class ProgressRecovery(string savePath, ProgressBackups backups, ILogSink log)
{
    // An empty file, left when the last changes reached the backup but not the save.
    private readonly string outdatedMark = $"{savePath}.outdated";

    /// <summary>Where the save really is, which may be at the end of a link.</summary>
    public string Target { get; } = DatabaseFiles.Follow(savePath);

    /// <summary>What the player must be told, if the file had to be replaced.</summary>
    public string? Notice { get; private set; }

    public PreferenceTable Open()
    {
        var table = OpenIfSound();
        if (table is null)
        {
            table = Replace(File.Exists(Target) ? "damaged" : "missing");
        }
        else if (File.Exists(outdatedMark) && backups.ReadLastMade() is not null)
        {
            table.Dispose();
            table = Replace("out of date");
        }

        File.Delete(outdatedMark);
        return table;
    }

    /// <summary>Has the next start prefer the backup that was just made.</summary>
    public void MarkOutdated()
    {
        try
        {
            File.WriteAllBytes(outdatedMark, []);
            log.Info("The latest progress is in the backup, which the next start will restore.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The latest progress is only in the backup: {error.Message}");
        }
    }

    private PreferenceTable? OpenIfSound()
    {
        if (!Path.Exists(Target))
            return null;
        DatabaseFiles.AllowWritingJournals(Target);
        return PreferenceTable.OpenIfSound(Target, SqliteOpenMode.ReadWrite);
    }

    /// <summary>Makes the file anew, from the newest backup or else empty. Nothing that was there is deleted.</summary>
    private PreferenceTable Replace(string fault)
    {
        var isFirstStart = !DatabaseFiles.AnyExist(Target) && !backups.AnyExist;
        var backup = backups.ReadNewest();

        // Written first: if the disk is full, all stays as it is and the next start tries again.
        var unfinished = $"{Target}.unfinished";
        PreferenceTable.Create(unfinished, backup ?? []);
        string? keptAs = null;
        if (DatabaseFiles.AnyExist(Target))
            keptAs = DatabaseFiles.SetAside(Target);
        File.Move(unfinished, Target);

        if (!isFirstStart)
        {
            Notice = backup is null
                ? $"The save file was {fault} and has no backup, so the game starts afresh."
                : $"The save file was {fault}. The newest backup has been restored.";
            log.Warning(keptAs is null ? Notice : $"{Notice} What was left is kept as '{keptAs}'.");
        }

        return OpenIfSound() ?? throw new IOException("It does not read back as it was written.");
    }
}
