using System.Drawing;
using Quorvane.Content.Ui;
using Quorvane.Desktop.Windowing;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public class WindowTests
{
    private static readonly Rectangle Allow = new(440, 615, 20, 30);

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_running_unseen()
    {
        using var game = new WindowedGame();
        game.Variables["DISPLAY"] = null;

        var run = game.Start();

        Assert.Equal(1, run.WaitForExit());
        Assert.Matches("display.*xvfb-run", Assert.Single(run.ErrorLines));
        Assert.Contains("no display", game.Log);
    }

    [Fact]
    public void A_second_copy_is_refused_but_a_crashed_one_leaves_no_lock_behind()
    {
        using var game = new WindowedGame();
        game.Launch();

        var second = game.Start();
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.ErrorLines));
        Assert.False(game.Process.HasExited);
        Assert.Contains("already running", File.ReadAllText(Path.Combine(game.DataFolder, "refused.log")));
        Assert.Equal(1, game.TimesLogged("already running"));

        game.Process.Stop(Signal.Kill);
        game.Launch();
        Assert.DoesNotContain("damaged", game.Log);
    }

    [Fact]
    public void A_data_folder_restored_during_play_keeps_a_second_copy_away_at_once()
    {
        using var game = new WindowedGame();
        game.Launch();
        game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, Allow) > 0.9, "consent");

        game.RestoreDataFolder();

        var second = game.Start();
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.ErrorLines));
    }

    [Fact]
    public void A_copy_whose_save_comes_to_be_linked_to_another_copy_s_says_so_on_screen()
    {
        using var game = new WindowedGame();
        game.Launch();
        game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, Allow) > 0.9, "consent");
        var first = game.Process;

        // A second copy plays on a folder of its own, and a sync, say, links the first's save to that one's.
        var otherFolder = game.Folder["other"];
        var second = game.StartOn(otherFolder);
        game.WaitUntil(() => File.Exists(Path.Combine(otherFolder, "progress.db")), "the second copy's save");
        var save = Path.Combine(game.DataFolder, "progress.db");
        File.Delete(save);
        File.CreateSymbolicLink(save, Path.Combine(otherFolder, "progress.db"));

        // The notice lies over the top of the consent form, beside the coins.
        var notice = new Rectangle(172, 10, 356, 60);
        game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Amber, notice) > 0.02, "the notice of the takeover");
        Assert.False(second.HasExited || first.HasExited);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "progress.db.displaced-1")));
    }

    [Fact]
    public void A_cloud_folder_is_made_as_the_data_folder_is()
    {
        using var game = new WindowedGame();
        var cloud = game.Folder["shared/cloud"];

        game.Launch("--cloud-dir", cloud);

        game.WaitUntil(() => game.TimesLogged("Services Initialized.") == 1, "the online services");
        Assert.True(Directory.Exists(cloud));
        Assert.Equal(0, game.Process.Stop());
        Assert.Empty(game.Process.ErrorLines);
    }

    [Theory]
    [InlineData(Signal.Terminate)]
    [InlineData(Signal.Interrupt)]
    public void A_signal_closes_the_game_cleanly(Signal signal)
    {
        using var game = new WindowedGame();
        game.Save(new() { ["Kept"] = 7 });
        game.Launch();

        Assert.Equal(0, game.Process.Stop(signal));

        Assert.Contains("The game has closed.", game.Log);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "progress.db-wal")));
        Assert.Equal(7L, game.Saved("Kept"));
    }

    [Fact]
    public void The_picture_follows_the_window_when_it_is_resized()
    {
        using var game = new WindowedGame();
        game.Launch();

        game.Resize(1600, 900);

        // Every screen keeps its main button in the middle, which lies beyond the window's old right edge.
        var middle = new Rectangle(540, 0, 520, 900);
        game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, middle) > 0.005, "a button in the middle");
    }

    [Theory]
    [InlineData(1920, 1040, 540, 960)]
    [InlineData(3840, 2160, 972, 1728)]
    [InlineData(1366, 720, 369, 656)]
    [InlineData(1080, 2560, 1016, 1806)]
    [InlineData(640, 480, 270, 480)]
    public void The_window_opens_at_a_size_that_suits_the_screen(int across, int down, int width, int height) =>
        Assert.Equal((width, height), Display.OpeningSize(new Sdl.Area(0, 0, across, down)));

    [Fact]
    public void On_a_low_screen_without_sound_the_window_fits_and_there_is_one_warning()
    {
        using var game = new WindowedGame(screenHeight: 768);
        game.Variables["ALSOFT_DRIVERS"] = "none";
        game.Launch();

        Assert.Equal((396, 704), (game.Bounds.Width, game.Bounds.Height));
        Assert.Equal(0, game.Process.Stop());
        Assert.Single(game.Process.ErrorLines, line => line.Contains("no sound device"));
    }
}
