namespace Quorvane.Content.Art;

/// <summary>The picture of a wisp of gas: a round glow, torn by noise.</summary>
internal static class CloudShape
{
    public static readonly Sprite Sprite = new("Cloud", (point, _) => Color.White.Faded(Density(point)));

    private static float Density(Vector2 point)
    {
        var body = MathF.Max(0, 1 - 4 * Vector2.DistanceSquared(point, new Vector2(0.5f)));

        // Looking the noise up at a place that noise has moved draws it out into strands.
        var drift = new Vector2(Noise(point * 3 + new Vector2(11, 5)), Noise(point * 3 + new Vector2(3, 17)));
        var place = point * 4 + drift * 1.3f;
        var detail = 0.5f * Noise(place) + 0.27f * Noise(place * 2.1f) + 0.15f * Noise(place * 4.3f)
            + 0.08f * Noise(place * 8.9f);
        return body * body * body * float.Lerp(0.4f, 1, Curves.Ramp(detail, 0.2f, 0.8f));
    }

    private static float Noise(Vector2 point)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var (across, down) = (Curves.Ramp(point.X, x, x + 1), Curves.Ramp(point.Y, y, y + 1));
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), across),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), across),
            down);
    }

    private static float Corner(int x, int y) => new Dice(x * 7919 + y * 104729).Next();
}
