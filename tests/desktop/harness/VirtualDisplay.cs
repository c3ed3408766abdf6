using System.Diagnostics;
using System.Drawing;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>An X server of the test's own, so that window tests can run side by side.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string screenDump;

    /// <param name="folder">Where the server keeps its screen.</param>
    public VirtualDisplay(string folder, int width, int height)
    {
        screenDump = Path.Combine(folder, "Xvfb_screen0");

        // The server picks a free number, and prints it once it is ready.
        server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Skips the test where it can't run; under continuous integration that is a failure.</summary>
    /// <param name="others">Other programs that the test needs.</param>
    public static void Require(params string[] others)
    {
        const string Reason = "Window tests need Xvfb and xdotool on Linux, and some tesseract; scripts/test.sh " +
            "installs them on Debian.";
        if (OperatingSystem.IsLinux() && ((string[])["Xvfb", "xdotool", .. others]).All(IsInstalled))
            return;
        if (Environment.GetEnvironmentVariable("CI") is { Length: > 0 })
            Assert.Fail(Reason);
        Assert.Skip(Reason);
    }

    /// <summary>Runs an xdotool command line, such as "key p", and gives what it printed.</summary>
    public string Xdotool(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public Picture Capture(Rectangle area) => Picture.FromScreenDump(screenDump, area);

    public void Dispose()
    {
        // Asked politely, it frees its display number.
        Signals.Send(server, Signal.Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    private static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}
