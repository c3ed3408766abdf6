/*
 * Turns drawing calls in UI units into triangles in pixels and hands them to the Gpu in the order
 * of the calls. Each shape asks Using for the one shared batch, which is flushed first if the
 * texture differs. Begin, Clip and DrawModel flush as well, because what was gathered belongs
 * under the old clip or beneath the model. Begin also sets the scale that later calls use. The
 * last batch goes out only when the caller flushes.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws the UI in order, gathering triangles for as long as they share a texture and a clip.</summary>
internal sealed class UiPainter : IUiPainter, IDisposable
{
    private readonly Gpu gpu;
    private readonly SpriteTextures sprites;
    private readonly Typeface typeface;
    private readonly SceneRenderer scene;
    private readonly GlyphAtlas glyphs;
    private readonly Triangles pending = new();
    private Texture2D? pendingTexture;
    private float scale = 1;

    public UiPainter(Gpu gpu, SpriteTextures sprites, Typeface typeface, SceneRenderer scene)
    {
        (this.gpu, this.sprites, this.typeface, this.scene) = (gpu, sprites, typeface, scene);
        // A full atlas may start again in the middle of a text, so the gathered glyphs are drawn
        // before their places in the texture are overwritten.
        glyphs = new GlyphAtlas(gpu.Device, beforeReset: Flush);
    }

    public void Begin(float scale)
    {
        Flush();
        this.scale = scale;
        gpu.Clip(gpu.Window);
    }

    public void Clip(Rect area)
    {
        Flush();
        gpu.Clip(InPixels(area));
    }

    public void FillBox(Rect box, float cornerRadius, Color color)
    {
        if (!Shows(box, color, out var pixels))
            return;
        var packed = PackedColor.Paint(color);
        // A square box needs no soft rim, since its sides were snapped to pixels; one quad of a
        // single colour does.
        if (cornerRadius > 0)
            Using(null).AddBox(pixels, cornerRadius * scale, packed);
        else
            Using(null).AddGradient(pixels, packed, packed);
    }

    public void FillGradient(Rect box, Color top, Color bottom) =>
        Using(null).AddGradient(InPixels(box), PackedColor.Paint(top), PackedColor.Paint(bottom));

    public void OutlineBox(Rect box, float cornerRadius, float thickness, Color color)
    {
        if (Shows(box, color, out var pixels))
            Using(null).AddOutline(pixels, cornerRadius * scale, thickness * scale, PackedColor.Paint(color));
    }

    public void DrawArc(Rect box, float thickness, float fraction, Color color)
    {
        // AddArc divides by a step count that is 0 for an empty arc, and leaves off the clear ends
        // only from 1 upwards, so both limits are kept here.
        if (fraction > 0 && Shows(box, color, out var pixels))
            Using(null).AddArc(pixels, thickness * scale, MathF.Min(fraction, 1), PackedColor.Paint(color));
    }

    public void DrawSprite(Sprite sprite, Rect box, Color tint)
    {
        if (!Shows(box, tint, out var pixels))
            return;

        // The size is rounded by itself, or an icon would change size by a pixel as its list scrolls.
        pixels = new Rect(pixels.X, pixels.Y, PixelGrid.Round(box.Width * scale), PixelGrid.Round(box.Height * scale));
        var texture = sprites.Get(sprite, (int)MathF.Max(pixels.Width, pixels.Height));
        Using(texture).AddPicture(pixels, PackedColor.Paint(tint));
    }

    public void DrawText(string line, Vector2 leftMiddle, Font font, Color color)
    {
        font = font.Scaled(scale);
        if (color.A <= 0 || font.Size < 1)
            return;

        var face = typeface.FaceOf(font.Weight);
        var left = leftMiddle.X * scale;
        // Centres the capitals on the given middle: 14 pixels high around 100, they stand on 107.
        // GlyphAtlas needs the baseline on a whole pixel.
        var baseline = PixelGrid.Round(leftMiddle.Y * scale + face.CapHeight * font.Size / 2);
        var packed = PackedColor.Paint(color);
        var triangles = Using(glyphs.Texture);
        var cursor = new TextCursor(face, font);
        foreach (var character in line.EnumerateRunes())
        {
            var written = cursor.Write(character, out var x);
            // A character without a glyph draws nothing and does not move the cursor.
            if (written is { } glyph)
                glyphs.Add(triangles, face, glyph, font.Size, new(left + x, baseline), packed);
        }
    }

    public void DrawModel(SceneObject model, Vector2 center, float unitsPerModelUnit)
    {
        Flush();
        scene.DrawPreview(model, center * scale, unitsPerModelUnit * scale);
    }

    /// <summary>Draws what has been gathered.</summary>
    public void Flush() => gpu.Draw(pending, Pass.Flat, pendingTexture);

    /// <summary>
    /// Only the atlas was made here; the other parts were passed in and are left alone.
    /// </summary>
    public void Dispose() => glyphs.Dispose();

    private Triangles Using(Texture2D? texture)
    {
        // Plain shapes count as the texture null, so a box between two texts splits them into
        // separate batches.
        if (texture != pendingTexture)
            Flush();
        pendingTexture = texture;
        return pending;
    }

    /// <summary>
    /// Judged after snapping, so a box that rounds to no width or height is skipped even if its own
    /// size is above zero.
    /// </summary>
    private bool Shows(Rect box, Color color, out Rect pixels)
    {
        pixels = InPixels(box);
        return color.A > 0 && pixels.Width > 0 && pixels.Height > 0;
    }

    private Rect InPixels(Rect box) =>
        new Rect(box.X * scale, box.Y * scale, box.Width * scale, box.Height * scale).Snapped();
}
