/*
 * Starts the real program from outside and judges it by its exit code and its log. Two tests hold
 * the save's lock themselves, so that the program must refuse to run; the third loads a startup
 * hook whose fault crashes it. xUnit makes a new instance, and so a new WindowedGame, for each
 * case.
 */
using Quorvane.Desktop.Storage;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public sealed class MessageBoxTests : IDisposable
{
    private readonly WindowedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("/dev/null")]
    [InlineData(".xsession-errors")]
    public void A_refusal_is_shown_after_a_double_click(string output)
    {
        using var firstCopy = SaveLock.Take(game.DataFolder, game.LocksFolder);

        game.StartDetached(output);

        game.DismissMessageBox();
        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains("already running", game.Log);
    }

    [Theory]
    [InlineData("output.txt", true)]
    [InlineData("/dev/null", false)]
    [InlineData("/dev/null", true, "--dev")]
    [InlineData("/dev/full", true)]
    public void A_script_does_not_wait(string output, bool hasDisplay, params string[] arguments)
    {
        // No box is dismissed here, so a program that waited for one would not reach its exit.
        using var firstCopy = SaveLock.Take(game.DataFolder, game.LocksFolder);
        if (!hasDisplay)
            game.Variables["DISPLAY"] = null;

        game.StartDetached(output, arguments);

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains("already running", game.Log);
    }

    [Fact]
    public void A_crash_on_another_thread_reaches_the_log()
    {
        game.Variables["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;

        Assert.NotEqual(0, game.Start().WaitForExit());

        Assert.Contains(StartupHook.Fault, game.Log);
    }
}
