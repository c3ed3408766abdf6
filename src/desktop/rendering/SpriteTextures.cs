using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>Sprites as textures, each made once for each size at which it is drawn.</summary>
internal sealed class SpriteTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>Anything larger is a soft glow, which loses nothing by being stretched.</summary>
    private const int LargestSize = 320;

    private const int PixelBudget = 2_000_000;

    private readonly Dictionary<(Sprite, int), Texture2D> textures = [];
    private int pixelsHeld;

    public Texture2D Get(Sprite sprite, int size)
    {
        size = Math.Clamp(size, 1, LargestSize);
        if (textures.TryGetValue((sprite, size), out var texture))
            return texture;

        texture = new Texture2D(device, size, size);
        texture.SetData(Array.ConvertAll(sprite.Render(size), PackedColor.Paint));
        pixelsHeld += size * size;
        textures[(sprite, size)] = texture;
        return texture;
    }

    /// <summary>Forgets the sizes that pile up while a window is resized. Call it between frames.</summary>
    public void Trim()
    {
        if (pixelsHeld > PixelBudget)
            Clear();
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var texture in textures.Values)
            texture.Dispose();
        textures.Clear();
        pixelsHeld = 0;
    }
}
