using Quorvane.Desktop.Windowing;

namespace Quorvane.Tests.Desktop;

public class FramePacerTests
{
    [Fact]
    public void Late_wake_ups_even_out_and_a_stall_brings_no_rush_of_frames()
    {
        var time = new ManualTime();
        var pacer = new FramePacer(time);
        time.Advance(60);
        var start = time.GetTimestamp();

        for (var frame = 0; frame <= 600; frame++)
            time.Advance(pacer.TimeUntilNextFrame(60).TotalSeconds + 0.003);

        Assert.Equal(10, time.GetElapsedTime(start).TotalSeconds, tolerance: 0.01);
    }
}
