namespace Quorvane.Platform;

/// <summary>The one source of chance for the rules, so that a seed repeats a run.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random generator = new(seed);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Between(float min, float max) =>
        (float)(min + ((double)max - min) * generator.Next(FloatSteps + 1) / FloatSteps);

    /// <summary>An index from 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Index(int count) => generator.Next(count);

    public Vector3 OnUnitSphere()
    {
        var height = Between(-1, 1);
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        var ring = MathF.Sqrt(1 - height * height);
        return new Vector3(ring * cos, height, ring * sin);
    }
}
