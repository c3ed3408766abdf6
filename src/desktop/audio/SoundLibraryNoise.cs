using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvane.Desktop.Windowing;

namespace Quorvane.Desktop.Audio;

/// <summary>Without a sound card, OpenAL and ALSA would bury our one warning under a dozen lines of theirs.</summary>
internal static unsafe class SoundLibraryNoise
{
    public static void Silence()
    {
        // .NET keeps its own copy of the environment, which native libraries don't see.
        _ = Sdl.SDL_setenv("ALSOFT_LOGLEVEL", "0", overwrite: 0);

        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
