using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quorvane.Desktop.Rendering;

/// <summary>Hands triangles to the graphics card. They are already in pixels, so one stock effect draws all.</summary>
internal sealed class Gpu(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true };
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Triangles fading = new();
    private (float Whole, float None)? fade;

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

    /// <summary>While something fades, nothing hides behind depth, so there is none to clear.</summary>
    public void ClearDepth()
    {
        if (fade is null)
            device.Clear(ClearOptions.DepthBuffer, Xna.Color.Black, 1, 0);
    }

    /// <summary>
    /// Until it is lifted, what is drawn shows whole at one column, and less and less of it towards another, at and
    /// beyond which none of it shows. It covers as much less of what is there, and hides behind nothing.
    /// </summary>
    public void Fade((float Whole, float None)? across) => fade = across;

    /// <summary>Draws the triangles and empties the list, unless they are kept to be drawn again.</summary>
    public void Draw(Triangles triangles, Pass pass, Texture2D? texture = null, bool keep = false)
    {
        var drawn = triangles;
        if (fade is var (whole, none))
        {
            fading.AddFading(triangles, whole, none);
            drawn = fading;
        }

        if (drawn.IndexCount > 0)
        {
            // Colours are premultiplied, so one that is faded covers as much less of what is behind it.
            device.BlendState = fade is null ? pass.Blend : BlendState.AlphaBlend;
            device.DepthStencilState = fade is null ? pass.Depth : DepthStencilState.None;
            device.RasterizerState = clipping;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            effect.TextureEnabled = texture is not null;
            effect.Texture = texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, drawn.Vertices, 0, drawn.VertexCount,
                drawn.Indices, 0, drawn.IndexCount / 3, Vertex.Declaration);
        }

        fading.Clear();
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
