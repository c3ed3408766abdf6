/*
 * Models the built-looking ships, with the nose along z, x to the right and y up. Dart is a single
 * skin stretched by Loft.Over, while the others join hulls, wings and crystals. In those, side
 * parts are made for the right only and doubled by Mirrored, and centre parts stay outside it so
 * that they are not laid twice in the same place. Engine positions are plain numbers that follow
 * the tails, so moving a hull means changing them too.
 */
using Quorvane.Content.Art.Modelling;
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Paint;
using static Quorvane.Content.Art.Ships.Airframe;

namespace Quorvane.Content.Art.Ships;

/// <summary>Ships that look built in a yard.</summary>
internal static class Fighters
{
    public static Template Dart()
    {
        var (white, ice, light) = (Matte(0xF0FAFF), Matte(0xB4CFE8), Neon(0x3FA9FF));
        var (nose, tail) = (new Vector3(0, 0.08f, 1.15f), new Vector3(0, 0, -0.48f));
        var (shoulder, crest) = (new Vector3(0.3f, 0.09f, -0.12f), new Vector3(0, 0.38f, -0.3f));
        var (wingTip, keel) = (new Vector3(0.92f, -0.08f, -0.7f), new Vector3(0, -0.16f, 0));
        // One ring around the ship, in order from the crest down the right side and up the left.
        // Its corners need not lie in one plane, but their order must not cross, and Left keeps
        // the two halves equal.
        Vector3[] waist = [crest, shoulder, wingTip, keel, Left(wingTip), Left(shoulder)];
        // Sides 0 and 5 are the two that touch the crest, so they alone are ice. Nose and tail are
        // single points, which leaves one triangle per side and band, twelve in all.
        var body = Loft.Over([[nose], waist, [tail]], (_, side) => side is 0 or 5 ? ice : white);
        return Ship.Skin(nameof(Dart), light, body, new Engine(0, -0.46f, 1.15f));

        static Vector3 Left(Vector3 right) => right with { X = -right.X };
    }

    /// <summary>A light fighter whose wings sweep forward.</summary>
    public static Template Kestrel()
    {
        var (white, blue, light) = (Matte(0xF0F6FF), Matte(0x3D8BFF), Neon(0x5CE1FF));
        var hull = Hull(white, blue, nose: 1.15f, [(0.3f, 0.17f), (-0.45f, 0.24f)], tail: -0.66f);
        // Sunk into the back: its axis is at 0.18, under the ridge, and only its upper edge stands
        // clear, up to 0.28.
        var canopy = Shard(Crystal(0x1B4FD8), 0.6f, 0.1f).Moved(0, 0.18f, -0.12f);
        // The tip at z = 0.52 lies ahead of the root at 0.14, which gives the forward sweep.
        var wing = Wing(white, blue,
            front: [(0.12f, 0.14f), (0.58f, -0.04f)],
            tip: (0.98f, 0.52f),
            back: [(0.12f, -0.5f), (0.76f, -0.44f)]);
        // One spot on each edge is enough for a wing. The single rib is closed by its middle on
        // the inside and drawn to the tip on the outside.
        var tailplane = Wing(light, white, [(0.1f, -0.36f)], (0.52f, -0.98f), [(0.1f, -0.66f)]).Moved(0, 0.05f, 0);
        var canard = Wing(light, blue, [(0.05f, 0.72f)], (0.36f, 0.36f), [(0.05f, 0.42f)]);
        var body = hull + canopy + (wing + tailplane + canard).Mirrored();
        return Ship.Skin(nameof(Kestrel), light, body, new Engine(0, -0.66f));
    }

    /// <summary>Three barbed prongs.</summary>
    public static Template Trident()
    {
        var (silver, navy, light) = (Matte(0xDDE8FA), Matte(0x4468D8), Neon(0x45F0FF));
        var shaft = Hull(silver, navy, nose: 0.8f, [(0.1f, 0.11f), (-0.45f, 0.25f)], tail: -0.8f);
        var head = Feather(silver, light, 0.9f, 0.34f).Moved(0, 0.05f, 0.3f);
        var yoke = Wing(light, navy, [(0.1f, -0.22f)], (0.68f, -0.14f), [(0.1f, -0.76f)]);
        var prong = Hull(silver, navy, nose: 0.6f, [(0.15f, 0.07f), (-0.25f, 0.15f)], tail: -0.56f)
            + Feather(silver, light, 0.66f, 0.26f).Moved(0, 0.04f, 0.2f);
        var heart = Gem(Crystal(0x45F0FF), 4, 0.13f, 0.1f).Moved(0, 0.24f, -0.42f);
        var body = shaft + head + heart + (yoke + prong.Turned(4).Moved(0.62f, 0, 0)).Mirrored();
        // The second engine sits at the prong's tail. Turned by 4 degrees, the tail at z = -0.56
        // shifts 0.04 inwards, from x = 0.62 to 0.58.
        return Ship.Skin(nameof(Trident), light, body, new Engine(0, -0.78f), new Engine(0.58f, -0.54f, 0.65f));
    }

    /// <summary>Two hulls with a storm caught between them, and wings like lightning.</summary>
    public static Template Tempest()
    {
        var (steel, indigo, light) = (Matte(0xC9D2FF), Matte(0x6257F0), Neon(0x8CF4FF));
        // Turned by -6 before it is moved out to 0.33, so the noses lean together at x = 0.21 and
        // the tails spread to 0.4, where the engine is.
        var hull = Hull(steel, indigo, nose: 1.1f, [(0.3f, 0.13f), (-0.45f, 0.18f)], tail: -0.68f).Turned(-6);
        var forewing = Wing(light, indigo, [(0.36f, 0.5f)], (0.84f, 0.02f), [(0.36f, -0.08f)]);
        var wing = Wing(light, indigo,
            front: [(0.36f, 0.12f), (0.8f, -0.2f)],
            tip: (1.02f, -0.72f),
            back: [(0.36f, -0.5f), (0.7f, -0.46f)]);
        // Starts at x = 0, so that it and its mirror image meet and tie the hulls together.
        var strut = Wing(light, steel, [(0, -0.14f)], (0.36f, -0.36f), [(0, -0.5f)]);
        // The ball only just fits, as the inner sides of the hulls are about 0.18 from the centre
        // there.
        var storm = Ball(Crystal(0x8CF4FF), 0.17f).Moved(0, 0.1f, -0.08f)
            + Shard(light, 0.7f, 0.04f).Moved(0, 0.05f, 0);
        // The wing is set 0.02 lower because its root overlaps the forewing's, and their flat
        // undersides would otherwise share a plane.
        var body = storm + (hull.Moved(0.33f, 0.02f, 0) + forewing + wing.Moved(0, -0.02f, 0) + strut).Mirrored();
        return Ship.Skin(nameof(Tempest), Neon(0x6C8CFF), body, new Engine(0.4f, -0.66f, 0.9f));
    }
}
