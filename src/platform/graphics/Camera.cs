namespace Quorvane.Platform.Graphics;

/// <summary>Looks along its object's z axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; init; } = 60;

    public Color Background { get; init; } = Color.Black;

    /// <summary>The layers that are drawn, a bit each (see <see cref="Layers.MaskOf"/>).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the screen drawn into, in fractions of the screen from its lower left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);
}
