using System.Globalization;
using System.Text;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Quorvane.Desktop.Rendering;

/// <param name="Advance">How far it moves the cursor, in ems.</param>
internal readonly record struct Glyph(int Id, float Advance);

/// <summary>How much of each pixel a glyph covers, and where its upper left lies from the cursor.</summary>
internal readonly record struct GlyphBitmap(byte[] Coverage, int Left, int Top, int Width, int Height);

/// <summary>One weight of the typeface, measured in ems.</summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>The rasteriser sizes a font by its height from ascender to descender, which in Inter is this.</summary>
    private const float HeightPerEm = 1.21f;

    /// <summary>The rasteriser rounds to pixels, so measures are taken at a size where that does not matter.</summary>
    private const float MeasuringEm = 4096;

    private readonly IFontSource source;
    private readonly Dictionary<Rune, Glyph?> glyphs = [];
    private readonly Dictionary<(int, int), int> kernings = [];

    public FontFace(byte[] file)
    {
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(file);
        source.GetGlyphMetrics(IdOf('H')!.Value, MeasuringEm * HeightPerEm, out _, out _, out var top, out _, out _);
        CapHeight = -top / MeasuringEm;
    }

    public float CapHeight { get; }

    /// <summary>Null for a character that is not meant to be seen, such as a mark of writing direction.</summary>
    public Glyph? GlyphOf(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            glyph = Find(character);
            glyphs[character] = glyph;
        }

        return glyph;
    }

    public float Kerning(Glyph left, Glyph right)
    {
        var pair = (left.Id, right.Id);
        if (!kernings.TryGetValue(pair, out var kerning))
        {
            kerning = source.GetGlyphKernAdvance(left.Id, right.Id, MeasuringEm * HeightPerEm);
            kernings[pair] = kerning;
        }

        return kerning / MeasuringEm;
    }

    public GlyphBitmap Rasterize(Glyph glyph, float pixelsPerEm)
    {
        var size = pixelsPerEm * HeightPerEm;
        source.GetGlyphMetrics(glyph.Id, size, out _, out var left, out var top, out var right, out var bottom);
        var (width, height) = (right - left, bottom - top);
        var coverage = new byte[width * height];
        if (coverage.Length > 0)
            source.RasterizeGlyphBitmap(glyph.Id, size, coverage, 0, width, height, width);
        return new GlyphBitmap(coverage, left, top, width, height);
    }

    public void Dispose() => source.Dispose();

    /// <summary>What to show for a character that the face lacks. Numbers stay readable in every culture.</summary>
    private static char StandIn(Rune character) => character.Value switch
    {
        '\u066B' => '.',
        '\u066C' or '\u060C' => ',',
        '\u066A' => '%',
        _ when Rune.IsDigit(character) => (char)('0' + (int)Rune.GetNumericValue(character)),
        _ when Rune.IsWhiteSpace(character) => ' ',
        _ => '?',
    };

    private Glyph? Find(Rune character)
    {
        if (Rune.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control)
            return null;
        var id = IdOf(character.Value) ?? IdOf(StandIn(character))!.Value;
        source.GetGlyphMetrics(id, MeasuringEm * HeightPerEm, out var advance, out _, out _, out _, out _);
        return new Glyph(id, advance / MeasuringEm);
    }

    private int? IdOf(int codePoint) => source.GetGlyphId(codePoint);
}
