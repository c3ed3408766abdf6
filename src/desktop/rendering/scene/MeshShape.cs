/*
 * Welds the loose faces of a mesh into numbered corners, and pairs the edges of neighbouring faces
 * into seams. MeshPainter keeps one shape per mesh and uses the numbers in facets and seams as
 * indexes into its own arrays of projected corners and face colours. Seams are found last, since
 * they compare corner numbers, not positions.
 */
namespace Quorvane.Desktop.Rendering;

/// <summary>A mesh made ready for drawing: each corner once, and each edge with the faces on its two sides.</summary>
internal sealed class MeshShape
{
    public const int NoFace = -1;

    public MeshShape(Mesh mesh)
    {
        var corners = new List<Vector3>();
        var numbers = new Dictionary<Vector3, int>();
        // Building this array also fills the corner list through NumberOf, so it must come before
        // Corners and Radius.
        Facets =
        [
            .. mesh.Faces.Where(face => float.IsFinite(face.Normal.X)).Select(face => new Facet(
                NumberOf(face.A), NumberOf(face.B), NumberOf(face.C), face.Normal,
                new Vector3(face.Color.R, face.Color.G, face.Color.B), face.Glow)),
        ];
        Corners = [.. corners];
        // Measured from the mesh's own origin, not its middle; 0 without corners.
        Radius = corners.Select(corner => corner.Length()).DefaultIfEmpty().Max();
        Seams = FindSeams(Facets);

        int NumberOf(Vector3 corner)
        {
            // Rounded, because the two ends of a lathed shape meet only nearly.
            var key = Vector3.Round(corner * 2048) + Vector3.Zero;
            // The first corner of a rounded key keeps its exact position for all that share it.
            if (numbers.TryAdd(key, corners.Count))
                corners.Add(corner);
            return numbers[key];
        }
    }

    public Vector3[] Corners { get; }
    public Facet[] Facets { get; }
    public Seam[] Seams { get; }
    public float Radius { get; }

    private static Seam[] FindSeams(Facet[] facets)
    {
        var seams = new List<Seam>();
        var unpaired = new Dictionary<(int, int), int>();
        for (var face = 0; face < facets.Length; face++)
        {
            var (a, b, c) = (facets[face].A, facets[face].B, facets[face].C);
            foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                // Neighbours wound alike run along a shared edge in opposite directions: faces (0,
                // 1, 2) and (2, 1, 3) meet at 1-2, which makes five seams, not six.
                if (unpaired.Remove((to, from), out var seam))
                {
                    seams[seam] = seams[seam] with { Other = face };
                    continue;
                }

                // A repeated edge in the same direction replaces the earlier entry, whose seam
                // keeps NoFace.
                unpaired[(from, to)] = seams.Count;
                seams.Add(new Seam(from, to, face, NoFace));
            }
        }

        return [.. seams];
    }

    public readonly record struct Facet(int A, int B, int C, Vector3 Normal, Vector3 Color, float Glow);

    /// <summary>An edge. <paramref name="Face"/> runs along it forwards, <paramref name="Other"/> backwards.</summary>
    public readonly record struct Seam(int From, int To, int Face, int Other);
}
