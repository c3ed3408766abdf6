namespace Quorvane.Desktop;

/// <summary>For the host's own messages, which may come before there is a world, or from another thread.</summary>
internal static class LogSinkExtensions
{
    public static void Info(this ILogSink log, string message) => log.Write(LogLevel.Info, message, null);

    public static void Warning(this ILogSink log, string message) => log.Write(LogLevel.Warning, message, null);

    public static void Error(this ILogSink log, string message) => log.Write(LogLevel.Error, message, null);
}
