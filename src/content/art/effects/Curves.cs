namespace Quorvane.Content.Art;

/// <summary>The little sums that all the effects need.</summary>
internal static class Curves
{
    /// <summary>Rises from 0 at <paramref name="start"/> to 1 at <paramref name="end"/>, gently at both.</summary>
    public static float Ramp(float value, float start, float end)
    {
        var t = Math.Clamp((value - start) / (end - start), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The direction on the ground that lies so many full turns round.</summary>
    public static Vector3 Heading(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector3(cos, 0, sin);
    }
}
