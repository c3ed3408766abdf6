/*
 * Tests the two frame rate displays and the screenshot key in simulated frames.
 */
using Quorvane.Game.DevTools;

namespace Quorvane.Tests.Game.DevTools;

public class DeveloperAidTests
{
    [Fact]
    public void The_frame_rate_settles_from_ten_times_the_truth_in_both_displays()
    {
        using var game = new TestWorld();
        var label = game.Add(new FPSDisplayLabel { fpsText = new Label() }).fpsText;
        game.Add(new FPSDisplay());

        // The figures fit a frame time that starts at zero and closes a tenth of the gap each
        // frame: 60 / 0.1 = 600, then 60 / 0.19 = 316, and about 60 after 46 frames.
        foreach (var (frames, figure) in ((int, string)[])[(1, "600"), (1, "316"), (8, "92"), (36, "60")])
        {
            game.Step(frames);
            Assert.Equal(($"{figure} FPS", figure), (label.Text, RecordingPainter.Draw(game).Texts.Single().Line));
        }
    }

    [Fact]
    public void Each_press_of_P_takes_one_screenshot_and_spares_the_earlier_ones()
    {
        using var game = TestGame.Launch();
        string Picture(int number) => Path.Combine("Assets/Screenshots", $"screenshot_{number}.png");
        game.Device.Files.AddRange([Picture(0), Picture(2)]);

        // Holding P through the second round is no new press, so only two pictures are taken,
        // filling the free numbers 1 and 3.
        foreach (var isDown in (bool[])[true, true, false, true])
        {
            game.World.Input.Report(Key.P, isDown);
            game.Step(3);
        }

        Assert.Equal([Picture(1), Picture(3)], game.Device.Files[2..]);
    }
}
