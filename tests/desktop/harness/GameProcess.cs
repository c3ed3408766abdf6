using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>One run of the real program.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> errorLines = new();

    /// <param name="environment">Variables to set, or with null to take away.</param>
    /// <param name="starter">A command that the program and its arguments are handed to.</param>
    public GameProcess(
        string workingFolder, IEnumerable<string> arguments, Dictionary<string, string?> environment,
        params string[] starter)
    {
        // A shell's background job, as the tests may be, would hand down its deafness to Ctrl+C.
        var program = Path.Combine(AppContext.BaseDirectory, "quorvane");
        var start = new ProcessStartInfo("env", ["--default-signal=INT", .. starter, program, .. arguments])
        {
            WorkingDirectory = workingFolder,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory());

        // The runtime's sockets for debuggers would stay behind in the temporary folder of every run that is killed.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errorLines.Enqueue(line.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>What it has written to standard error so far.</summary>
    public IReadOnlyCollection<string> ErrorLines => errorLines;

    public bool HasExited => process.HasExited;

    /// <summary>Sends a signal and goes on at once, as for holding the program still.</summary>
    public void Send(Signal signal) => Signals.Send(process, signal);

    /// <returns>The exit code.</returns>
    public int Stop(Signal signal = Signal.Terminate)
    {
        Signals.Send(process, signal);
        return WaitForExit();
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Poll.Patience), "The game did not exit.");

        // Only a wait without a limit also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        Stop(Signal.Kill);
        process.Dispose();
    }
}
