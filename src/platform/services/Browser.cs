namespace Quorvane.Platform.Services;

public static class Browser
{
    /// <summary>
    /// Opens an absolute http or https address. Anything else could start a program, and is refused. Where no browser
    /// takes the page, a notice gives its address instead.
    /// </summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            OpenOrSayWhere(World.Current, page).Detach();
        else
            Log.Warning($"Refused to open '{address}': it is not a web address.");
    }

    private static async Task OpenOrSayWhere(World world, Uri page)
    {
        if (!await world.Device.OpenWebPage(page))
            world.Notices.Show(NoticeTopic.Request, $"No browser could be opened. The page is at {page.AbsoluteUri}");
    }
}
