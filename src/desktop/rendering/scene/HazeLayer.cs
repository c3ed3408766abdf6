using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// A camera's background. Haze covers the view many times over, which a software renderer cannot afford at full
/// size, so it is drawn into a small texture and stretched once.
/// </summary>
internal sealed class HazeLayer(Gpu gpu, SpriteTextures sprites) : IDisposable
{
    /// <summary>Haze is drawn this much too bright and dimmed when stretched, so that dark blends don't band.</summary>
    public const float Gain = 2;

    private const int LongerSide = 256;

    private readonly Triangles picture = new();
    private RenderTarget2D? target;
    private Rect area;

    public void Draw(SpotBatches hazes, Rect area, Color background)
    {
        var size = area.Size * (LongerSide / MathF.Max(area.Width, area.Height));
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(gpu.Device, width, height);
        }

        gpu.DrawTo(target, area);
        gpu.Clear(background.Shaded(Gain));
        hazes.Draw(gpu, sprites, Pass.Flat);

        gpu.DrawToWindow();
        this.area = area;
        Lay(area);
    }

    /// <summary>Lays the haze last drawn over a part of its area, in the present target.</summary>
    public void Lay(Rect part)
    {
        var within = new Rect(
            (part.X - area.X) / area.Width, (part.Y - area.Y) / area.Height,
            part.Width / area.Width, part.Height / area.Height);
        picture.AddPicture(part, within, PackedColor.Paint(Color.White.Shaded(1 / Gain)));
        gpu.Draw(picture, Pass.Backdrop, target);
    }

    public void Dispose() => target?.Dispose();
}
