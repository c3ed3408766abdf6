namespace Quorvane.Game.Presentation;

/// <summary>The two ways of tiling endless space: a square rebuilt at its edges, and a block that is moved.</summary>
internal static class BackdropTiles
{
    /// <summary>Creates the tiles missing within a radius of the centre, and destroys those outside it.</summary>
    public static void RebuildSquare(
        Dictionary<Tile, SceneObject> tiles, Tile center, int radius, Func<Tile, SceneObject> create)
    {
        var wanted = new HashSet<Tile>();
        for (var x = -radius; x <= radius; x++)
        {
            for (var y = -radius; y <= radius; y++)
            {
                var key = center.Shifted(x, y);
                wanted.Add(key);
                if (!tiles.ContainsKey(key))
                    tiles[key] = create(key);
            }
        }

        foreach (var key in tiles.Keys.Except(wanted).ToList())
        {
            tiles[key].Destroy();
            tiles.Remove(key);
        }
    }

    /// <param name="originCell">The row and column of the tile that lies on the origin.</param>
    public static SceneObject[,] CreateBlock(
        Template template, SceneObject parent, int count, int tileSize, int originCell = 1)
    {
        var tiles = new SceneObject[count, count];
        foreach (var (i, j) in Cells(tiles))
            tiles[i, j] = template.InstantiateAt(new Tile(i - originCell, j - originCell).Center(tileSize), parent);
        return tiles;
    }

    /// <summary>Puts cell [1, 1] on the given tile, so only a block of three by three is centred on it.</summary>
    public static void MoveBlock(SceneObject[,] tiles, Tile center, int tileSize)
    {
        foreach (var (i, j) in Cells(tiles))
            tiles[i, j].PlaceAt(center.Shifted(i - 1, j - 1).Center(tileSize));
    }

    public static IEnumerable<(int I, int J)> Cells(SceneObject[,] tiles) =>
        from i in Enumerable.Range(0, tiles.GetLength(0))
        from j in Enumerable.Range(0, tiles.GetLength(1))
        select (i, j);

    /// <summary>Has the tile's particles move with it.</summary>
    public static void PinParticles(SceneObject tile) =>
        tile.FindAll<ParticleEmitter>().ForEach(emitter => emitter.Space = SimulationSpace.Local);

    /// <summary>Makes a new nebula look as if it had long been there.</summary>
    public static SceneObject Matured(SceneObject nebula, float seconds, bool thenFreeze)
    {
        PinParticles(nebula);
        nebula.FindAll<ParticleEmitter>().ForEach(emitter => emitter.SimulateAhead(seconds, thenFreeze));
        return nebula;
    }
}
