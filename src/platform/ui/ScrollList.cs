namespace Quorvane.Platform.Ui;

/// <summary>
/// Lets its object's children be taller than its rectangle: clips them, and scrolls by wheel and by drag.
/// </summary>
public sealed class ScrollList : Graphic, IPointerTarget
{
    private const float BarWidth = 4;
    private const float ShortestThumb = 40;

    /// <summary>How far from the right edge a press takes hold of the bar instead of the contents.</summary>
    private const float BarGrip = 14;

    private const float UnitsPerNotch = 90;
    private const float GlideRate = 18;

    private float range;
    private float goal;
    private double lastGlide;
    private (float Y, float Offset, float Gearing) grip;

    /// <summary>How far the contents have moved up, in canvas units.</summary>
    public float Offset { get; private set; }

    private float ThumbHeight => MathF.Max(ShortestThumb, Bounds.Height * Bounds.Height / (Bounds.Height + range));

    void IPointerTarget.OnPress(Vector2 point)
    {
        var isOnBar = point.X > Bounds.Right - BarGrip;
        grip = (point.Y, Offset, isOnBar ? range / MathF.Max(1, Bounds.Height - ThumbHeight) : -1);
    }

    void IPointerTarget.OnDrag(Vector2 point) =>
        Offset = goal = Math.Clamp(grip.Offset + (point.Y - grip.Y) * grip.Gearing, 0, range);

    internal void Turn(float notches) => goal = Math.Clamp(goal - notches * UnitsPerNotch, 0, range);

    /// <summary>The rectangle of the whole contents, given that of the part that shows.</summary>
    internal Rect Unroll(Rect window, float contentHeight)
    {
        range = MathF.Max(0, contentHeight - window.Height);
        goal = MathF.Min(goal, range);
        var elapsed = (float)Math.Min(Clock.UnscaledTime - lastGlide, Clock.LongestFrame);
        lastGlide = Clock.UnscaledTime;
        Offset = MathF.Abs(goal - Offset) < 0.5f ? goal : float.Lerp(goal, Offset, MathF.Exp(-GlideRate * elapsed));
        return window with { Y = window.Y - Offset, Height = window.Height + range };
    }

    internal override void Draw(IUiPainter painter, float opacity)
    {
        if (range <= 0)
            return;
        var top = Bounds.Y + (Bounds.Height - ThumbHeight) * Offset / range;
        painter.FillBox(
            new Rect(Bounds.Right - 2 * BarWidth, top, BarWidth, ThumbHeight), BarWidth, Color.Faded(opacity));
    }
}
