using Quorvane.Game.Abilities;

namespace Quorvane.Content.Art;

/// <summary>A ripple with glints running round it. It is thin because some 25 are on the field at once.</summary>
internal sealed class RingVisual : ShockwaveVisual
{
    private const int GlintCount = 3;

    /// <summary>In world units, so that the wake does not widen as the ring grows.</summary>
    private const float WakeWidth = 0.42f;

    // Not cyan: that is kept for the edge of the sphere, which must stand out among the rings.
    private static readonly Color Azure = Color.Hex(0x4CA6FF);
    private static readonly Color Violet = Color.Hex(0x7A6BFF);

    protected override float GrowthTime => RhythmicShockwaveAbilityManager.Required.growSpeed;

    public override void Draw(ILightPainter painter)
    {
        var birth = (float)(ShownAt % 3600);

        // Brightness follows the moment of birth, which makes swells travel outward through the rings.
        var swell = 0.5f + 0.5f * MathF.Cos(birth * MathF.Tau / 1.2f);

        // It never fades out altogether, because it kills to the last.
        var presence = Curves.Ramp(Growth, 0, 0.1f) * (1 - 0.7f * Curves.Ramp(Growth, 0.7f, 1));
        var color = Color.Lerp(Azure, Violet, Curves.Ramp(Growth, 0.1f, 0.75f)).Faded(presence);
        var line = color.Faded(0.16f + 0.54f * swell * swell);
        var unit = 1 / MathF.Max(1, Owner.Scale.X);

        painter.Circle(CirclePlane.Ground, 1, 1.2f + swell, line);
        if (swell > 0.5f)
            painter.Band(CirclePlane.Ground, new(1 - WakeWidth * unit, Color.Clear), new(1, line.Faded(0.3f * swell)));

        for (var i = 0; i < GlintCount; i++)
        {
            var place = Curves.Heading((float)i / GlintCount + birth * 0.14f + Age * 0.05f);
            painter.Spot(LightShapes.Spark, place, 0.3f * unit, Color.Lerp(color, Color.White.Faded(presence), 0.4f));
        }
    }
}
