namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Lets a field that stands in a wider area fade into the backdrop beyond its sides, so that nothing that crosses a
/// side is cut at a line there. The field is drawn straight into the window, as where it fills it, and the haze and
/// the backdrop are drawn once more over a strip along each side, from whole at the side to nothing inwards. The
/// backdrop's lights only add to what is behind them, so those drawn once more add just what the haze over them hid of
/// those drawn under the field.
/// </summary>
internal sealed class SideFade(Gpu gpu, SpriteTextures sprites, HazeLayer haze)
{
    /// <summary>How far a side fades, as a share of the field's height: soft, but narrow beside the field.</summary>
    private const float Share = 1f / 20;

    /// <summary>
    /// The pixels over which each side fades. A field that fills its area fades nowhere, and one that only just stands
    /// within it fades over no more than the room beyond its sides, so that a window that grows fades it gradually.
    /// </summary>
    public static float Width(Rect field, Rect area) => MathF.Min(Share * field.Height, (area.Width - field.Width) / 2);

    /// <summary>
    /// Draws the haze and the backdrop over the field's sides, where the field was drawn over them, and leaves the clip
    /// at the field.
    /// </summary>
    /// <param name="backdrop">Kept from where it was drawn under the field, and emptied here.</param>
    public void Draw(DepthGroup backdrop, Rect field, Rect area)
    {
        var width = Width(field, area);
        if (width <= 0)
            return;

        // Each side fades from whole at its edge to nothing a fade's width in.
        for (var side = 0; side < 2; side++)
        {
            var (whole, none) = side == 0 ? (field.X, field.X + width) : (field.Right, field.Right - width);
            var strip = new Rect(MathF.Min(whole, none), field.Y, width, field.Height);
            gpu.Clip(strip);
            gpu.Fade((whole, none));
            haze.Lay(strip);
            if (!backdrop.IsEmpty)
                backdrop.Draw(gpu, sprites, keep: side == 0);
        }

        gpu.Fade(null);
        gpu.Clip(field);
    }
}
