using static Quorvane.Content.Art.Modelling.Loft;

namespace Quorvane.Content.Art.Modelling;

/// <summary>The plain forms that ships and enemies are both built from.</summary>
internal static class Forms
{
    /// <summary>A four-sided crystal that points along z from the origin, widest a third of the way along.</summary>
    public static Solid Shard(Paint root, Paint tip, float length, float radius)
    {
        var girdle = Ring(4, radius, length / 3);
        return Over([[default], girdle, [new(0, length, 0)]], (band, _) => band == 0 ? root : tip).Pitched(-90);
    }

    public static Solid Shard(Paint paint, float length, float radius) => Shard(paint, paint, length, radius);

    /// <summary>Two pyramids, base to base, one pointing up and one down.</summary>
    public static Solid Gem(Paint paint, int sides, float radius, float height) =>
        Over([[new(0, height, 0)], Ring(sides, radius, 0), [new(0, -height, 0)]], (_, _) => paint);

    /// <summary>Twenty equal faces.</summary>
    public static Solid Ball(Paint paint, float radius)
    {
        var rise = radius / MathF.Sqrt(5);
        var (top, bottom) = (new Vector3(0, radius, 0), new Vector3(0, -radius, 0));
        return Over([[top], Ring(5, 2 * rise, rise, 0.5f), Ring(5, 2 * rise, -rise), [bottom]], (_, _) => paint);
    }

    /// <summary>A level ring with a ridge along its top.</summary>
    public static Solid Torus(Paint inside, Paint outside, int sides, float radius, float width)
    {
        var inner = Ring(sides, radius - width, 0);
        Vector3[][] rings = [inner, Ring(sides, radius - 0.65f * width, width / 2), Ring(sides, radius, 0), inner];
        return Over(rings, (band, _) => band == 0 ? inside : outside);
    }

    /// <summary>A three-sided horn along a path that lies in an upright plane through z. It ends in a point.</summary>
    public static Solid Horn(Paint root, Paint tip, float radius, params (float Z, float Y)[] path)
    {
        var points = Array.ConvertAll(path, point => new Vector3(0, point.Y, point.Z));
        var last = points.Length - 1;
        return Over([[points[0]], .. Enumerable.Range(1, last - 1).Select(Joint), [points[last]]],
            (band, _) => band == last - 1 ? tip : root);

        Vector3[] Joint(int i)
        {
            var across = Vector3.UnitX * radius * (last - i) / (last - 1);
            var outward = Vector3.Cross(Vector3.Normalize(points[i + 1] - points[i - 1]), across);
            return [points[i] + outward, points[i] + across - outward / 2, points[i] - across - outward / 2];
        }
    }
}
