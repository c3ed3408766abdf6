using Quorvane.Desktop.Storage;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// Keeps a second copy of the game out of a data folder, where each would save over the other. The system lets go of
/// the lock however the process ends, so a crash leaves nothing to clean up. A restore that puts a copy of the folder
/// in its place brings a lock file that nobody holds, and so the lock is taken again wherever the path leads now.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "quorvane.lock";

    private readonly string path;
    private FileStream held;

    // The time that the lock file was given when this copy took it. A copy of the file keeps it, but another copy of
    // the game that takes that file gives it its own.
    private DateTime stamp;

    private DataFolderLock(string path, FileStream held)
    {
        this.path = path;
        this.held = held;
        stamp = Stamp(held);
    }

    /// <summary>Holds the folder until the result is disposed.</summary>
    /// <exception cref="StartupException">Another copy holds it, or it can't be used.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(path, Open(path, FileMode.OpenOrCreate));
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            throw new StartupException(
                $"The game is already running on '{folder}'. Close it, or choose another folder with --data-dir.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw OptionFolders.CannotWrite(folder, "data", error);
        }
    }

    /// <summary>Holds the lock at the folder's path again, if another program has put a lock file there.</summary>
    /// <param name="mayMake">
    /// Whether to make the lock file if there is none. A restore that finds one there that it has not put yet may fail.
    /// </param>
    /// <returns>False if another copy of the game holds the folder now.</returns>
    public bool Renew(bool mayMake)
    {
        try
        {
            var fresh = Open(path, mayMake ? FileMode.OpenOrCreate : FileMode.Open);
            held.Dispose();
            held = fresh;
            stamp = Stamp(fresh);
            return true;
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            // It may be this copy's own: another program may have changed its time, or written over it in place.
            return SavePlace.IsAt(held.SafeFileHandle, path) ?? File.GetLastWriteTimeUtc(path) == stamp;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // The folder or the file is gone for now, or can't be written: no other copy holds it then either.
            return true;
        }
    }

    public void Dispose() => held.Dispose();

    private static FileStream Open(string path, FileMode mode) =>
        File.Open(path, mode, FileAccess.Write, FileShare.None);

    private static DateTime Stamp(FileStream file)
    {
        File.SetLastWriteTimeUtc(file.SafeFileHandle, DateTime.UtcNow);
        return File.GetLastWriteTimeUtc(file.SafeFileHandle);
    }

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
