/*
 * Shares out a UiRect's inside among its child rectangles: stacked, in a row, in a column or in
 * grid cells. UiRect calls Measure to learn what size its content wants and Arrange to place the
 * children, and each child then does the same with its own layout, so both calls run down the
 * tree. A layout holds only its settings, never sizes from an earlier call; Arrange therefore
 * measures afresh where it needs to, and one instance can serve many rectangles.
 */
namespace Quorvane.Platform.Ui;

/// <summary>A way of handing out a rectangle to the children in it.</summary>
public abstract class Layout
{
    /// <summary>Every child gets the whole rectangle; later children lie on top.</summary>
    public static Layout Overlay { get; } = new OverlayLayout();

    /// <summary>Side by side. Children that have no fixed width are squeezed when the row is too short.</summary>
    public static Layout Row(float gap, Align justify = Align.Start) => new RowLayout(gap, justify);

    /// <summary>
    /// Unlike a row, a column squeezes nothing: children too tall for it run on past its bottom
    /// edge, and growing ones then get no height.
    /// </summary>
    public static Layout Column(float gap, Align justify = Align.Start) => new ColumnLayout(gap, justify);

    /// <summary>Rows of equally wide cells.</summary>
    public static Layout Grid(int columns, float gap) => new GridLayout(columns, gap);

    /// <summary>
    /// Gives the size wanted with the items' margins included. Height can depend on the width
    /// offered, because labels may wrap.
    /// </summary>
    internal abstract Vector2 Measure(List<UiRect> items, float width);

    internal abstract void Arrange(List<UiRect> items, Rect area);

    /// <summary>
    /// Three items have two gaps; the lower bound keeps an empty list at 0 instead of minus one
    /// gap.
    /// </summary>
    private static float Gaps(int count, float gap) => Math.Max(0, count - 1) * gap;

    private sealed class OverlayLayout : Layout
    {
        internal override Vector2 Measure(List<UiRect> items, float width)
        {
            var size = Vector2.Zero;
            foreach (var item in items)
                size = Vector2.Max(size, item.Measure(width));
            return size;
        }

        internal override void Arrange(List<UiRect> items, Rect area)
        {
            foreach (var item in items)
                item.Arrange(area);
        }
    }

    private sealed class RowLayout(float gap, Align justify) : Layout
    {
        internal override Vector2 Measure(List<UiRect> items, float width)
        {
            Span<float> widths = stackalloc float[items.Count];
            // Widths are settled first, since an item squeezed here may wrap and need more height.
            ShareOut(items, width, widths);
            var size = new Vector2(Gaps(items.Count, gap), 0);
            for (var i = 0; i < items.Count; i++)
            {
                var wanted = items[i].Measure(widths[i]);
                size = new Vector2(size.X + wanted.X, MathF.Max(size.Y, wanted.Y));
            }

            return size;
        }

        internal override void Arrange(List<UiRect> items, Rect area)
        {
            Span<float> widths = stackalloc float[items.Count];
            // Only room that no item took shifts the start, so a row that is too long begins at
            // the left edge whatever its justification.
            var x = area.X + justify.Offset(ShareOut(items, area.Width, widths));
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Arrange(area with { X = x, Width = widths[i] });
                x += widths[i] + gap;
            }
        }

        /// <returns>The room that is left over.</returns>
        private float ShareOut(List<UiRect> items, float width, Span<float> widths)
        {
            // With width 100, no gap, a fixed item of 40 and a free one of 80, spare is -20 and
            // squeezable 80, so the free one shrinks by 1 - 20/80 to 60. Had the second item grown
            // instead, it would have started at 0 and taken the spare 60.
            float spare = width - Gaps(items.Count, gap), growth = 0, squeezable = 0;
            for (var i = 0; i < items.Count; i++)
            {
                widths[i] = items[i].Grow > 0 ? 0 : items[i].Measure(width).X;
                spare -= widths[i];
                growth += items[i].Grow;
                squeezable += items[i].Width is null ? widths[i] : 0;
            }

            for (var i = 0; i < items.Count; i++)
            {
                // The lower bound of 0 matters when the fixed items alone overflow: free ones
                // vanish rather than get negative widths.
                if (spare > 0 && growth > 0)
                    widths[i] += spare * items[i].Grow / growth;
                else if (spare < 0 && squeezable > 0 && items[i].Width is null)
                    widths[i] *= MathF.Max(0, 1 + spare / squeezable);
            }

            return growth > 0 ? 0 : MathF.Max(0, spare);
        }
    }

    private sealed class ColumnLayout(float gap, Align justify) : Layout
    {
        internal override Vector2 Measure(List<UiRect> items, float width)
        {
            // Growing items count with their own height here, though Arrange starts them at 0. A
            // column sized to its content thus leaves them that height as spare room.
            var size = new Vector2(0, Gaps(items.Count, gap));
            foreach (var item in items)
            {
                var wanted = item.Measure(width);
                size = new Vector2(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
            }

            return size;
        }

        internal override void Arrange(List<UiRect> items, Rect area)
        {
            Span<float> heights = stackalloc float[items.Count];
            float spare = area.Height - Gaps(items.Count, gap), growth = 0;
            for (var i = 0; i < items.Count; i++)
            {
                heights[i] = items[i].Grow > 0 ? 0 : items[i].Measure(area.Width).Y;
                spare -= heights[i];
                growth += items[i].Grow;
            }

            spare = MathF.Max(0, spare);
            var y = area.Y + (growth > 0 ? 0 : justify.Offset(spare));
            for (var i = 0; i < items.Count; i++)
            {
                // Growers split the spare height in proportion: with 90 spare, Grow values of 1
                // and 2 yield 30 and 60.
                var height = items[i].Grow > 0 ? spare * items[i].Grow / growth : heights[i];
                items[i].Arrange(area with { Y = y, Height = height });
                y += height + gap;
            }
        }
    }

    private sealed class GridLayout(int columns, float gap) : Layout
    {
        internal override Vector2 Measure(List<UiRect> items, float width)
        {
            var height = 0f;
            for (var first = 0; first < items.Count; first += columns)
                height += RowHeight(items, first, width) + (first > 0 ? gap : 0);
            // Claims the whole width offered, because the cells are cut from it and not from what
            // the items want.
            return new Vector2(width, height);
        }

        internal override void Arrange(List<UiRect> items, Rect area)
        {
            var (width, y) = (CellWidth(area.Width), area.Y);
            for (var first = 0; first < items.Count; first += columns)
            {
                var height = RowHeight(items, first, area.Width);
                // The last row may be short; its cells keep the common width and leave the rest
                // empty.
                for (var i = first; i < Math.Min(first + columns, items.Count); i++)
                    items[i].Arrange(new Rect(area.X + (i - first) * (width + gap), y, width, height));
                y += height + gap;
            }
        }

        /// <summary>
        /// A width of 320 with 3 columns and a gap of 10 gives cells of 100. The column count must
        /// be at least 1, as it divides here and steps the loops.
        /// </summary>
        private float CellWidth(float width) => (width - Gaps(columns, gap)) / columns;

        /// <summary>
        /// The tallest item sets the height of the slots in its row.
        /// </summary>
        private float RowHeight(List<UiRect> items, int first, float width)
        {
            var height = 0f;
            for (var i = first; i < Math.Min(first + columns, items.Count); i++)
                height = MathF.Max(height, items[i].Measure(CellWidth(width)).Y);
            return height;
        }
    }
}
