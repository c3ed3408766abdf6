/*
 * Checks which glyphs the typeface picks for characters it lacks and how text width scales, by
 * comparing glyph sequences and measured widths.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Tests.Desktop.Rendering;

public sealed class TypefaceTests : IDisposable
{
    private static readonly Font Bold = new(20, FontWeight.Bold);

    private readonly Typeface typeface = new();

    public void Dispose() => typeface.Dispose();

    [Theory]
    [InlineData("\u061C-1\u066C234\u066B5\u200F", "-1,234.5")]
    [InlineData("\u0661\u06F2\u0969", "123")]
    [InlineData("\u6F22\U0001F680\n", "??")]
    public void Characters_that_the_typeface_lacks_are_shown_as_their_stand_ins(string text, string shown) =>
        Assert.Equal(GlyphsOf(shown), GlyphsOf(text));

    [Fact]
    public void The_endless_tier_has_its_sign() => Assert.NotEqual(GlyphsOf("?"), GlyphsOf("∞"));

    [Fact]
    public void A_line_keeps_its_proportions_at_any_size()
    {
        var font = Bold with { Tracking = 2 };
        var width = typeface.MeasureWidth("Highest Wave: 412", font);

        Assert.InRange(width, 190, 240);
        // The tracking of 2 is part of the width, so Scaled has to shrink it along with the
        // letters for the proportion to hold.
        Assert.Equal(width * 0.37f, typeface.MeasureWidth("Highest Wave: 412", font.Scaled(0.37f)), 0.01f);
    }

    /// <summary>
    /// OfType drops characters without a glyph, which is why the line break in the third row adds
    /// no question mark.
    /// </summary>
    private Glyph[] GlyphsOf(string text) =>
        [.. text.EnumerateRunes().Select(typeface.FaceOf(Bold.Weight).GlyphOf).OfType<Glyph>()];
}
