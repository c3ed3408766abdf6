/*
 * Pairs a centre with a radius and tests two spheres for overlap.
 */
using System.Runtime.CompilerServices;

namespace Quorvane.Platform.Physics;

internal readonly record struct Sphere(Vector3 Center, float Radius)
{
    /// <summary>A sphere that touches nothing.</summary>
    public static readonly Sphere Nowhere = new(Vector3.Zero, float.NaN);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Touches(in Sphere other)
    {
        var (x, y, z) = (Center.X - other.Center.X, Center.Y - other.Center.Y, Center.Z - other.Center.Z);
        var reach = Radius + other.Radius;
        // Squares avoid a root. Spheres that just meet do not touch, and Nowhere's NaN radius
        // makes the comparison false.
        return x * x + y * y + z * z < reach * reach;
    }
}
