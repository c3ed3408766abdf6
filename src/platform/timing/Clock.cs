namespace Quorvane.Platform.Timing;

/// <summary>
/// Game time, which a pause stops; unscaled time, which it does not; and the fixed steps of the physics.
/// </summary>
public sealed class Clock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The most game time that one frame makes up for, so that a stall causes no burst.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Forgives the rounding of frame lengths, by which a moment that is due may seem just short.</summary>
    internal const double Tolerance = 1e-5;

    private readonly long startedAt;
    private double physicsDebt;

    internal Clock(TimeProvider calendar)
    {
        Calendar = calendar;
        startedAt = calendar.GetTimestamp();
    }

    /// <summary>The date, the time of day and the time zone.</summary>
    public TimeProvider Calendar { get; }

    /// <summary>Seconds of game time per real second; 0 is a pause.</summary>
    public float TimeScale { get; set; } = 1;

    public long Frame { get; private set; }

    /// <summary>Seconds of game time so far.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time in this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The real length of all frames so far.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>The real length of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since start-up. Unlike the other clocks it runs on during a frame.</summary>
    public double RealTime => Calendar.GetElapsedTime(startedAt).TotalSeconds;

    public long PhysicsStepCount { get; private set; }

    internal bool IsInPhysicsStep { get; private set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal float PhysicsBlend => (float)Math.Clamp(physicsDebt / PhysicsStep, 0, 1);

    internal void BeginFrame(float seconds)
    {
        Frame++;
        UnscaledDeltaTime = seconds;
        UnscaledTime += seconds;
        DeltaTime = 0;
    }

    internal void AdvanceGameTime()
    {
        DeltaTime = MathF.Min(UnscaledDeltaTime, LongestFrame) * TimeScale;
        Time += DeltaTime;
        physicsDebt += DeltaTime;
    }

    internal bool TryBeginPhysicsStep()
    {
        if (TimeScale <= 0 || physicsDebt + Tolerance < PhysicsStep)
            return false;
        physicsDebt -= PhysicsStep;
        PhysicsStepCount++;
        IsInPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => IsInPhysicsStep = false;

    /// <summary>Steps that a pause or a scene load cut off are not made up for later.</summary>
    internal void DropMissedPhysicsSteps() => physicsDebt = Math.Min(physicsDebt, PhysicsStep);
}
