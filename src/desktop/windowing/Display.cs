using Quorvane.Desktop.Startup;

namespace Quorvane.Desktop.Windowing;

/// <summary>What has to be known about the screen before a window is opened on it.</summary>
internal static class Display
{
    // The usable area leaves out task bars, but not the window's own title bar and frame.
    private const int RoomForFrame = 64;

    /// <exception cref="StartupException">Nobody could see the window.</exception>
    public static void Connect()
    {
        _ = Sdl.SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        _ = Sdl.SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Looking for Wayland where there can be none prints an error of its own.
        if (OperatingSystem.IsLinux() && !IsSet("XDG_RUNTIME_DIR") && !IsSet("WAYLAND_DISPLAY"))
            _ = Sdl.SDL_SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL doesn't fail, but falls back on a driver that draws nowhere.
        if (Sdl.SDL_Init(Sdl.InitVideo) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException(
                "There is no display to open the window on. On a machine without one, start the game with xvfb-run.");
        }
    }

    /// <summary>The design size, scaled down where the screen has no room for it.</summary>
    public static (int Width, int Height) OpeningSize()
    {
        var scale = Sdl.SDL_GetDisplayUsableBounds(0, out var usable) == 0
            ? Math.Clamp((usable.Height - RoomForFrame) / Screen.DesignSize.Y, GameWindow.SmallestScale, 1)
            : 1;
        return ((int)MathF.Round(Screen.DesignSize.X * scale), (int)MathF.Round(Screen.DesignSize.Y * scale));
    }

    /// <summary>Of the screen that the window is on, in hertz; 0 if it is not known.</summary>
    public static int RefreshRate(nint window) =>
        Sdl.SDL_GetCurrentDisplayMode(Sdl.SDL_GetWindowDisplayIndex(window), out var mode) == 0 ? mode.RefreshRate : 0;

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
