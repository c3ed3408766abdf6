namespace Quorvane.Platform;

/// <summary>
/// One running copy of the game: everything that lives as long as the process. A host makes a world and steps it
/// once per frame; "restarting the app" is a new world on the same storage.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly MainLoopContext mainLoop = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private int suspensions;

    public World(Host host)
    {
        Host = host;
        MakeCurrent();
        Clock = new Clock(host.Time);
        Random = new RandomSource(host.Seed);
        Preferences = new PreferenceStore(host.Storage);
        Scenes = new SceneDirector(this);
        Callbacks = new CallbackSchedule(Scenes);
        Routines = new RoutineScheduler(Clock, Scenes);
        Ui = new UiSystem(this);
    }

    /// <summary>The world that this thread is running.</summary>
    public static World Current => current ?? throw new InvalidOperationException("This thread runs no world.");

    public Host Host { get; }
    public Clock Clock { get; }
    public RandomSource Random { get; }
    public PreferenceStore Preferences { get; }
    public SceneDirector Scenes { get; }
    public UiSystem Ui { get; }
    public PhysicsSpace Physics { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public Notices Notices { get; } = new();
    public IDevice Device => Host.Device;
    public OnlineServices Online => Host.Online;

    /// <summary>While suspended, only tasks, the pointer, notices and the unscaled clock go on.</summary>
    public bool IsSuspended => suspensions > 0;

    internal CallbackSchedule Callbacks { get; }
    internal RoutineScheduler Routines { get; }
    internal SharedSlots Slots { get; } = new();

    /// <summary>This world's one <typeparamref name="T"/>: the home of what would otherwise be static state.</summary>
    public T Shared<T>() where T : class, new() => Slots.Get<T>() ?? Slots.Set(new T());

    /// <summary>Makes this the calling thread's world, on whose main loop awaited tasks resume.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(mainLoop);
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);
        mainLoop.RunPending();
        Input.BeginFrame();
        Ui.RoutePointer();
        if (!IsSuspended)
            StepGame();
        Save();
        Notices.Step(seconds);
    }

    /// <summary>Holds the game still under something that covers it, until the matching <see cref="Resume"/>.</summary>
    public void Suspend()
    {
        suspensions++;
        if (suspensions == 1)
            Host.Audio.SetPaused(true);
    }

    public void Resume()
    {
        suspensions--;
        if (suspensions == 0)
            Host.Audio.SetPaused(false);
    }

    public void Dispose()
    {
        MakeCurrent();
        Scenes.DestroyEverything();
        Save();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    private void Save()
    {
        if (Preferences.TryCommitFlushed())
            Notices.Clear(NoticeTopic.Saving);
        else
            Notices.Show(NoticeTopic.Saving, $"Progress is not being saved. {Preferences.WhyNotSaved}");
    }

    private void StepGame()
    {
        Scenes.CarryOutLoad();
        Clock.AdvanceGameTime();
        Callbacks.RunFirstFrames();
        while (!IsSuspended && !Scenes.IsLoadPending && Clock.TryBeginPhysicsStep())
        {
            Callbacks.RunPhysicsStep();
            if (!Scenes.IsLoadPending)
                Physics.Step(Scenes);
            Clock.EndPhysicsStep();
            Callbacks.RunFirstFrames();
        }

        Clock.DropMissedPhysicsSteps();
        Callbacks.RunFrame();
        Routines.Run();
        Callbacks.RunLateFrame();
    }
}
