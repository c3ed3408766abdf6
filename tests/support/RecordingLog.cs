using System.Runtime.ExceptionServices;

namespace Quorvane.Tests.Support;

public sealed class RecordingLog : ILogSink
{
    private readonly Queue<Exception> unhandled = [];

    /// <summary>Off for long runs, whose information lines would otherwise look like a leak.</summary>
    public bool KeepsInfo { get; set; } = true;

    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (exception is not null)
            unhandled.Enqueue(exception);
        if (level != LogLevel.Info)
            (level == LogLevel.Error ? Errors : Warnings).Add(message);
        else if (KeepsInfo)
            Infos.Add(message);
    }

    /// <summary>The world survives an exception in a callback; a test must not.</summary>
    public void RethrowUnhandled()
    {
        if (unhandled.TryDequeue(out var exception))
            ExceptionDispatchInfo.Throw(exception);
    }
}
