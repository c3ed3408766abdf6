using System.Text;

namespace Quorvane.Desktop.Rendering;

/// <summary>Walks along a line of text. Measuring and drawing both use it, so they cannot disagree.</summary>
internal struct TextCursor(FontFace face, Font font)
{
    private Glyph? previous;

    /// <summary>Of all that was written so far.</summary>
    public float Width { get; private set; }

    /// <summary>Moves past a character, and returns its glyph, if it has one, and where that starts.</summary>
    public Glyph? Write(Rune character, out float x)
    {
        x = Width;
        if (face.GlyphOf(character) is not { } glyph)
            return null;
        if (previous is { } before)
            x += face.Kerning(before, glyph) * font.Size + font.Tracking;
        Width = x + glyph.Advance * font.Size;
        previous = glyph;
        return glyph;
    }
}
