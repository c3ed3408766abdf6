using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// One file in the game's folder of locks, held so that no other process can hold it, and deleted as it is let go.
/// It holds nothing: being held is all it says.
/// </summary>
internal sealed partial class LockFile : IDisposable
{
    private readonly string path;
    private readonly SafeFileHandle handle;

    // A folder that is locked is another's to keep: only a lock file of the game's own is deleted.
    private readonly bool isOwn;

    private LockFile(string name, string path, SafeFileHandle handle, bool isOwn = true) =>
        (Name, this.path, this.handle, this.isOwn) = (name, path, handle, isOwn);

    public string Name { get; }

    /// <summary>Whether the file that is held is still the one at its name, which a program may have deleted.</summary>
    /// <exception cref="IOException">The system can't say.</exception>
    public bool IsInPlace => FileIdentity.IsAt(handle, path) ?? File.Exists(path);

    /// <summary>Holds the lock of a name, or gives null if another process holds it.</summary>
    /// <exception cref="IOException">
    /// What stands at the name is not a plain file that the game made, or the system can't say whether it is held.
    /// </exception>
    public static LockFile? TryTake(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".lock");

        // A holder deletes the file as it lets go, so one that was opened just then may be held by nobody at all.
        for (var tries = 0; tries < 10; tries++)
        {
            RequirePlainFile(path);
            SafeFileHandle handle;
            try
            {
                handle = Open(path);
            }
            catch (IOException error) when (!OperatingSystem.IsLinux() && error.HResult == HeldByAnother)
            {
                return null;
            }
            catch (IOException error) when (error is FileNotFoundException || error.HResult == AlreadyThere)
            {
                continue;
            }

            var held = new LockFile(name, path, handle);
            try
            {
                if (!TryLock(handle))
                {
                    handle.Dispose();
                    return null;
                }

                RequirePlainFile(path);
                if (held.IsInPlace)
                    return held;
            }
            catch
            {
                handle.Dispose();
                throw;
            }

            handle.Dispose();
        }

        throw new IOException($"'{path}' comes and goes, and can't be held.");
    }

    /// <summary>
    /// Holds a folder itself, which every copy of the game reaches whatever its own folder of locks, or gives null if
    /// another process holds it. Only Linux locks a folder here.
    /// </summary>
    /// <exception cref="IOException">The system can't say whether it is held.</exception>
    public static LockFile? TryTakeFolder(string folder)
    {
        var handle = SystemFile.Open(folder, SystemFile.Folder);
        if (TryLock(handle))
            return new LockFile(folder, folder, handle, isOwn: false);
        handle.Dispose();
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (isOwn && IsInPlace)
                File.Delete(path);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // A lock file that is left holds nothing, and the next copy takes it.
        }

        handle.Dispose();
    }

    private static void RequirePlainFile(string path)
    {
        if (FileIdentity.IsPlainFile(path) == false)
        {
            throw new IOException($"'{path}' is not a file that the game made, and is left as it is. The game " +
                "starts again once it is gone.");
        }
    }

    /// <summary>Opens the file, and makes it if it is missing, through no link.</summary>
    private static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // The system takes the lock as it opens the file, and says no more than that it is held when it is.
            var mode = File.Exists(path) ? FileMode.Open : FileMode.CreateNew;
            return File.OpenHandle(path, mode, FileAccess.ReadWrite, FileShare.None, LetGo);
        }

        return SystemFile.Open(
            path, SystemFile.ToReadAndWrite | SystemFile.MadeIfMissing | SystemFile.ThroughNoLink, 0x180);
    }

    /// <summary>
    /// Takes the lock, or gives false if another process holds it. Only that answer means it is held: a system that
    /// can't lock at all, as a network folder without a lock service, fails in words instead.
    /// </summary>
    private static bool TryLock(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Flock(handle, Exclusive | WithoutWaiting) == 0)
            return true;
        var error = Marshal.GetLastPInvokeError();
        return error == HeldByAnother
            ? false
            : throw new IOException($"The lock can't be taken: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    // Windows deletes nothing that is open, and so deletes the file as it is closed.
    private static FileOptions LetGo => OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None;

    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    // EEXIST, or ERROR_FILE_EXISTS on Windows.
    private static int AlreadyThere => OperatingSystem.IsWindows() ? unchecked((int)0x80070050) : 17;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);
}
