/*
 * Drives the game through xdotool clicks and key presses at fixed window coordinates, and waits
 * after a click until a patch of the picture shows the colour that marks the screen expected next.
 * A Sight holds that patch, its colour and the share of it that must match; Click presses, moves
 * the pointer away and hands over to Expect, which polls through WindowedGame. What the picture
 * can't show is read from the save, the log or the exit code.
 */
using System.Drawing;
using System.Globalization;
using Quorvane.Content.Ui;
using Quorvane.Desktop.Storage;
using Quorvane.Game.Progress;
using Quorvane.Tests.Desktop.Harness;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop;

/// <summary>Plays the real program with real pointer events, going by nothing but what it draws and saves.</summary>
public sealed class PlayTests : IDisposable
{
    // Each screen is known by a patch that only it fills with a certain colour.
    private static readonly Sight Consent = new("the consent form", Theme.Action, new(440, 615, 20, 30));
    private static readonly Sight Notice = new("the first-launch notice", Theme.Action, new(100, 580, 60, 40));
    /// <summary>
    /// Letters cover only part of their patch, so a quarter of it in the text colour is enough,
    /// where the other screens' patches must be filled to nine tenths.
    /// </summary>
    private static readonly Sight Title = new("the title", Theme.Text, new(85, 127, 370, 40), Share: 0.25);
    private static readonly Sight Shop = new("the shop", Theme.Action, new(395, 585, 10, 40));
    private static readonly Sight UpgradeCards = new("the upgrades", Theme.Amber, new(30, 85, 40, 30));
    private static readonly Sight Battle = new("the health bar", Theme.Health, new(60, 83, 30, 10));
    private static readonly Sight GameOver = new("the game over", Theme.Action, new(100, 425, 60, 40));
    private static readonly Sight ContinuePrompt = new("the continue prompt", Theme.Action, new(100, 515, 60, 30));

    private readonly WindowedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_reaches_every_scene_and_steers_the_right_way()
    {
        game.Launch();
        Expect(Consent);
        Click(174, 629, Notice);
        Click(270, 602, Title);
        Click(450, 906, Shop);
        Click(90, 906, UpgradeCards);
        Click(40, 40, Title);
        Click(270, 906, Battle);

        // The ship runs to the edge of the camera's dead zone, and takes the ring of its sphere along.
        game.Xdotool("keydown d");
        // The patch is 50 by 80, or 4000 pixels, so 40 of them in roughly the right colour will
        // do.
        Expect(new Sight("the sphere on the right", Theme.Cyan, new(450, 440, 50, 80), Share: 0.01, Tolerance: 0.2f));
        // The key is let go before the drag begins, so that from then on the pointer alone steers.
        game.Xdotool("keyup d mousemove 300 700 mousedown 1 mousemove 200 700");
        Expect(new Sight("the sphere on the left", Theme.Cyan, new(40, 440, 50, 80), Share: 0.01, Tolerance: 0.2f));

        Assert.Equal(0, game.Process.Stop());
        Assert.Empty(game.Process.ErrorLines);
    }

    [Fact]
    public void A_run_outlives_a_crash_ends_in_death_and_pays_for_twenty_instant_clicks_of_upgrades()
    {
        // The same sum as the string saved below, which the run must have added to by its end.
        const long Savings = 100_000;
        game.Save(new()
        {
            [GamePrefKeys.Settings.FirstOpen] = 1,
            [GamePrefKeys.Coins.PlayerCoinsKey] = "100000",
            [GamePrefKeys.WaveSkippers.ContinueFromWave] = 91,
        });
        game.Launch();
        Expect(Consent);
        Click(174, 629, ContinuePrompt);
        Click(270, 530, Battle);
        // Waiting for the save to go from wave 91 to 92 makes sure that the kill comes after the
        // run's progress has been written.
        game.WaitUntil(() => game.Saved(GamePrefKeys.WaveSkippers.ContinueFromWave) is 92L, "the next wave");

        game.Process.Stop(Signal.Kill);
        game.Launch();
        Expect(ContinuePrompt);
        Click(270, 530, GameOver);
        Assert.True((long)game.Saved(GamePrefKeys.Tiers.GetHighestWaveKey(1))! >= 92);
        Assert.True(long.Parse((string)game.Saved("PlayerCoins")!, CultureInfo.InvariantCulture) > Savings);

        Click(270, 525, UpgradeCards);
        // The clicks come a millisecond apart, far quicker than pictures are drawn, and the level
        // of 20 shows that none was lost or counted twice.
        game.Xdotool("mousemove 450 190 click --repeat 20 --delay 1 1");
        game.WaitUntil(() => game.Saved("UpgradeLevel_PlayerDamage") is 20L, "twenty purchases");
        Assert.Null(game.Saved(GamePrefKeys.WaveSkippers.ContinueFromWave));
    }

    [Fact]
    public void After_another_program_moves_the_save_and_the_log_the_game_goes_on_in_new_ones_where_they_were()
    {
        string[] moved = ["quorvane.log", ProgressFile.FileName];
        var elsewhere = Directory.CreateDirectory(game.Folder["elsewhere"]).FullName;
        game.Launch();
        Expect(Consent);
        Click(174, 629, Notice);
        foreach (var name in moved)
            File.Move(Path.Combine(game.DataFolder, name), Path.Combine(elsewhere, name));

        // The click that goes on to the title comes after the move, so the wait below sees a new
        // file and not the old one.
        Click(270, 602, Title);
        game.WaitUntil(() => File.Exists(Path.Combine(game.DataFolder, ProgressFile.FileName)), "the save's return");
        Assert.Equal(0, game.Process.Stop());

        Assert.Equal(1L, game.Saved(GamePrefKeys.Settings.FirstOpen));
        Assert.Contains("Another program moved or deleted the save file.", game.Log);
        Assert.Contains("The game has closed.", game.Log);
        Assert.DoesNotContain("The game has closed.", File.ReadAllText(Path.Combine(elsewhere, "quorvane.log")));
    }

    private void Click(int x, int y, Sight expected)
    {
        // A button under the pointer is lit up, so the pointer leaves before the look.
        game.Click(x, y);
        game.Xdotool("mousemove 2 300");
        Expect(expected);
    }

    private void Expect(Sight sight) =>
        game.WaitUntilDrawn(
            picture => picture.ShareOf(sight.Color, sight.Area, sight.Tolerance) >= sight.Share, sight.Name);

    private sealed record Sight(string Name, Color Color, Rectangle Area, double Share = 0.9, float Tolerance = 0.06f);
}
