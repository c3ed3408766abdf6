using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Desktop.Startup;

/// <summary>Where the program's output goes: to a terminal, to a script, or after a double click to nobody.</summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;
    private const int WindowsOutput = -11;
    private const int WindowsErrors = -12;
    private const int PseudoTerminalMajor = 136;

    // What Linux desktops give the programs that they start: nothing, the journal, or a log of the whole session.
    private static readonly string[] DesktopOutputs =
        ["/dev/null", "/run/systemd/journal/", "/.xsession-errors", "/sddm/", "/gdm/", "/lxsession/"];

    /// <summary>In doubt it is false, because a script must never wait.</summary>
    public static bool IsDoubleClick(string[] arguments)
    {
        if (OperatingSystem.IsWindows())
            return Environment.UserInteractive && !IsOpen(WindowsOutput) && !IsOpen(WindowsErrors);

        // Elsewhere a script that throws its output away looks just the same, but for its arguments.
        if (arguments.Length > 0)
            return false;

        // Finder runs a bare program in a terminal, and leaves an application bundle to the system's first process.
        if (OperatingSystem.IsMacOS())
            return Console.IsErrorRedirected && getppid() == 1;

        try
        {
            return LeadsToDesktop(1) && LeadsToDesktop(2) && !IsInTerminalWindow();
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }

    /// <summary>Windows gives a windowed program no console, so it joins the one that started it, if any.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
            return;

        // Joining may take over an output that was sent to a file or a pipe.
        var redirected = new[] { WindowsOutput, WindowsErrors }.Where(IsOpen).ToDictionary(it => it, GetStdHandle);
        _ = AttachConsole(ParentProcess);
        foreach (var (output, handle) in redirected)
            _ = SetStdHandle(output, handle);
    }

    /// <summary>The output may be a file on the very disk whose being full is to be reported.</summary>
    public static void PrintIfPossible(this TextWriter output, string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // The message box and the exit code remain.
        }
    }

    private static bool IsOpen(int windowsOutput) => GetFileType(GetStdHandle(windowsOutput)) != 0;

    private static bool LeadsToDesktop(int descriptor)
    {
        Span<byte> address = stackalloc byte[128];
        var length = address.Length;
        var target = getpeername(descriptor, address, ref length) == 0
            ? Encoding.UTF8.GetString(address[..length])
            : new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget ?? "";
        return DesktopOutputs.Any(target.Contains);
    }

    // Not just any controlling terminal: a desktop may hand down the virtual console that it runs on.
    private static bool IsInTerminalWindow()
    {
        var fieldsAfterName = File.ReadAllText("/proc/self/stat").Split(") ")[^1].Split(' ');
        var terminal = int.Parse(fieldsAfterName[4], CultureInfo.InvariantCulture);
        return (terminal >> 8 & 0xFFF) == PseudoTerminalMajor;
    }

    [LibraryImport("libc")]
    private static partial int getppid();

    [LibraryImport("libc")]
    private static partial int getpeername(int socket, Span<byte> address, ref int length);

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(int process);

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int output);

    [LibraryImport("kernel32")]
    private static partial int SetStdHandle(int output, nint handle);

    [LibraryImport("kernel32")]
    private static partial int GetFileType(nint handle);
}
