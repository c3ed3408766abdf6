using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>How triangles meet what is already drawn.</summary>
internal sealed record Pass(BlendState Blend, DepthStencilState Depth)
{
    /// <summary>Replaces everything.</summary>
    public static readonly Pass Backdrop = new(BlendState.Opaque, DepthStencilState.None);

    /// <summary>Hides what is farther away.</summary>
    public static readonly Pass Solid = new(BlendState.Opaque, DepthStencilState.Default);

    /// <summary>Hidden by nearer solids, but hides nothing itself.</summary>
    public static readonly Pass Translucent = new(BlendState.AlphaBlend, DepthStencilState.DepthRead);

    /// <summary>Blended over everything.</summary>
    public static readonly Pass Flat = new(BlendState.AlphaBlend, DepthStencilState.None);
}
