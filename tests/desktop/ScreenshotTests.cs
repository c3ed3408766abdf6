/*
 * Drives the game in a real window with xdotool key presses, then judges it from outside by its
 * log and the files in its folder.
 */
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public class ScreenshotTests
{
    [Fact]
    public void Twenty_instant_taps_of_P_give_twenty_pictures_of_the_window()
    {
        using var game = new WindowedGame();
        game.Launch();

        game.Xdotool("key --repeat 20 --repeat-delay 5 p");

        // xdotool doesn't wait for the game to handle the keys, so counting files before the
        // twentieth log line could come up short.
        game.WaitUntil(() => game.TimesLogged("Saved the screenshot") == 20, "20 screenshots");
        Assert.Equal(20, Directory.GetFiles(game.Folder["Assets/Screenshots"]).Length);
        var picture = Picture.FromPng(game.Folder["Assets/Screenshots/screenshot_19.png"]);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // An all-black capture has a share of 1 and fails.
        Assert.InRange(picture.ShareOf(Color.Black, tolerance: 0), 0, 0.5);
    }

    [Fact]
    public void The_game_goes_on_when_the_folder_cannot_be_made()
    {
        using var game = new WindowedGame();
        // A plain file named Assets stops a directory being created at that path, so
        // Assets/Screenshots cannot exist.
        File.WriteAllText(game.Folder["Assets"], "in the way");
        game.Launch();

        game.Xdotool("key p");

        game.WaitUntil(() => game.Log.Contains("Could not save the screenshot"), "the warning");
        Assert.Contains("Could not make the folder", game.Log);
        Assert.Equal(0, game.Process.Stop());
    }
}
