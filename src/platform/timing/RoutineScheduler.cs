namespace Quorvane.Platform.Timing;

/// <summary>Steps the running routines once per frame, oldest first.</summary>
internal sealed class RoutineScheduler(Clock clock, SceneDirector scenes)
{
    private readonly List<Routine> routines = [];

    public Routine? Start(Component owner, IEnumerator<Wait> steps)
    {
        if (owner.IsDestroyed || !owner.Owner.IsInPlay)
            return null;

        var routine = new Routine(owner, steps, clock, scenes);
        routines.Add(routine);
        routine.Advance(onlyIfDue: false);
        return routine.IsRunning ? routine : null;
    }

    public void Run()
    {
        // By index: a step may start further routines.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].MayStep)
                routines[i].Advance(onlyIfDue: true);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
