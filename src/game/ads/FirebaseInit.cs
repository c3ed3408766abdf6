namespace Quorvane.Game.Ads;

/// <summary>Starts analytics and records one app opening at every load of its scene.</summary>
public sealed class FirebaseInit : Component
{
    protected override void OnFirstFrame() => RecordAppOpen(World.Online.Analytics).Detach();

    private static async Task RecordAppOpen(IAnalytics analytics)
    {
        if (await analytics.CheckDependenciesAsync() != AnalyticsStatus.Available)
            return;

        var appName = analytics.DefaultAppName;
        analytics.SetCollectionEnabled(true);
        analytics.LogEvent(IAnalytics.AppOpenEvent);
        Log.Info($"[FirebaseInit] Firebase initialized successfully. App Name: {appName}");
    }
}
