namespace Quorvane.Platform.Services;

public enum AnalyticsStatus
{
    Available = 0,
    Disabled,
    Invalid,
    Missing,
    Permission,
    UpdateRequired,
    Updating,
    Other,
}

public interface IAnalytics
{
    /// <summary>The standard event for an opening of the app.</summary>
    const string AppOpenEvent = "app_open";

    /// <summary>The name of the app instance that events are recorded for.</summary>
    string DefaultAppName { get; }

    /// <summary>Checks what the service depends on, and fixes what it can.</summary>
    Task<AnalyticsStatus> CheckDependenciesAsync();

    /// <summary>Events are dropped until collection is turned on.</summary>
    void SetCollectionEnabled(bool isEnabled);

    void LogEvent(string name);
}
