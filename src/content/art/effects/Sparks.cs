/*
 * Draws one moment of the burst from nothing but its age and seed, so no spark has to be stored
 * between frames.
 */
using Quorvane.Content.Ui;

namespace Quorvane.Content.Art;

/// <summary>An enemy's end: a flash, and sparks that fly out, slow down and cool from white to red.</summary>
internal static class Sparks
{
    public const float Duration = 0.5f;

    private const int Count = 12;
    private const float Reach = 1.6f;

    private static readonly Color Hot = Color.Hex(0xFFE2B0);

    public static void Draw(ILightPainter painter, float age, int seed)
    {
        if (!painter.Sees(Vector3.Zero, Reach))
            return;

        var life = age / Duration;
        // The flash's opacity reaches 0 just as life reaches 0.5, so it ends without a jump.
        if (life < 0.5f)
            painter.Spot(LightShapes.Glow, Vector3.Zero, 0.7f + life, Theme.Orange.Faded(0.6f - 1.2f * life));

        // Both halves give amber at 0.4, where they meet.
        var color = life < 0.4f
            ? Color.Lerp(Hot, Theme.Amber, life / 0.4f)
            : Color.Lerp(Theme.Amber, Theme.Red.Faded(0), Curves.Ramp(life, 0.4f, 1));
        // The tail is where the head was 0.16 of a life, or 0.08 seconds, earlier. Until then it
        // stays at the centre.
        var (head, tail) = (Flown(life), Flown(MathF.Max(0, life - 0.16f)));
        // The same seed in each frame keeps every spark on its own path.
        var dice = new Dice(seed);
        for (var i = 0; i < Count; i++)
        {
            var direction = Curves.Heading((i + 2 * dice.Next()) / Count) with { Y = dice.Between(-0.4f, 0.7f) };
            var flight = direction * dice.Between(0.2f, 0.9f) * Reach;
            var radius = dice.Between(0.12f, 0.3f) * (0.4f + 0.6f * head) * (1 - 0.3f * life);
            painter.Streak(LightShapes.Spark, flight * tail, flight * head, radius, color);
        }
    }

    /// <summary>
    /// Fast at first, then slowing to a stop: 0.875 of the way at half its life.
    /// </summary>
    private static float Flown(float life) => 1 - (1 - life) * (1 - life) * (1 - life);
}
