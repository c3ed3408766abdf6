namespace Quorvane.Platform.Graphics;

/// <summary>A flat triangle whose corners are ordered so that (B - A) × (C - A) points out of the model.</summary>
/// <param name="Glow">From 0, lit only by the light, to 1, shining in its full colour whichever way it faces.</param>
public readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Color Color, float Glow = 0)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));
}

/// <summary>A faceted model. A ship's nose points along z.</summary>
public sealed class Mesh(IEnumerable<Face> faces)
{
    public IReadOnlyList<Face> Faces { get; } = [.. faces];
}
