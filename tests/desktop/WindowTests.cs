/*
 * Runs the real program in a window and checks it from outside: by its exit code, error lines,
 * log, files and the pictures it draws. Only the test of opening sizes calls the code directly.
 * The tests that start the program make a WindowedGame of their own and dispose of it at the end.
 * Where a test looks at the screen, it first waits for a picture that shows what it needs;
 * NoticeBox, Caption and LetterHeights find and measure the text in such pictures.
 */
using System.Drawing;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quorvane.Content.Ui;
using Quorvane.Desktop.Windowing;
using Quorvane.Tests.Desktop.Harness;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop;

public class WindowTests
{
    /// <summary>
    /// A patch inside a button of the consent form. More than 540 of its 600 pixels in the action
    /// colour tell that the form is drawn.
    /// </summary>
    private static readonly Rectangle Allow = new(440, 615, 20, 30);

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_running_unseen()
    {
        using var game = new WindowedGame();
        game.Variables["DISPLAY"] = null;

        var run = game.Start();

        // The wait comes before the look at the error lines, as it also collects the last of them.
        // Single then fails on a second line as well as on none.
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

        // A killed process gets no chance to tidy up, so whatever it held must not keep the next
        // launch from succeeding. Stop returns only after the exit, so the two runs do not
        // overlap.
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
        // Without this wait the link made below could point to a file that does not exist yet.
        game.WaitUntil(() => File.Exists(Path.Combine(otherFolder, "progress.db")), "the second copy's save");
        var save = Path.Combine(game.DataFolder, "progress.db");
        // The name has to be free before a link can take it. On Linux, a program that has the
        // deleted file open can go on using it.
        File.Delete(save);
        File.CreateSymbolicLink(save, Path.Combine(otherFolder, "progress.db"));

        game.WaitUntilDrawn(picture => NoticeBox(picture) is not null, "the notice of the takeover");
        Assert.False(second.HasExited || first.HasExited);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "progress.db.displaced-1")));
    }

    [Fact]
    public void Two_files_that_other_copies_kept_their_progress_in_are_told_of_in_letters_as_tall_as_a_caption()
    {
        VirtualDisplay.Require("tesseract");
        using var game = new WindowedGame();
        foreach (var (number, coins) in (ReadOnlySpan<(int, string)>)[(1, "3375"), (2, "120450")])
        {
            // Without pooling, disposing of the connection really closes the file, so the test no
            // longer holds it when the game starts.
            using var kept = new SqliteConnection(
                $"Data Source={Path.Combine(game.DataFolder, $"progress.db.displaced-{number}")};Pooling=False");
            kept.Open();
            using var command = kept.CreateCommand();
            // In a strict table, a column of type ANY keeps a value as it was given, so the coins
            // are stored as text.
            command.CommandText = "CREATE TABLE preferences(key TEXT PRIMARY KEY, value ANY) STRICT; " +
                "INSERT INTO preferences VALUES ('PlayerCoins', $coins)";
            command.Parameters.AddWithValue("$coins", coins);
            command.ExecuteNonQuery();
        }

        game.Launch();

        // They are told over the consent form, whose small print is a caption of three lines.
        var picture = game.Frames().First(picture => NoticeBox(picture) is not null && Caption(picture).Count == 3);
        var box = NoticeBox(picture)!.Value;
        // Takes 16 pixels off the left and right and 3 off the top and bottom, so that the box's
        // edge is not measured as letters.
        box.Inflate(-16, -3);
        var lines = LetterHeights(picture, box, pixel => pixel.R + pixel.G + pixel.B > 1.8f);
        var caption = Caption(picture);
        Assert.True(lines.Count >= 2 && lines.Max() >= caption.Max(),
            $"The notice has lines of letters {string.Join(", ", lines)} px tall, the caption {caption.Max()} px.");

        // Each file is told of in a notice of its own, one after the other, by its name and its coins. A box is read
        // only where it shows something new, so that reading costs few of the pictures that the game draws meanwhile.
        List<string> read = [];
        double? lastRead = null;
        // The limit ends the loop even if the second notice never shows; the checks after it then
        // fail.
        foreach (var frame in game.Frames().Take(WindowedGame.FramePatience))
        {
            // Skips a frame without a box, or one whose box is exactly as bright as the one last
            // read. The same pixels add up to the same number, so equality works as a cheap sign
            // of an unchanged notice. The first box is always read, as no number equals null.
            if (NoticeBox(frame) is not { } shown || frame.Brightness(shown) is var brightness && brightness == lastRead)
                continue;
            (lastRead, var text) = (brightness, Ocr.Read(frame, shown, game.Folder.Root));
            read.Add(text);
            if (text.Contains("displaced-2", StringComparison.Ordinal))
                break;
        }

        // Up to two characters of any kind may stand after the name, which leaves room for how the
        // reader takes punctuation there.
        Assert.Contains(read, text => Regex.IsMatch(text, @"displaced-1.{0,2} with 3,375 coins"));
        // The loop stops at the first text that names the second file, so that text is the last
        // one.
        Assert.Matches(@"displaced-2.{0,2} with 120,450 coins", read[^1]);
        Assert.DoesNotContain(read, text => text.Contains("displaced-1", StringComparison.Ordinal) &&
            text.Contains("displaced-2", StringComparison.Ordinal));
    }

    private static List<int> Caption(Picture picture) =>
        LetterHeights(picture, new Rectangle(70, 510, 400, 70), pixel => pixel.B > 0.5f);

    /// <summary>The notice's box, which alone on the consent form is edged in amber.</summary>
    private static Rectangle? NoticeBox(Picture picture)
    {
        // The bounds start inside out, so that the first amber pixel sets all four. With none,
        // right minus left is negative and the result is null.
        var (left, top, right, bottom) = (picture.Width, picture.Height, 0, 0);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture[x, y];
                if (MathF.Abs(pixel.R - Theme.Amber.R) + MathF.Abs(pixel.G - Theme.Amber.G) +
                    MathF.Abs(pixel.B - Theme.Amber.B) < 0.15f)
                {
                    (left, top) = (Math.Min(left, x), Math.Min(top, y));
                    (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        // Small specks of amber are too little for a box. FromLTRB leaves out the right and bottom
        // bounds: amber from x = 100 to 300 gives a width of 200, which ends at column 299.
        return right - left > 100 && bottom - top > 20 ? Rectangle.FromLTRB(left, top, right, bottom) : null;
    }

    /// <summary>The height of each line of letters in an area, from the rows that hold any of their pixels.</summary>
    private static List<int> LetterHeights(Picture picture, Rectangle area, Func<Color, bool> isLetter)
    {
        var heights = new List<int>();
        var run = 0;
        // Goes one row past the area, which counts as empty and is not read, so that a line of
        // letters touching the bottom is still added. Rows of no, yes, yes, no, yes give the
        // heights 2 and 1.
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            var holdsLetters =
                y < area.Bottom && Enumerable.Range(area.Left, area.Width).Any(x => isLetter(picture[x, y]));
            if (holdsLetters)
                run++;
            else if (run > 0)
                (heights, run) = ([.. heights, run], 0);
        }

        return heights;
    }

    [Fact]
    public void A_cloud_folder_is_made_as_the_data_folder_is()
    {
        using var game = new WindowedGame();
        var cloud = game.Folder["shared/cloud"];

        game.Launch("--cloud-dir", cloud);

        game.WaitUntil(() => game.TimesLogged("Services Initialized.") == 1, "the online services");
        Assert.True(Directory.Exists(cloud));
        // The exit is awaited before the error lines are checked, so that a late complaint is not
        // missed.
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
        // SQLite removes its write-ahead log when the last connection closes properly, so a file
        // left here would mean that the save was not closed.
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
        // Half a percent of this area of 520 by 900 is 2,340 pixels, so a button need not fill it.
        game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, middle) > 0.005, "a button in the middle");
    }

    /// <summary>
    /// The expected sizes keep to 9 : 16. A screen 2160 high gives four fifths of that, 1728; one
    /// 720 high gives 64 less, 656; one 1080 wide gives 64 less across, 1016. The lowest screen is
    /// filled from top to bottom, without that margin.
    /// </summary>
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
        // OpenAL Soft takes its list of allowed backends from this variable, so it finds no device
        // even on a machine that has one.
        game.Variables["ALSOFT_DRIVERS"] = "none";
        game.Launch();

        // The height is 768 − 64 = 704, and the width 704 × 9 / 16 = 396.
        Assert.Equal((396, 704), (game.Bounds.Width, game.Bounds.Height));
        Assert.Equal(0, game.Process.Stop());
        // Counts only the lines about sound, so other lines do not fail the test.
        Assert.Single(game.Process.ErrorLines, line => line.Contains("no sound device"));
    }
}
