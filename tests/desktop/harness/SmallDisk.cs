using System.Diagnostics;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>A disk of its own with little room on it, where the system allows mounting one.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string root) => Root = root;

    public string Root { get; }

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
