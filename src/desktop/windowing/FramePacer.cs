namespace Quorvane.Desktop.Windowing;

/// <summary>
/// Says how long to sleep after each frame. While vertical sync is at work it sets the pace, and there is no sleep.
/// But it may be missing, it stops while the window is minimised, and a driver may accept it and then not wait. Nor
/// can the wait be timed, as drivers do it in different calls. So sync is judged by the rate that frames come at.
/// </summary>
internal sealed class FramePacer(TimeProvider time)
{
    private const int DefaultRate = 60;

    // Below any screen's. Some systems give such a rate, 1 Hz say, for one that they don't know.
    private const int LowestRefreshRate = 20;

    // As shares of the screen's rate. Sync that works never meets the limit, which is for sync that doesn't.
    private const double Limit = 1.25;
    private const double TooFast = 1.1;
    private const double Tolerance = 0.04;

    private const int SecondsToProveItself = 3;
    private const int SecondsUntilRetry = 30;

    private readonly long startedAt = time.GetTimestamp();
    private TimeSpan nextFrameAt;
    private TimeSpan lastFrameAt;
    private TimeSpan countedSince;
    private TimeSpan judgedAt;
    private int framesCounted;
    private int framesOnBeat;
    private double countedAgainst;
    private int doubts;
    private bool isSyncProven;

    private bool IsSyncTrusted => doubts < SecondsToProveItself;

    /// <summary>Gives sync another chance. Some systems only stop it while the window is covered.</summary>
    public void TrySyncAgain() => doubts = 0;

    /// <param name="refreshRate">The screen's, if the driver accepted sync and the window shows; otherwise 0.</param>
    public TimeSpan TimeUntilNextFrame(Screen screen, int refreshRate)
    {
        var now = time.GetElapsedTime(startedAt);
        var target = screen.TargetFrameRate > 0 ? screen.TargetFrameRate : DefaultRate;
        if (refreshRate < LowestRefreshRate)
            refreshRate = 0;
        var syncedRate = (double)refreshRate / Math.Max(1, screen.VerticalSyncCount);
        CountFrame(now, syncedRate, target);
        lastFrameAt = now;
        var period = TimeSpan.FromSeconds(1 / (syncedRate > 0 && IsSyncTrusted ? syncedRate * Limit : target));

        // Counting from the last deadline evens out inexact sleeps, but a stall is not made up for.
        nextFrameAt += period;
        if (nextFrameAt < now - period)
            nextFrameAt = now;
        return nextFrameAt > now ? nextFrameAt - now : TimeSpan.Zero;
    }

    private void CountFrame(TimeSpan now, double syncedRate, int target)
    {
        // Sync that has worked before may only have stopped for a while, as it does while the screen sleeps.
        var isRetryDue = !IsSyncTrusted && isSyncProven && (now - judgedAt).TotalSeconds > SecondsUntilRetry;
        if (syncedRate != countedAgainst || isRetryDue)
        {
            TrySyncAgain();
        }
        else if (syncedRate > 0 && IsSyncTrusted)
        {
            framesCounted++;
            var refreshes = (now - lastFrameAt).TotalSeconds * syncedRate;
            if (Math.Abs(refreshes - Math.Max(1, Math.Round(refreshes))) < Tolerance)
                framesOnBeat++;

            var seconds = (now - countedSince).TotalSeconds;
            if (seconds < 1)
                return;
            JudgeSync(framesCounted / seconds, syncedRate, target);
            judgedAt = now;
        }

        (countedSince, framesCounted, framesOnBeat, countedAgainst) = (now, 0, 0, syncedRate);
    }

    // Sync proves itself by the screen's rate or, on a slower computer, by frames that last whole refreshes. After
    // that, falling behind the screen is no longer held against it: a heavy battle does that too.
    private void JudgeSync(double rate, double syncedRate, int target)
    {
        if (rate > syncedRate * TooFast)
            doubts = SecondsToProveItself;
        else if (Math.Abs(rate / syncedRate - 1) < Tolerance || framesOnBeat > framesCounted / 2)
            isSyncProven = true;
        else if (!isSyncProven && rate > target)
            doubts++;
    }
}
