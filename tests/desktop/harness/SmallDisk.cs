using System.Diagnostics;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>A disk of its own with little room on it, where the system allows mounting one.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string root) => Root = root;

    public string Root { get; }

    public long FreeSpace => new DriveInfo(Root).AvailableFreeSpace;

    /// <summary>
    /// Deletes a file and waits for its room to come back. A child process that another test is starting holds a copy
    /// of every file that was open as it began, until it runs its program, and a deleted file's room comes back then.
    /// </summary>
    public void Delete(string path)
    {
        var (before, size) = (FreeSpace, new FileInfo(path).Length);
        File.Delete(path);
        Poll.Until(() => FreeSpace >= before + size, () => $"The room of '{path}' did not come back.");
    }

    public static SmallDisk Mount(string root, int kilobytes)
    {
        Directory.CreateDirectory(root);
        var isMounted = OperatingSystem.IsLinux()
            && Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", root);
        Assert.SkipUnless(isMounted,
            "Mounting a small disk takes a privilege that this user doesn't have.");
        return new SmallDisk(root);
    }

    // A detached disk goes whatever still holds it open, such as a child process of another test that inherited one of
    // its files, and leaves an empty folder that can be deleted.
    public void Dispose() => Assert.True(Run("umount", "--lazy", Root), $"'{Root}' could not be unmounted.");

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
