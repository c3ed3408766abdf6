namespace Quorvane.Desktop.Startup;

/// <summary>
/// Keeps a second copy of the game out of a data folder, where each would save over the other. The system lets go of
/// the lock however the process ends, so a crash leaves nothing to clean up.
/// </summary>
internal static class DataFolderLock
{
    /// <summary>Makes the folder if need be, and holds it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        OptionFolders.Make(folder, "data");
        try
        {
            return File.Open(Path.Combine(folder, "quorvane.lock"), FileMode.OpenOrCreate, FileAccess.Write,
                FileShare.None);
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            throw new StartupException(
                $"The game is already running on '{folder}'. Close it, or choose another folder with --data-dir.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw OptionFolders.CannotWrite(folder, "data", error);
        }
    }

    // ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
