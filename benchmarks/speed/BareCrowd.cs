namespace Quorvane.Benchmarks;

/// <summary>
/// The floor that frames are measured against: nothing but flat arrays of spheres that walk towards a point, are
/// sorted into a grid and push each other apart. One that arrives starts again from the outside.
/// </summary>
internal sealed class BareCrowd
{
    private const int Count = 2000;
    private const int Side = 192;
    private const float Stride = 0.06f;
    private const float InnerRadius = 6;
    private const float OuterRadius = 75;

    private readonly Vector2[] positions = new Vector2[Count];
    private readonly Vector2[] pushes = new Vector2[Count];
    private readonly int[] firstInCell = new int[Side * Side];
    private readonly int[] nextInCell = new int[Count];

    public BareCrowd()
    {
        var random = new Random(1);
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            positions[i] = new Vector2(sin, cos) * float.Lerp(InnerRadius, OuterRadius, random.NextSingle());
        }
    }

    public void Step()
    {
        Array.Fill(firstInCell, -1);
        for (var i = 0; i < Count; i++)
        {
            var distance = positions[i].Length();
            positions[i] *= (distance < InnerRadius ? OuterRadius : distance - Stride) / distance;
            var cell = (int)(positions[i].X + Side / 2) + (int)(positions[i].Y + Side / 2) * Side;

            // The grid holds only the spheres before this one, so each pair is met once.
            for (var row = cell - Side; row <= cell + Side; row += Side)
            {
                for (var neighbour = row - 1; neighbour <= row + 1; neighbour++)
                    Separate(i, firstInCell[neighbour]);
            }

            (nextInCell[i], firstInCell[cell]) = (firstInCell[cell], i);
        }

        for (var i = 0; i < Count; i++)
            (positions[i], pushes[i]) = (positions[i] + pushes[i], Vector2.Zero);
    }

    private void Separate(int i, int firstOther)
    {
        for (var j = firstOther; j >= 0; j = nextInCell[j])
        {
            var apart = positions[i] - positions[j];
            if (apart.LengthSquared() is not (var squared and > 0 and < 1))
                continue;
            var distance = MathF.Sqrt(squared);
            var push = apart * (0.2f * (1 - distance) / distance);
            pushes[i] += push;
            pushes[j] -= push;
        }
    }
}
