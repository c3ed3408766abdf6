using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Which file this is, whatever its name: the device and the node on it, as SQLite itself tells files apart. Only
/// Linux says so here; elsewhere <see cref="Of(string)"/> gives null, and the callers go by the files' times instead.
/// </summary>
internal readonly partial record struct FileIdentity(ulong Device, ulong Node)
{
    private const int EmptyPath = 0x1000;
    private const int CurrentFolder = -100;

    // The basic fields, among them the node.
    private const uint BasicStats = 0x7ff;

    /// <summary>The file at the end of a path, or null where there is none or it can't be told.</summary>
    public static FileIdentity? Of(string path) => Read(CurrentFolder, path, 0);

    /// <summary>The file that a handle has open, or null where it can't be told.</summary>
    public static FileIdentity? Of(SafeFileHandle file)
    {
        var isAdded = false;
        try
        {
            file.DangerousAddRef(ref isAdded);
            return Read((int)file.DangerousGetHandle(), "", EmptyPath);
        }
        finally
        {
            if (isAdded)
                file.DangerousRelease();
        }
    }

    /// <summary>Whether an open file is the one at the end of a path now, or null where it can't be told.</summary>
    public static bool? IsAt(SafeFileHandle file, string path) =>
        Of(file) is { } open ? Of(path) == open : null;

    private static unsafe FileIdentity? Read(int folder, string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var stats = stackalloc byte[256];
        if (Statx(folder, path, flags, BasicStats, stats) != 0)
            return null;

        // The layout is the same on every architecture: the node at 32, the device at 136.
        var device = ((ulong)*(uint*)(stats + 136) << 32) | *(uint*)(stats + 140);
        return new FileIdentity(device, *(ulong*)(stats + 32));
    }

    /// <summary>
    /// The first bytes of a file and which file it is, or null where there is none. It is read as the system does,
    /// without the lock that .NET takes on every file it opens, which would stand in the way of a holder's own.
    /// </summary>
    public static unsafe (FileIdentity? Identity, byte[] Start)? ReadStart(string path, int most)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var file = Open(path, CloseOnExec);
        if (file < 0)
        {
            return Marshal.GetLastPInvokeError() == NoSuchFile
                ? null
                : throw new IOException($"'{path}' can't be read: {Marshal.GetLastPInvokeErrorMessage()}");
        }
        try
        {
            var bytes = new byte[most];
            fixed (byte* start = bytes)
            {
                var count = (int)ReadBytes(file, start, most);
                return (Read(file, "", EmptyPath), bytes[..Math.Max(count, 0)]);
            }
        }
        finally
        {
            _ = Close(file);
        }
    }

    private const int NoSuchFile = 2;
    private const int CloseOnExec = 0x80000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint ReadBytes(int file, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* stats);
}
