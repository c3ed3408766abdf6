/*
 * Tests the tiled backdrops that follow a player and the one that scrolls behind the menu. Tiles
 * lie 500 units apart, so Extent divides positions by 500 and gets column numbers, which lets the
 * combined scroller be compared with the two single-layer components. The player test steps once
 * to lay the tiles out before the player moves.
 */
using Quorvane.Game.Presentation;

namespace Quorvane.Tests.Game.Presentation;

public sealed class BackdropTests : IDisposable
{
    private static readonly Template Nebula = new("Nebula", () => new SceneObject(""));
    private static readonly Template Stars = new("Stars", () => new SceneObject(""));

    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The nearest tile rounds halves to even, so 250 gives 0 but 750 gives 2; the tile below is
    /// the floor, so -1 gives -1. The combined scroller places its stars by the first number, the
    /// single star manager by the second.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 0)]
    [InlineData(251, 1, 0)]
    [InlineData(750, 2, 1)]
    [InlineData(-1, 0, -1)]
    public void The_layers_and_their_twins_surround_the_players_tile(float x, int nearestTile, int tileBelow)
    {
        var player = game.Add(new SceneObject("Player"));
        var both = game.Add(
            new GameBackgroundScroller { player = player, nebulaTemplate = Nebula, particleTileTemplate = Stars });
        var nebulae = game.Add(new InfiniteNebulaSpawner { player = player, nebulaTemplate = Nebula });
        var stars = game.Add(new ParticleTileManager { player = player, particleTileTemplate = Stars });
        game.Step();
        // The children are copied before the move, so tiles that leave can still be asked whether
        // they were destroyed.
        var before = both.Owner.Children.ToArray();

        player.Position = new Vector3(x, 0, 0);
        both.UpdateBothSystems();
        game.Step();

        Assert.Equal((49, nearestTile - 3, nearestTile + 3), Extent(both, Nebula));
        Assert.Equal(Extent(both, Nebula), Extent(nebulae, Nebula));
        Assert.Equal((25, nearestTile - 1, nearestTile + 3), Extent(both, Stars));
        Assert.Equal((25, tileBelow - 1, tileBelow + 3), Extent(stars, Stars));
        // The nebula is 7 by 7, so each column moved costs seven tiles; star columns hold five and
        // add nothing to the count.
        Assert.Equal(7 * nearestTile, before.Count(tile => tile.IsDestroyed));
    }

    [Fact]
    public void The_menus_rear_row_jumps_to_the_front()
    {
        game.Add(new MenuBackgroundScroller { starTemplate = Stars, nebulaTemplate = Nebula });
        game.FrameLength = 0.1f;

        game.Play(2);

        // The tolerance absorbs the rounding of twenty frames of 0.1 seconds.
        Near.Equal(new Vector3(-500, 0, 990), game.World.Scenes.FindByName("StarTile_0_0")!.Position, 0.01f);
        Near.Equal(new Vector3(500, 0, -4), game.World.Scenes.FindByName("NebulaTile_2_1")!.Position, 0.01f);
    }

    private static (int Count, float First, float Last) Extent(Component layer, Template template)
    {
        var columns = layer.Owner.Children.ToArray()
            .Where(tile => tile.Name == template.Name)
            .Select(tile => tile.Position.X / 500)
            .ToList();
        return (columns.Count, columns.Min(), columns.Max());
    }
}
