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
    private bool isInStep;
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
        owner.Routines.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal bool MayStep => IsRunning && owner.Owner.IsInPlay && scenes.MayStep(owner);

    private bool IsDue => waitingSince < clock.Frame && wait switch
    {
        { Duration: not null } => clock.Time + Clock.Tolerance >= dueAt,
        { Condition: { } condition } => condition(),
        { Other: { } other } => !other.IsRunning,
        _ => true,
    };

    /// <summary>Ends it and runs its <c>finally</c> blocks: at once, or after the step that calls this.</summary>
    public void Stop()
    {
        IsRunning = false;
        owner.Routines.Remove(this);
        if (!isInStep)
            Guard.Run(steps, static steps => steps.Dispose());
    }

    internal void Advance(bool onlyIfDue)
    {
        isInStep = true;
        var hasFailed = !Guard.Run((Routine: this, onlyIfDue), static call => call.Routine.Step(call.onlyIfDue));
        isInStep = false;
        if (IsRunning && !hasFailed)
            return;

        Stop();
        if (waiter is { MayStep: true })
            waiter.Advance(onlyIfDue: false);
    }

    private void Step(bool onlyIfDue)
    {
        if (onlyIfDue && !IsDue)
            return;
        if (steps.MoveNext())
            BeginWait(steps.Current);
        else
            IsRunning = false;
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
