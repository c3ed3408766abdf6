/*
 * Checks how the clock turns frames of any length into fixed physics steps, how routines wait,
 * stop and clean up, how detached tasks come back to the main loop, and how ParallelFor covers its
 * indices. The constructor puts one probe into a fresh world for each test, which counts its steps
 * or runs routines on it. Where the pace matters, a test sets FrameLength before it steps. The
 * ParallelFor tests use no world and bring their own jobs.
 */
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Platform;

public sealed class TimingTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly Probe probe;

    public TimingTests() => probe = game.Add(new Probe("probe", []));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stall_is_not_made_up_for_in_a_burst()
    {
        game.FrameLength = 3600;
        game.Step();

        // At 50 steps a second an hour would need 180,000 steps. Five are run and the rest
        // dropped, while the unscaled time keeps the whole hour.
        Assert.Equal(5, probe.PhysicsSteps);
        Assert.Equal(3600, game.World.Clock.UnscaledTime);
    }

    [Fact]
    public void A_pause_cuts_the_catch_up_short_and_stops_timed_waits_but_not_frame_waits()
    {
        probe.Hooks["physics"] = _ => game.World.Clock.TimeScale = 0;
        var timed = probe.Run([Wait.Seconds(0.5f)]);
        var framed = probe.Run(Enumerable.Repeat(Wait.NextFrame, 5));

        game.FrameLength = 0.1f;
        game.Step(20);

        // The first of five due steps pauses the clock, which drops the other four. The 20 frames
        // last 2 s, well over the timed wait's 0.5 s, so that wait must follow scaled time, while
        // the other counts frames.
        Assert.Equal(1, probe.PhysicsSteps);
        Assert.True(timed!.IsRunning);
        Assert.False(framed!.IsRunning);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("suspension")]
    [InlineData("scene load")]
    public void Steps_that_a_frame_had_still_to_run_when_cut_short_are_not_run_later(string how)
    {
        var world = game.World;
        world.Scenes.Define("Next", () => []);
        // Otherwise the scene load would destroy the probe whose steps are counted afterwards.
        probe.Owner.KeepAcrossScenes();
        (Action CutShort, Action GoOn) ways = how switch
        {
            "pause" => (() => world.Clock.TimeScale = 0, () => world.Clock.TimeScale = 1),
            "suspension" => (world.Suspend, world.Resume),
            _ => (() => world.Scenes.Load("Next"), () => { }),
        };
        probe.Hooks["physics"] = _ =>
        {
            // Makes the cut happen once; left in place, the hook would cut the later frames short
            // too and hide leftover steps.
            probe.Hooks.Clear();
            ways.CutShort();
        };

        // Five steps are due, and the first cuts the frame short.
        game.FrameLength = 0.1f;
        game.Step();
        ways.GoOn();
        game.FrameLength = 1f / 60;
        // Had the four remaining steps been carried over, one of these frames would run more than
        // one.
        var steps = Enumerable.Range(0, 30).Select(_ =>
        {
            var before = probe.PhysicsSteps;
            game.Step();
            return probe.PhysicsSteps - before;
        }).ToList();

        // At 60 frames a second a frame that makes up for nothing runs one step at most.
        Assert.Equal(1, steps.Max());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Timed_waits_in_a_row_do_not_drift(int framesPerSecond)
    {
        game.FrameLength = 1f / framesPerSecond;
        var routine = probe.Run(Enumerable.Repeat(Wait.Seconds(0.1f), 100))!;

        // At 144 frames a second 0.1 s is 14.4 frames. If each wait began at the frame that ended
        // the last, it would take 15, and a hundred would take 10.42 s instead of 10.
        Assert.Equal(10, game.PlayUntil(() => !routine.IsRunning), game.FrameLength / 2);
    }

    [Fact]
    public void A_routine_starts_at_once_resumes_with_the_one_it_awaits_and_ends_with_its_object()
    {
        var steps = new List<long>();
        IEnumerable<Wait> Outer()
        {
            steps.Add(game.World.Clock.Frame);
            yield return Wait.For(probe.Run([Wait.NextFrame, Wait.NextFrame]));
            steps.Add(game.World.Clock.Frame);
            yield return Wait.Seconds(1);
            steps.Add(-1);
        }

        // A routine without a single wait is over before Run returns, so there is nothing to hand
        // back.
        Assert.Null(probe.Run([]));
        var routine = probe.Run(Outer())!;
        game.Step(5);
        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        game.Play(2);

        // The body runs inside Run up to its first wait, at frame 0. The inner routine ends in
        // frame 2 and the outer goes on in that same frame. Deactivation ends it for good:
        // reactivating the object and playing past the one-second wait does not add -1.
        Assert.Equal([0, 2], steps);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("stopped by itself")]
    public void A_routine_that_is_cut_short_runs_its_finally_block(string how)
    {
        Routine? routine = null;
        var steps = new List<string>();
        IEnumerable<Wait> Steps()
        {
            try
            {
                // Run goes as far as this wait at once, so the variable is assigned by the time
                // the next line uses it.
                yield return Wait.NextFrame;
                // Stopping from within does not break off the running code: it goes on to the next
                // yield, and only then does the finally block run.
                routine!.Stop();
                steps.Add("rest of the step");
                yield return Wait.NextFrame;
                steps.Add("next step");
            }
            finally
            {
                steps.Add("finally");
            }
        }

        routine = probe.Run(Steps())!;
        Action cutShort = how switch
        {
            "stopped" => routine.Stop,
            "hidden" => () => probe.Owner.SetActive(false),
            "destroyed" => probe.Destroy,
            _ => () => game.Step(3),
        };
        cutShort();

        Assert.Equal(how == "stopped by itself" ? ["rest of the step", "finally"] : ["finally"], steps);
    }

    [Fact]
    public void The_failure_of_a_task_that_was_simply_dropped_is_logged_too()
    {
        var log = new RecordingLog();
        // Disposed before the log is read, so the failure has to be logged by the end of this
        // block.
        using (new ForgottenTasks(log))
        {
            // On a thread that ends, so that nothing on a stack keeps the task from being collected.
            var dropper = new Thread(() => Task.FromException(new InvalidOperationException("Dropped.")));
            dropper.Start();
            dropper.Join();
        }

        Assert.Contains(log.Errors, line => line.EndsWith("Dropped.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_resumes_on_the_main_loop_and_its_unawaited_failure_is_logged()
    {
        var answer = new TaskCompletionSource();
        var resumedOn = 0;
        async Task Work()
        {
            await answer.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("Nobody awaits this.");
        }

        Work().Detach();
        // Completing the source on another thread would run the rest of Work there if it had no
        // context to return to. The 0 after the join shows that it waits for a step instead.
        var worker = new Thread(answer.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, resumedOn);

        Assert.Throws<InvalidOperationException>(() => game.Step(3));
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void A_parallel_for_visits_every_index_exactly_once_run_after_run()
    {
        var parallel = new ParallelFor<Count>();
        for (var run = 0; run < 2000; run++)
        {
            // Lengths rise by 7 and wrap below 3001, so that an empty run, runs shorter than a
            // batch and runs of many batches alternate: run 0 gives 0, run 428 gives 2996 and run
            // 429 gives 2.
            var visits = new int[run * 7 % 3001];
            parallel.Run(new Count(visits), visits.Length, batchSize: 64);
            Assert.False(visits.AsSpan().ContainsAnyExcept(1));
        }
    }

    [Fact]
    public void A_parallel_for_waits_for_a_worker_that_is_still_at_its_batch()
    {
        var job = new Straggler(Environment.CurrentManagedThreadId, new(), new(), new bool[8]);

        new ParallelFor<Straggler>().Run(job, job.Done.Length, batchSize: 1);
        // Counted before the worker is released. If Run returned while a worker was still waiting,
        // that worker's index would still be false here.
        var undone = job.Done.Count(isDone => !isDone);
        job.Returned.SetResult();

        // Without a worker the test would prove nothing, so its arrival is checked as well.
        Assert.Equal((true, 0), (job.WorkerCame.Task.IsCompleted, undone));
    }

    /// <summary>The caller dawdles until a worker has come, and the worker until the caller could have gone.</summary>
    private readonly record struct Straggler(
        int Caller, TaskCompletionSource WorkerCame, TaskCompletionSource Returned, bool[] Done) : IParallelJob
    {
        public void Execute(int index)
        {
            if (Environment.CurrentManagedThreadId == Caller)
            {
                // No worker is called before the second batch.
                WorkerCame.Task.Wait(Done.Contains(true) ? Poll.Patience : TimeSpan.FromMilliseconds(5));
            }
            else
            {
                // More than one index may be run by workers, and SetResult would throw the second
                // time.
                WorkerCame.TrySetResult();
                Returned.Task.Wait(TimeSpan.FromMilliseconds(200));
            }

            Done[index] = true;
        }
    }

    private readonly struct Count(int[] visits) : IParallelJob
    {
        public void Execute(int index)
        {
            // Slow enough for workers to be called in.
            Thread.SpinWait(1);
            // Atomic, so that two threads visiting the same index by mistake would both be
            // counted.
            Interlocked.Increment(ref visits[index]);
        }
    }
}
