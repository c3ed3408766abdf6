namespace Quorvane.Platform.Input;

public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Left,
    Down,
    Right,
    P,
}

public enum PointerAction
{
    Move,
    Press,
    Release,
    Wheel,

    /// <summary>
    /// The pointer was taken away, as when the window loses the focus: a press under way fires nothing.
    /// </summary>
    Cancel,
}

/// <param name="Position">In pixels from the upper left.</param>
/// <param name="Wheel">Notches turned away from the user.</param>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, float Wheel = 0);

/// <summary>
/// The keyboard and the pointer. The host reports every event, so a tap within one frame is not lost.
/// </summary>
public sealed class InputState
{
    // A bit per key.
    private int held;
    private int tappedSinceFrame;
    private int tappedThisFrame;

    public bool HasKeyboard { get; set; } = true;

    /// <summary>Both axes; a diagonal is longer than 1.</summary>
    public Vector2 Axes => new(GetAxis("Horizontal"), GetAxis("Vertical"));

    internal Queue<PointerEvent> PointerEvents { get; } = new();

    public void Report(PointerEvent pointerEvent) => PointerEvents.Enqueue(pointerEvent);

    /// <summary>A key that repeats while it is held counts as going down only once.</summary>
    public void Report(Key key, bool isDown)
    {
        if (isDown)
            tappedSinceFrame |= Bit(key) & ~held;
        held = isDown ? held | Bit(key) : held & ~Bit(key);
    }

    public bool WentDown(Key key) => (tappedThisFrame & Bit(key)) != 0;

    /// <summary>-1, 0 or 1 for the axis "Horizontal" (right is positive) or "Vertical" (up is positive).</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        "Vertical" => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        _ => throw new ArgumentException($"There is no axis named '{name}'.", nameof(name)),
    };

    internal void BeginFrame() => (tappedThisFrame, tappedSinceFrame) = (tappedSinceFrame, 0);

    private static int Bit(Key key) => 1 << (int)key;

    private int Either(Key one, Key other) => ((held | tappedThisFrame) & (Bit(one) | Bit(other))) != 0 ? 1 : 0;
}
