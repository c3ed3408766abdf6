namespace Quorvane.Desktop.Online;

/// <summary>
/// No online service can be reached from a desktop build, so each has a stand-in that does its job on this computer
/// and sends nothing off it.
/// </summary>
internal static class LocalServices
{
    /// <summary>Touches no file: each stand-in opens its own when it is first asked something.</summary>
    /// <param name="userName">Who is playing. One name with one cloud folder is one player.</param>
    public static OnlineServices Create(string dataFolder, string cloudFolder, string userName, ILogSink log,
        TimeProvider time)
    {
        var file = new ServicesFile(dataFolder, log, time);
        var consent = new LocalConsent(file);
        var codes = new AccessCodes();
        return new OnlineServices
        {
            Consent = consent,
            Ads = new LocalAdNetwork(consent, file),
            Analytics = new LocalAnalytics(file),
            Games = new LocalGamesPlatform(userName, file, codes),
            Backend = new LocalBackend(new CloudFile(cloudFolder), codes),
        };
    }
}
