namespace Quorvane.Desktop.Rendering;

/// <summary>Triangles gathered for one draw call, in arrays that are reused from frame to frame.</summary>
internal sealed class Triangles
{
    private Vertex[] vertices = new Vertex[256];
    private int[] indices = new int[768];

    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public void Clear() => (VertexCount, IndexCount) = (0, 0);

    /// <summary>Adds a vertex and returns its number.</summary>
    public int Add(Vector3 position, PackedColor color, Vector2 texturePoint = default)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, VertexCount * 2);
        vertices[VertexCount] = new Vertex(position, color, texturePoint);
        VertexCount++;
        return VertexCount - 1;
    }

    public int Add(Vector2 position, PackedColor color) => Add(new Vector3(position, 0), color);

    public void Join(int a, int b, int c)
    {
        if (IndexCount == indices.Length)
            Array.Resize(ref indices, IndexCount * 2);
        indices[IndexCount] = a;
        indices[IndexCount + 1] = b;
        indices[IndexCount + 2] = c;
        IndexCount += 3;
    }

    /// <summary>
    /// Adds those of another list's triangles that reach between two columns, fading out across them: whole at the
    /// first, to nothing at the second and beyond.
    /// </summary>
    public void AddFading(Triangles from, float whole, float none)
    {
        var (left, right) = (MathF.Min(whole, none), MathF.Max(whole, none));
        for (var i = 0; i < from.IndexCount; i += 3)
        {
            var (a, b, c) = (from.vertices[from.indices[i]], from.vertices[from.indices[i + 1]],
                from.vertices[from.indices[i + 2]]);
            var (x, y, z) = (a.Position.X, b.Position.X, c.Position.X);
            if (MathF.Max(x, MathF.Max(y, z)) > left && MathF.Min(x, MathF.Min(y, z)) < right)
                Join(Faded(a), Faded(b), Faded(c));
        }

        int Faded(Vertex corner)
        {
            var share = Math.Clamp((corner.Position.X - none) / (whole - none), 0, 1);
            return Add(corner.Position, corner.Color.Times(share), corner.TexturePoint);
        }
    }

    /// <summary>Four vertices, in order round their edge.</summary>
    public void Join(int a, int b, int c, int d)
    {
        Join(a, b, c);
        Join(a, c, d);
    }

    /// <summary>Joins the last two runs of so many vertices side by side, as one more piece of a ribbon.</summary>
    public void JoinLastRuns(int length)
    {
        for (var i = VertexCount - length; i < VertexCount - 1; i++)
            Join(i - length, i, i + 1, i + 1 - length);
    }

    /// <summary>Adds a whole texture, reaching from its middle by the two half-axes.</summary>
    public void AddPicture(Vector3 middle, Vector3 right, Vector3 down, PackedColor color) => Join(
        Add(middle - right - down, color, Vector2.Zero),
        Add(middle + right - down, color, Vector2.UnitX),
        Add(middle + right + down, color, Vector2.One),
        Add(middle - right + down, color, Vector2.UnitY));

    /// <summary>Adds an upright box that shows a part of a texture, given in fractions of it.</summary>
    public void AddPicture(Rect box, Rect part, PackedColor color) => Join(
        Add(new Vector3(box.X, box.Y, 0), color, part.Position),
        Add(new Vector3(box.Right, box.Y, 0), color, new Vector2(part.Right, part.Y)),
        Add(new Vector3(box.Right, box.Bottom, 0), color, new Vector2(part.Right, part.Bottom)),
        Add(new Vector3(box.X, box.Bottom, 0), color, new Vector2(part.X, part.Bottom)));

    public void AddPicture(Rect box, PackedColor color) => AddPicture(box, new Rect(0, 0, 1, 1), color);
}
