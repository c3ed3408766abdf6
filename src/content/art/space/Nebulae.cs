namespace Quorvane.Content.Art;

/// <summary>One tile's slowly turning clouds: one in each square of a grid, so that every view has some.</summary>
internal static class Nebulae
{
    private const int CloudsAcross = 11;
    private const float Spacing = Space.TileSize / CloudsAcross;

    /// <summary>The menus' grid can end 750 units ahead or to the side.</summary>
    private const float Range = 700;

    private static readonly Color[] Tints =
    [
        Color.Hex(0x2B3FD0), Color.Hex(0x9A2A8C), Color.Hex(0x1F56B8), Color.Hex(0x5E2BC0), Color.Hex(0x3A2FB4),
    ];

    private static readonly Cloud[] Clouds = [.. Enumerable.Range(0, CloudsAcross * CloudsAcross).Select(Scatter)];

    public static void Draw(ILightPainter painter, float age, int _)
    {
        var eye = painter.Eye;
        if (!Space.IsTileWithin(Range, eye))
            return;

        foreach (var cloud in Clouds)
        {
            // Towards the horizon more clouds overlap; thinning them there keeps the sky evenly dark.
            var distance = Vector3.Distance(cloud.Place, eye);
            var steepness = (eye.Y - cloud.Place.Y) / distance;
            var color = cloud.Color.Faded(steepness * (1 - Curves.Ramp(distance, Range * 0.7f, Range)));
            painter.Haze(CloudShape.Sprite, cloud.Place, cloud.Radius, cloud.Angle + age * cloud.Spin, color);
        }
    }

    private static Cloud Scatter(int index)
    {
        var dice = new Dice(index * 104729 + 5);
        var offset = new Vector3(
            dice.Between(-0.4f, 0.4f) * Spacing, -dice.Between(80, 120), dice.Between(-0.4f, 0.4f) * Spacing);
        return new Cloud(
            Space.CellCenter(index, CloudsAcross) + offset,
            dice.Between(0.7f, 1.25f) * Spacing,
            dice.Between(0, MathF.Tau),
            dice.Between(-0.012f, 0.012f),
            Tints[(index + index / CloudsAcross) % Tints.Length].Faded(dice.Between(0.16f, 0.75f)));
    }

    private readonly record struct Cloud(Vector3 Place, float Radius, float Angle, float Spin, Color Color);
}
