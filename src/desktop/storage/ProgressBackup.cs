using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop.Storage;

/// <summary>Copies the save file at every good start, and falls back on that copy when the file is damaged.</summary>
internal sealed class ProgressBackup(string savePath, ILogSink log)
{
    private const int SmallestPage = 512;

    private readonly string backupPath = savePath + ".backup";

    // A copy gets its real name only once it is whole.
    private readonly string unfinishedPath = savePath + ".unfinished";

    /// <summary>Afterwards the save file is either sound or absent. Nothing that was in it is deleted.</summary>
    public void RestoreIfDamaged()
    {
        if (!IsDamaged(savePath))
            return;

        if (IsDamaged(backupPath))
            log.Warning($"The backup of the save file is damaged. It is kept as '{SetAside(backupPath)}'.");

        // Copy first: if the disk is full, the damaged file stays in place and the next start tries again.
        var hasBackup = File.Exists(backupPath);
        if (hasBackup)
            File.Copy(backupPath, unfinishedPath, overwrite: true);
        var keptAs = SetAside(savePath);
        if (hasBackup)
            File.Move(unfinishedPath, savePath);

        log.Warning($"The save file was damaged and is kept as '{keptAs}'. " + (hasBackup
            ? "The backup made at the last good start has been restored."
            : "There is no backup, so the game starts afresh."));
    }

    public void Renew(PreferenceTable table)
    {
        try
        {
            File.Delete(unfinishedPath);
            table.CopyTo(unfinishedPath);
            File.Move(unfinishedPath, backupPath, overwrite: true);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"The save file could not be backed up: {error.Message}");
        }
    }

    /// <summary>A file that is merely locked or forbidden is not damaged: for that, this throws.</summary>
    private static bool IsDamaged(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return false;

        // SQLite would take an emptied file for a new one, and pad a page that was cut short with zeros.
        if (file.Length == 0 || file.Length % SmallestPage != 0)
            return true;

        try
        {
            using var table = PreferenceTable.OpenToInspect(path);
            table.ReadRows();
            return !table.PassesIntegrityCheck();
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
        {
            return true;
        }
    }

    private static string SetAside(string path)
    {
        var number = 1;
        string keptAs;
        do
            keptAs = $"{path}.damaged-{number++}";
        while (File.Exists(keptAs));

        // The journals go with their file. Left behind, they would be replayed into the restored one.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal", "" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, keptAs + suffix, overwrite: true);
        }

        return keptAs;
    }
}
