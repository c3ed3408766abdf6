using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Turns models into lit triangles. Edges are smoothed by a fringe, one pixel wide, in which a face's colour fades
/// out, since not every display offers multisampling.
/// </summary>
internal sealed class MeshPainter
{
    /// <summary>The radius in pixels from which the edges inside a model's outline are worth smoothing too.</summary>
    private const float LargeModel = 16;

    /// <summary>Fringes double a small model's cost, and in a crowd larger than this nobody misses them.</summary>
    private const int Crowd = 600;

    /// <summary>How far a fringe is lifted towards the eye, in pixels, lest the next face hide it.</summary>
    private const float FringeLift = 1.5f;

    private readonly ConditionalWeakTable<Mesh, MeshShape> shapes = [];
    private readonly List<(MeshShape Shape, Pose Pose)> inView = [];
    private Vector3[] points = [];

    /// <summary>Of the model in hand; none for a face that is turned away.</summary>
    private PackedColor[] colors = [];

    private Lens lens;

    public Triangles Faces { get; } = new();
    public Triangles Creases { get; } = new();
    public Triangles Outlines { get; } = new();

    public void Begin(Lens through)
    {
        lens = through;
        inView.Clear();
    }

    public void Add(Mesh mesh, in Pose pose)
    {
        var shape = shapes.GetValue(mesh, static mesh => new MeshShape(mesh));
        var radius = shape.Radius * pose.Size;
        if (pose.Position.Z - radius > Lens.Near && lens.Sees(pose.Position, radius))
            inView.Add((shape, pose));
    }

    /// <summary>Makes the triangles of all that was added.</summary>
    public void Build()
    {
        var crowding = MathF.Min(1, (float)inView.Count / Crowd);
        foreach (ref readonly var model in CollectionsMarshal.AsSpan(inView))
        {
            AddFaces(model.Shape, model.Pose);
            var distance = model.Pose.Position.Z;
            var pixels = model.Shape.Radius * model.Pose.Size * lens.PixelsPerUnit(distance);
            var isLarge = pixels >= float.Lerp(LargeModel / 2, LargeModel, crowding);
            if (isLarge || inView.Count < Crowd)
                AddFringes(model.Shape, distance, withCreases: isLarge);
        }
    }

    private void AddFaces(MeshShape shape, in Pose pose)
    {
        if (points.Length < shape.Corners.Length)
            points = new Vector3[shape.Corners.Length];
        if (colors.Length < shape.Facets.Length)
            colors = new PackedColor[shape.Facets.Length];

        for (var i = 0; i < shape.Corners.Length; i++)
            points[i] = lens.Project(pose.ToView(shape.Corners[i]));

        var lighting = new Lighting(pose.Rotation);
        for (var i = 0; i < shape.Facets.Length; i++)
        {
            ref readonly var facet = ref shape.Facets[i];
            var (a, b, c) = (points[facet.A], points[facet.B], points[facet.C]);
            var facesEye = (b.X - a.X) * (c.Y - a.Y) > (b.Y - a.Y) * (c.X - a.X);
            var color = facesEye ? lighting.Shade(facet) : PackedColor.None;
            colors[i] = color;
            if (facesEye)
                Faces.Join(Faces.Add(a, color), Faces.Add(b, color), Faces.Add(c, color));
        }
    }

    private void AddFringes(MeshShape shape, float distance, bool withCreases)
    {
        var lifted = distance - FringeLift / lens.PixelsPerUnit(distance);
        var lift = Vector3.UnitZ * (Lens.DepthAt(lifted) - Lens.DepthAt(distance));
        foreach (var seam in shape.Seams)
        {
            var color = colors[seam.Face];
            var other = seam.Other == MeshShape.NoFace ? PackedColor.None : colors[seam.Other];
            if (color == other)
                continue;

            var (from, to) = (points[seam.From] + lift, points[seam.To] + lift);
            if (color == PackedColor.None)
                AddFringe(Outlines, to, from, other);
            else if (other == PackedColor.None)
                AddFringe(Outlines, from, to, color);
            else if (withCreases)
                AddFringe(Creases, from, to, color);
        }
    }

    private static void AddFringe(Triangles fringes, Vector3 from, Vector3 to, PackedColor color)
    {
        var normal = new Vector3(to.Y - from.Y, from.X - to.X, 0);
        var outward = normal / MathF.Max(normal.Length(), 0.001f);
        fringes.Join(
            fringes.Add(from, color), fringes.Add(to, color),
            fringes.Add(to + outward, PackedColor.None), fringes.Add(from + outward, PackedColor.None));
    }
}
