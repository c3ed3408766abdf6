namespace Quorvane.Desktop.Windowing;

/// <summary>Tells the world what the mouse and the keyboard did.</summary>
internal sealed class WindowInput(InputState input)
{
    private const int LastLatinLetter = 0x24F;

    private readonly Queue<(Key Key, bool IsDown)> keyEvents = new();
    private readonly HashSet<Key> pressedThisFrame = [];
    private Vector2 pointer;
    private bool isPointerDown;

    public void Handle(SdlEvent happened)
    {
        switch (happened)
        {
            case { Type: SdlEventType.MouseMotion }:
                pointer = new Vector2(happened.X, happened.Y);
                ReportPointer(PointerAction.Move);
                break;
            case { Type: SdlEventType.MouseButtonDown or SdlEventType.MouseButtonUp, Button: SdlEvent.LeftButton }:
                pointer = new Vector2(happened.X, happened.Y);
                isPointerDown = happened.Type == SdlEventType.MouseButtonDown;
                ReportPointer(isPointerDown ? PointerAction.Press : PointerAction.Release);
                break;
            case { Type: SdlEventType.MouseWheel }:
                ReportPointer(PointerAction.Wheel, happened.WheelNotches);
                break;
            case { Type: SdlEventType.KeyDown or SdlEventType.KeyUp, KeyRepeats: 0 } when KeyOf(happened) is { } key:
                keyEvents.Enqueue((key, happened.Type == SdlEventType.KeyDown));
                break;
            // A drag goes on outside the window; only a hover ends at its edge.
            case { Type: SdlEventType.Window, WindowChange: SdlWindowChange.PointerLeft } when !isPointerDown:
                ReportPointer(PointerAction.Cancel);
                break;
            case { Type: SdlEventType.Window, WindowChange: SdlWindowChange.FocusLost }:
                LetGoOfEverything();
                break;
        }
    }

    /// <summary>A key goes down at most once a frame, so a second tap in a slow frame waits for the next.</summary>
    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        while (keyEvents.TryPeek(out var next))
        {
            if (next.IsDown)
            {
                if (pressedThisFrame.Contains(next.Key))
                    break;
                pressedThisFrame.Add(next.Key);
            }

            keyEvents.Dequeue();
            input.Report(next.Key, next.IsDown);
        }
    }

    // Steering goes by a key's place, so that it is the same cluster on every layout; P goes by its letter,
    // and by its usual place on a layout that has another alphabet there.
    private static Key? KeyOf(SdlEvent happened) => happened.Scancode switch
    {
        4 => Key.A,
        7 => Key.D,
        22 => Key.S,
        26 => Key.W,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ when happened.Keycode == 'p' => Key.P,
        19 when happened.Keycode is 0 or > LastLatinLetter => Key.P,
        _ => null,
    };

    // The releases will go to another window.
    private void LetGoOfEverything()
    {
        foreach (var key in Enum.GetValues<Key>())
            keyEvents.Enqueue((key, false));
        isPointerDown = false;
        ReportPointer(PointerAction.Cancel);
    }

    private void ReportPointer(PointerAction action, float wheel = 0) =>
        input.Report(new PointerEvent(action, pointer, wheel));
}
