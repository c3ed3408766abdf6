/*
 * Checks that a frame of an hour runs only five physics steps while unscaled time still counts it
 * in full.
 */
namespace Quorvane.Tests.Platform;

public class ClockTests
{
    [Fact]
    public void A_stall_is_not_made_up_for_in_a_burst()
    {
        using var game = new TestWorld { FrameLength = 3600 };
        game.Step();

        Assert.Equal(5, game.World.Clock.PhysicsStepCount);
        Assert.Equal(3600, game.World.Clock.UnscaledTime);
    }
}
