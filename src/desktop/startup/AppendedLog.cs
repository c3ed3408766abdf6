using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Quorvane.Desktop.Storage;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Quorvane.Desktop.Startup;

/// <summary>
/// A log file that every line is added to at its end, wherever another process has written meanwhile: a copy of the
/// game that has given way to another goes on in the same log, and neither writes over the other's lines. Grown past
/// its size, it rolls over, and its lines take the place of the older file's.
/// </summary>
internal sealed class AppendedLog(string path, long bytesPerFile) : ILogEventSink, IDisposable
{
    private const string Template = "{Timestamp:yyyy-MM-dd HH:mm:ss.f} {Level:u3} {Message:l}{NewLine}{Exception}";

    private readonly MessageTemplateTextFormatter format = new(Template, CultureInfo.InvariantCulture);
    private readonly StringWriter text = new(CultureInfo.InvariantCulture);
    private SafeFileHandle? file;

    /// <summary>Where the lines before the last roll-over are kept.</summary>
    public string OlderPath => Path.ChangeExtension(path, null) + "_001" + Path.GetExtension(path);

    public void Emit(LogEvent line)
    {
        text.GetStringBuilder().Clear();
        format.Format(line, text);
        file ??= Open(path);

        // On Linux the file is opened to be added to, which puts each write at the end whatever the offset says.
        RandomAccess.Write(file, Encoding.UTF8.GetBytes(text.ToString()), RandomAccess.GetLength(file));
        if (RandomAccess.GetLength(file) >= bytesPerFile)
        {
            // Another copy may have rolled it over already, and the file at the path be its fresh one.
            var isStillAtPath = FileIdentity.IsAt(file, path) ?? true;
            Dispose();
            if (isStillAtPath)
                File.Move(path, OlderPath, overwrite: true);
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

        // Through no link: a log put there by another program is not the game's to write.
        const int ToAddTo = SystemFile.ToWrite | SystemFile.MadeIfMissing | SystemFile.AddedTo;
        return SystemFile.Open(path, ToAddTo | SystemFile.ThroughNoLink, 0x1a4);
    }
}
