/*
 * Declares the native SDL calls, constants and structs that the windowing code uses. The static
 * constructor runs before the first call and registers a resolver that turns the one library name
 * into the system's file name. Apart from SDL_SetHint and SDL_GetWindowDisplayIndex, calls that
 * return int give 0 for success and a negative number for failure. Calls that make a window,
 * surface or context return 0 on failure.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Windowing;

/// <summary>What MonoGame doesn't pass on of the SDL library that it ships. The names are SDL's own.</summary>
internal static unsafe partial class Sdl
{
    public const uint InitVideo = 0x20;
    /// <summary>
    /// Window flags are bits that can be joined: a hidden OpenGL window is 0x2 | 0x8 = 0xA.
    /// </summary>
    public const uint WindowOpenGl = 0x2;
    public const uint WindowHidden = 0x8;
    public const uint WindowMinimized = 0x40;
    public const uint MessageBoxError = 0x10;
    /// <summary>
    /// Unlike the flags above, these are places in SDL's list of attributes, so they are passed one
    /// at a time and not joined.
    /// </summary>
    public const int GlDepthSize = 6;
    public const int GlMultisampleBuffers = 13;
    public const int GlMultisampleSamples = 14;

    private const string Library = "SDL2";

    // The library's file has another name on each system.
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, searchPath) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, SdlEvent* sdlEvent);

    /// <summary>
    /// SDL doesn't clear the message when a later call succeeds, so it means something only right
    /// after a failure.
    /// </summary>
    public static string Error => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    public static string? VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" :
        OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [LibraryImport(Library)]
    public static partial int SDL_Init(uint parts);

    /// <summary>
    /// Returns 1 if the hint was set and 0 if not, the other way round from the calls that give 0
    /// for success. Hints that SDL_Init reads must be set before it.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_setenv(string name, string value, int overwrite);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_ShowSimpleMessageBox(uint kind, string title, string message, nint window);

    /// <summary>
    /// SDL keeps only a function pointer, which the garbage collector doesn't see. The caller must
    /// keep the delegate referenced until SDL_DelEventWatch, and pass the same delegate and
    /// userData there.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library)]
    public static partial void SDL_DelEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library)]
    public static partial int SDL_GetDisplayUsableBounds(int display, out Area bounds);

    [LibraryImport(Library)]
    public static partial int SDL_GetCurrentDisplayMode(int display, out DisplayMode mode);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library)]
    public static partial void SDL_DestroyWindow(nint window);

    [LibraryImport(Library)]
    public static partial uint SDL_GetWindowFlags(nint window);

    [LibraryImport(Library)]
    public static partial int SDL_GetWindowDisplayIndex(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    /// <summary>
    /// The order is top, left, bottom, right, and a swap would still compile. On failure SDL sets
    /// all four to 0.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_GetWindowBordersSize(
        nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface uses the caller's pixels without a copy, so they must stay pinned until it is
    /// freed. The pitch is bytes per row: 32 pixels of 4 bytes make 128.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint SDL_CreateRGBSurfaceWithFormatFrom(
        void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library)]
    public static partial void SDL_FreeSurface(nint surface);

    /// <summary>
    /// Counts only for windows made afterwards, until SDL_GL_ResetAttributes.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_GL_SetAttribute(int attribute, int value);

    [LibraryImport(Library)]
    public static partial void SDL_GL_ResetAttributes();

    [LibraryImport(Library)]
    public static partial nint SDL_GL_CreateContext(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GL_DeleteContext(nint context);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_GL_GetProcAddress(string name);

    /// <summary>
    /// Acts on the context that is current on the calling thread. At 60 Hz, 1 allows 60 frames a
    /// second, 2 allows 30, and 0 doesn't wait.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_GL_SetSwapInterval(int refreshes);

    /// <summary>
    /// A pointer and not a string, as the text is SDL's own and marshalling would try to free it.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint SDL_GetError();

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>
    /// Field order and sizes must match SDL's struct, which is written straight into this one.
    /// </summary>
    public readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);
}
