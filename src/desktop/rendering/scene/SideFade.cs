using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Draws a field that stands in a wider area with its sides fading into what lies beyond them, so that nothing that
/// crosses a side is cut at a line there. The field is drawn into a texture of its own, which is laid over the rest
/// with less and less of it showing towards its sides.
/// </summary>
internal sealed class SideFade(Gpu gpu, SpriteTextures sprites) : IDisposable
{
    /// <summary>How far a side fades, as a share of the field's height: soft, but narrow beside the field.</summary>
    private const float Share = 1f / 20;

    private readonly Triangles picture = new();
    private RenderTarget2D? target;

    /// <summary>
    /// The pixels over which each side fades. A field that fills its area fades nowhere, and one that only just stands
    /// within it fades over no more than the room beyond its sides, so that a window that grows fades it gradually.
    /// </summary>
    public static float Width(Rect field, Rect area) => MathF.Min(Share * field.Height, (area.Width - field.Width) / 2);

    /// <summary>Draws the group within the field, which is also where it leaves the clip.</summary>
    public void Draw(DepthGroup group, Rect field, Rect area)
    {
        var width = Width(field, area);
        if (width <= 0)
        {
            group.Draw(gpu, sprites);
            return;
        }

        var (pixelsAcross, pixelsDown) = ((int)field.Width, (int)field.Height);
        if (target is null || target.Width != pixelsAcross || target.Height != pixelsDown)
        {
            target?.Dispose();
            target = new RenderTarget2D(
                gpu.Device, pixelsAcross, pixelsDown, false, SurfaceFormat.Color, DepthFormat.Depth24);
        }

        gpu.DrawTo(target, field);
        gpu.Clear(Color.Clear);
        group.Draw(gpu, sprites);

        // Colours are premultiplied, so a share of the texture's colour covers as much of what is behind it.
        gpu.DrawToWindow();
        gpu.Clip(field);
        AddColumn(field, field.X, PackedColor.None);
        AddColumn(field, field.X + width, PackedColor.Paint(Color.White));
        AddColumn(field, field.Right - width, PackedColor.Paint(Color.White));
        AddColumn(field, field.Right, PackedColor.None);
        gpu.Draw(picture, Pass.Flat, target);
    }

    public void Dispose() => target?.Dispose();

    /// <summary>Carries the picture on to a line down the field, where this much of the texture shows.</summary>
    private void AddColumn(Rect field, float x, PackedColor share)
    {
        var across = (x - field.X) / field.Width;
        picture.Add(new Vector3(x, field.Y, 0), share, new Vector2(across, 0));
        picture.Add(new Vector3(x, field.Bottom, 0), share, new Vector2(across, 1));
        if (picture.VertexCount > 2)
            picture.JoinLastRuns(2);
    }
}
