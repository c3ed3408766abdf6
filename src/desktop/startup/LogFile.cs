using System.Globalization;
using Serilog;
using Serilog.Configuration;
using Serilog.Core;
using Serilog.Events;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// The log in the data folder; warnings and errors also go to standard error. Another thread does the writing, so a
/// stalled disk may cost lines, but never a frame. Disposing it waits for the last line.
/// </summary>
internal sealed class LogFile(string folder, string name = LogFile.UsualName) : ILogSink, IDisposable
{
    public const string UsualName = "quorvane.log";

    private const int BytesPerFile = 2_000_000;
    private const int FilesKept = 2;
    private const int LongestQueue = 20_000;

    private readonly Logger logger = new LoggerConfiguration()
        .WriteTo.Async(sinks => AddSinks(sinks, Path.Combine(folder, name)), LongestQueue)
        .CreateLogger();

    public void Write(LogLevel level, string message, Exception? exception) =>
        logger.Write(ToEventLevel(level), exception, "{Text:l}", message);

    public void Dispose() => logger.Dispose();

    private static void AddSinks(LoggerSinkConfiguration sinks, string path)
    {
        sinks.File(
            path,
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.f} {Level:u3} {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: BytesPerFile,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept);
        sinks.Console(
            LogEventLevel.Warning,
            outputTemplate: "{Level:w}: {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            standardErrorFromLevel: LogEventLevel.Warning);
    }

    private static LogEventLevel ToEventLevel(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
