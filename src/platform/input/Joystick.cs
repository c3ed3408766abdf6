namespace Quorvane.Platform.Input;

/// <summary>
/// A floating joystick: it rises where the pointer presses its rectangle, and dragging steers. While no pointer holds
/// it, it follows the keys.
/// </summary>
public sealed class Joystick : Graphic, IPointerTarget
{
    private Vector2? origin;
    private Vector2 pull;

    /// <summary>The drag, in canvas units, that gives full speed.</summary>
    public float Reach { get; init; } = 56;

    /// <summary>No longer than 1; x is to the right and y is up.</summary>
    public Vector2 Direction => WithinUnitCircle(origin is null ? World.Input.Axes : pull);

    void IPointerTarget.OnPress(Vector2 point) => (origin, pull) = (point, Vector2.Zero);

    void IPointerTarget.OnDrag(Vector2 point) => pull = (point - (origin ?? point)) / Reach * new Vector2(1, -1);

    void IPointerTarget.OnRelease(bool isClick) => origin = null;

    internal override void Draw(IUiPainter painter, float opacity)
    {
        if (origin is not { } center)
            return;
        var knob = center + Direction * new Vector2(Reach, -Reach);
        painter.FillBox(Rect.Around(center, Reach), Reach, Color.Faded(0.06f * opacity));
        painter.OutlineBox(Rect.Around(center, Reach), Reach, 2, Color.Faded(0.4f * opacity));
        painter.FillBox(Rect.Around(knob, Reach * 0.43f), Reach, Color.Faded(0.45f * opacity));
    }

    private static Vector2 WithinUnitCircle(Vector2 vector) =>
        vector.LengthSquared() > 1 ? Vector2.Normalize(vector) : vector;
}
