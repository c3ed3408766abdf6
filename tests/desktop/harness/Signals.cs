/*
 * Signals a child process through libc's kill, which takes the enum's values as Linux's signal
 * numbers; nothing is sent to a process that has exited.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Tests.Desktop.Harness;

public enum Signal
{
    None = 0,
    Interrupt = 2,
    Kill = 9,
    Terminate = 15,
    Continue = 18,
    Stop = 19,
}

internal static class Signals
{
    public static void Send(Process process, Signal signal)
    {
        if (!process.HasExited)
            _ = Kill(process.Id, signal);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, Signal signal);
}
