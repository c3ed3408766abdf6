/*
 * Runs the command line in this process and looks at its exit code, at what it prints and at
 * whether the game was started. The local Run passes a Play that only notes its options, while the
 * test of unusable folders passes the real Launcher.Play. Exit code 0 answers a question, 2 marks
 * a mistake in the arguments, and 1 means that something failed on the way.
 */
using System.Text;
using Quorvane.Desktop.Startup;
using Quorvane.Desktop.Storage;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void The_cloud_folder_is_the_data_folder_unless_it_is_given()
    {
        // The relative folders given below must come back as full paths.
        var (data, cloud) = (Path.GetFullPath("data"), Path.GetFullPath("cloud"));

        Assert.Equal(new Options(data, data, false), Run("--data-dir", "data").Played);
        Assert.Equal(new Options(data, cloud, true), Run("--data-dir", "data", "--cloud-dir", "cloud", "--dev").Played);
        Assert.EndsWith("Quorvane", Run().Played!.DataFolder);
    }

    /// <summary>
    /// An empty value and one that looks like an option both count as a missing folder, so a
    /// forgotten value can't swallow the next option.
    /// </summary>
    [Theory]
    [InlineData(0, "--cloud-dir", "--help")]
    [InlineData(0, "1.0.0", "--version")]
    [InlineData(2, "--fast", "--fast")]
    [InlineData(2, "--data-dir", "--data-dir")]
    [InlineData(2, "needs a folder", "--data-dir", "")]
    [InlineData(2, "needs a folder", "--data-dir", "--typo")]
    public void Questions_and_mistakes_get_an_answer_and_no_game(int exitCode, string answer, params string[] arguments)
    {
        var run = Run(arguments);

        // Played stays null unless Play was called, which shows that no game began.
        Assert.Equal((exitCode, null), (run.ExitCode, run.Played));
        Assert.Contains(answer, run.Printed);
    }

    /// <summary>
    /// The last column is a regular expression, as the paths differ from run to run.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "a file on the way", "The data folder '.*' can't be made: '.*file' is a file, where")]
    [InlineData("--cloud-dir", "a file on the way", "The cloud folder '.*' can't be made: '.*file' is a file, where")]
    [InlineData("--data-dir", "a path too long", "The data folder's path is too long: it may have at most 474 bytes")]
    [InlineData("--cloud-dir", "a path too long", "The cloud folder's path is too long: it may have at most 495 bytes")]
    [InlineData("--data-dir", "a folder with a save that can't be written", "The data folder '.*' can't be written: ")]
    [InlineData("--cloud-dir", "a folder that can't be written", "The cloud folder '.*' can't be written: .+")]
    [InlineData("--data-dir", "a link that leads nowhere", "'.*link' is a link to '.*/nowhere/deeper', which leads")]
    [InlineData("--cloud-dir", "a link that leads to itself", "'.*link' is a link to '.*link', which leads to no")]
    public void A_folder_that_cannot_be_used_is_refused_in_one_line_that_says_why_before_anything_is_made(
        string option, string fault, string line)
    {
        Assert.SkipWhen(fault.Contains("link", StringComparison.Ordinal) && OperatingSystem.IsWindows(),
            "Links need a setting of the system there.");
        using var folder = new TempFolder();
        // The long path has five names of 100 letters and four slashes, 504 bytes even before the
        // temporary folder's own path, so it exceeds both limits.
        var given = fault switch
        {
            "a file on the way" => folder["file/inside"],
            "a path too long" => folder[string.Join('/', Enumerable.Repeat(new string('f', 100), 5))],
            "a link that leads nowhere" => File.CreateSymbolicLink(folder["link"], folder["nowhere/deeper"]).FullName,
            "a link that leads to itself" => File.CreateSymbolicLink(folder["link"], folder["link"]).FullName,
            _ => Directory.CreateDirectory(folder["taken"]).FullName,
        };
        File.WriteAllText(folder["file"], "");
        // Opening and closing the progress file leaves a save behind. It has to happen before the
        // folder is made unwritable.
        if (fault.Contains("with a save", StringComparison.Ordinal))
            ProgressFile.Open(given, new RecordingLog()).Dispose();
        var isUnwritable = fault.Contains("can't be written", StringComparison.Ordinal);
        // Declared after the folder, so it is disposed before it, and the folder can be written
        // again by the time it is deleted.
        using var unwritable = isUnwritable ? Unwritable.Make(given) : null;
        using var errors = new StringWriter();

        string[] arguments = ["--data-dir", folder["data"], option, given];
        // For --data-dir the first two arguments are dropped, so the option isn't given twice. For
        // --cloud-dir they stay and supply a data folder that works.
        var exitCode = CommandLine.Run(arguments[(option == "--data-dir" ? 2 : 0)..], Launcher.Play, TextWriter.Null,
            errors);

        Assert.Equal(1, exitCode);
        // Single fails on a second line, so a stack trace would not pass.
        Assert.Matches(line, Assert.Single(errors.ToString().Trim().Split('\n')));
        // Looks for the outermost of the five folders, which would be the first one made.
        if (fault == "a path too long")
            Assert.False(Directory.Exists(folder[new string('f', 100)]), "Folders were made on the way.");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void An_answer_that_cannot_be_printed_fails_with_one_line_instead_of_a_crash(string question)
    {
        using var errors = new StringWriter();

        // The game's delegate would return 0, so the 1 can only come from the failed printing.
        var exitCode = CommandLine.Run([question], _ => 0, new FullDisk(), errors);

        Assert.Equal(1, exitCode);
        Assert.Contains("No space left", Assert.Single(errors.ToString().Trim().Split('\n')));
    }

    /// <summary>
    /// Answers and errors share one writer, so a test finds the text whichever of the two it went
    /// to.
    /// </summary>
    private static (int ExitCode, Options? Played, string Printed) Run(params string[] arguments)
    {
        using var printed = new StringWriter();
        Options? played = null;
        var exitCode = CommandLine.Run(arguments, Play, printed, printed);
        return (exitCode, played, printed.ToString());

        int Play(Options options)
        {
            played = options;
            return 0;
        }
    }

    /// <summary>
    /// TextWriter's other Write methods end up in the one for a single character, so overriding
    /// that one makes all printing fail.
    /// </summary>
    private sealed class FullDisk : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
