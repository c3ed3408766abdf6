using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// The folders that the options name. Each is made if it is missing, and one that can't hold the game's files stops
/// the start before anything is made in it, so that the game never runs on without a folder that the player asked for.
/// </summary>
internal static partial class OptionFolders
{
    // SQLite keeps room for the suffix of a journal in a path of at most 512 bytes.
    private const int LongestPath = 512 - 8;
    private const int WriteAccess = 2;
    private const int NotPermitted = 1;
    private const int Denied = 13;
    private const int ReadOnlyMount = 30;

    /// <param name="kind">"data" or "cloud", for the message.</param>
    /// <param name="longestName">The longest name of a database that the folder will hold.</param>
    /// <exception cref="StartupException">The folder can't be made or written, or its path is too long.</exception>
    public static void Make(string folder, string kind, string longestName)
    {
        RequireRoom(folder, kind, longestName);
        if (FileOnTheWay(folder) is { } file)
        {
            var what = new FileInfo(file).LinkTarget is { } target
                ? $"a link to '{target}', which leads to no folder"
                : "a file, where a folder is needed";
            throw new StartupException($"The {kind} folder '{folder}' can't be made: '{file}' is {what}.");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw CannotWrite(folder, kind, error);
        }

        if (!MayWrite(folder))
        {
            throw new StartupException(
                $"The {kind} folder '{folder}' can't be written: {Marshal.GetLastPInvokeErrorMessage()}.");
        }
    }

    /// <exception cref="StartupException">The folder's path leaves no room for the longest name in it.</exception>
    public static void RequireRoom(string folder, string kind, string longestName)
    {
        var allowed = LongestPath - Encoding.UTF8.GetByteCount(Path.DirectorySeparatorChar + longestName);
        if (Encoding.UTF8.GetByteCount(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))) > allowed)
        {
            throw new StartupException($"The {kind} folder's path is too long: it may have at most {allowed} " +
                $"bytes. Choose a shorter one with --{kind}-dir.");
        }
    }

    public static StartupException CannotWrite(string folder, string kind, Exception error) =>
        new($"The {kind} folder '{folder}' can't be written: {error.Message}", error);

    /// <summary>
    /// Whether the system lets this process write the file or folder, as far as it can tell. A path that leads
    /// nowhere is not said to be refused.
    /// </summary>
    public static bool MayWrite(string path) => OperatingSystem.IsWindows()
        ? !File.Exists(path) || !new FileInfo(path).IsReadOnly
        : access(path, WriteAccess) == 0
            || Marshal.GetLastPInvokeError() is not (Denied or ReadOnlyMount or NotPermitted);

    /// <summary>The file that stands where one of the folders on the way must be, if any does.</summary>
    private static string? FileOnTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (Path.Exists(path))
                return File.Exists(path) ? path : null;
        }

        return null;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
