namespace Quorvane.Desktop.Startup;

/// <summary>
/// The folders that the options name. Each is made if it is missing, and one that can't be made stops the start, so
/// that the game never runs on without a folder that the player asked for.
/// </summary>
internal static class OptionFolders
{
    /// <param name="kind">"data" or "cloud", for the message.</param>
    /// <exception cref="StartupException">The folder can't be made.</exception>
    public static void Make(string folder, string kind)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw CannotWrite(folder, kind, error);
        }
    }

    public static StartupException CannotWrite(string folder, string kind, Exception error) =>
        new($"The {kind} folder '{folder}' can't be written: {error.Message}", error);
}
