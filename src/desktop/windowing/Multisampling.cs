using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Windowing;

/// <summary>Tries smooth edges on a hidden window first: MonoGame doesn't survive asking for them in vain.</summary>
internal static class Multisampling
{
    private const int WantedSamples = 4;
    private const uint GlRenderer = 0x1F01;

    // These offer it too, but it costs them some 10 ms of every frame.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    /// <summary>Samples per pixel, or 0 to go without.</summary>
    public static int ChooseSamples()
    {
        _ = Sdl.SDL_GL_SetAttribute(Sdl.GlDepthSize, 24);
        _ = Sdl.SDL_GL_SetAttribute(Sdl.GlMultisampleBuffers, 1);
        _ = Sdl.SDL_GL_SetAttribute(Sdl.GlMultisampleSamples, WantedSamples);
        var trial = Sdl.SDL_CreateWindow("", 0, 0, 1, 1, Sdl.WindowOpenGl | Sdl.WindowHidden);
        string? renderer = null;
        if (trial != 0)
        {
            renderer = RendererOf(trial);
            Sdl.SDL_DestroyWindow(trial);
        }

        Sdl.SDL_GL_ResetAttributes();
        return renderer is null || SoftwareRenderers.Any(renderer.Contains) ? 0 : WantedSamples;
    }

    private static unsafe string? RendererOf(nint window)
    {
        var context = Sdl.SDL_GL_CreateContext(window);
        if (context == 0)
            return null;
        var getString = (delegate* unmanaged<uint, nint>)Sdl.SDL_GL_GetProcAddress("glGetString");
        var name = Marshal.PtrToStringUTF8(getString(GlRenderer));
        Sdl.SDL_GL_DeleteContext(context);
        return name;
    }
}
