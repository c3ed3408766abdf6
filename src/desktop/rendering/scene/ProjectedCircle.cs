namespace Quorvane.Desktop.Rendering;

/// <summary>A circle in view space, along which lines and bands of light are laid.</summary>
/// <param name="U">With <paramref name="V"/>, the circle's axes, each one unit of its object long.</param>
internal readonly record struct ProjectedCircle(Lens Lens, Vector3 Center, Vector3 U, Vector3 V, float Radius)
{
    /// <summary>In pixels. A thinner line would look dotted, so it is drawn this wide and dimmer.</summary>
    private const float ThinnestLine = 1.3f;

    /// <summary>
    /// A line hides this much of what is behind it, so that it keeps its colour over a crowd of another.
    /// </summary>
    private const float LineCover = 0.6f;

    private bool IsOutline { get; init; }

    private int Sides => PixelGrid.SidesOfCircle(Radius * U.Length() * Lens.PixelsPerUnit(MathF.Max(1, Center.Z)));

    /// <summary>The circle around an object, or null if none of it can be seen.</summary>
    public static ProjectedCircle? InView(Lens lens, in Pose pose, CirclePlane plane, float radius)
    {
        var center = pose.Position;
        if (!lens.Sees(center, radius * pose.Size))
            return null;
        if (plane == CirclePlane.Outline)
            return FacingEye(lens, center, pose.Size, radius);
        var (u, v) = (pose.ToView(Vector3.UnitX) - center, pose.ToView(Vector3.UnitZ) - center);
        return new ProjectedCircle(lens, center, u, v, radius);
    }

    public void AddBand(Triangles triangles, ReadOnlySpan<BandStop> stops)
    {
        Span<PackedColor> colors = stackalloc PackedColor[stops.Length];
        for (var i = 0; i < stops.Length; i++)
            colors[i] = PackedColor.Light(stops[i].Color);

        var (sides, isUnbroken) = (Sides, false);
        for (var side = 0; side <= sides; side++)
        {
            var spoke = Spoke((float)side / sides);
            var continues = isUnbroken;
            isUnbroken = IsAhead(spoke * stops[0].Radius) && IsAhead(spoke * Radius);
            if (!isUnbroken)
                continue;
            for (var i = 0; i < stops.Length; i++)
                triangles.Add(Project(spoke, stops[i].Radius), colors[i]);
            if (continues)
                triangles.JoinLastRuns(stops.Length);
        }
    }

    /// <summary>A line that is brightest in its middle and fades to both sides, which keeps it smooth.</summary>
    public void AddLine(Triangles triangles, float pixels, Color color)
    {
        var width = MathF.Max(pixels, ThinnestLine);
        var packed = PackedColor.Light(color.Faded(pixels / width), LineCover);
        var (sides, isUnbroken) = (Sides, false);
        for (var side = 0; side <= sides; side++)
        {
            var turns = (float)side / sides;
            var spoke = Spoke(turns);
            var continues = isUnbroken;
            isUnbroken = IsAhead(spoke * Radius);
            if (!isUnbroken)
                continue;
            var point = Project(spoke, Radius);
            var along = Vector2.Normalize((Project(Spoke(turns + 0.001f), Radius) - point).AsVector2());
            var across = new Vector3(-along.Y, along.X, 0) * width;
            triangles.Add(point - across, PackedColor.None);
            triangles.Add(point, packed);
            triangles.Add(point + across, PackedColor.None);
            if (continues)
                triangles.JoinLastRuns(3);
        }
    }

    private static ProjectedCircle FacingEye(Lens lens, Vector3 center, float size, float radius)
    {
        var axis = Vector3.Normalize(center);
        var u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis));
        return new ProjectedCircle(lens, center, u * size, Vector3.Cross(axis, u) * size, radius) { IsOutline = true };
    }

    private Vector3 Spoke(float turns)
    {
        var direction = PixelGrid.Clockwise(turns);
        return U * direction.X + V * direction.Y;
    }

    private bool IsAhead(Vector3 offset) => Place(offset).Z > 2 * Lens.Near;

    private Vector3 Project(Vector3 spoke, float radius) => Lens.Project(Place(spoke * radius));

    private Vector3 Place(Vector3 offset)
    {
        if (!IsOutline)
            return Center + offset;

        // Sight lines graze a sphere on a circle that is nearer and smaller than its equator; from inside, nowhere.
        var shrink = MathF.Max(0, 1 - offset.LengthSquared() / Center.LengthSquared());
        return Center * shrink + offset * MathF.Sqrt(shrink);
    }
}
