namespace Quorvane.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    /// <param name="exception">Set only for a failure that nothing handled.</param>
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>The current world's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports an exception that escaped a callback, a routine or a task.</summary>
    public static void Unhandled(Exception exception) =>
        Write(LogLevel.Error, $"Unhandled error: {exception.Message}", exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        World.Current.Host.Log.Write(level, message, exception);
}
