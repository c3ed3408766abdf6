using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Lets a field that stands in a wider area fade into the backdrop beyond its sides, so that nothing that crosses a
/// side is cut at a line there. The field is drawn straight into the window, as it is where it fills it; the backdrop
/// behind each side is drawn once more into a narrow texture of its own, which is laid back over the field there with
/// more and more of it showing towards the side.
/// </summary>
internal sealed class SideFade(Gpu gpu, SpriteTextures sprites, HazeLayer haze) : IDisposable
{
    /// <summary>How far a side fades, as a share of the field's height: soft, but narrow beside the field.</summary>
    private const float Share = 1f / 20;

    private readonly Triangles picture = new();

    /// <summary>The backdrop behind the left side and behind the right, while the field is narrower than its area.</summary>
    private readonly RenderTarget2D?[] behind = new RenderTarget2D?[2];

    private Rect field;
    private float width;

    /// <summary>
    /// The pixels over which each side fades. A field that fills its area fades nowhere, and one that only just stands
    /// within it fades over no more than the room beyond its sides, so that a window that grows fades it gradually.
    /// </summary>
    public static float Width(Rect field, Rect area) => MathF.Min(Share * field.Height, (area.Width - field.Width) / 2);

    /// <summary>
    /// Draws the haze and the backdrop behind the field's sides, before the backdrop is drawn and emptied, and goes
    /// back to drawing into the window.
    /// </summary>
    public void Begin(DepthGroup backdrop, Rect field, Rect area)
    {
        (this.field, width) = (field, Width(field, area));
        if (width <= 0)
        {
            Dispose();
            return;
        }

        for (var side = 0; side < behind.Length; side++)
        {
            var strip = Strip(side);
            var target = behind[side];
            if (target is null || target.Width != (int)strip.Width || target.Height != (int)strip.Height)
            {
                target?.Dispose();
                behind[side] = target = new RenderTarget2D(
                    gpu.Device, (int)strip.Width, (int)strip.Height, false, SurfaceFormat.Color, DepthFormat.Depth24);
            }

            gpu.DrawTo(target, strip);
            haze.Lay(strip);
            if (!backdrop.IsEmpty)
                backdrop.Draw(gpu, sprites, keep: true);
        }

        gpu.DrawToWindow();
    }

    /// <summary>Lays the backdrop over the sides of the field drawn since it began, within the present clip.</summary>
    public void Draw()
    {
        if (width <= 0)
            return;

        // Colours are premultiplied, so a share of the texture's colour covers as much of the field.
        for (var side = 0; side < behind.Length; side++)
        {
            var strip = Strip(side);
            var (outer, inner) = side == 0 ? (field.X, field.X + width) : (field.Right, field.Right - width);
            AddColumn(strip, outer, PackedColor.Paint(Color.White));
            AddColumn(strip, inner, PackedColor.None);
            gpu.Draw(picture, Pass.Flat, behind[side]);
        }
    }

    public void Dispose()
    {
        for (var side = 0; side < behind.Length; side++)
        {
            behind[side]?.Dispose();
            behind[side] = null;
        }
    }

    /// <summary>The whole pixels behind one side's fade: 0 is the left, 1 the right.</summary>
    private Rect Strip(int side)
    {
        var pixels = MathF.Ceiling(width);
        return field with { X = side == 0 ? field.X : field.Right - pixels, Width = pixels };
    }

    /// <summary>Carries the picture on to a line down the strip, where this much of the texture shows.</summary>
    private void AddColumn(Rect strip, float x, PackedColor share)
    {
        var across = (x - strip.X) / strip.Width;
        picture.Add(new Vector3(x, strip.Y, 0), share, new Vector2(across, 0));
        picture.Add(new Vector3(x, strip.Bottom, 0), share, new Vector2(across, 1));
        if (picture.VertexCount > 2)
            picture.JoinLastRuns(2);
    }
}
