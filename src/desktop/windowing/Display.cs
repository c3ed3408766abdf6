using Quorvane.Desktop.Startup;

namespace Quorvane.Desktop.Windowing;

/// <summary>What has to be known about the screen before a window is opened on it.</summary>
internal static class Display
{
    // The usable area leaves out task bars, but not the window's own title bar and frame.
    private const int RoomForFrame = 64;
    private const float ShareOfHeight = 0.8f;

    /// <summary>Of the main screen, which is taken for a common one if the system won't say.</summary>
    public static Sdl.Area UsableArea =>
        Sdl.SDL_GetDisplayUsableBounds(0, out var usable) == 0 ? usable : new Sdl.Area(0, 0, 1920, 1080);

    /// <exception cref="StartupException">Nobody could see the window.</exception>
    public static void Connect()
    {
        _ = Sdl.SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        _ = Sdl.SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Or Windows would stretch a small picture over a screen that is set to 150 %.
        _ = Sdl.SDL_SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Looking for Wayland where there can be none prints an error of its own.
        if (OperatingSystem.IsLinux() && !IsSet("XDG_RUNTIME_DIR") && !IsSet("WAYLAND_DISPLAY"))
            _ = Sdl.SDL_SetHint("SDL_VIDEODRIVER", "x11");

        const string NoDisplay =
            "There is no display to open the window on. On a machine without one, start the game with xvfb-run.";
        if (Sdl.SDL_Init(Sdl.InitVideo) != 0)
            throw new StartupException($"{NoDisplay} ({Sdl.Error})");

        // Without a display SDL doesn't always fail, but may fall back on a driver that draws nowhere.
        if (Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new StartupException(NoDisplay);
    }

    /// <summary>The design size or most of the height, whichever is more, and less only to fit.</summary>
    public static (int Width, int Height) OpeningSize(Sdl.Area usable)
    {
        var design = Screen.DesignSize;
        var wanted = MathF.Max(1, usable.Height * ShareOfHeight / design.Y);
        var fitting = MathF.Min((usable.Width - RoomForFrame) / design.X, (usable.Height - RoomForFrame) / design.Y);
        var size = design * MathF.Max(MathF.Min(wanted, fitting), GameWindow.SmallestScale);
        return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    public static void ShowCentred(nint window)
    {
        // On X11 a window has no frame until it shows. Placing it before that as well keeps it from jumping far.
        Centre(window);
        Sdl.SDL_ShowWindow(window);
        Centre(window);
    }

    /// <summary>Of the screen that the window is on, in hertz; 0 if it is not known.</summary>
    public static int RefreshRate(nint window) =>
        Sdl.SDL_GetCurrentDisplayMode(Sdl.SDL_GetWindowDisplayIndex(window), out var mode) == 0 ? mode.RefreshRate : 0;

    private static void Centre(nint window)
    {
        var usable = UsableArea;
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        _ = Sdl.SDL_GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right);
        Sdl.SDL_SetWindowPosition(window,
            usable.X + left + (usable.Width - left - width - right) / 2,
            usable.Y + top + Math.Max(0, usable.Height - top - height - bottom) / 2);
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
