using System.Collections.Concurrent;
using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// The log in the data folder; warnings and errors also go to standard error. A battle logs hundreds of lines a
/// second, so a thread of its own does the writing, and a frame only pays for a place in the queue.
/// </summary>
internal sealed class LogFile : ILogSink, IDisposable
{
    private const int BytesPerFile = 2_000_000;
    private const int FilesKept = 2;
    private const int LongestQueue = 20_000;

    private readonly ConcurrentQueue<(LogLevel Level, string Message, Exception? Exception)> lines = new();
    private readonly ManualResetEventSlim closing = new();
    private readonly Thread writer;

    public LogFile(string folder)
    {
        writer = new Thread(() => WriteUntilClosed(folder)) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        // A stalled disk may cost lines, but never memory without end.
        if (lines.Count < LongestQueue)
            lines.Enqueue((level, message, exception));
    }

    public void Dispose()
    {
        closing.Set();
        writer.Join();
        closing.Dispose();
    }

    private static Logger Open(string folder) => new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(folder, "quorvane.log"),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.f} {Level:u3} {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: BytesPerFile,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept)
        .WriteTo.Console(
            LogEventLevel.Warning,
            outputTemplate: "{Level:w}: {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            standardErrorFromLevel: LogEventLevel.Warning)
        .CreateLogger();

    private static LogEventLevel ToEventLevel(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };

    private void WriteUntilClosed(string folder)
    {
        var logger = Open(folder);
        bool isLastRound;
        do
        {
            isLastRound = closing.Wait(TimeSpan.FromSeconds(0.1));
            while (lines.TryDequeue(out var line))
                logger.Write(ToEventLevel(line.Level), line.Exception, "{Text:l}", line.Message);
        }
        while (!isLastRound);
        logger.Dispose();
    }
}
