using System.Diagnostics;
using Xunit.Sdk;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>
/// A file or folder that this user may not write until disposed. Permissions don't stop the superuser, so for it the
/// file system's immutable flag does the job, where the file system has one.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    private Unwritable(string path, UnixFileMode mode) => (this.path, this.mode) = (path, mode);

    public static Unwritable Make(string path)
    {
        if (OperatingSystem.IsWindows())
            throw SkipException.ForSkip("Permissions are not kept as modes there.");
        var mode = File.GetUnixFileMode(path);
        const UnixFileMode Writes = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        if (Environment.IsPrivilegedProcess)
            Assert.SkipUnless(Chattr("+i", path), "This file system has no immutable flag.");
        else
            File.SetUnixFileMode(path, mode & ~Writes);
        return new Unwritable(path, mode);
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
            Assert.True(Chattr("-i", path), $"'{path}' could not be made writable again.");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    }

    private static bool Chattr(string flag, string path)
    {
        var start = new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
