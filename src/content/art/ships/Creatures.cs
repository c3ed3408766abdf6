/*
 * Models animal-shaped ships from the shared hulls, wings, panes and crystals. The nose points
 * along z, x runs right and y runs up. Each method shapes its parts at the origin, turns them,
 * then moves them into place, since turns and scaling work about the origin. Parts on the centre
 * line are added once, while those on the right go through Mirrored to gain their left twins. The
 * joined body goes to Ship.Skin with its engines.
 */
using Quorvane.Content.Art.Modelling;
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Paint;
using static Quorvane.Content.Art.Ships.Airframe;

namespace Quorvane.Content.Art.Ships;

/// <summary>Ships in the shapes of animals.</summary>
internal static class Creatures
{
    public static Template Manta()
    {
        var (teal, foam, light) = (Matte(0x12A9BE), Matte(0xC8FFF6), Neon(0x6BFFE4));
        var hull = Hull(foam, teal, nose: 0.66f, [(0.36f, 0.2f), (-0.1f, 0.24f)], tail: -0.62f);
        var wing = Wing(light, teal,
            front: [(0.1f, 0.62f), (0.52f, 0.5f), (0.88f, 0.16f)],
            tip: (1.12f, -0.34f),
            back: [(0.1f, -0.56f), (0.42f, -0.22f), (0.78f, -0.14f)]);
        // A wing put to use as a horn: its front edge is the inner side and its back edge the
        // outer one. Loft sorts out which way the faces look, so this swap is harmless.
        var horn = Wing(foam, foam, [(0.1f, 0.5f), (0.17f, 0.8f)], (0.12f, 1.02f), [(0.3f, 0.48f), (0.3f, 0.8f)]);
        // The half turn makes the feather point backwards before it is moved, so it runs from z =
        // -0.42 to -1.14.
        var tail = Feather(teal, light, 0.72f, 0.13f).Turned(180).Moved(0, 0.03f, -0.42f);
        var eye = Gem(Neon(0xFFFFFF), 4, 0.05f, 0.05f).Moved(0.17f, 0.1f, 0.4f);
        var body = hull + tail + (wing + horn + eye).Mirrored();
        return Ship.Skin(nameof(Manta), Neon(0x1FD6D0), body, new Engine(0.27f, -0.36f, 0.7f));
    }

    public static Template Dragonfly()
    {
        var (green, glass, light) = (Matte(0x35D96B), Crystal(0x5FD0E8), Neon(0xC6FF7A));
        var rim = Crystal(0xE4FFF4);
        // Three shrinking joints start 0.29 apart but are 0.44 long. The overlap of 0.15 is about
        // the lit third at each root, so the light wraps the tip of the joint ahead.
        var thorax = Hull(green, green.Shaded(0.7f), nose: 0.76f, [(0.48f, 0.17f), (0.12f, 0.15f)], tail: -0.2f);
        var tail = Solid.Join(Enumerable.Range(0, 3).Select(joint =>
            Shard(light, green, 0.44f, 0.11f - 0.015f * joint).Turned(180).Moved(0, 0.04f, 0.04f - 0.29f * joint)));
        var wing = Pane(rim, glass, (0.08f, 0), (0.6f, 0.17f), (0.92f, 0.13f), (1.06f, -0.02f), (0.72f, -0.17f));
        // A negative turn swings a right wing forwards and a positive one swings it back. Both
        // pivot at the root, because the move comes after.
        var wings = wing.Turned(-19).Moved(0, 0, 0.4f) + wing.Scaled(0.92f).Turned(24).Moved(0, 0, 0.18f);
        var eye = Gem(light with { Glow = 0.6f }, 5, 0.11f, 0.1f).Moved(0.1f, 0.06f, 0.74f);
        var body = thorax + tail + (wings + eye).Mirrored();
        return Ship.Skin(nameof(Dragonfly), Neon(0x4CFF91), body, new Engine(0, -0.9f, 0.7f));
    }

    /// <summary>A beetle with its wing cases open.</summary>
    public static Template Scarab()
    {
        var (emerald, gold, light) = (Matte(0x14C486), Crystal(0xF5E6A0), Neon(0x62FFD0));
        var belly = Hull(Crystal(0x62FFD0), emerald, nose: 0.2f, [(-0.3f, 0.26f)], tail: -0.78f).Moved(0, -0.1f, 0);
        var head = Hull(emerald, gold, nose: 0.72f, [(0.5f, 0.2f), (0.24f, 0.33f)], tail: 0.02f);
        // Listed with its hinge end first. In the body it is turned by -17, which swings the rear
        // outwards: the inner corner at (0.02, -0.5) goes to x = 0.2, and the belly shows between
        // the two cases.
        var wingCase = Pane(gold, emerald,
            (0.02f, 0.14f), (0.42f, 0.16f), (0.58f, -0.3f), (0.3f, -0.92f), (0.02f, -0.5f));
        var wing = Feather(Crystal(0x35B8E8), light, 0.95f, 0.34f).Turned(92).Moved(0.14f, -0.06f, 0.18f);
        var jaw = Wing(gold, gold, [(0.08f, 0.52f), (0.25f, 0.82f)], (0.08f, 1.16f), [(0.26f, 0.44f), (0.42f, 0.84f)]);
        var pearl = Gem(light, 4, 0.09f, 0.09f).Moved(0, 0.04f, 0.84f);
        var body = belly + head + pearl + (wingCase.Turned(-17).Moved(0.03f, 0.1f, 0) + wing + jaw).Mirrored();
        return Ship.Skin(nameof(Scarab), Neon(0x22E0A0), body, new Engine(0, -0.72f));
    }
}
