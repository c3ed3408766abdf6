using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Linux's software renderer allocates and frees megabytes in every frame. Left alone, the C library hands them back
/// to the system each time, and fetching them again takes more than half of a crowded frame.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetOption(int option, int value);

    /// <summary>Does nothing where the C library has no such setting.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            return;
        }

        var set = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
        set(TrimThreshold, 32 * Megabyte);
        set(MapThreshold, 4 * Megabyte);
    }
}
