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

    /// <summary>Where the save really is, and whether the file there is still the game's.</summary>
    public SavePlace Place { get; } = new(savePath);

    private string Target => Place.Target;

    private string Unfinished => $"{Target}.unfinished";

    /// <summary>What the player must be told, if the file had to be replaced.</summary>
    public string? Notice { get; private set; }

    public PreferenceTable Open()
    {
        RefuseAnotherProgramsDatabase();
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

    /// <summary>Writes the game's values afresh where another program moved, replaced or deleted the file.</summary>
    /// <returns>The new file, what the player is told of what happened, and what the log is told.</returns>
    /// <exception cref="NotASaveException">What stands there now is another program's database.</exception>
    public PreferenceTable Reclaim(IReadOnlyDictionary<string, object> values, out string notice, out string logged)
    {
        Place.LetGo();

        // In the middle of a restore, say, there is nowhere to write to yet.
        if (!Directory.Exists(Path.GetDirectoryName(Target)))
            throw new DirectoryNotFoundException("The data folder has gone.");
        var owner = RefuseAnotherProgramsDatabase();

        // A restore, say, may put back a copy of the game's own save that is older than what the game holds. Journals
        // that another program left without a file are set aside too, but the file is what the player is told of.
        var isReplaced = File.Exists(Target);
        var keptAs = Put(values, setAsideAs: owner == DatabaseOwner.Game ? "replaced" : "foreign");

        var (what, kept) = owner == DatabaseOwner.Game
            ? ("Another program put a copy of the save file in its place.", "that copy")
            : ("Another program replaced the save file.", "what stood in its place");
        string Saying(string names) => $"{what} Your progress has been saved again, and {kept} is kept as {names}.";

        // The player is told the name that matters; the log names every file.
        var gone = "Another program moved or deleted the save file. Your progress has been saved again.";
        notice = isReplaced ? Saying($"'{Path.GetFileName(keptAs![0])}'") : gone;
        logged = (isReplaced, keptAs) switch
        {
            (true, _) => Saying(DatabaseFiles.Quote(keptAs!)),
            (false, null) => gone,
            (false, _) => $"{gone} Journals that were left without it are kept as {DatabaseFiles.Quote(keptAs)}.",
        };
        var table = ReadBack();
        Place.Claim();
        return table;
    }

    /// <summary>
    /// A file that the game can't tell is its own is never renamed, replaced or written: another program's database,
    /// and one that can't be read.
    /// </summary>
    private DatabaseOwner RefuseAnotherProgramsDatabase()
    {
        var owner = PreferenceTable.OwnerOf(Target);
        return owner is DatabaseOwner.AnotherProgram or DatabaseOwner.CantTell
            ? throw new NotASaveException(Target, owner)
            : owner;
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
                (null, 1) => $"The save file was {fault} and its only backup could not be used, so the game " +
                    "starts afresh.",
                (null, _) => $"The save file was {fault} and none of its {backupCount} backups could be used, so " +
                    "the game starts afresh.",
                _ => $"The save file was {fault}. The newest backup that could be used, made {Age(backup.MadeAt)}, " +
                    "has been restored.",
            };
            log.Warning(keptAs is null ? Notice : $"{Notice} What was left is kept as {DatabaseFiles.Quote(keptAs)}.");
        }

        return ReadBack();
    }

    /// <summary>Makes the file anew. It is written first: if the disk is full, all stays as it is.</summary>
    /// <returns>Where what stood in its place is kept, if anything did.</returns>
    private List<string>? Put(IReadOnlyDictionary<string, object> values, string setAsideAs)
    {
        PreferenceTable.Create(Unfinished, values);
        List<string>? keptAs = DatabaseFiles.AnyExist(Target) ? DatabaseFiles.SetAside(Target, setAsideAs) : null;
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

    private PreferenceTable ReadBack() =>
        OpenIfSound() ?? throw new IOException("It does not read back as it was written.");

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

/// <summary>What stands at the save's path is not the game's to write, or the game can't tell whether it is.</summary>
internal sealed class NotASaveException(string path, DatabaseOwner owner) : IOException(owner == DatabaseOwner.CantTell
    ? $"'{path}' can't be read, so the game can't tell whether it is its save, and leaves it alone."
    : $"'{path}' is another program's database, not a save of this game.")
{
    /// <summary>Why nothing is saved, as the player is told.</summary>
    public string Saying => owner == DatabaseOwner.CantTell
        ? "The save file's path now leads to a file that the game can't read, which it leaves alone."
        : "The save file's path now leads to another program's database, which the game leaves alone.";
}
