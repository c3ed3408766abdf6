namespace Quorvane.Platform.Graphics;

/// <summary>Looks along its object's z axis.</summary>
public sealed class Camera : Component
{
    private static readonly float DesignAspect = Screen.DesignSize.X / Screen.DesignSize.Y;

    /// <summary>The vertical angle of view, in degrees, in a view of the design's shape or a narrower one.</summary>
    public float FieldOfView { get; init; } = 60;

    /// <summary>
    /// Whether a view wider than the design's shape narrows, so that its corners reach no further over level ground
    /// than the corners of a view of the design's shape. What lies beyond that reach stays out of sight whatever the
    /// window's shape. Otherwise a wider view keeps the vertical angle and sees more at its sides.
    /// </summary>
    public bool KeepsReach { get; init; }

    /// <summary>
    /// The widest shape, width over height, that the view takes. In a wider window it stands in the middle, with only
    /// the background and the objects on the backdrop's layer beyond its sides, into which they fade.
    /// </summary>
    public float WidestAspect { get; init; } = float.PositiveInfinity;

    public Color Background { get; init; } = Color.Black;

    /// <summary>The layers that are drawn, a bit each (see <see cref="Layers.MaskOf"/>).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the screen drawn into, in fractions of the screen from its lower left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The vertical angle of view, in degrees, of a view so many times as wide as it is high.</summary>
    public float AngleFor(float aspect)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Owner.Rotation);
        var (down, across) = (-forward.Y, new Vector2(forward.X, forward.Z).Length());
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

        // A view that looks level or up, or whose upper edge does, reaches to the horizon in any shape.
        if (!KeepsReach || aspect <= DesignAspect || down - slope * across <= 0)
            return FieldOfView;

        // The upper corner of a view whose edges slope by t from its axis meets ground that lies h below the eye
        // t * sqrt(1 / down^2 + aspect^2) / (down - t * across) times h from where the axis meets it.
        var reach = slope * Spread(DesignAspect) / (down - slope * across);
        var narrowed = reach * down / (Spread(aspect) + reach * across);
        return float.RadiansToDegrees(2 * MathF.Atan(narrowed));

        float Spread(float shape) => MathF.Sqrt(1 / (down * down) + shape * shape);
    }
}
