using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Desktop.Startup;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Keeps a second copy of the game away from a save file, however it reaches it: through links, by another name of the
/// same file, or at the same place once a restore has put a copy there. One lock is held for where the save really is
/// and one for the file itself, by its device and node. They lie in a folder of the game's own outside every data
/// folder, where no restore brings a copy of one back and no other program's folder gets one. The folder that the save
/// is in is held too, for a copy that keeps its locks elsewhere. The system lets go of them however the process ends,
/// so a copy that starts can tell at once whether another runs.
/// </summary>
public sealed class SaveLock : IDisposable
{
    /// <summary>How often the copy that runs takes its locks again for where the save's path now leads.</summary>
    public static readonly TimeSpan Renewal = TimeSpan.FromSeconds(1);

    // A program that reads a lock file, as a backup does, may hold it for a moment; another copy holds it until it ends.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.5);

    private readonly string folder;
    private readonly string savePath;
    private LockFile? place;
    private LockFile? file;
    private LockFile? saveFolder;

    private SaveLock(string folder, string savePath) => (this.folder, this.savePath) = (folder, savePath);

    /// <summary>Where the locks are kept: beside the user's other data, but never in a data folder.</summary>
    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "quorvane-locks");

    /// <summary>Holds the save of a data folder until the result is disposed.</summary>
    /// <param name="lockFolder">Where the locks are kept, <see cref="DefaultFolder"/> unless a test keeps its own.</param>
    /// <exception cref="StartupException">Another copy holds it, or the game can't tell whether one does.</exception>
    public static SaveLock Take(string dataFolder, string? lockFolder = null)
    {
        var saveLock = new SaveLock(lockFolder ?? DefaultFolder, Path.Combine(dataFolder, ProgressFile.FileName));
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            // A call that fails, as a lock that is held for a moment, is tried again until the patience runs out.
            Exception? failure = null;
            try
            {
                if (saveLock.Renew())
                    return saveLock;
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                failure = error;
            }

            if (DateTime.UtcNow >= deadline)
            {
                saveLock.Dispose();
                throw failure is null
                    ? new StartupException($"The game is already running on '{dataFolder}', or on a folder that " +
                        "shares its save. Close it, or choose another folder with --data-dir.")
                    : new StartupException($"The game can't tell whether another copy of it is running on " +
                        $"'{dataFolder}', and so does not start: {failure.Message}", failure);
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The folder of locks is the user's alone, and the game's own: not a link or a file of another's.</summary>
    private static void MakeFolder(string folder)
    {
        if (new DirectoryInfo(folder).LinkTarget is not null || File.Exists(folder))
            throw new IOException($"'{folder}' is not a folder that the game made, and is left as it is.");
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Holds the locks for where the save's path leads now, and for the file there.</summary>
    /// <returns>False if another copy of the game holds either.</returns>
    /// <exception cref="IOException">The system can't say where the path leads or which file is there.</exception>
    public bool Renew()
    {
        // A program that cleans up may have taken the folder away.
        MakeFolder(folder);
        var target = SavePlace.Follow(savePath);
        var identity = FileIdentity.Of(target);
        var placeName = $"place-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(target))[..16])}";
        // Where the path leads nowhere now, the file that the game has open is still held.
        var fileName = identity is { } known
            ? string.Create(CultureInfo.InvariantCulture, $"file-{known.Device}-{known.Node}")
            : file?.Name;
        return Hold(ref place, placeName) && Hold(ref file, fileName) && HoldFolder(Path.GetDirectoryName(target)!);
    }

    /// <summary>Lets go of the save, as the game closes or once another copy has taken it over.</summary>
    public void Dispose()
    {
        place?.Dispose();
        file?.Dispose();
        saveFolder?.Dispose();
        (place, file, saveFolder) = (null, null, null);
    }

    /// <summary>
    /// Holds the folder that the save is in, itself, which every copy reaches by whatever path, even one that keeps
    /// its locks in another folder of locks.
    /// </summary>
    private bool HoldFolder(string name)
    {
        if (!OperatingSystem.IsLinux() || saveFolder is not null && saveFolder.Name == name && saveFolder.IsInPlace)
            return true;
        if (LockFile.TryTakeFolder(name) is not { } fresh)
            return false;
        saveFolder?.Dispose();
        saveFolder = fresh;
        return true;
    }

    /// <summary>Holds the lock of this name in place of the one held before, unless it is held already.</summary>
    private bool Hold(ref LockFile? held, string? name)
    {
        if (held is not null && held.Name == name && held.IsInPlace)
            return true;
        var fresh = name is null ? null : LockFile.TryTake(folder, name);
        if (name is not null && fresh is null)
            return false;
        held?.Dispose();
        held = fresh;
        return true;
    }
}
