/*
 * Reuses one block of star tiles by moving it whenever the player's tile changes. OnFirstFrame
 * creates the block and records the starting tile; OnFrame then compares tiles and leaves the
 * block alone while they match.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The star layer of <see cref="GameBackgroundScroller"/> on its own, stepping itself every frame.</summary>
public sealed class ParticleTileManager : Component, IEveryFrame
{
    public required SceneObject player;
    public required Template particleTileTemplate;
    public int tileSize = 500;
    public int gridSize = 5;

    private SceneObject[,] tiles = new SceneObject[0, 0];
    private Tile currentCenterTile;

    public void OnFrame()
    {
        // The old tile is saved first because UpdateCenterTile overwrites the field that it is
        // compared with.
        var before = currentCenterTile;
        UpdateCenterTile();
        if (currentCenterTile != before)
            RepositionTiles();
    }

    protected override void OnFirstFrame()
    {
        tiles = BackdropTiles.CreateBlock(particleTileTemplate, Owner, gridSize, tileSize);
        UpdateCenterTile();
    }

    private void UpdateCenterTile() => currentCenterTile = Tile.Below(player.Position, tileSize);

    private void RepositionTiles() => BackdropTiles.MoveBlock(tiles, currentCenterTile, tileSize);
}
