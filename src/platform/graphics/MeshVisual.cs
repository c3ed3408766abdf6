namespace Quorvane.Platform.Graphics;

/// <summary>A lit, solid model.</summary>
public sealed class MeshVisual(Mesh mesh) : Visual
{
    public Mesh Mesh => mesh;
}
