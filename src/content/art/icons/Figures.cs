using Point = (float X, float Y);

namespace Quorvane.Content.Art.Drawing;

/// <summary>The figures that icons are made of. Lines all have one width, and round ends and joints.</summary>
internal static class Figures
{
    public const float LineWidth = 2.1f;

    private const int StepsInCurve = 16;

    public static Figure Line(params Point[] points)
    {
        var path = Vectors(points);
        return new(at => DistanceToPath(at, path) - LineWidth / 2);
    }

    /// <summary>A line that ends where it began.</summary>
    public static Figure Loop(params Point[] points) => Line([.. points, points[0]]);

    public static Figure Circle(float radius) => Disc(radius).Outlined();

    /// <summary>A part of a circle about the middle of the sheet.</summary>
    public static Figure Arc(float radius, float fromDegrees, float toDegrees)
    {
        var half = float.DegreesToRadians(toDegrees - fromDegrees) / 2;
        var upright = new Figure(at =>
        {
            var (sin, cos) = MathF.SinCos(Math.Clamp(MathF.Atan2(at.X, -at.Y), -half, half));
            return Vector2.Distance(at, radius * new Vector2(sin, -cos));
        });
        return upright.Grown(LineWidth / 2).Turned((fromDegrees + toDegrees) / 2);
    }

    /// <summary>A smooth line between two points, drawn towards two others on its way.</summary>
    public static Figure Curve(Point from, Point firstPull, Point secondPull, Point to)
    {
        var guides = Vectors([from, firstPull, secondPull, to]);
        return Line([.. Enumerable.Range(0, StepsInCurve + 1).Select(step => At((float)step / StepsInCurve))]);

        Point At(float t)
        {
            var s = 1 - t;
            var point = s * s * s * guides[0] + 3 * s * t * (s * guides[1] + t * guides[2]) + t * t * t * guides[3];
            return (point.X, point.Y);
        }
    }

    public static Figure Disc(float radius) => new(at => at.Length() - radius);

    /// <summary>A filled rectangle with round corners.</summary>
    public static Figure Box(float width, float height, float rounding) => new(at =>
    {
        var beyond = Vector2.Abs(at) - new Vector2(width, height) / 2 + new Vector2(rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - rounding;
    });

    /// <summary>A filled shape with straight sides.</summary>
    public static Figure Polygon(params Point[] corners)
    {
        var path = Vectors([.. corners, corners[0]]);
        return new(at => DistanceToPath(at, path) * (Encloses(path, at) ? -1 : 1));
    }

    private static Vector2[] Vectors(Point[] points) => Array.ConvertAll(points, p => new Vector2(p.X, p.Y));

    private static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (side, offset) = (path[i] - path[i - 1], point - path[i - 1]);
            var along = Math.Clamp(Vector2.Dot(offset, side) / side.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(offset, side * along));
        }

        return MathF.Sqrt(nearest);
    }

    // From inside, the way out to the right crosses the path an odd number of times.
    private static bool Encloses(Vector2[] path, Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < path.Length; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }
}
