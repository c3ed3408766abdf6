using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Files opened as Linux opens them, with what .NET does not offer: through no link, only ever added to, or a folder,
/// and without the lock that .NET takes on every file that it opens.
/// </summary>
internal static partial class SystemFile
{
    public const int ToWrite = 0x1;
    public const int ToReadAndWrite = 0x2;
    public const int MadeIfMissing = 0x40;
    public const int AddedTo = 0x400;

    private const int CloseOnExec = 0x80000;

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    /// <summary>Fails where the last name on the path is a link.</summary>
    public static int ThroughNoLink => IsArm ? 0x8000 : 0x20000;

    /// <summary>Fails where the path is not a folder.</summary>
    public static int Folder => IsArm ? 0x4000 : 0x10000;

    /// <param name="mode">The permissions of a file that is made, as octal digits would give them.</param>
    /// <exception cref="IOException">It can't be opened; the system's number for why is its HResult.</exception>
    public static SafeFileHandle Open(string path, int flags, int mode = 0)
    {
        var handle = new SafeFileHandle(OpenFile(path, flags | CloseOnExec, mode), ownsHandle: true);
        if (!handle.IsInvalid)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"'{path}' can't be opened: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenFile(string path, int flags, int mode);
}
