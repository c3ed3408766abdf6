using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quorvane.Desktop.Rendering;

/// <summary>Hands triangles to the graphics card. They are already in pixels, so one stock effect draws all.</summary>
internal sealed class Gpu(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true };
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public GraphicsDevice Device => device;

    /// <summary>The whole window, in pixels.</summary>
    public Rect Window =>
        new(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    public void DrawToWindow()
    {
        // Otherwise coming back from another target wipes the window.
        device.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(device.PresentationParameters.Bounds);
        Show(Window);
        Clip(Window);
    }

    /// <summary>Draws into a texture that stands for this area of the window, whatever its own size.</summary>
    public void DrawTo(RenderTarget2D target, Rect area)
    {
        device.SetRenderTarget(target);
        Show(area);
    }

    public void Clip(Rect area)
    {
        var pixels = area.Intersect(Window).Snapped();
        device.ScissorRectangle =
            new Xna.Rectangle((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
    }

    /// <summary>Fills the target. It holds colours premultiplied, so this one is opaque or else clear.</summary>
    public void Clear(Color color) => device.Clear(new Xna.Color(color.R, color.G, color.B, color.A));

    public void ClearDepth() => device.Clear(ClearOptions.DepthBuffer, Xna.Color.Black, 1, 0);

    /// <summary>Draws the triangles and empties the list, unless they are kept to be drawn again.</summary>
    public void Draw(Triangles triangles, Pass pass, Texture2D? texture = null, bool keep = false)
    {
        if (triangles.IndexCount > 0)
        {
            device.BlendState = pass.Blend;
            device.DepthStencilState = pass.Depth;
            device.RasterizerState = clipping;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            effect.TextureEnabled = texture is not null;
            effect.Texture = texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, triangles.Vertices, 0, triangles.VertexCount,
                triangles.Indices, 0, triangles.IndexCount / 3, Vertex.Declaration);
        }

        if (!keep)
            triangles.Clear();
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    private void Show(Rect area) =>
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(area.X, area.Right, area.Bottom, area.Y, 0, -1);
}
