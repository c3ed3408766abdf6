namespace Quorvane.Content.Art.Modelling;

/// <summary>A model, or a part of one, that can be placed, copied and joined to others. Angles are degrees.</summary>
internal sealed class Solid(IEnumerable<Face> faces)
{
    private readonly Face[] faces = [.. faces];

    public static Solid operator +(Solid a, Solid b) => Join([a, b]);

    public static Solid Join(IEnumerable<Solid> parts) => new(parts.SelectMany(part => part.faces));

    /// <summary>The solid that these faces enclose, whether they all face out or all face in.</summary>
    public static Solid Enclosed(IReadOnlyList<Face> skin)
    {
        var volume = skin.Sum(face => Vector3.Dot(face.A, Vector3.Cross(face.B, face.C)));
        return new(volume < 0 ? skin.Select(Reversed) : skin);
    }

    public Solid Moved(float x, float y, float z) => Transformed(Matrix4x4.CreateTranslation(x, y, z));

    public Solid Scaled(float factor) => Transformed(Matrix4x4.CreateScale(factor));

    /// <summary>Swings the nose to the right.</summary>
    public Solid Turned(float degrees) => Transformed(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Lifts the nose.</summary>
    public Solid Pitched(float degrees) => Transformed(Matrix4x4.CreateRotationX(float.DegreesToRadians(-degrees)));

    /// <summary>The solid together with its mirror image, left for right.</summary>
    public Solid Mirrored() => this + new Solid(Transformed(Matrix4x4.CreateScale(-1, 1, 1)).faces.Select(Reversed));

    /// <summary>So many copies, evenly spaced about the upright axis.</summary>
    public Solid Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turned(360f * i / count)));

    /// <summary>Raises a pyramid on every face.</summary>
    public Solid Spiked(float height, Paint paint) => new(faces.SelectMany(face =>
    {
        var tip = (face.A + face.B + face.C) / 3 + face.Normal * height;
        var side = face with { Color = paint.Color, Glow = paint.Glow };
        return new[] { side with { A = tip }, side with { B = tip }, side with { C = tip } };
    }));

    /// <summary>Covers every face with a pointed plate, and lets the face show in the cracks between them.</summary>
    public Solid Armoured(float cover, float height, Paint paint) => this + new Solid(faces.Select(face =>
    {
        var middle = (face.A + face.B + face.C) / 3;
        return face with { A = Inset(face.A), B = Inset(face.B), C = Inset(face.C) };

        Vector3 Inset(Vector3 corner) => Vector3.Lerp(middle, corner, cover);
    })).Spiked(height, paint);

    public Mesh ToMesh() => new(faces);

    private static Face Reversed(Face face) => face with { B = face.C, C = face.B };

    private Solid Transformed(Matrix4x4 matrix) => new(faces.Select(face => face with
    {
        A = Vector3.Transform(face.A, matrix),
        B = Vector3.Transform(face.B, matrix),
        C = Vector3.Transform(face.C, matrix),
    }));
}
