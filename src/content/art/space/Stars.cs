/*
 * Scatters 144 patches of 72 stars once, when the class is first used, and draws them through
 * Draw, the shader of Space.StarTile. Draw rejects in widening detail: first the whole tile, then
 * a patch, then a single star, so that most of the costly work is skipped early. Each patch seeds
 * its dice with its own index, so adding, dropping or reordering a draw in Scatter changes the
 * sky.
 */
namespace Quorvane.Content.Art;

/// <summary>One tile's twinkling stars, in patches so that those out of view are skipped together.</summary>
internal static class Stars
{
    private const int PatchesAcross = 12;
    private const int StarsPerPatch = 72;
    private const float PatchSize = Space.TileSize / PatchesAcross;
    private const float Shallowest = 7;
    private const float Deepest = 70;

    /// <summary>The battle's block of tiles can end 500 units to the player's left, and the camera trails.</summary>
    private const float Range = 400;

    /// <summary>
    /// Half the diagonal of a patch's box, about 45.8, and 2 more for stars that overhang it: the
    /// largest has a radius of 0.8 * (0.6 + 70 / 50) = 1.6.
    /// </summary>
    private static readonly float PatchRadius = new Vector3(PatchSize, Deepest, PatchSize).Length() / 2 + 2;
    private static readonly Color[] Tints =
        [Color.White, Color.Hex(0xC4D2FF), Color.Hex(0x9FB8FF), Color.Hex(0xE2D0FF)];

    /// <summary>
    /// Must stay below Tints: static fields are set from the top down, and Scatter reads Tints.
    /// </summary>
    private static readonly Patch[] Patches = [.. Enumerable.Range(0, PatchesAcross * PatchesAcross).Select(Scatter)];

    public static void Draw(ILightPainter painter, float age, int _)
    {
        // Measured from the middle of the tile, as the stars' places are.
        var eye = painter.Eye;
        if (!Space.IsTileWithin(Range, eye))
            return;

        foreach (var (center, stars) in Patches)
        {
            // No star shows from farther than Range, so beyond this sum the whole patch is dark.
            if (Vector3.Distance(center, eye) > Range + PatchRadius || !painter.Sees(center, PatchRadius))
                continue;
            foreach (var star in stars)
            {
                // A star with a range of 400 is at full strength up to 160 and gone at 400.
                var nearness = 1 - Curves.Ramp(Vector3.Distance(star.Place, eye), star.Range * 0.4f, star.Range);
                if (nearness <= 0)
                    continue;
                // Swings between 0.6 and 1; the star's X shifts the phase, so neighbours don't
                // pulse together.
                var twinkle = 0.8f + 0.2f * MathF.Sin(age * star.Tempo + star.Place.X);
                painter.Spot(star.Shape, star.Place, star.Radius, star.Color.Faded(nearness * twinkle));
            }
        }
    }

    private static Patch Scatter(int index)
    {
        var dice = new Dice(index * 7919);
        var center = Space.CellCenter(index, PatchesAcross) with { Y = -Deepest / 2 };
        var stars = new Star[StarsPerPatch];
        for (var i = 0; i < stars.Length; i++)
        {
            var depth = dice.Between(Shallowest, Deepest);
            var offset = new Vector3(dice.Next() - 0.5f, 0, dice.Next() - 0.5f) * PatchSize;
            // The first three stars of each patch are the large sparks.
            var isBright = i < 3;

            // Deep stars are larger, or only the shallow ones could be seen.
            var radius = (isBright ? dice.Between(0.5f, 0.8f) : dice.Between(0.085f, 0.17f)) * (0.6f + depth / 50);
            stars[i] = new Star(
                (center + offset) with { Y = -depth },
                radius,
                isBright ? LightShapes.Spark : LightShapes.Glow,
                Tints[i % Tints.Length].Faded(isBright ? 0.9f : dice.Between(0.45f, 1)),
                Tempo: dice.Between(0.8f, 3),
                Range * dice.Between(0.45f, 1));
        }

        return new Patch(center, stars);
    }

    private readonly record struct Patch(Vector3 Center, Star[] Stars);

    private readonly record struct Star(
        Vector3 Place, float Radius, Sprite Shape, Color Color, float Tempo, float Range);
}
