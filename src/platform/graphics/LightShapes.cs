namespace Quorvane.Platform.Graphics;

/// <summary>White, round pictures of light that fade to nothing at their edge.</summary>
public static class LightShapes
{
    public static readonly Sprite Glow = Round("Glow", distance => Bell(distance, 3));

    /// <summary>A bright core in a faint halo.</summary>
    public static readonly Sprite Spark =
        Round("Spark", distance => MathF.Min(1, 1.3f * Bell(distance, 26) + 0.3f * Bell(distance, 4)));

    private static Sprite Round(string name, Func<float, float> strengthAt) =>
        new(name, (point, _) => Color.White.Faded(strengthAt(2 * Vector2.Distance(point, new Vector2(0.5f)))));

    private static float Bell(float distance, float steepness) =>
        MathF.Pow(MathF.Max(0, 1 - distance * distance), steepness);
}
