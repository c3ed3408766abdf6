using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvane.Platform.Physics;

/// <summary>
/// Spheres with an array for each coordinate, so that eight are tested at once. A row of grid cells holds anything
/// from none to a few, and a loop over them one by one spent most of its time on mispredicted branches.
/// </summary>
internal sealed class SphereColumns(int capacity)
{
    private const int Lanes = 8;

    // The spare lanes let the last test read past the last sphere.
    private readonly float[] xs = new float[capacity + Lanes];
    private readonly float[] ys = new float[capacity + Lanes];
    private readonly float[] zs = new float[capacity + Lanes];
    private readonly float[] radii = new float[capacity + Lanes];
    private readonly int[] ids = new int[capacity];

    public int Capacity => ids.Length;

    public int IdAt(int place) => ids[place];

    public Sphere At(int place) => new(new Vector3(xs[place], ys[place], zs[place]), radii[place]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Put(int place, int id, in Sphere sphere) =>
        (ids[place], xs[place], ys[place], zs[place], radii[place]) =
            (id, sphere.Center.X, sphere.Center.Y, sphere.Center.Z, sphere.Radius);

    /// <summary>
    /// Appends the id of each sphere from start up to end for which <see cref="Sphere.Touches"/> holds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void FindTouching(in Sphere probe, int start, int end, List<int> found)
    {
        do
        {
            var x = Load(xs, start) - Vector256.Create(probe.Center.X);
            var y = Load(ys, start) - Vector256.Create(probe.Center.Y);
            var z = Load(zs, start) - Vector256.Create(probe.Center.Z);
            var reach = Load(radii, start) + Vector256.Create(probe.Radius);
            var touching = Vector256.LessThan(x * x + y * y + z * z, reach * reach).ExtractMostSignificantBits();

            for (touching &= (1u << Math.Min(Lanes, end - start)) - 1; touching != 0; touching &= touching - 1)
                found.Add(ids[start + BitOperations.TrailingZeroCount(touching)]);
            start += Lanes;
        }
        while (start < end);
    }

    private static Vector256<float> Load(float[] column, int start) =>
        Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(column.AsSpan(start, Lanes)));
}
