namespace Quorvane.Desktop.Rendering;

/// <summary>Fits shapes to the pixels that show them.</summary>
internal static class PixelGrid
{
    /// <summary>How far a polygon may stray from the curve that it stands for, in pixels.</summary>
    private const float Tolerance = 0.22f;

    /// <summary>Moves each side to the nearest pixel boundary, where a straight edge is sharp.</summary>
    public static Rect Snapped(this Rect box)
    {
        var (x, y) = (Round(box.X), Round(box.Y));
        return new Rect(x, y, Round(box.Right) - x, Round(box.Bottom) - y);
    }

    public static float Round(float pixels) => MathF.Floor(pixels + 0.5f);

    /// <summary>The number of sides at which a polygon of this radius looks like a circle.</summary>
    public static int SidesOfCircle(float radius) =>
        Math.Clamp((int)(MathF.PI * MathF.Sqrt(radius / (2 * Tolerance))), 8, 160);

    /// <summary>The direction so many full turns clockwise from the top.</summary>
    public static Vector2 Clockwise(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(sin, -cos);
    }
}
