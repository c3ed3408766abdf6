using System.Collections.Concurrent;

namespace Quorvane.Platform.Timing;

/// <summary>
/// Resumes awaited tasks at the start of a frame. So <c>await Task.Yield()</c> waits for the next frame.
/// </summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> pending = new();

    public override void Post(SendOrPostCallback d, object? state) => pending.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPending()
    {
        // Only what was posted before this frame: a task that yields in a loop must not hold the frame up.
        for (var left = pending.Count; left > 0 && pending.TryDequeue(out var work); left--)
            Guard.Run(work, static work => work.Callback(work.State));
    }
}
