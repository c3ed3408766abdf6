namespace Quorvane.Desktop.Rendering;

/// <summary>Turns points in view space (x right, y up, z away from the eye) into pixels and depths.</summary>
internal readonly struct Lens
{
    /// <summary>Nothing nearer to the eye than this is drawn.</summary>
    public const float Near = 0.5f;

    private readonly Vector2 center;
    private readonly float focalLength;

    /// <summary>How far the view reaches to the side and upward at a distance of 1.</summary>
    private readonly Vector2 spread;

    /// <summary>Turns a distance across the view into the distance from its slanting side.</summary>
    private readonly Vector2 slant;

    /// <param name="area">The pixels that are seen.</param>
    /// <param name="focalLength">The pixels that one unit takes at a distance of 1.</param>
    public Lens(Rect area, float focalLength)
    {
        Area = area;
        this.focalLength = focalLength;
        center = area.Center;
        spread = area.Size / 2 / focalLength;
        slant = Vector2.SquareRoot(Vector2.One + spread * spread);
    }

    public Rect Area { get; }

    /// <param name="fieldOfView">The vertical angle, in degrees.</param>
    public static Lens WithAngle(Rect area, float fieldOfView) =>
        new(area, area.Height / 2 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2));

    /// <summary>What a camera sees in an area of the window, which it fills up to its widest shape.</summary>
    public static Lens Through(Camera camera, Rect area)
    {
        var width = MathF.Min(area.Width, MathF.Round(area.Height * camera.WidestAspect));
        var field = area with { X = area.X + MathF.Round((area.Width - width) / 2), Width = width };
        return WithAngle(field, camera.AngleFor(field.Width / field.Height));
    }

    /// <summary>The same view, seen through a larger or smaller area.</summary>
    public Lens Across(Rect area) => new(area, focalLength);

    public static float DepthAt(float distance) => 1 - Near / distance;

    public float PixelsPerUnit(float distance) => focalLength / distance;

    public Vector3 Project(Vector3 point)
    {
        var scale = PixelsPerUnit(point.Z);
        return new Vector3(center.X + point.X * scale, center.Y - point.Y * scale, DepthAt(point.Z));
    }

    /// <summary>Whether any of the sphere may be in view.</summary>
    public bool Sees(Vector3 point, float radius) =>
        point.Z + radius > Near
        && MathF.Abs(point.X) - point.Z * spread.X < radius * slant.X
        && MathF.Abs(point.Y) - point.Z * spread.Y < radius * slant.Y;
}
