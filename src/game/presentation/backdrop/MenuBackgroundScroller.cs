/*
 * Scrolls a star grid and a nebula grid along negative z at separate speeds. OnFirstFrame builds
 * both with InitGrid, and ScrollGrid then moves the same tiles each frame and wraps them, so none
 * are created or destroyed later. OnFrame needs the grids, which are null until OnFirstFrame has
 * run.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The menus' backdrop: two grids drift towards the camera, and the rear row jumps to the front.</summary>
public sealed class MenuBackgroundScroller : Component, IEveryFrame
{
    public int tileSize = 500;
    public int gridSize = 3;

    public required Template starTemplate;
    public float starScrollSpeed = 5;

    public required Template nebulaTemplate;
    public float nebulaScrollSpeed = 2;
    public float nebulaPreSimulateTime = 10;
    public bool nebulaFreezeAfterSimulate;

    private SceneObject[,] starTiles = null!;
    private SceneObject[,] nebulaTiles = null!;

    public void OnFrame()
    {
        ScrollGrid(starTiles, starScrollSpeed);
        ScrollGrid(nebulaTiles, nebulaScrollSpeed);
    }

    protected override void OnFirstFrame()
    {
        starTiles = InitGrid(starTemplate, "StarTile", preSimulateNebula: false);
        nebulaTiles = InitGrid(nebulaTemplate, "NebulaTile", preSimulateNebula: true);
    }

    private SceneObject[,] InitGrid(Template template, string namePrefix, bool preSimulateNebula)
    {
        // Integer division puts the middle cell on the origin: for 3 cells the origin cell is 1,
        // and the rows start at z = -500, 0 and 500.
        var tiles = BackdropTiles.CreateBlock(template, Owner, gridSize, tileSize, originCell: gridSize / 2);
        foreach (var (i, j) in BackdropTiles.Cells(tiles))
        {
            tiles[i, j].Name = $"{namePrefix}_{i}_{j}";
            // Stars are recognised by the name prefix, so renaming it would leave their particles
            // behind when the tiles move. Nebulae are pinned inside Matured.
            if (namePrefix.Contains("Star", StringComparison.Ordinal))
                BackdropTiles.PinParticles(tiles[i, j]);
            if (preSimulateNebula)
                BackdropTiles.Matured(tiles[i, j], nebulaPreSimulateTime, nebulaFreezeAfterSimulate);
        }

        return tiles;
    }

    private void ScrollGrid(SceneObject[,] tiles, float speed)
    {
        var rearLimit = -tileSize * (gridSize / 2);
        foreach (var tile in tiles)
        {
            var z = tile.Position.Z - Clock.DeltaTime * speed;
            // Adding the full grid depth, instead of setting a fixed position, keeps the overshoot
            // and so the spacing. With 3 tiles of 500, a tile at z = -500.08 goes to 999.92.
            tile.Position = tile.Position with { Z = z < rearLimit ? z + tileSize * gridSize : z };
        }
    }
}
