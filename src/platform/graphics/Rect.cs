namespace Quorvane.Platform.Graphics;

/// <summary>A rectangle; unless its user says otherwise, y runs down from the upper left.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;

    public static Rect Around(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public Rect Intersect(Rect other)
    {
        var (x, y) = (MathF.Max(X, other.X), MathF.Max(Y, other.Y));
        var (right, bottom) = (MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));
        return new(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    /// <summary>Smaller by the same amount on every side; a negative amount grows it.</summary>
    public Rect Inset(float amount) => Inset(new Edges(amount));

    public Rect Inset(Edges edges) => new(
        X + edges.Left, Y + edges.Top, MathF.Max(0, Width - edges.Horizontal), MathF.Max(0, Height - edges.Vertical));
}

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
