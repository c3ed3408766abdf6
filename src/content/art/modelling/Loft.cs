namespace Quorvane.Content.Art.Modelling;

/// <summary>Stretches a skin over a row of rings. Every part of every model is made this way.</summary>
internal static class Loft
{
    /// <param name="rings">
    /// Each with as many corners as the others, or with one for a point. The row begins and ends in a point, or else
    /// ends with the ring it began with.
    /// </param>
    /// <param name="paintOf">The paint for a band between two rings, on the side that follows a corner.</param>
    public static Solid Over(IReadOnlyList<Vector3[]> rings, Func<int, int, Paint> paintOf)
    {
        var skin = new List<Face>();
        var sides = rings.Max(ring => ring.Length);
        for (var band = 0; band < rings.Count - 1; band++)
        {
            for (var side = 0; side < sides; side++)
            {
                var (color, glow) = paintOf(band, side);
                var (a, b) = (Corner(band, side), Corner(band, side + 1));
                var (c, d) = (Corner(band + 1, side + 1), Corner(band + 1, side));
                if (a != b)
                    skin.Add(new Face(a, b, c, color, glow));
                if (c != d)
                    skin.Add(new Face(a, c, d, color, glow));
            }
        }

        return Solid.Enclosed(skin);

        Vector3 Corner(int ring, int corner) => rings[ring][corner % rings[ring].Length];
    }

    /// <summary>The corners of a level, regular polygon, the first straight ahead unless it is twisted.</summary>
    /// <param name="twist">In steps from one corner to the next.</param>
    public static Vector3[] Ring(int corners, float radius, float y, float twist = 0) =>
    [
        .. Enumerable.Range(0, corners)
            .Select(i => float.SinCosPi(2 * (i + twist) / corners))
            .Select(turn => new Vector3(radius * turn.SinPi, y, radius * turn.CosPi)),
    ];

    /// <summary>The point that closes a row at this ring.</summary>
    public static Vector3[] Middle(Vector3[] ring) => [ring.Aggregate(Vector3.Add) / ring.Length];
}
