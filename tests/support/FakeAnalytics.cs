/*
 * Keeps an event only if collection is on when it is logged; earlier ones are dropped, not queued.
 * The dependency check yields first, then returns the Status held by then.
 */
namespace Quorvane.Tests.Support;

public sealed class FakeAnalytics : IAnalytics
{
    private bool isCollecting;

    public AnalyticsStatus Status { get; set; }
    public List<string> Events { get; } = [];
    public string DefaultAppName => "Test";

    public async Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        await Task.Yield();
        return Status;
    }

    public void SetCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    public void LogEvent(string name)
    {
        if (isCollecting)
            Events.Add(name);
    }
}
