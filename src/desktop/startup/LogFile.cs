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
internal sealed class LogFile(string folder, string name = "quorvane.log") : ILogSink, IDisposable
{
    private const int BytesPerFile = 2_000_000;
    private const int FilesKept = 2;
    private const int LongestQueue = 20_000;

    private readonly Lock replacing = new();
    private Logger logger = Create(Path.Combine(folder, name));

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (replacing)
            logger.Write(ToEventLevel(level), exception, "{Text:l}", message);
    }

    /// <summary>Why the program ends. It goes into the file alone: whoever ends the program prints it.</summary>
    public void WriteFatal(Exception error)
    {
        lock (replacing)
            logger.Fatal(error, error is StartupException ? "The game can't start." : "The game has crashed.");
    }

    /// <summary>Goes on in a file at the log's path, where another program has moved or deleted the one in use.</summary>
    public void Reopen()
    {
        lock (replacing)
        {
            logger.Dispose();
            logger = Create(Path.Combine(folder, name));
        }
    }

    public void Dispose()
    {
        lock (replacing)
            logger.Dispose();
    }

    private static Logger Create(string path) => new LoggerConfiguration()
        .WriteTo.Async(sinks => AddSinks(sinks, path), LongestQueue)
        .CreateLogger();

    private static void AddSinks(LoggerSinkConfiguration sinks, string path)
    {
        sinks.File(
            path,
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.f} {Level:u3} {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: BytesPerFile,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept);
        sinks.Conditional(line => line.Level < LogEventLevel.Fatal, others => others.Console(
            LogEventLevel.Warning,
            outputTemplate: "{Level:w}: {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            standardErrorFromLevel: LogEventLevel.Warning));
    }

    private static LogEventLevel ToEventLevel(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
