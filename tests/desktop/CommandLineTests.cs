using System.Text;
using Quorvane.Desktop.Startup;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void The_cloud_folder_is_the_data_folder_unless_it_is_given()
    {
        var (data, cloud) = (Path.GetFullPath("data"), Path.GetFullPath("cloud"));

        Assert.Equal(new Options(data, data, false), Run("--data-dir", "data").Played);
        Assert.Equal(new Options(data, cloud, true), Run("--data-dir", "data", "--cloud-dir", "cloud", "--dev").Played);
        Assert.EndsWith("Quorvane", Run().Played!.DataFolder);
    }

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

        Assert.Equal((exitCode, null), (run.ExitCode, run.Played));
        Assert.Contains(answer, run.Printed);
    }

    [Theory]
    [InlineData("--data-dir", "data")]
    [InlineData("--cloud-dir", "cloud")]
    public void A_folder_that_cannot_be_made_gets_one_line(string option, string kind)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["file"], "");
        using var errors = new StringWriter();

        string[] arguments = ["--data-dir", folder["data"], option, folder["file/inside"]];
        var exitCode = CommandLine.Run(arguments[(option == "--data-dir" ? 2 : 0)..], Launcher.Play, TextWriter.Null,
            errors);

        Assert.Equal(1, exitCode);
        Assert.Matches($"The {kind} folder .* can't be written", Assert.Single(errors.ToString().Trim().Split('\n')));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void An_answer_that_cannot_be_printed_fails_with_one_line_instead_of_a_crash(string question)
    {
        using var errors = new StringWriter();

        var exitCode = CommandLine.Run([question], _ => 0, new FullDisk(), errors);

        Assert.Equal(1, exitCode);
        Assert.Contains("No space left", Assert.Single(errors.ToString().Trim().Split('\n')));
    }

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

    private sealed class FullDisk : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
