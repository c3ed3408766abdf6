namespace Quorvane.Content.Art;

/// <summary>
/// The backdrop's tiles. All tiles of a kind show the same picture, so a grid can jump by whole tiles unseen, and
/// what is far fades out before the nearest place at which a grid can end.
/// </summary>
public static class Space
{
    internal const float TileSize = 500;

    public static Template NebulaTile { get; } = Tile("NebulaTile", Nebulae.Draw);
    public static Template StarTile { get; } = Tile("StarTile", Stars.Draw);

    /// <summary>The middle of one square of a tile that is cut into so many squares each way.</summary>
    internal static Vector3 CellCenter(int cell, int cellsAcross) =>
        new Vector3(cell % cellsAcross + 0.5f, 0, cell / cellsAcross + 0.5f) * (TileSize / cellsAcross)
        - new Vector3(TileSize / 2, 0, TileSize / 2);

    /// <summary>Whether any of the tile is within this range of the eye, measured along the ground.</summary>
    internal static bool IsTileWithin(float range, Vector3 eye) =>
        MathF.Max(MathF.Abs(eye.X), MathF.Abs(eye.Z)) < TileSize / 2 + range;

    private static Template Tile(string name, ParticleShader shader)
    {
        var effect = new ParticleEffect { Shader = shader };
        return new Template(name, () => new SceneObject(name, new ParticleEmitter(effect)) { Layer = Layers.Backdrop });
    }
}
