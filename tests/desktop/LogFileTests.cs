/*
 * Tests the log at two levels: LogFile as the game uses it, and AppendedLog, which rolls one file
 * over into an older one. The first tests write to real files in a temporary folder and read them
 * back, most of them once the logs are disposed. The reopen test swaps the files for a Disk in
 * memory that it can stall at will, to see which thread waits.
 */
using System.Globalization;
using Quorvane.Desktop.Startup;
using Quorvane.Tests.Desktop.Harness;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Quorvane.Tests.Desktop;

public class LogFileTests
{
    [Fact]
    public void A_flood_stays_within_the_cap_and_the_last_line_is_kept_as_it_was_given()
    {
        using var folder = new TempFolder();
        var kilobyte = new string('x', 1000);

        using (var log = new LogFile(folder.Root))
        {
            // Ten million characters, well over what may be kept, so older lines have to go.
            for (var i = 0; i < 10_000; i++)
                log.Write(LogLevel.Info, kilobyte, null);
            // Braces and quotes show whether the text is written as it stands or taken for a
            // template.
            log.Write(LogLevel.Info, "The {last} \"line\"", null);
        }

        // Sorted by name, the current file has to come last for the check on the last line to
        // hold.
        var kept = string.Concat(Directory.GetFiles(folder.Root).Order().Select(File.ReadAllText));
        Assert.InRange(kept.Length, 2_000_000, 4_100_000);
        Assert.EndsWith("The {last} \"line\"", kept.TrimEnd());
    }

    [Fact]
    public void Two_copies_on_one_folder_add_their_lines_to_the_log_and_write_over_none_of_the_other_s()
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only there is a file opened to be added to.");
        using var folder = new TempFolder();

        using (var first = new LogFile(folder.Root))
        using (var second = new LogFile(folder.Root))
        {
            for (var i = 0; i < 500; i++)
            {
                first.Write(LogLevel.Info, $"first {i}", null);
                second.Write(LogLevel.Info, $"second {i}", null);
            }
        }

        // A set of 1000 different texts means that none was lost or garbled. A damaged line would
        // have no " INF " to split at, or would leave the set short.
        var lines = File.ReadAllLines(folder["quorvane.log"]).Select(line => line.Split(" INF ")[1]).ToHashSet();
        Assert.Equal(1000, lines.Count);
        Assert.All(Enumerable.Range(0, 500), i => Assert.Contains($"second {i}", lines));
        Assert.All(Enumerable.Range(0, 500), i => Assert.Contains($"first {i}", lines));
    }

    [Fact]
    public void A_copy_that_rolls_the_log_over_after_another_did_keeps_the_older_lines_and_writes_through_no_link()
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only there is a file opened to be added to.");
        using var folder = new TempFolder();
        var path = folder["quorvane.log"];
        using var first = new AppendedLog(path, bytesPerFile: 1000);
        using var second = new AppendedLog(path, bytesPerFile: 1000);
        // This makes the second log open the file before the first rolls it over.
        second.Emit(Line("second 0"));
        // Writes until the older file appears, so the test needn't know how many lines fill 1000
        // bytes.
        for (var i = 0; !File.Exists(first.OlderPath); i++)
            first.Emit(Line($"first {i}"));
        first.Emit(Line("first after"));

        // The second still writes into the file that the first rolled over, which has grown past its size by now.
        second.Emit(Line("second 1"));
        // Only this line's place is checked; the one before it may land in either file.
        second.Emit(Line("second 2"));

        // Had the second log rolled over once more, the older file would have been replaced and
        // this line lost.
        Assert.Contains("first 0", File.ReadAllText(first.OlderPath));
        Assert.Contains("first after", File.ReadAllText(path));
        Assert.Contains("second 2", File.ReadAllText(path));

        // A log that another program linked elsewhere is left as it is, and so is what it leads to.
        var theirs = folder["theirs.txt"];
        File.WriteAllText(theirs, "Theirs.");
        File.Delete(path);
        File.CreateSymbolicLink(path, theirs);
        using var third = new AppendedLog(path, bytesPerFile: 1000);
        Assert.Throws<IOException>(() => third.Emit(Line("third")));
        Assert.Equal("Theirs.", File.ReadAllText(theirs));
    }

    private static LogEvent Line(string text) =>
        new(DateTimeOffset.Now, LogEventLevel.Information, null, new MessageTemplateParser().Parse(text), []);

    [Fact]
    public void A_reopen_waits_for_no_stalled_disk_and_every_line_goes_on_in_order_into_the_new_file()
    {
        using var folder = new TempFolder();
        var disk = new Disk();
        using (var log = new LogFile(folder.Root, openFile: disk.Open))
        {
            log.Write(LogLevel.Info, "Before", null);
            // The line must have reached the first file before the disk stalls, or it would not be
            // certain where it ends up.
            disk.HasWritten.Wait(TestContext.Current.CancellationToken);
            // From here on, writing to a file and closing one both block.
            disk.GoesOn.Reset();

            // The game's own thread, which the test must outlive if it waits.
            var game = new Thread(() =>
            {
                log.Reopen();
                log.Write(LogLevel.Info, "After", null);
            });
            game.Start();

            // Only a reopen that waits for the disk ever waits this out.
            var hasReturned = game.Join(Poll.Patience);
            // Comes before the assertion: if that failed with the disk still stalled, disposing of
            // the log would wait for ever.
            disk.GoesOn.Set();
            Assert.True(hasReturned, "The reopen waited for the disk.");
            log.Write(LogLevel.Info, "Last", null);
        }

        // Read only after the log is disposed, when its lines have been written out. "After" was
        // logged during the stall and must still land behind the reopen.
        Assert.Equal([["Before"], ["After", "Last"]], disk.Files);
    }

    /// <summary>Files in memory, which take no line and do not close while the disk has stalled.</summary>
    private sealed class Disk
    {
        public ManualResetEventSlim GoesOn { get; } = new(initialState: true);
        public ManualResetEventSlim HasWritten { get; } = new();
        public List<List<string>> Files { get; } = [];

        /// <summary>
        /// Each opening starts a new list, so Files shows which lines went into which file.
        /// </summary>
        public ILogEventSink Open(string path)
        {
            Files.Add([]);
            return new File(this, Files[^1]);
        }

        private sealed class File(Disk disk, List<string> lines) : ILogEventSink, IDisposable
        {
            public void Emit(LogEvent line)
            {
                disk.GoesOn.Wait();
                lines.Add(line.RenderMessage(CultureInfo.InvariantCulture));
                disk.HasWritten.Set();
            }

            /// <summary>
            /// Closing waits as well, so a reopen that closed the old file on the caller's thread
            /// would be caught.
            /// </summary>
            public void Dispose() => disk.GoesOn.Wait();
        }
    }
}
