using System.Text.RegularExpressions;
using Quorvane.Desktop.Windowing;

namespace Quorvane.Desktop.Startup;

/// <summary>The system's message box, for the player who would not see what the program prints.</summary>
internal static partial class MessageBox
{
    public static Func<bool> IsWanted { get; set; } = () => false;

    /// <summary>Waits until the box is dismissed. Where none can be shown, nothing happens.</summary>
    public static void ShowIfWanted(string message)
    {
        if (!IsWanted())
            return;

        // On X11 the box breaks no lines of its own, and would grow wider than the screen.
        var text = OperatingSystem.IsLinux() ? string.Join('\n', Line.Matches(message)) : message;
        try
        {
            _ = Sdl.SDL_ShowSimpleMessageBox(Sdl.MessageBoxError, "Quorvane", text, 0);
        }
        catch (DllNotFoundException)
        {
            // This is then the very failure that was to be shown, and it is in the log.
        }
    }

    [GeneratedRegex(@"\S.{0,79}(?= |$)|\S{80}", RegexOptions.Multiline)]
    private static partial Regex Line { get; }
}
