namespace Quorvane.Platform.Ui;

public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>
/// An object's rectangle on a canvas. Its parent offers it a slot; anchors, margin, size and alignment say what it
/// takes of that, and its <see cref="Layout"/> hands out the inside to its children.
/// </summary>
public sealed class UiRect : Component
{
    private readonly List<UiRect> items = [];

    /// <summary>The slot's corner to use as the lower left, in fractions of the slot from its lower left.</summary>
    public Vector2 AnchorMin { get; set; }

    /// <summary>The slot's corner to use as the upper right.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Null takes the size from the content, or from the slot when stretched.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }

    /// <summary>The share of a row's or column's spare room that this takes in place of its own size.</summary>
    public float Grow { get; set; }

    public Align AlignX { get; set; }
    public Align AlignY { get; set; }
    public Edges Margin { get; set; }
    public Edges Padding { get; set; }
    public Layout Layout { get; set; } = Layout.Overlay;

    /// <summary>The outcome of the last layout, in canvas units.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The active children that have rectangles, as of the last layout.</summary>
    internal List<UiRect> Items => items;

    /// <summary>The size wanted, margin included, where at most this width is to be had.</summary>
    internal Vector2 Measure(float availableWidth)
    {
        var width = MathF.Min(Width ?? float.MaxValue, MathF.Max(0, availableWidth - Margin.Horizontal));
        var content = Width is null || Height is null ? MeasureContent(width - Padding.Horizontal) : default;
        return new Vector2(
            MathF.Min(width, Width ?? content.X + Padding.Horizontal) + Margin.Horizontal,
            (Height ?? content.Y + Padding.Vertical) + Margin.Vertical);
    }

    internal void Arrange(Rect slot)
    {
        var anchored = new Rect(
            slot.X + slot.Width * AnchorMin.X,
            slot.Y + slot.Height * (1 - AnchorMax.Y),
            slot.Width * (AnchorMax.X - AnchorMin.X),
            slot.Height * (AnchorMax.Y - AnchorMin.Y));
        var room = anchored.Inset(Margin);

        var (fillsX, fillsY) = (AlignX == Align.Stretch && Width is null, AlignY == Align.Stretch && Height is null);
        var wanted =
            fillsX && fillsY ? room.Size : Measure(anchored.Width) - new Vector2(Margin.Horizontal, Margin.Vertical);
        var size = Vector2.Min(room.Size, new Vector2(fillsX ? room.Width : wanted.X, fillsY ? room.Height : wanted.Y));
        Bounds = new Rect(
            room.X + AlignX.Offset(room.Width - size.X), room.Y + AlignY.Offset(room.Height - size.Y), size.X, size.Y);

        GatherItems();
        var inside = Bounds.Inset(Padding);
        if (Owner.Get<ScrollList>() is { } list)
            inside = list.Unroll(inside, Layout.Measure(items, inside.Width).Y);
        Layout.Arrange(items, inside);
    }

    private Vector2 MeasureContent(float width)
    {
        GatherItems();
        return Vector2.Max(Layout.Measure(items, width), Owner.Get<Label>()?.Measure(width) ?? default);
    }

    private void GatherItems()
    {
        items.Clear();
        foreach (var child in Owner.Children)
        {
            if (child.IsActive && child.Get<UiRect>() is { } item)
                items.Add(item);
        }
    }
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room lies before a thing. One that cannot stretch is centred.</summary>
    public static float Offset(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
