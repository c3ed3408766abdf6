/*
 * Drives a FramePacer with a clock that moves only when a test advances it, so ten seconds of
 * frames take no real time. Play imitates a game loop: work, then perhaps a wait for the next
 * refresh, then the pause that the pacer asks for. The pacer carries what it learned from one Play
 * to the next, so the order of the calls within a test matters.
 */
using Quorvane.Desktop.Windowing;

namespace Quorvane.Tests.Desktop;

public class FramePacerTests
{
    private readonly ManualTime time = new();
    private readonly Screen screen = new() { VerticalSyncCount = 1, TargetFrameRate = 60 };
    private readonly FramePacer pacer;

    public FramePacerTests() => pacer = new FramePacer(time);

    [Fact]
    public void Late_wake_ups_even_out_and_a_stall_brings_no_rush_of_frames()
    {
        // A minute without frames comes first. A pacer that tried to catch up would rush through
        // the frames below.
        time.Advance(60);
        var start = time.GetTimestamp();

        // There are 600 intervals of a sixtieth, so 10 seconds. If the 3 ms delays added up, they
        // would bring about 1.8 seconds more.
        for (var frame = 0; frame <= 600; frame++)
            time.Advance(pacer.TimeUntilNextFrame(screen, 0).TotalSeconds + 0.003);

        Assert.Equal(10, time.GetElapsedTime(start).TotalSeconds, tolerance: 0.01);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void Sync_that_works_gets_a_frame_per_refresh_again_after_a_slow_stretch_and_after_minimising(int hertz)
    {
        Assert.Equal(hertz, Play(hertz, waits: true), 0.3);
        Play(hertz, waits: true, work: 0.01);
        Assert.Equal(hertz, Play(hertz, waits: true), 0.3);
        // With no known refresh rate and no waiting, the screen's target of 60 applies.
        Assert.Equal(60, Play(hertz: 0, waits: false), 0.3);
        Assert.Equal(hertz, Play(hertz, waits: true), 0.3);
    }

    [Fact]
    public void Sync_that_works_is_kept_when_frames_miss_their_refresh_from_the_start()
    {
        // At 144 Hz a refresh takes 6.9 ms, so 10 ms of work misses every other one and leaves 72
        // frames a second.
        Assert.Equal(72, Play(144, waits: true, work: 0.01), 0.3);
        Assert.Equal(144, Play(144, waits: true), 0.3);
    }

    [Fact]
    public void Sync_that_stopped_for_a_while_is_taken_up_again()
    {
        Play(144, waits: true);
        Play(144, waits: false);

        // Only the last of the four stretches is checked, which gives the pacer 30 seconds to find
        // its way back.
        var rates = Enumerable.Range(0, 4).Select(_ => Play(144, waits: true)).ToList();

        Assert.Equal(144, rates[^1], 0.3);
    }

    [Theory]
    [InlineData(60, 0.001)]
    [InlineData(144, 0.001)]
    [InlineData(144, 0.01)]
    public void Sync_that_does_not_wait_gets_the_target_until_it_is_tried_again(int hertz, double work)
    {
        // The first stretch may run too fast while the pacer finds out, by up to a quarter: 75 for
        // 60 Hz. The second must have settled.
        Assert.InRange(Play(hertz, waits: false, work), 60, hertz * 1.25);
        Assert.Equal(60, Play(hertz, waits: false, work), 0.3);

        pacer.TrySyncAgain();
        Assert.Equal(hertz, Play(hertz, waits: true), 0.3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_rate_that_no_screen_has_is_taken_for_an_unknown_one(int reported, bool waits)
    {
        // Tracks the longest frame, because an average could hide a single long pause.
        var longest = 0.0;
        for (var frame = 0; frame < 120; frame++)
        {
            var start = Now();
            time.Advance(0.002);
            // The real refresh is 60 Hz here, whatever rate is reported.
            if (waits)
                time.Advance(Math.Ceiling(Now() * 60) / 60 - Now());
            time.Advance(pacer.TimeUntilNextFrame(screen, reported).TotalSeconds);
            longest = Math.Max(longest, Now() - start);
        }

        Assert.InRange(longest, 0, 1.5 / 60);
    }

    /// <summary>Ten seconds of frames that each take this much work; gives their rate.</summary>
    private double Play(int hertz, bool waits, double work = 0.002)
    {
        var start = Now();
        var frames = 0;
        for (; Now() - start < 10; frames++)
        {
            time.Advance(work);
            // Moves on to the next whole refresh: at 60 Hz, 0.020 s becomes 2/60, a wait of 13.3
            // ms.
            if (waits)
                time.Advance(Math.Ceiling(Now() * hertz) / hertz - Now());
            time.Advance(pacer.TimeUntilNextFrame(screen, hertz).TotalSeconds);
        }

        // Divides by the time that really passed, as the last frame may end after the ten seconds.
        return frames / (Now() - start);
    }

    private double Now() => time.GetElapsedTime(0).TotalSeconds;
}
