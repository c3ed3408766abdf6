namespace Quorvane.Game.Presentation;

/// <summary>A square of the ground plane. Its Y counts along the world's z axis.</summary>
internal readonly record struct Tile(int X, int Y)
{
    /// <summary>The tile whose centre is nearest.</summary>
    public static Tile Nearest(Vector3 point, int size) =>
        new((int)MathF.Round(point.X / size), (int)MathF.Round(point.Z / size));

    /// <summary>The tile whose centre is the last one passed on each axis.</summary>
    public static Tile Below(Vector3 point, int size) =>
        new((int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Z / size));

    public Tile Shifted(int x, int y) => new(X + x, Y + y);

    public Vector3 Center(int size) => new((float)X * size, 0, (float)Y * size);
}
