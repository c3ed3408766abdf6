using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Startup;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The player's progress on disk: <c>progress.db</c> in the data folder. It is backed up as it is opened and as it is
/// closed, and the newest sound backup takes the place of a file that is damaged or missing. What the game holds is
/// what counts: if another program moves, replaces or deletes the file during play, it is written afresh.
/// </summary>
public sealed class ProgressFile : IPreferenceStorage, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>The longest name that the save gives a database: that of a backup being made.</summary>
    internal const string LongestName = FileName + ".backup.unfinished";

    // Less than this, and the disk is as good as full for SQLite, which needs room for a journal and its pages.
    private const long LeastRoom = 1 << 20;

    private readonly ILogSink log;
    private readonly ProgressBackups backups;
    private readonly ProgressRecovery recovery;
    private readonly DisplacedProgress displaced;
    private readonly Outage outage;
    private readonly Action<IReadOnlyDictionary<string, object?>> write;
    private readonly Func<Dictionary<string, object>, bool> holds;

    // What the file should hold. Backups are made of this, so that harm to the file during play does not reach them.
    private readonly Dictionary<string, object> values;

    private readonly string path;
    private readonly SaveLock? saveLock;
    private readonly TimeProvider time;
    private long lockCheckedAt;

    // How many checks in a row have found the save's lock held by another process. A program that reads a lock file
    // holds it for a moment; another copy of the game holds it for good.
    private int timesHeldElsewhere;

    // Where the progress is written: the save, or the file beside it that it is kept in once another copy of the game
    // has taken over the save. The table is none while the file that was given up on has no successor yet.
    private (PreferenceTable? Table, string Path) keeping;

    private Dictionary<string, object?>? refused;
    private bool isBackupNewer;

    private ProgressFile(string path, ILogSink log, TimeProvider time, SaveLock? saveLock)
    {
        (this.path, this.log, this.time, this.saveLock) = (path, log, time, saveLock);
        outage = new Outage("Progress", log, time);
        (write, holds) = (Write, Holds);
        backups = new ProgressBackups(path, log);
        recovery = new ProgressRecovery(path, backups, log, time);
        try
        {
            keeping = (recovery.Open(), path);
            values = keeping.Table!.ReadValues(onUnusable: key =>
                log.Warning($"The saved value of '{key}' is not one that the game can use, and is ignored."));
            backups.TryAdd(values);
            recovery.Place.Claim();
        }
        catch
        {
            // Nothing of a start that fails is left open, so that the next try finds the files as they are.
            keeping.Table?.Dispose();
            recovery.Place.Dispose();
            throw;
        }

        displaced = new DisplacedProgress(path);
        RecoveryNotices = [.. new[] { recovery.Notice }.OfType<string>(), .. TellOfDisplacedProgress()];

        // A file that the start made or put back is held at once, by its node too.
        RenewLock();
    }

    private bool IsDisplaced => keeping.Path != path;

    /// <summary>
    /// Raised with what the player must be told, once the game's progress has been written afresh in place of a file
    /// that another program moved, replaced or deleted. The log's file may have gone with it.
    /// </summary>
    public event Action<string>? Reclaimed;

    /// <summary>
    /// Raised with what the player must be told, once another copy of the game has taken over the save and the progress
    /// is kept beside it instead. The log is left as it is: it is that copy's now.
    /// </summary>
    public event Action<string>? Displaced;

    /// <summary>
    /// What the player must be told at the start, one notice after another: that the file had to be replaced, and
    /// where other copies of the game kept their progress while this one had the save.
    /// </summary>
    public IReadOnlyList<string> RecoveryNotices { get; }

    /// <summary>Why the progress is not being saved, where the game can say more than that the disk is full.</summary>
    public string? WhyNotSaved => (outage.Failure as NotASaveException)?.Saying;

    /// <summary>Opens the file, after making it or recovering it if need be.</summary>
    /// <param name="saveLock">What keeps other copies of the game away from the save, which is taken again wherever
    /// the save's path leads now, and for whatever file is there.</param>
    /// <exception cref="StartupException">The file is locked, forbidden or on a full disk.</exception>
    public static ProgressFile Open(
        string dataFolder, ILogSink log, TimeProvider? time = null, SaveLock? saveLock = null)
    {
        OptionFolders.RequireRoom(dataFolder, "data", LongestName);
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        try
        {
            try
            {
                return new ProgressFile(path, log, time ?? TimeProvider.System, saveLock);
            }
            catch (Exception error) when (error.IsFileFailure() && error is not NotASaveException)
            {
                // A call that fails once, as a flaky drive's may, is tried again before the start is refused.
                return new ProgressFile(path, log, time ?? TimeProvider.System, saveLock);
            }
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            var cause = Cause(path) ?? error.Message;
            if (error is NotASaveException && File.Exists(ProgressBackups.NewestOf(path)))
                cause += $" Your progress waits in '{ProgressBackups.NewestOf(path)}'.";
            throw new StartupException($"The save file '{path}' can't be opened: {cause}", error);
        }
    }

    /// <summary>The player's values, without the marks that the save keeps for itself.</summary>
    public IReadOnlyDictionary<string, object> ReadAll() =>
        values.Where(value => value.Key != DisplacedProgress.ToldKey).ToDictionary();

    /// <summary>Why the file can't be opened, where SQLite or the system says it less plainly.</summary>
    private static string? Cause(string path)
    {
        if (DatabaseFiles.FolderInTheWay(path) is { } folder)
            return $"'{Path.GetFileName(folder)}' is a folder, where the save needs a file of its own.";
        if (!OptionFolders.MayWrite(Path.GetDirectoryName(path)!))
            return "its folder can't be written.";
        if (File.Exists(path) && !OptionFolders.MayWrite(path))
            return "it is read-only.";
        try
        {
            var room = new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace;
            return room < LeastRoom ? "The disk is full." : null;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return null;
        }
    }

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        // Written first: whether another program has written the file is told from what the game held before.
        var isWritten = outage.TryWrite(write, changes);
        foreach (var (key, value) in changes)
        {
            if (PreferenceTable.IsNothing(value))
                values.Remove(key);
            else
                values[key] = value;
        }

        refused = isWritten ? null : new Dictionary<string, object?>(changes);
        return isWritten;
    }

    /// <summary>
    /// The last try, at exit, for changes that were refused, and for a file that has gone since the last change.
    /// False if the progress is not in the file.
    /// </summary>
    public bool TrySaveWhatIsLeft()
    {
        if (outage.TryWrite(write, refused ?? [], mayWait: false))
        {
            refused = null;
            return true;
        }

        (refused, isBackupNewer) = (null, true);
        log.Error("The latest progress could not be saved before closing.");
        return false;
    }

    /// <summary>
    /// Takes the save's locks again for where its path leads now and the file there, so that a second copy of the game
    /// is refused there too. At most once a second, however often it is called.
    /// </summary>
    public void CheckLock()
    {
        var isDue = time.GetElapsedTime(lockCheckedAt) >= SaveLock.Renewal;
        if (saveLock is null || IsDisplaced || !isDue)
            return;
        lockCheckedAt = time.GetTimestamp();
        if (RenewLock() is not { } isHeld)
            return;

        timesHeldElsewhere = isHeld ? 0 : timesHeldElsewhere + 1;
        if (timesHeldElsewhere == 2)
            outage.TryWrite(static file => file.Displace(), this, mayWait: false);
    }

    /// <returns>Whether the save's locks are held, or null where that can't be told now: it is asked again later.</returns>
    private bool? RenewLock()
    {
        try
        {
            return saveLock?.Renew() ?? true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return null;
        }
    }

    public void Dispose()
    {
        // What the last try at exit could not save is in the backup by now, and is not tried or told twice.
        if (!isBackupNewer)
            TrySaveWhatIsLeft();
        keeping.Table?.Dispose();
        recovery.Place.Dispose();
        if (IsDisplaced)
            return;
        var isBackedUp = backups.TryAdd(values);
        if (isBackupNewer && isBackedUp)
            recovery.MarkBackupAsNewer();
    }

    private void Write(IReadOnlyDictionary<string, object?> changes)
    {
        if (IsDisplaced)
        {
            // The file beside the save is watched as the save is: moved or deleted, it is written afresh.
            if (keeping.Table is not { } kept || kept.HasMoved())
                Displace();
        }
        else if (keeping.Table is not { } table || !recovery.Place.IsStillTheGames(table, holds))
        {
            Reclaim();
        }

        if (changes.Count > 0 && keeping.Table is { } written)
            written.Write(changes);
        if (!IsDisplaced)
            recovery.Place.NoteWritten();
    }

    /// <summary>
    /// Whether rows read from the file are what the game held before these changes, but for those that the file
    /// refused.
    /// </summary>
    private bool Holds(Dictionary<string, object> rows) => rows.Keys.Union(values.Keys).All(key =>
        refused?.ContainsKey(key) == true || Equals(rows.GetValueOrDefault(key), values.GetValueOrDefault(key)));

    /// <summary>Writes everything afresh at the save's path, and sets aside what another program left there.</summary>
    private void Reclaim()
    {
        // The game is about to write there, and must hold the save first. Whether another copy holds it is for the
        // checks of the lock to tell, and the progress waits meanwhile.
        if (saveLock?.Renew() == false)
            throw new IOException("Another process holds the save's lock.");

        keeping.Table?.Abandon();
        keeping = (null, path);
        keeping = (recovery.Reclaim(values, out var notice, out var logged), path);

        // Told first: the log's file may have gone with the save, and a listener opens it afresh.
        Reclaimed?.Invoke(notice);
        log.Warning(logged);
    }

    /// <summary>
    /// Keeps the progress in a file of its own beside the save, once another copy of the game has taken over the save:
    /// the two would otherwise save over each other, and the last to close would win.
    /// </summary>
    private void Displace()
    {
        // The save is the other copy's now, and so are its locks.
        saveLock?.Dispose();

        // The game's own file beside the save keeps its name while it is free, as after it was deleted.
        var wasKeptAt = keeping.Path;
        keeping.Table?.Abandon();
        keeping = (null, wasKeptAt);

        // Journals of a file of this copy's own that has gone are what was left of it.
        if (IsDisplaced && !File.Exists(wasKeptAt))
            DatabaseFiles.DeleteJournals(wasKeptAt);
        var keptAt = IsDisplaced && !DatabaseFiles.AnyExist(wasKeptAt)
            ? wasKeptAt
            : displaced.FreeName();
        PreferenceTable.Create(keptAt, values);
        keeping = (PreferenceTable.OpenIfSound(keptAt, SqliteOpenMode.ReadWrite)
            ?? throw new IOException("It does not read back as it was written."), keptAt);
        if (keptAt == wasKeptAt)
            return;

        var notice = $"Another copy of the game has taken over the save. This one's progress is kept as " +
            $"'{Path.GetFileName(keptAt)}' from now on.";
        Displaced?.Invoke(notice);
        log.Warning(notice);
    }

    /// <summary>Says once where other copies of the game kept their progress while this one had the save.</summary>
    private List<string> TellOfDisplacedProgress()
    {
        var told = values.GetValueOrDefault(DisplacedProgress.ToldKey) as string;
        var notices = displaced.Tell(ref told);
        if (notices.Count > 0)
            TryCommit(new Dictionary<string, object?> { [DisplacedProgress.ToldKey] = told });
        return notices;
    }
}
