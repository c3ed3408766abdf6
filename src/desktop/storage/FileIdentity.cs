using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Which file this is, whatever its name: the device and the node on it, as SQLite itself tells files apart. Only
/// Linux says so here; elsewhere <see cref="Of(string)"/> gives null, and the callers go by names and times instead.
/// </summary>
internal readonly partial record struct FileIdentity(ulong Device, ulong Node)
{
    private const int EmptyPath = 0x1000;
    private const int DoNotFollow = 0x100;
    private const int CurrentFolder = -100;

    // The basic fields, among them the type and the node.
    private const uint BasicStats = 0x7ff;
    private const ushort TypeBits = 0xf000;
    private const ushort PlainFile = 0x8000;

    /// <summary>The file at the end of a path, or null where there is none.</summary>
    /// <exception cref="IOException">The system can't say.</exception>
    public static FileIdentity? Of(string path) => Read(CurrentFolder, path, 0)?.Identity;

    /// <summary>The file that a handle has open.</summary>
    /// <exception cref="IOException">The system can't say.</exception>
    public static FileIdentity? Of(SafeFileHandle file)
    {
        var isAdded = false;
        try
        {
            file.DangerousAddRef(ref isAdded);
            return Read((int)file.DangerousGetHandle(), "", EmptyPath)?.Identity;
        }
        finally
        {
            if (isAdded)
                file.DangerousRelease();
        }
    }

    /// <summary>Whether an open file is the one at the end of a path now, or null where the system can't tell.</summary>
    /// <exception cref="IOException">The system can't say.</exception>
    public static bool? IsAt(SafeFileHandle file, string path) =>
        Of(file) is { } open ? Of(path) == open : null;

    /// <summary>
    /// Whether the name itself is a plain file, not a link, a folder, a pipe or a device; null where there is none.
    /// </summary>
    /// <exception cref="IOException">The system can't say.</exception>
    public static bool? IsPlainFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var entry = new FileInfo(path);
            return entry.Exists || Directory.Exists(path) || entry.LinkTarget is not null
                ? entry.Exists && entry.LinkTarget is null
                : null;
        }

        return Read(CurrentFolder, path, DoNotFollow) is { } stats ? (stats.Mode & TypeBits) == PlainFile : null;
    }

    private static unsafe (FileIdentity Identity, ushort Mode)? Read(int folder, string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var stats = stackalloc byte[256];
        if (Statx(folder, path, flags, BasicStats, stats) != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder
                ? null
                : throw new IOException($"'{path}' can't be looked at: {Marshal.GetLastPInvokeErrorMessage()}");
        }

        // The layout is the same on every architecture: the type at 28, the node at 32, the device at 136.
        var device = ((ulong)*(uint*)(stats + 136) << 32) | *(uint*)(stats + 140);
        return (new FileIdentity(device, *(ulong*)(stats + 32)), *(ushort*)(stats + 28));
    }

    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* stats);
}
