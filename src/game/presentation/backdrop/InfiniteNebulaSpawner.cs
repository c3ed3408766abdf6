/*
 * Keeps a square of nebula tiles around the player. OnFirstFrame fills it, and OnFrame rebuilds it
 * only when the player's nearest tile differs from lastPlayerTile. Tiles still inside the radius
 * are kept, so their particles run on undisturbed.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The nebula layer of <see cref="GameBackgroundScroller"/> on its own, stepping itself every frame.</summary>
public sealed class InfiniteNebulaSpawner : Component, IEveryFrame
{
    public required SceneObject player;
    public required Template nebulaTemplate;
    public int tileSize = 500;
    public int gridRadius = 3;
    public float nebulaPreSimulateTime = 10;
    public bool nebulaFreezeAfterSimulate;

    private readonly Dictionary<Tile, SceneObject> activeTiles = [];
    private Tile lastPlayerTile;

    public void OnFrame()
    {
        if (GetPlayerTile() != lastPlayerTile)
            UpdateTiles();
    }

    protected override void OnFirstFrame() => UpdateTiles();

    private Tile GetPlayerTile() => Tile.Nearest(player.Position, tileSize);

    private void UpdateTiles()
    {
        // Stored before the rebuild, which uses it as the centre; OnFrame would otherwise see a
        // difference and rebuild on every frame.
        lastPlayerTile = GetPlayerTile();
        BackdropTiles.RebuildSquare(activeTiles, lastPlayerTile, gridRadius, CreateNebula);
    }

    private SceneObject CreateNebula(Tile tile)
    {
        var nebula = nebulaTemplate.InstantiateAt(tile.Center(tileSize), Owner);
        // Runs the particles ahead so that a tile does not appear empty and fill up in view.
        return BackdropTiles.Matured(nebula, nebulaPreSimulateTime, nebulaFreezeAfterSimulate);
    }
}
