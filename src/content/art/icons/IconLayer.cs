namespace Quorvane.Content.Art.Drawing;

/// <summary>A figure in a colour, which may shade into another from the top of the sheet to its bottom.</summary>
internal readonly record struct IconLayer(Figure Figure, Color Top, Color Bottom)
{
    public IconLayer(Figure figure, Color color)
        : this(figure, color, color)
    {
    }

    /// <summary>A picture made of layers, each laid over those before it.</summary>
    public static Sprite Picture(string name, params IconLayer[] layers) => new(name, (point, pixel) =>
    {
        // Clear pixels keep a colour too, or a scaled picture would have a dark fringe.
        var color = layers[0].Top with { A = 0 };
        foreach (var layer in layers)
            color = Over(color, layer.ColorAt(point, pixel));
        return color;
    });

    private static Color Over(Color below, Color above)
    {
        var opacity = float.Lerp(below.A, 1, above.A);
        return above.A == 0 ? below : Color.Lerp(below, above, above.A / opacity) with { A = opacity };
    }

    private Color ColorAt(Vector2 point, float pixel)
    {
        var distance = Figure.DistanceTo((point - new Vector2(0.5f)) * Figure.SheetSize) / Figure.SheetSize;
        return Color.Lerp(Top, Bottom, point.Y).Faded(Math.Clamp(0.5f - distance / pixel, 0, 1));
    }
}
