/*
 * Draws the pulse afresh in each frame from Growth, which the base class works out from the time
 * since it was shown and the ability's growSpeed. Growth sets the overall strength, the fading of
 * the central spark and how far the rays reach. All sizes are multiples of Radius, so the layers
 * keep their proportions if it changes.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.Abilities;

namespace Quorvane.Content.Art;

/// <summary>A blast: a flash, a dome and a white-hot front that throws rays ahead of a blue wake.</summary>
internal sealed class PulseVisual : ShockwaveVisual
{
    private const float Radius = 0.5f;
    private const int RayCount = 56;

    protected override float GrowthTime => ShockwavePulseAbilityManager.Required.growSpeed;

    public override void Draw(ILightPainter painter)
    {
        // Full until Growth is 0.85, then down to 0.15 at 1.6 and no lower; halfway, at 1.225, it
        // is 0.575.
        var strength = 1 - 0.85f * Curves.Ramp(Growth, 0.85f, 1.6f);
        var (cyan, blue, white) =
            (Theme.Cyan.Faded(strength), Theme.Action.Faded(strength), Color.White.Faded(strength));

        painter.Haze(LightShapes.Glow, Vector3.Zero, Radius * 1.5f, 0, blue.Faded(0.45f));
        painter.Spot(LightShapes.Spark, Vector3.Zero, Radius * 0.6f, cyan.Faded(1 - Curves.Ramp(Growth, 0.1f, 1)));
        painter.Band(
            CirclePlane.Outline,
            new(Radius * 0.8f, blue.Faded(0)),
            new(Radius * 0.94f, blue.Faded(0.16f)),
            new(Radius * 0.99f, cyan.Faded(0.3f)),
            new(Radius * 1.005f, cyan.Faded(0)));
        painter.Band(
            CirclePlane.Ground,
            new(Radius * 0.55f, blue.Faded(0)),
            new(Radius * 0.8f, blue.Faded(0.25f)),
            new(Radius * 0.93f, cyan.Faded(0.42f)),
            new(Radius * 0.975f, cyan.Faded(0.8f)),
            new(Radius * 0.995f, white.Faded(0.9f)),
            new(Radius * 1.015f, cyan.Faded(0.3f)),
            new(Radius * 1.09f, blue.Faded(0)));
        painter.Circle(CirclePlane.Ground, Radius * 0.74f, 2, cyan.Faded(0.5f));
        painter.Circle(CirclePlane.Ground, Radius * 0.52f, 1.5f, cyan.Faded(0.25f));
        DrawRays(painter, Color.Lerp(cyan, white, 0.5f));
    }

    private void DrawRays(ILightPainter painter, Color color)
    {
        // The fixed seed gives the same rays in every frame; a changing one would make them
        // flicker. Each ray takes four throws in a fixed order, so one throw more or less changes
        // all the rays after it.
        var dice = new Dice(7);
        for (var i = 0; i < RayCount; i++)
        {
            // Each ray stays within its own 56th of the circle, which avoids both large gaps and
            // an even pattern.
            var outward = Curves.Heading((i + dice.Next()) / RayCount) * Radius;
            // Heads start at 0.8 to 1.05 radii and move out by at most 0.15, as Growth counts only
            // up to 1.5.
            var head = dice.Between(0.8f, 1.05f) + 0.1f * MathF.Min(Growth, 1.5f);
            var tail = head - dice.Between(0.12f, 0.42f);
            painter.Streak(LightShapes.Glow, outward * tail, outward * head, Radius * 0.009f, color.Faded(dice.Next()));
        }
    }
}
