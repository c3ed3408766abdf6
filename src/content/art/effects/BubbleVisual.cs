/*
 * Draws the damage sphere from two sets of bands and circles, one on the outline and one on the
 * ground, the same in every frame.
 */
using Quorvane.Content.Ui;

namespace Quorvane.Content.Art;

/// <summary>A bubble, clear in the middle and bright at the rim, with a ring where it meets the field.</summary>
internal sealed class BubbleVisual : LightVisual
{
    private const float Radius = 1.1f;

    public override void Draw(ILightPainter painter)
    {
        var cyan = Theme.Cyan;
        // The stops run from the middle outwards. Opacity climbs slowly to 0.36 at 0.99 of the
        // radius and drops to 0 by 1.08, which puts the bright rim just inside the edge.
        painter.Band(
            CirclePlane.Outline,
            new(0, cyan.Faded(0.02f)),
            new(Radius * 0.6f, cyan.Faded(0.035f)),
            new(Radius * 0.82f, cyan.Faded(0.075f)),
            new(Radius * 0.92f, cyan.Faded(0.14f)),
            new(Radius * 0.965f, cyan.Faded(0.23f)),
            new(Radius * 0.99f, cyan.Faded(0.36f)),
            new(Radius * 1.008f, cyan.Faded(0.07f)),
            new(Radius * 1.08f, cyan.Faded(0)));
        painter.Circle(CirclePlane.Outline, Radius, 1.2f, cyan.Faded(0.25f));

        // Starts and ends at 0, so the ring's glow has no hard border on either side.
        painter.Band(
            CirclePlane.Ground,
            new(Radius * 0.88f, cyan.Faded(0)),
            new(Radius * 0.995f, cyan.Faded(0.13f)),
            new(Radius * 1.03f, cyan.Faded(0)));
        painter.Circle(CirclePlane.Ground, Radius, 1.9f, cyan.Faded(0.9f));
    }
}
