namespace Quorvane.Platform.Graphics;

/// <summary>A soft round light that faces the camera and adds to what is behind it.</summary>
public sealed class GlowVisual(Color color, float radius) : LightVisual
{
    public Color Color => color;
    public float Radius => radius;

    /// <summary>The light's centre, in its object's own units.</summary>
    public Vector3 Offset { get; init; }

    public override void Draw(ILightPainter painter) => painter.Spot(LightShapes.Glow, Offset, radius, color);
}
