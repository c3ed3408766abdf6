using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>A corner of a triangle.</summary>
/// <param name="Position">Pixels from the upper left, and a depth from 0 (nearest) to 1.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Vertex(Vector3 Position, PackedColor Color, Vector2 TexturePoint)
{
    public static readonly VertexDeclaration Declaration = VertexPositionColorTexture.VertexDeclaration;
}
