using System.ComponentModel;
using System.Diagnostics;
using Quorvane.Desktop.Windowing;

namespace Quorvane.Desktop.Device;

/// <summary>The browser, the clipboard and the file system of this computer.</summary>
internal sealed class DesktopDevice(ILogSink log, Screenshots screenshots) : IDevice
{
    // Starting a program takes longer than a frame.
    public Task<bool> OpenWebPage(Uri address) => Task.Run(() => RunOpener(address.AbsoluteUri));

    public void SetClipboard(string text)
    {
        if (Sdl.SDL_SetClipboardText(text) != 0)
            log.Warning($"Could not copy to the clipboard: {Sdl.Error}");
    }

    public void CaptureScreen(string path) => screenshots.Want(path);

    public void CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"Could not make the folder '{path}': {error.Message}");
        }
    }

    public bool FileExists(string path) => File.Exists(path);

    // The address is handed over as one argument, and no command line is ever made of it.
    private static ProcessStartInfo Opener(string address) => OperatingSystem.IsWindows()
        ? new ProcessStartInfo(address) { UseShellExecute = true }
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]);

    private async Task<bool> RunOpener(string address)
    {
        try
        {
            using var opener = Process.Start(Opener(address));
            if (opener is null || OperatingSystem.IsWindows())
                return true;
            await opener.WaitForExitAsync();
            if (opener.ExitCode == 0)
                return true;
            log.Warning($"Could not open {address}: no browser took it.");
        }
        catch (Win32Exception error)
        {
            log.Warning($"Could not open {address}: {error.Message}");
        }

        return false;
    }
}
