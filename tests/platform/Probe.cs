/*
 * A component for tests that counts its frame and physics calls, journals its other callbacks, and
 * passes each of them to a hook so that a test can act from inside it.
 */
namespace Quorvane.Tests.Platform;

/// <summary>Writes its callbacks into a journal as "name callback", and runs whatever a test hooks onto them.</summary>
internal sealed class Probe(string name, List<string> journal)
    : Component, IEveryFrame, IPhysicsStep, ITriggerListener, ICollisionListener, IParticlesStoppedListener
{
    /// <summary>
    /// Keyed by "frame", "physics" or the word given to Note. The hook is fetched before it runs,
    /// so it may clear or replace hooks, itself included.
    /// </summary>
    public Dictionary<string, Action<Probe>> Hooks { get; } = [];
    public int Frames { get; private set; }
    public int PhysicsSteps { get; private set; }

    public Routine? Run(IEnumerable<Wait> steps) => StartRoutine(steps.GetEnumerator());

    public void OnFrame()
    {
        Frames++;
        Hooks.GetValueOrDefault("frame")?.Invoke(this);
    }

    public void OnPhysicsStep()
    {
        PhysicsSteps++;
        Hooks.GetValueOrDefault("physics")?.Invoke(this);
    }

    public void OnTriggerContact(SphereCollider other) => Note("trigger");

    public void OnCollision(SphereCollider other) => Note("collision");

    public void OnParticlesStopped() => Note("stopped");

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string callback)
    {
        // Written before the hook runs, so whatever the hook sets off is journaled after its
        // cause.
        journal.Add($"{name} {callback}");
        Hooks.GetValueOrDefault(callback)?.Invoke(this);
    }
}
