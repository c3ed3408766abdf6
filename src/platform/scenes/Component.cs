using System.Runtime.CompilerServices;

namespace Quorvane.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its life runs <see cref="OnCreated"/>,
/// <see cref="OnEnabled"/>, <see cref="OnFirstFrame"/>, then <see cref="OnDisabled"/> and <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Component : IDestroyable
{
    private bool isCreated;
    private List<Routine>? routines;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>Created, enabled and on an object that is in play.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>The rosters that hold this component, a bit each.</summary>
    internal int Rosters { get; set; }

    /// <summary>Those that it has started and that still run.</summary>
    internal List<Routine> Routines => routines ??= [];

    protected World World
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Owner.World ?? World.Current;
    }

    protected Clock Clock => World.Clock;
    protected PreferenceStore Preferences => World.Preferences;

    /// <summary>Destroys this component and leaves its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Owner.Forget(this);
        TearDown();
    }

    internal void Create()
    {
        if (isCreated || IsDestroyed || Owner.IsDestroyed)
            return;
        Guard.Run(this, static component => component.OnCreated());
        isCreated = !IsDestroyed;
        Reconcile();
    }

    /// <summary>
    /// Brings the component in line with its switches. Safe to call again from inside its own callbacks.
    /// </summary>
    internal void Reconcile()
    {
        if (routines is not null && (IsDestroyed || !Owner.IsInPlay))
            StopRoutines();
        if (!isCreated)
            return;

        var shouldRun = Enabled && !IsDestroyed && Owner.IsInPlay;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Callbacks.Enlist(this);
            Guard.Run(this, static component => component.OnEnabled());
        }
        else
        {
            Guard.Run(this, static component => component.OnDisabled());
        }
    }

    internal void RunFirstFrame()
    {
        HasHadFirstFrame = true;
        World.Callbacks.Enlist(this);
        OnFirstFrame();
    }

    internal void TearDown()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Reconcile();
        if (isCreated)
            Guard.Run(this, static component => component.OnDestroyed());
    }

    /// <summary>The object has entered the world, active or not, with all its links set.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first frame in which the component is running.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Not called for a component that was destroyed during its own creation.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Runs the routine's first step now and the others in later frames, until it ends or this component's object
    /// leaves play. Returns null if it is already over.
    /// </summary>
    protected Routine? StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    private void StopRoutines()
    {
        // Each takes itself off the list.
        while (routines is [.., var last])
            last.Stop();
    }
}
