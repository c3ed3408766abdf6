namespace Quorvane.Platform.Ui;

public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}

/// <param name="Size">The height of the em square.</param>
/// <param name="Tracking">Extra space between letters.</param>
public readonly record struct Font(float Size, FontWeight Weight, float Tracking = 0)
{
    public float LineHeight => Size * 1.25f;

    public Font Scaled(float factor) => new(Size * factor, Weight, Tracking * factor);
}

public interface ITextMetrics
{
    /// <summary>The width of one line, in the units of the font's size.</summary>
    float MeasureWidth(string line, Font font);
}

/// <summary>
/// Draws flat things with smooth edges, each over the last. Units are pixels times <see cref="Begin"/>'s scale.
/// </summary>
public interface IUiPainter
{
    /// <summary>Starts a layer in which one unit is <paramref name="scale"/> pixels, with nothing clipped.</summary>
    void Begin(float scale);

    /// <summary>Confines what follows to a rectangle.</summary>
    void Clip(Rect area);

    /// <summary>A corner radius of half the shorter side or more gives a pill or a disc.</summary>
    void FillBox(Rect box, float cornerRadius, Color color);

    /// <summary>A square-cornered box that blends from one colour at its top to another at its bottom.</summary>
    void FillGradient(Rect box, Color top, Color bottom);

    /// <summary>A line along the inside of the box's edge.</summary>
    void OutlineBox(Rect box, float cornerRadius, float thickness, Color color);

    /// <summary>Part of the ring inside a square box, clockwise from the top; a fraction of 1 closes it.</summary>
    void DrawArc(Rect box, float thickness, float fraction, Color color);

    /// <summary>A picture stretched over the box.</summary>
    void DrawSprite(Sprite sprite, Rect box, Color tint);

    /// <summary>One line, starting at the point's x, with the middle of its capital letters at the point's y.</summary>
    void DrawText(string line, Vector2 leftMiddle, Font font, Color color);

    /// <summary>An object's visuals and those under it, seen from 45 degrees above without perspective.</summary>
    void DrawModel(SceneObject model, Vector2 center, float unitsPerModelUnit);
}
