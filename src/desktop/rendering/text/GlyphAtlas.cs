using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Glyphs at the very pixel size they are shown in, packed into rows of one texture. Each is kept at several
/// fractions of a pixel to the right, so that letters are evenly spaced and yet never blurred by stretching.
/// </summary>
/// <param name="beforeReset">Must draw whatever still refers to the texture, which is full and starts again.</param>
internal sealed class GlyphAtlas(GraphicsDevice device, Action beforeReset) : IDisposable
{
    private const int Side = 2048;
    private const int Phases = 3;

    private readonly Dictionary<(FontFace Face, int Glyph, float Size, int Phase), Entry> entries = [];
    private int nextX;
    private int rowTop;
    private int rowHeight;

    public Texture2D Texture { get; } = new(device, Side, Side);

    /// <param name="cursor">In pixels; its y is a baseline on a pixel boundary.</param>
    public void Add(Triangles triangles, FontFace face, Glyph glyph, float size, Vector2 cursor, PackedColor color)
    {
        // A label that shrinks to fit would otherwise ask for a new size with every text.
        size = MathF.Round(size * 4) / 4;
        var x = cursor.X + 0.5f / Phases;
        var column = MathF.Floor(x);
        var phase = (int)((x - column) * Phases);
        if (!entries.TryGetValue((face, glyph.Id, size, phase), out var entry))
        {
            entry = Store(face.Rasterize(glyph, size * Phases), phase);
            entries[(face, glyph.Id, size, phase)] = entry;
        }

        var box = entry.Box with { X = entry.Box.X + column, Y = entry.Box.Y + cursor.Y };
        if (box.Width > 0)
            triangles.AddPicture(box, entry.Part, color);
    }

    public void Dispose() => Texture.Dispose();

    private static int PixelOf(int sample) => (int)MathF.Floor((float)sample / Phases);

    /// <summary>Scales down a bitmap that is <see cref="Phases"/> times too large.</summary>
    private Entry Store(GlyphBitmap large, int phase)
    {
        var (left, top) = (PixelOf(large.Left + phase), PixelOf(large.Top));
        var width = PixelOf(large.Left + phase + large.Width - 1) - left + 1;
        var height = PixelOf(large.Top + large.Height - 1) - top + 1;
        if (large.Coverage.Length == 0 || width > Side || height > Side)
            return default;

        var sums = new int[width * height];
        for (var i = 0; i < large.Coverage.Length; i++)
        {
            var column = PixelOf(large.Left + phase + i % large.Width) - left;
            var row = PixelOf(large.Top + i / large.Width) - top;
            sums[row * width + column] += large.Coverage[i];
        }

        var (x, y) = Reserve(width, height);
        var pixels = Array.ConvertAll(
            sums, sum => PackedColor.Paint(Color.White.Faded(sum / (255f * Phases * Phases))));
        Texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, width, height), pixels, 0, pixels.Length);
        const float Texel = 1f / Side;
        return new Entry(new(left, top, width, height), new(x * Texel, y * Texel, width * Texel, height * Texel));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (nextX + width > Side)
            (nextX, rowTop, rowHeight) = (0, rowTop + rowHeight, 0);
        if (rowTop + height > Side)
        {
            beforeReset();
            entries.Clear();
            (nextX, rowTop, rowHeight) = (0, 0, 0);
        }

        var place = (nextX, rowTop);
        nextX += width;
        rowHeight = Math.Max(rowHeight, height);
        return place;
    }

    /// <param name="Box">In pixels from the cursor.</param>
    /// <param name="Part">In fractions of the texture.</param>
    private readonly record struct Entry(Rect Box, Rect Part);
}
