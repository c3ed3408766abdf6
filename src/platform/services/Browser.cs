namespace Quorvane.Platform.Services;

public static class Browser
{
    /// <summary>Opens an absolute http or https address. Anything else could start a program, and is refused.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            World.Current.Device.OpenWebPage(page);
        else
            Log.Warning($"Refused to open '{address}': it is not a web address.");
    }
}
