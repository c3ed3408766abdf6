namespace Quorvane.Desktop.Windowing;

/// <summary>
/// Says how long to sleep after each frame. Vertical sync alone won't do: it may be missing, it stops while the
/// window is minimised, and the screen may be faster than the game wants to run.
/// </summary>
internal sealed class FramePacer(TimeProvider time)
{
    private const int DefaultRate = 60;

    private readonly long startedAt = time.GetTimestamp();
    private TimeSpan nextFrameAt;

    /// <param name="syncedRefreshRate">The screen's rate while vertical sync is at work, and otherwise 0.</param>
    public static double RateFor(Screen screen, int syncedRefreshRate)
    {
        double wanted = screen.TargetFrameRate > 0 ? screen.TargetFrameRate : DefaultRate;
        var synced = (double)syncedRefreshRate / Math.Max(1, screen.VerticalSyncCount);

        // Two clocks at nearly one rate drift through each other and drop frames, so ours stays just out of the way.
        return Math.Abs(synced - wanted) <= 1 ? wanted + 0.5 : wanted;
    }

    public TimeSpan TimeUntilNextFrame(double framesPerSecond)
    {
        var now = time.GetElapsedTime(startedAt);
        var period = TimeSpan.FromSeconds(1 / framesPerSecond);

        // Counting from the last deadline evens out inexact sleeps, but a stall is not made up for.
        nextFrameAt += period;
        if (nextFrameAt < now - period)
            nextFrameAt = now;
        return nextFrameAt > now ? nextFrameAt - now : TimeSpan.Zero;
    }
}
