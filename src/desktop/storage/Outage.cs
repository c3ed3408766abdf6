namespace Quorvane.Desktop.Storage;

/// <summary>
/// Whether a file takes what is written to it. Once a write has failed, the disk is asked again only every
/// <see cref="RetryInterval"/>, and the log says once that saving has stopped and once that it works again.
/// </summary>
/// <param name="what">What is not being saved, as the log says it: "Progress", say.</param>
internal sealed class Outage(string what, ILogSink log, TimeProvider time)
{
    /// <summary>A failed write comes back every frame, but the disk is asked only this often.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private long failedAt;

    /// <summary>What made the last try fail, while the outage lasts.</summary>
    public Exception? Failure { get; private set; }

    /// <inheritdoc cref="TryWrite{T}"/>
    public bool TryWrite(Action work, bool mayWait = true) => TryWrite(static work => work(), work, mayWait);

    /// <summary>Does the work now, unless it failed less than a retry interval ago.</summary>
    /// <param name="state">What the work is done with, which saves a closure in every frame.</param>
    /// <param name="mayWait">False to try at once even so, as the game closes.</param>
    /// <returns>Whether the work was done.</returns>
    public bool TryWrite<T>(Action<T> work, T state, bool mayWait = true)
    {
        if (Failure is not null && mayWait && time.GetElapsedTime(failedAt) < RetryInterval)
            return false;
        try
        {
            work(state);
        }
        catch (Exception error) when (error.IsFileFailure() || error is ServiceException)
        {
            if (Failure is null)
            {
                var line = $"{what} can't be saved just now; the game will keep trying. {error.Message}";
                log.Write(LogLevel.Error, line, null);
            }

            (Failure, failedAt) = (error, time.GetTimestamp());
            return false;
        }

        if (Failure is not null)
            log.Write(LogLevel.Info, $"{what} can be saved again.", null);
        Failure = null;
        return true;
    }
}
