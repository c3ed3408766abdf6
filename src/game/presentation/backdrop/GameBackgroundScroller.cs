/*
 * Surrounds the player with two independent layers, each following its own tile size. OnFirstFrame
 * builds both; after that UpdateBothSystems must be called for anything to move. Each layer
 * compares the player's tile with the one it last used and does nothing until that changes. Nebula
 * tiles are then created and destroyed at the edges, while the star tiles are a fixed set that is
 * only moved.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The battle's backdrop: keeps nebulae and stars round the player, whose movement steps it.</summary>
public sealed class GameBackgroundScroller : SingleInstance<GameBackgroundScroller>
{
    public required SceneObject player;

    public required Template nebulaTemplate;
    public int nebulaTileSize = 500;
    /// <summary>
    /// Tiles on each side of the player's own, so 3 gives a square of 7 by 7, or 49 nebulae. A step
    /// of one tile along an axis creates 7 and destroys 7.
    /// </summary>
    public int nebulaGridRadius = 3;
    public float nebulaPreSimulateTime = 10;
    public bool nebulaFreezeAfterSimulate;

    public required Template particleTileTemplate;
    public int particleTileSize = 500;
    public int particleGridSize = 5;

    private readonly Dictionary<Tile, SceneObject> activeNebulaTiles = [];
    private Tile lastNebulaPlayerTile;
    /// <summary>
    /// Empty until OnFirstFrame, so repositioning before then has no cells to move.
    /// </summary>
    private SceneObject[,] particleTiles = new SceneObject[0, 0];
    private Tile currentParticleCenterTile;

    public void UpdateBothSystems()
    {
        HandleNebulaLogic();
        HandleParticleTileLogic();
    }

    protected override void OnFirstFrame()
    {
        UpdateNebulaTiles();
        particleTiles = BackdropTiles.CreateBlock(particleTileTemplate, Owner, particleGridSize, particleTileSize);
        UpdateParticleCenterTile();
    }

    /// <summary>
    /// With a size of 500, a player at x = 240 is in column 0 and at x = 260 in column 1, so the
    /// change comes halfway between two centres.
    /// </summary>
    private Tile GetPlayerTile(int tileSize) => Tile.Nearest(player.Position, tileSize);

    private void HandleNebulaLogic()
    {
        if (GetPlayerTile(nebulaTileSize) != lastNebulaPlayerTile)
            UpdateNebulaTiles();
    }

    private void HandleParticleTileLogic()
    {
        if (GetPlayerTile(particleTileSize) == currentParticleCenterTile)
            return;
        // The centre is updated first because RepositionParticleTiles places the block from that
        // field.
        UpdateParticleCenterTile();
        RepositionParticleTiles();
    }

    private void UpdateNebulaTiles()
    {
        lastNebulaPlayerTile = GetPlayerTile(nebulaTileSize);
        BackdropTiles.RebuildSquare(activeNebulaTiles, lastNebulaPlayerTile, nebulaGridRadius, CreateNebula);
    }

    private SceneObject CreateNebula(Tile tile)
    {
        var nebula = nebulaTemplate.InstantiateAt(tile.Center(nebulaTileSize), Owner);
        return BackdropTiles.Matured(nebula, nebulaPreSimulateTime, nebulaFreezeAfterSimulate);
    }

    private void UpdateParticleCenterTile() => currentParticleCenterTile = GetPlayerTile(particleTileSize);

    private void RepositionParticleTiles() =>
        BackdropTiles.MoveBlock(particleTiles, currentParticleCenterTile, particleTileSize);
}
