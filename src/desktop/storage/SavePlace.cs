using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Where the save really is, and the one answer to whether the file there is still the game's. Another program may
/// move, replace or delete it, write over it in place, or point a link anywhere on its path elsewhere.
/// </summary>
internal sealed class SavePlace : IDisposable
{
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    // The game's own journals, held open so that they can be told from any that another program puts at their paths.
    private readonly List<(string Path, SafeFileHandle File)> ownJournals = [];

    // When the file and its log of changes were written as the last write left them. A program that restores a copy
    // by writing over them in place keeps their identity, but not their times.
    private (DateTime File, DateTime Log) written;

    private readonly string savePath;

    // The links on the way to the save. One that another program points elsewhere leaves the file that the game has
    // open where it was, and so SQLite sees no move.
    private readonly List<(string Link, string Target)> links = [];

    public SavePlace(string savePath)
    {
        this.savePath = savePath;
        Target = Follow(savePath, links);
    }

    /// <summary>Where the save is found, at the end of whatever links lead there.</summary>
    public string Target
    {
        get;
        private set => (field, LogOfChanges) = (value, value + "-wal");
    }

    /// <summary>Where SQLite keeps what is not yet folded into the file.</summary>
    public string LogOfChanges { get; private set; } = "";

    /// <summary>Takes the file that now stands at the save's path for the game's, once it has been opened.</summary>
    public void Claim()
    {
        // SQLite makes its journals as it needs them, and takes any that are there already and empty for its own.
        const FileShare Others = FileShare.ReadWrite | FileShare.Delete;
        if (OperatingSystem.IsLinux())
        {
            ownJournals.AddRange(JournalSuffixes.Select(suffix => Target + suffix).Select(journal =>
                (journal, File.OpenHandle(journal, FileMode.OpenOrCreate, FileAccess.Read, Others))));
        }

        NoteWritten();
    }

    /// <summary>Has the game's own write not be taken for another's.</summary>
    public void NoteWritten() => written = WrittenAt();

    /// <summary>
    /// Whether the file at the save's path, wherever that leads now, is the one that the game has open and that holds
    /// what the game wrote.
    /// </summary>
    /// <param name="holdsTheGames">
    /// Whether rows read from the file are what the game wrote. A program that only folded the log into the file, or
    /// touched it, changed their times but not what a start would read from them.
    /// </param>
    public bool IsStillTheGames(PreferenceTable table, Func<Dictionary<string, object>, bool> holdsTheGames)
    {
        if (!IsInPlace(table))
            return false;
        if (WrittenAt() == written)
            return true;
        try
        {
            return holdsTheGames(PreferenceTable.Peek(Target));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the file that the game has open is still the one at the save's path, wherever that leads now, whatever
    /// another program may have written into it.
    /// </summary>
    private bool IsInPlace(PreferenceTable table) =>
        links.All(link => new FileInfo(link.Link).LinkTarget == link.Target) && !table.HasMoved();

    /// <summary>
    /// Follows the path afresh, once the game has let go of the file that it had open. The game's own journals are
    /// taken away first, wherever they are: what they hold is written afresh, beside another's file they would be
    /// replayed into it, and left alone they would pass for another's. What the game can't tell is its own, as outside
    /// Linux, is left as it is.
    /// </summary>
    public void LetGo()
    {
        foreach (var (journal, file) in ownJournals)
        {
            var isOwn = IsStillAt(file, journal);
            file.Dispose();
            if (isOwn)
                File.Delete(journal);
        }

        ownJournals.Clear();
        links.Clear();
        Target = Follow(savePath, links);
    }

    public void Dispose() => ownJournals.ForEach(journal => journal.File.Dispose());

    /// <summary>Where a path really leads, through every link on the way. What is missing is taken as it is.</summary>
    /// <param name="links">Each link that was followed, and where it led.</param>
    public static string Follow(string path, List<(string Link, string Target)>? links = null)
    {
        char[] separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];
        var full = Path.GetFullPath(path);
        var real = Path.GetPathRoot(full)!;
        var rest = new Stack<string>(full[real.Length..].Split(separators, StringSplitOptions.RemoveEmptyEntries)
            .Reverse());
        for (var followed = 0; rest.TryPop(out var name);)
        {
            var next = Path.Join(real, name);
            if (name == "..")
            {
                real = Path.GetDirectoryName(real) ?? real;
            }
            else if (name == "." || new FileInfo(next).LinkTarget is not { } target)
            {
                real = name == "." ? real : next;
            }
            else
            {
                if (++followed > 40)
                    throw new IOException($"'{path}' leads through too many links.");
                links?.Add((next, target));
                foreach (var part in target.Split(separators, StringSplitOptions.RemoveEmptyEntries).Reverse())
                    rest.Push(part);
                if (Path.IsPathRooted(target))
                    real = Path.GetPathRoot(target)!;
            }
        }

        return real;
    }

    private static bool IsStillAt(SafeFileHandle file, string path)
    {
        try
        {
            return FileIdentity.IsAt(file, path) == true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }

    // Windows keeps an open file from being moved or replaced. Whether its times follow every write there is untried,
    // and so they are left out.
    private (DateTime, DateTime) WrittenAt() => OperatingSystem.IsWindows()
        ? default
        : (File.GetLastWriteTimeUtc(Target), File.GetLastWriteTimeUtc(LogOfChanges));
}
