namespace Quorvane.Content.Art.Drawing;

/// <summary>
/// A flat shape, known by how far each point is from its edge (negative inside), which gives smooth edges at any size.
/// Figures lie on a sheet that runs from -12 to 12 both ways, with y down; angles are degrees, clockwise from the top.
/// </summary>
internal sealed class Figure(Func<Vector2, float> distance)
{
    public const float SheetSize = 24;

    public static Figure operator +(Figure a, Figure b) => new(at => MathF.Min(a.DistanceTo(at), b.DistanceTo(at)));

    public static Figure operator -(Figure a, Figure b) => new(at => MathF.Max(a.DistanceTo(at), -b.DistanceTo(at)));

    public float DistanceTo(Vector2 point) => distance(point);

    /// <summary>Larger by the same amount all round, which also rounds the corners.</summary>
    public Figure Grown(float amount) => new(at => distance(at) - amount);

    /// <summary>A line along the figure's edge.</summary>
    public Figure Outlined(float width = Figures.LineWidth) => new(at => MathF.Abs(distance(at)) - width / 2);

    public Figure Moved(float x, float y) => new(at => distance(at - new Vector2(x, y)));

    public Figure Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
        return new(at => distance(Vector2.Transform(at, back)));
    }

    /// <summary>The figure together with its mirror image, left for right.</summary>
    public Figure Mirrored() => this + new Figure(at => distance(at with { X = -at.X }));

    /// <summary>So many copies, evenly spaced about the middle of the sheet.</summary>
    public Figure Around(int count) =>
        Enumerable.Range(1, count - 1).Aggregate(this, (all, i) => all + Turned(360f * i / count));
}
