using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Storage;
using SQLitePCL;

namespace Quorvane.Desktop.Online;

/// <summary>
/// What the stand-ins keep on this device, apart from the player's progress. While the file cannot be written they
/// carry on from memory, and if that is so at the start they ask their questions again.
/// </summary>
internal sealed class ServicesFile(string dataFolder, ILogSink log, TimeProvider time)
{
    public const string Name = "services.db";
    public const int EventsKept = 1000;

    private readonly SmallDatabase database = new(Path.Combine(dataFolder, Name), lockWait: TimeSpan.Zero, """
        CREATE TABLE settings(key TEXT PRIMARY KEY, value INTEGER NOT NULL) STRICT;
        CREATE TABLE analytics_events(name TEXT NOT NULL, time TEXT NOT NULL) STRICT
        """);

    private readonly Outage outage = new("Privacy and sign-in choices", log, time);
    private readonly Dictionary<string, long> unsaved = [];
    private Retry? retry;

    /// <summary>
    /// Set in the player's progress while this file holds answers that are out of date but can be neither written
    /// nor renamed: a start then trusts none of them, and asks again.
    /// </summary>
    private const string OutdatedKey = "ServicesFileIsOutdated";

    // A file that was read, or that was only locked or forbidden, holds answers that a later start would trust.
    private bool mayHoldOldAnswers;

    // What the file holds is not to be trusted, so the next save replaces all of it.
    private bool isOutdated;

    private bool hasUnsavedChoice;

    // What made the last write of the answers fail. Only that holds the next one back for a while: after a read or
    // an event that has failed since, which never tried them, they are tried at once.
    private Exception? writeFailure;

    private static PreferenceStore Progress => World.Current.Preferences;

    private Dictionary<string, object> Settings => field ??= ReadTrusted();

    public bool IsUsable() => Try(_ => true);

    public long? Get(string key) => Settings.GetValueOrDefault(key) as long?;

    /// <param name="isChoice">
    /// Whether the player answered something. A time that the stand-ins keep for themselves leaves the answers in the
    /// file as true as they were.
    /// </param>
    public void Set(string key, long value, bool isChoice = true)
    {
        Settings[key] = value;
        unsaved[key] = value;
        if (TrySaveSettings())
            return;

        if (isChoice)
        {
            hasUnsavedChoice = true;
            World.Current.Notices.Show(NoticeTopic.Request,
                "Your choice can't be saved just now. It holds while the game runs, and the game keeps trying to " +
                "save it.");
        }

        // A game that never reaches its exit, killed or without power, must not leave the old answers to be trusted.
        if (hasUnsavedChoice && mayHoldOldAnswers)
        {
            if (!TryDisown(out _))
                MarkOutdated();
            mayHoldOldAnswers = false;
            foreach (var (name, setting) in Settings)
                unsaved.TryAdd(name, (long)setting);
        }

        if (retry.IsAlive())
            return;
        retry = new Retry(this);
        World.Current.Scenes.Add(new SceneObject(nameof(Retry), retry)).KeepAcrossScenes();
    }

    public void AppendEvent(string name, DateTimeOffset time) => Try(sql =>
    {
        sql.Run("INSERT INTO analytics_events VALUES ($1, $2)", name, time);
        return DropOldEvents(sql);
    });

    private static int DropOldEvents(SqlSession sql) => sql.Run(
        "DELETE FROM analytics_events WHERE rowid <= (SELECT max(rowid) FROM analytics_events) - $1", EventsKept);

    private Dictionary<string, object> ReadTrusted()
    {
        var settings = Try(ReadSettings, NoteWhetherReadableLater) ?? [];
        if (!Progress.GetFlag(OutdatedKey))
            return settings;
        (mayHoldOldAnswers, isOutdated) = (true, true);
        return [];
    }

    /// <summary>The progress may take a write where this file takes none.</summary>
    private void MarkOutdated()
    {
        isOutdated = true;
        Progress.SetFlag(OutdatedKey, true);
        Progress.Flush();
    }

    // It begins with a write: a file that takes none may have missed the withdrawal of the consent that it holds.
    private Dictionary<string, object> ReadSettings(SqlSession sql)
    {
        DropOldEvents(sql);
        mayHoldOldAnswers = true;
        return sql.Pairs("SELECT key, value FROM settings");
    }

    /// <summary>
    /// Where the folder takes no new file, as when it is read-only, the file itself may still be written: in place,
    /// without a journal. A crash during that write leaves it damaged, and a damaged file is never trusted.
    /// </summary>
    private bool TrySaveSettings(bool mayWait = true)
    {
        var isSaved = unsaved.Count == 0 && !isOutdated || outage.TryWrite(() =>
        {
            try
            {
                database.Transact(SaveUnsaved);
            }
            catch (ServiceException)
            {
                database.Transact(SaveUnsaved, withJournal: false);
            }
        }, mayWait && outage.Failure == writeFailure);
        writeFailure = isSaved ? null : outage.Failure;
        if (isSaved)
        {
            unsaved.Clear();
            hasUnsavedChoice = false;
            if (isOutdated)
            {
                isOutdated = false;
                Progress.DeleteKey(OutdatedKey);
                Progress.Flush();
            }
        }
        else if (isOutdated && !Progress.GetFlag(OutdatedKey))
        {
            // The mark went with the rest of the progress, which the developer panel can clear.
            MarkOutdated();
        }

        return isSaved;
    }

    private bool SaveUnsaved(SqlSession sql)
    {
        if (isOutdated)
            sql.Run("DELETE FROM settings");
        foreach (var (key, value) in unsaved)
            sql.Run("INSERT OR REPLACE INTO settings VALUES ($1, $2)", key, value);
        return true;
    }

    /// <summary>
    /// Renaming works even on a full disk. The next start then asks, and trusts no old answer; until then, all that is
    /// known goes into a new file once one can be written.
    /// </summary>
    /// <returns>Whether no file with old answers is left.</returns>
    private bool TryDisown(out string? failure)
    {
        failure = null;
        var path = Path.Combine(dataFolder, Name);
        if (!File.Exists(path))
            return true;
        try
        {
            File.Move(path, $"{path}.outdated", overwrite: true);
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            failure = error.Message;
            return false;
        }
    }

    // A damaged file, or another program's, is left as it is, and can't be read by the next start either.
    private void NoteWhetherReadableLater(ServiceException exception) => mayHoldOldAnswers =
        exception.InnerException is SqliteException { SqliteErrorCode: not (raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB) };

    /// <summary>Reads and other work are tried at once, whenever they are asked for.</summary>
    private T? Try<T>(Func<SqlSession, T> work, Action<ServiceException>? onFailure = null)
    {
        T? result = default;
        if (!outage.TryWrite(() => result = database.Transact(work), mayWait: false) && onFailure is not null)
            onFailure((ServiceException)outage.Failure!);
        return result;
    }

    /// <summary>Tries a write again until it succeeds, and for a last time as the game closes.</summary>
    private sealed class Retry(ServicesFile file) : Component, IEveryFrame
    {
        public void OnFrame()
        {
            if (file.TrySaveSettings())
                Owner.Destroy();
        }

        protected override void OnDestroyed()
        {
            var isSaved = file.TrySaveSettings(mayWait: false);
            if (!isSaved && file.hasUnsavedChoice && file.mayHoldOldAnswers && !file.TryDisown(out var failure))
                Log.Warning($"The latest privacy and sign-in choices are lost. {failure}");
        }
    }
}
