namespace Quorvane.Platform.Ui;

/// <summary>Something drawn in its object's <see cref="UiRect"/>, under the object's children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public Rect Bounds => Owner.Get<UiRect>()?.Bounds ?? default;

    internal abstract void Draw(IUiPainter painter, float opacity);
}
