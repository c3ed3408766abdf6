namespace Quorvane.Platform.Timing;

/// <summary>
/// The handle of a frame-stepped routine: an iterator that yields a <see cref="Wait"/> between its steps.
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly Clock clock;
    private readonly SceneDirector scenes;
    private readonly int epoch;
    private bool isOver;
    private Wait wait;
    private long waitingSince;
    private double dueAt;
    private Routine? waiter;

    internal Routine(Component owner, IEnumerator<Wait> steps, Clock clock, SceneDirector scenes)
    {
        this.owner = owner;
        this.steps = steps;
        this.clock = clock;
        this.scenes = scenes;
        epoch = owner.RoutineEpoch;
    }

    public bool IsRunning => !isOver && epoch == owner.RoutineEpoch && !owner.IsDestroyed;

    internal bool MayStep => IsRunning && scenes.MayStep(owner);

    private bool IsDue => waitingSince < clock.Frame && wait switch
    {
        { Duration: not null } => clock.Time + Clock.Tolerance >= dueAt,
        { Condition: { } condition } => condition(),
        { Other: { } other } => !other.IsRunning,
        _ => true,
    };

    public void Stop() => isOver = true;

    internal void Advance(bool onlyIfDue)
    {
        try
        {
            if (onlyIfDue && !IsDue)
                return;
            if (steps.MoveNext())
            {
                BeginWait(steps.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }

        isOver = true;
        if (waiter is { MayStep: true })
            waiter.Advance(onlyIfDue: false);
    }

    private void BeginWait(Wait next)
    {
        if (next.Duration is { } seconds)
        {
            // Count from when the last timed wait was due, not from the frame that noticed it.
            var start = wait.Duration is null ? clock.Time : Math.Max(dueAt, clock.Time - clock.DeltaTime);
            dueAt = start + seconds;
        }

        next.Other?.waiter = this;
        wait = next;
        waitingSince = clock.Frame;
    }
}
