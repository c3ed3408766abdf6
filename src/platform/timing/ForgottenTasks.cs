namespace Quorvane.Platform.Timing;

/// <summary>
/// Logs the failure of a task that nobody awaited or detached. That is known only once the task has been collected,
/// on another thread and for the whole process, so a host keeps one of these and not each world.
/// </summary>
public sealed class ForgottenTasks : IDisposable
{
    private readonly ILogSink log;

    public ForgottenTasks(ILogSink log)
    {
        this.log = log;
        TaskScheduler.UnobservedTaskException += Report;
    }

    /// <summary>Reports those that have not been collected yet.</summary>
    public void Dispose()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        TaskScheduler.UnobservedTaskException -= Report;
    }

    private void Report(object? sender, UnobservedTaskExceptionEventArgs forgotten)
    {
        var cause = forgotten.Exception.GetBaseException();
        log.Write(LogLevel.Error, $"A task that nobody awaited has failed: {cause.Message}", cause);
    }
}
