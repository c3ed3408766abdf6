using System.Globalization;
using System.Text;
using Quorvane.Desktop.Storage;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// Keeps a second copy of the game away from a save, where each would save over the other. The lock lies beside the
/// save, wherever the links on its path lead, so that two data folders that share one save share one lock too. The
/// system lets go of it however the process ends, so a crash leaves nothing to clean up.
/// </summary>
/// <remarks>
/// A restore that puts a copy of the folder in its place brings a lock file that nobody holds, and a program may
/// delete the lock file. The copy that runs takes the lock again within a <see cref="Renewal"/>. The copy that holds a
/// lock file writes into it which file it is, so a copy of it says it is another's; a copy that starts and finds such
/// a copy, or a save that has lost its lock file, waits for that renewal before it trusts the lock.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>How often the copy that runs takes its lock again where the save's path now leads.</summary>
    public static readonly TimeSpan Renewal = TimeSpan.FromSeconds(1);

    private const string FileName = "quorvane.lock";

    // A copy that a busy machine holds up may be late with its renewal.
    private static readonly TimeSpan Patience = 2.5 * Renewal;

    private readonly string savePath;
    private FileStream held;
    private string heldAt;

    // When this copy took the lock file. Where the system can't say which file a handle is, this tells the file that
    // this copy holds from another copy's: a copy of the file keeps the time, but another copy of the game sets one.
    private DateTime stamp;

    private DataFolderLock(string savePath, string path, FileStream held)
    {
        (this.savePath, heldAt, this.held) = (savePath, path, held);
        stamp = Claim(held);
    }

    /// <summary>Holds the save of a data folder until the result is disposed.</summary>
    /// <exception cref="StartupException">Another copy holds it, or it can't be used.</exception>
    public static DataFolderLock Take(string folder)
    {
        var savePath = Path.Combine(folder, ProgressFile.FileName);
        var path = PathFor(savePath);
        try
        {
            // It is judged before it is taken: held even for a moment, it would turn away the copy that renews it.
            if (!(NamesItself(path) ?? !File.Exists(savePath)))
            {
                var deadline = DateTime.UtcNow + Patience;
                while (DateTime.UtcNow < deadline && NamesItself(path) != true)
                    Thread.Sleep(50);
            }

            return new DataFolderLock(savePath, path, Open(path, FileMode.OpenOrCreate));
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            throw new StartupException($"The game is already running on '{Path.GetDirectoryName(path)}'. Close it, " +
                "or choose another folder with --data-dir.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw Directory.Exists(path)
                ? new StartupException($"The save's lock can't be taken in '{Path.GetDirectoryName(path)}': " +
                    $"'{FileName}' is a folder, where the game needs a file of its own.")
                : OptionFolders.CannotWrite(folder, "data", error);
        }
    }

    /// <summary>Holds the lock beside the save again, wherever the save's path leads now.</summary>
    /// <param name="mayMake">
    /// Whether to make the lock file if there is none. A restore that finds one there that it has not put yet may fail.
    /// </param>
    /// <returns>False if another copy of the game holds the save now.</returns>
    public bool Renew(bool mayMake)
    {
        var path = PathFor(savePath);
        try
        {
            if (FileIdentity.IsAt(held.SafeFileHandle, path) != true)
            {
                var fresh = Open(path, mayMake ? FileMode.OpenOrCreate : FileMode.Open);
                held.Dispose();
                (held, heldAt, stamp) = (fresh, path, Claim(fresh));
            }

            return true;
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            // Another copy of the game names the lock file that it holds at once; a program that only reads it, as some
            // take a lock to do, does not. Where the system can't say which file the handle is, this copy's own lock
            // file is told by its stamp.
            return FileIdentity.IsAt(held.SafeFileHandle, path) is null
                ? path == heldAt && File.GetLastWriteTimeUtc(path) == stamp
                : NamesItself(path) is not true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // The folder or the file is gone for now, or can't be written: no other copy holds it then either.
            return true;
        }
    }

    public void Dispose() => held.Dispose();

    private static string PathFor(string savePath)
    {
        var target = SavePlace.Follow(savePath);
        var (folder, ownFolder) = (Path.GetDirectoryName(target)!, Path.GetDirectoryName(Path.GetFullPath(savePath))!);

        // A link may lead the save into another program's folder, where the game makes nothing, not even its lock.
        return Path.Combine(
            folder != ownFolder && PreferenceTable.OwnerOf(target) == DatabaseOwner.AnotherProgram ? ownFolder : folder,
            FileName);
    }

    private static FileStream Open(string path, FileMode mode) =>
        File.Open(path, mode, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Whether the lock file at a path names the file that it is, as the copy that holds it has it do, rather than
    /// another that it is a copy of; null if there is none. Where the system can't tell which file it is, it does.
    /// </summary>
    private static bool? NamesItself(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? true : null;
        return FileIdentity.ReadStart(path, 64) is var (identity, start)
            ? identity is null || Encoding.ASCII.GetString(start) == Name(identity.Value)
            : null;
    }

    /// <summary>Writes into the lock file which file it is, and stamps it.</summary>
    private static DateTime Claim(FileStream file)
    {
        if (FileIdentity.Of(file.SafeFileHandle) is { } identity && Read(file) != Name(identity))
        {
            var name = Encoding.ASCII.GetBytes(Name(identity));
            RandomAccess.Write(file.SafeFileHandle, name, 0);
            RandomAccess.SetLength(file.SafeFileHandle, name.Length);
        }

        File.SetLastWriteTimeUtc(file.SafeFileHandle, DateTime.UtcNow);
        return File.GetLastWriteTimeUtc(file.SafeFileHandle);
    }

    private static string Read(FileStream file)
    {
        var bytes = new byte[64];
        return Encoding.ASCII.GetString(bytes, 0, RandomAccess.Read(file.SafeFileHandle, bytes, 0));
    }

    private static string Name(FileIdentity identity) =>
        string.Create(CultureInfo.InvariantCulture, $"{identity.Device}:{identity.Node}");

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
