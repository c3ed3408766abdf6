namespace Quorvane.Platform.Ui;

/// <summary>A rounded bar, filled from the left in its colour as far as its value says.</summary>
public sealed class Slider : Graphic, IPointerTarget
{
    private const float Rim = 2.5f;

    /// <summary>Kept within 0 to 1.</summary>
    public float Value { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; }

    /// <summary>Whether the pointer can set the value.</summary>
    public bool Interactable { get; set; } = true;

    public Color TrackColor { get; init; } = Color.Black;
    public Color EdgeColor { get; init; } = Color.Clear;

    bool IPointerTarget.TakesPointer => Interactable;

    void IPointerTarget.OnPress(Vector2 point) => SetFrom(point);

    void IPointerTarget.OnDrag(Vector2 point) => SetFrom(point);

    internal override void Draw(IUiPainter painter, float opacity)
    {
        var track = Bounds;
        var fill = track.Inset(Rim);
        painter.FillBox(track, track.Height, TrackColor.Faded(opacity));
        painter.OutlineBox(track, track.Height, 1.5f, EdgeColor.Faded(opacity));
        if (Value > 0)
            painter.FillBox(
                fill with { Width = float.Lerp(fill.Height, fill.Width, Value) }, fill.Height, Color.Faded(opacity));
    }

    private void SetFrom(Vector2 point) => Value = (point.X - Bounds.X) / Bounds.Width;
}
