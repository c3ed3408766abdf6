/*
 * Stores event names with their UTC time through the ServicesFile, but only while collection is
 * on. It starts off, and events logged until it is enabled are dropped, not queued.
 */
namespace Quorvane.Desktop.Online;

/// <summary>Appends events to a table on this computer.</summary>
internal sealed class LocalAnalytics(ServicesFile file) : IAnalytics
{
    private bool isCollecting;

    public string DefaultAppName => "Quorvane (local)";

    public async Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        await Task.Yield();
        return file.IsUsable() ? AnalyticsStatus.Available : AnalyticsStatus.Other;
    }

    public void SetCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    public void LogEvent(string name)
    {
        if (isCollecting)
            file.AppendEvent(name, World.Current.Clock.Calendar.GetUtcNow());
    }
}
