namespace Quorvane.Desktop.Storage;

/// <summary>A database is its file and the journals that SQLite keeps beside it.</summary>
internal static class DatabaseFiles
{
    private static readonly string[] Journals = ["-wal", "-shm", "-journal"];

    // The file goes first: without its journals it might pass for a sound, older one.
    private static readonly string[] Suffixes = ["", .. Journals];

    public static bool AnyExist(string path) => Suffixes.Any(suffix => Path.Exists(path + suffix));

    public static bool HasJournals(string path) => Journals.Any(suffix => Path.Exists(path + suffix));

    public static void DeleteJournals(string path) => Array.ForEach(Journals, suffix => File.Delete(path + suffix));

    /// <summary>A folder that stands where the file or one of its journals must be, if any does.</summary>
    public static string? FolderInTheWay(string path) =>
        Suffixes.Select(suffix => path + suffix).FirstOrDefault(Directory.Exists);

    /// <summary>
    /// Throws for what is there but not a plain file, as a link, a pipe or a device: it is not the game's to open, and
    /// a pipe would hold the game up for good.
    /// </summary>
    public static void RequirePlainFile(string path)
    {
        if (FileIdentity.IsPlainFile(path) == false)
            throw new IOException($"'{path}' is not a plain file, and the game leaves it alone.");
    }

    /// <summary>Journals made while their file was read-only stay so, and would keep it from being written.</summary>
    /// <exception cref="IOException">A journal is not a plain file.</exception>
    public static void AllowWritingJournals(string path)
    {
        Array.ForEach(Journals, suffix => RequirePlainFile(path + suffix));
        foreach (var journal in Journals.Select(suffix => new FileInfo(path + suffix)).Where(file => file.Exists))
        {
            if (journal.IsReadOnly)
                journal.IsReadOnly = false;
            journal.Open(FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
    }

    /// <summary>Renames the file and its journals, which would otherwise be replayed into its successor.</summary>
    /// <param name="what">What the file is, which its new name says: "damaged", say.</param>
    /// <returns>The new names of the files that were there, the file's first if it was.</returns>
    public static List<string> SetAside(string path, string what)
    {
        var keptAs = FreeName(path, what);
        List<string> moved = [];
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, keptAs + suffix);
            moved.Add(keptAs + suffix);
        }

        return moved;
    }

    /// <summary>Names files as a message does: "'a', 'b' and 'c'".</summary>
    public static string Quote(List<string> paths)
    {
        var quoted = paths.ConvertAll(path => $"'{path}'");
        return quoted.Count < 3 ? string.Join(" and ", quoted) : $"{string.Join(", ", quoted[..^1])} and {quoted[^1]}";
    }

    /// <summary>The first name of the form "progress.db.damaged-1" that no database has.</summary>
    public static string FreeName(string path, string what) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => $"{path}.{what}-{number}")
        .First(name => !AnyExist(name));
}
