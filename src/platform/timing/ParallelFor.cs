using System.Diagnostics;

namespace Quorvane.Platform.Timing;

public interface IParallelJob
{
    /// <summary>May run on any thread, so it must not throw and may write only what belongs to its index.</summary>
    void Execute(int index);
}

/// <summary>
/// Runs a job for a range of indices, in batches, on the calling thread and on any workers that turn up in time. The
/// caller waits only for batches that a worker has already taken, never for a worker to wake.
/// </summary>
public sealed class ParallelFor<TJob> : IThreadPoolWorkItem where TJob : struct, IParallelJob
{
    /// <summary>Waking a worker costs the waker about this much, so a job that is over sooner is left alone.</summary>
    private static readonly TimeSpan WorthAWorker = TimeSpan.FromMicroseconds(50);

    private TJob job;
    private int count;
    private int batchSize;
    private int unclaimed;
    private int unfinished;
    private int isWorkerCalled;

    public void Run(TJob job, int count, int batchSize)
    {
        (this.job, this.count, this.batchSize) = (job, count, batchSize);
        var batches = (count + batchSize - 1) / batchSize;
        unfinished = batches;

        // Published last: a worker left over from an earlier run sees either no batches or the whole of this job.
        Volatile.Write(ref unclaimed, batches);
        TakeBatches();

        var spinner = default(SpinWait);
        while (Volatile.Read(ref unfinished) > 0)
            spinner.SpinOnce(sleep1Threshold: -1);
    }

    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref isWorkerCalled, 0);
        TakeBatches();
    }

    private void CallWorker()
    {
        if (Interlocked.Exchange(ref isWorkerCalled, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    private void TakeBatches()
    {
        var startedAt = Stopwatch.GetTimestamp();
        while (Interlocked.Decrement(ref unclaimed) is var batch and >= 0)
        {
            if (batch > 0 && Stopwatch.GetElapsedTime(startedAt) > WorthAWorker)
                CallWorker();
            var work = job;
            var end = Math.Min(count, (batch + 1) * batchSize);
            for (var index = batch * batchSize; index < end; index++)
                work.Execute(index);
            Interlocked.Decrement(ref unfinished);
        }
    }
}
