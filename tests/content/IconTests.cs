/*
 * Draws each public field of Icons and judges it by the alpha of its pixels alone.
 */
using Quorvane.Content.Art;

namespace Quorvane.Tests.Content;

public class IconTests
{
    private const int Size = 96;

    [Fact]
    public void Every_icon_shows_something_and_is_not_cut_off_by_its_box() =>
        Assert.All(typeof(Icons).GetFields(), field =>
        {
            var pixels = ((Sprite)field.GetValue(null)!).Render(Size);
            // In rows of 96, i % Size is the column and i / Size the row.
            var border = pixels.Where((_, i) => i % Size is 0 or Size - 1 || i / Size is 0 or Size - 1);

            Assert.InRange(pixels.Average(pixel => pixel.A), 0.04f, 0.95f);
            Assert.Equal(0, border.Max(pixel => pixel.A), 0.01f);
        });
}
