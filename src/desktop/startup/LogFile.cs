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
internal sealed class LogFile : ILogSink, IDisposable
{
    private const int BytesPerFile = 2_000_000;
    private const int LongestQueue = 20_000;

    private readonly ReopenedFile file;
    private readonly Logger logger;

    /// <param name="openFile">What writes a file at a path: by default, one on disk that rolls over when full.</param>
    public LogFile(string folder, string name = "quorvane.log", Func<string, ILogEventSink>? openFile = null)
    {
        file = new ReopenedFile(Path.Combine(folder, name), openFile ?? OpenOnDisk);
        logger = new LoggerConfiguration()
            .WriteTo.Async(sinks => AddSinks(sinks, file), LongestQueue)
            .CreateLogger();
    }

    public void Write(LogLevel level, string message, Exception? exception) =>
        logger.Write(ToEventLevel(level), exception, "{Text:l}", message);

    /// <summary>Why the program ends. It goes into the file alone: whoever ends the program prints it.</summary>
    public void WriteFatal(Exception error) =>
        logger.Fatal(error, error is StartupException ? "The game can't start." : "The game has crashed.");

    /// <summary>
    /// Goes on in a file at the log's path, where another program has moved or deleted the one in use. The writing
    /// thread changes files between two lines: they keep their order, and a stalled disk costs no frame here either.
    /// </summary>
    public void Reopen() => file.Reopen();

    public void Dispose() => logger.Dispose();

    private static void AddSinks(LoggerSinkConfiguration sinks, ReopenedFile file)
    {
        sinks.Sink(file);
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

    private static AppendedLog OpenOnDisk(string path) => new(path, BytesPerFile);

    /// <summary>The file that the writing thread writes, and opens as it first writes or is asked to reopen.</summary>
    private sealed class ReopenedFile(string path, Func<string, ILogEventSink> open) : ILogEventSink, IDisposable
    {
        private ILogEventSink? opened;
        private bool isReopenWanted;

        public void Reopen() => Volatile.Write(ref isReopenWanted, true);

        public void Emit(LogEvent line)
        {
            if (Interlocked.Exchange(ref isReopenWanted, false))
                Dispose();
            (opened ??= open(path)).Emit(line);
        }

        public void Dispose()
        {
            (opened as IDisposable)?.Dispose();
            opened = null;
        }
    }
}
