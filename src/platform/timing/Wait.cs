namespace Quorvane.Platform.Timing;

/// <summary>What a routine yields to say when its next step is due.</summary>
public readonly struct Wait
{
    /// <summary>The next frame, even while game time stands still.</summary>
    public static Wait NextFrame => default;

    internal float? Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal Routine? Other { get; private init; }

    /// <summary>So many seconds of game time. Such waits in a row keep their beat at any frame rate.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>The first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>The moment another routine ends, or the next frame if it already has.</summary>
    public static Wait For(Routine? other) => new() { Other = other };
}
