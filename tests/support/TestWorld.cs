namespace Quorvane.Tests.Support;

/// <summary>
/// An empty world without a window, stepped by hand. An exception in any of its callbacks is rethrown.
/// </summary>
public class TestWorld : IDisposable
{
    private readonly Host host;

    /// <param name="adjust">Swaps parts of the host, for a real store for instance.</param>
    public TestWorld(int seed = 1, Func<Host, Host>? adjust = null)
    {
        host = new Host
        {
            Log = Log,
            Storage = Storage,
            Device = Device,
            Audio = Audio,
            Text = new EvenTextMetrics(),
            Online = new OnlineServices
            {
                Consent = Consent,
                Ads = Ads,
                Analytics = Analytics,
                Games = Games,
                Backend = Backend,
            },
            Time = Time,
            Seed = seed,
        };
        host = adjust?.Invoke(host) ?? host;
        World = new World(host);
    }

    public World World { get; private set; }
    public RecordingLog Log { get; } = new();
    public MemoryStorage Storage { get; } = new();
    public FakeDevice Device { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public ManualTime Time { get; } = new();
    public FakeConsent Consent { get; } = new();
    public FakeAdNetwork Ads { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeGamesPlatform Games { get; } = new();
    public FakeBackend Backend { get; } = new();
    public float FrameLength { get; set; } = 1f / 60;

    /// <summary>Puts a component into the world on an object of its own.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(new SceneObject(typeof(T).Name, component));
        return component;
    }

    public SceneObject Add(SceneObject newcomer)
    {
        World.Scenes.Add(newcomer);
        Log.RethrowUnhandled();
        return newcomer;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameLength);
            World.Step(FrameLength);
            Log.RethrowUnhandled();
        }
    }

    public void Play(float seconds) => Step((int)MathF.Round(seconds / FrameLength));

    /// <returns>The seconds that it took.</returns>
    public float PlayUntil(Func<bool> condition, float atMostSeconds = 600)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameLength > atMostSeconds)
                throw new TimeoutException($"Still waiting after {atMostSeconds} s of play.");
            Step();
        }

        return frames * FrameLength;
    }

    /// <summary>Reports a pointer event at a point of the canvas.</summary>
    public void Point(PointerAction action, Vector2 point, float wheel = 0) =>
        World.Input.Report(new PointerEvent(action, point * World.Screen.CanvasScale, wheel));

    public void ClickAt(Vector2 point)
    {
        Point(PointerAction.Press, point);
        Point(PointerAction.Release, point);
        Step();
    }

    /// <summary>Closes the app and opens it again: a new, empty world on what the last one saved.</summary>
    public virtual void Restart()
    {
        World.Dispose();
        World = new World(host);
    }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Log.RethrowUnhandled();
    }
}
