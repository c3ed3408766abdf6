using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// One file in the game's folder of locks, held so that no other process can hold it, and deleted as it is let go.
/// It holds nothing: being held is all it says.
/// </summary>
internal sealed class LockFile : IDisposable
{
    private readonly string path;
    private readonly SafeFileHandle handle;

    private LockFile(string name, string path, SafeFileHandle handle) => (Name, this.path, this.handle) =
        (name, path, handle);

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
                // A file that is there is opened without being made, so a link put there meanwhile makes nothing.
                var mode = File.Exists(path) ? FileMode.Open : FileMode.CreateNew;
                handle = File.OpenHandle(path, mode, FileAccess.ReadWrite, FileShare.None, LetGo);
            }
            catch (IOException error) when (error.HResult == HeldByAnother)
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

    public void Dispose()
    {
        try
        {
            if (IsInPlace)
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

    // Windows deletes nothing that is open, and so deletes the file as it is closed.
    private static FileOptions LetGo => OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None;

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    // EEXIST, or ERROR_FILE_EXISTS on Windows.
    private static int AlreadyThere => OperatingSystem.IsWindows() ? unchecked((int)0x80070050) : 17;
}
