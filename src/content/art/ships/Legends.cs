/*
 * Models the most elaborate ships, whose wings are built up from many panes or feathers. The nose
 * points along z, x runs right and y runs up. Parts are shaped at the origin, turned, then moved.
 * Right-hand parts are gathered and doubled by Mirrored, while centre parts, and a tail that
 * already spans both sides, are added once. Overlapping feathers are stepped down in height so
 * that their faces do not flicker through each other.
 */
using Quorvane.Content.Art.Modelling;
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Paint;
using static Quorvane.Content.Art.Ships.Airframe;

namespace Quorvane.Content.Art.Ships;

/// <summary>The last ships to be earned, and the grandest.</summary>
internal static class Legends
{
    /// <summary>A moth with trailing wings.</summary>
    public static Template Moonwing()
    {
        var (fur, mint, sky, light) = (Matte(0xFFFFFF), Crystal(0x3FE0B8), Crystal(0x4A9CFF), Neon(0xDFFFF4));
        var trunk = Hull(fur, fur, nose: 0.62f, [(0.26f, 0.13f)], tail: -0.56f).Moved(0, 0.06f, 0);
        var forewing = Pane(light, mint, (0.06f, 0.26f), (0.5f, 0.7f), (1, 0.76f), (0.86f, 0.14f), (0.1f, -0.04f));
        var hindwing = Pane(light, sky, (0.06f, 0), (0.7f, 0.02f), (0.74f, -0.4f), (0.44f, -0.68f), (0.16f, -0.46f));
        // A turn of 164 points it backwards and a little outwards, so it ends near (0.58, -1.09).
        var streamer = Feather(sky, light, 0.66f, 0.17f).Turned(164).Moved(0.4f, -0.03f, -0.46f);
        var eyespot = Gem(Neon(0x4B3CE0), 4, 0.12f, 0.06f);
        // Each gem is centred close to the surface of its pane, so that the upper part stands out
        // and the rest is buried. Scaling comes before the move, or it would shrink the offset as
        // well.
        var eyespots = eyespot.Moved(0.62f, 0.075f, 0.42f) + eyespot.Scaled(0.75f).Moved(0.45f, 0.07f, -0.3f);
        var feeler = Feather(fur, light, 0.56f, 0.1f).Turned(22).Moved(0.01f, 0.08f, 0.48f);
        var body = trunk + (forewing + hindwing + streamer + eyespots + feeler).Mirrored();
        return Ship.Skin(nameof(Moonwing), Neon(0x3FE0C8), body, new Engine(0, -0.54f, 0.85f));
    }

    /// <summary>A winged sword under a ring of light.</summary>
    public static Template Seraph()
    {
        var (white, gold, light) = (Crystal(0xFFFFFF), Crystal(0xFFE08A), Neon(0x9FE4FF));
        var blade = Hull(Matte(0xFFFFFF), gold, nose: 1.2f, [(0.02f, 0.17f)], tail: -0.66f).Moved(0, 0.06f, 0);
        var halo = Torus(Neon(0xFFF3C2), Neon(0xFFE08A), sides: 12, radius: 0.33f, width: 0.06f);
        var heart = Gem(Crystal(0x35B6FF), 4, 0.12f, 0.1f).Moved(0, 0.22f, 0);
        // Six feathers make five steps of 21.6 degrees, from 44, ahead and outwards, to 152,
        // nearly straight back. Fan divides by the number of steps, so it needs at least two
        // parts.
        var pinions = Fan(44, 152,
            Pinion(1.2f), Pinion(1.08f), Pinion(0.95f), Pinion(0.82f), Pinion(0.72f), Pinion(0.76f));
        // Shorter feathers raised by 0.09, to cover the roots of the pinions.
        var coverts = Fan(54, 140, Covert(0.66f), Covert(0.56f), Covert(0.48f), Covert(0.42f)).Moved(0, 0.09f, 0);
        var wing = (pinions + coverts).Moved(0.08f, 0, -0.08f);
        var body = blade + halo.Pitched(20).Moved(0, 0.14f, 0.66f) + heart + wing.Mirrored();
        return Ship.Skin(nameof(Seraph), Neon(0x7CC8FF), body, new Engine(0, -0.66f, 1.1f));

        Solid Pinion(float length) => Feather(white, light, length, 0.24f);
        Solid Covert(float length) => Feather(gold.Shaded(0.9f), gold, length, 0.2f);
    }

    /// <summary>A firebird in the colours of the northern lights.</summary>
    public static Template Aurora()
    {
        var (pearl, violet, light) = (Matte(0xFFFFFF), Crystal(0x7B5CFF), Neon(0xFFFFFF));
        // Ordered from the leading plume of the wing to the innermost. The train picks from it by
        // index, so a change here recolours both.
        int[] spectrum = [0x4CFF91, 0x2FF0CF, 0x35CCFF, 0x4A90FF, 0x8A6BFF];
        var breast = Hull(pearl, violet, nose: 0.8f, [(0.2f, 0.19f)], tail: -0.46f).Moved(0, 0.05f, 0);
        var head = Shard(pearl, Crystal(0xFFF0B0), 0.52f, 0.11f).Moved(0, 0.1f, 0.56f);
        var heart = Gem(Neon(0x5CFFE0), 4, 0.1f, 0.09f).Moved(0, 0.23f, 0.18f);
        var arm = Wing(light, Crystal(0x7CFFD8),
            front: [(0.08f, 0.36f), (0.46f, 0.66f)],
            tip: (0.92f, 0.92f),
            back: [(0.08f, 0), (0.54f, 0.38f)]);
        // Fan would give all the plumes one root, but these are strung along the arm. From first
        // to last the root goes from (0.5, 0.54) to (0.14, 0.2), the heading from 94 to 150 and
        // the length from 0.62 to 0.76, each plume 0.015 below the one before.
        var pinions = Solid.Join(spectrum.Select((rgb, i) => Plume(rgb, 0.62f + 0.035f * i, 0.28f)
            .Turned(94 + 14 * i)
            .Moved(0.5f - 0.09f * i, -0.015f * i, 0.54f - 0.085f * i)));
        // Centred on 180, straight back, with lengths and colours that read the same from either
        // end. It covers both sides by itself and so stays out of Mirrored.
        var train = Fan(140, 220, Plume(spectrum[2], 0.82f, 0.2f), Plume(spectrum[1], 0.94f, 0.2f),
            Plume(spectrum[0], 1.04f, 0.22f), Plume(spectrum[1], 0.94f, 0.2f), Plume(spectrum[2], 0.82f, 0.2f));
        // Rooted on the centre line but turned outwards, so mirroring makes a pair that spreads
        // from one point.
        var crest = Feather(violet, light, 0.34f, 0.1f).Turned(38).Moved(0, 0.12f, 0.7f);
        var wing = arm.Moved(0, 0.03f, 0) + pinions + crest;
        var body = breast + head + heart + train.Moved(0, 0, -0.14f) + wing.Mirrored();
        return Ship.Skin(nameof(Aurora), Neon(0x4CC8FF), body, new Engine(0, -0.42f, 1.1f));

        // The tip is the vane's colour taken 30 percent of the way to white, at full glow against
        // the vane's 0.4, so it stays in the same hue but shines more.
        static Solid Plume(int rgb, float length, float width) =>
            Feather(Crystal(rgb), new Paint(Color.Lerp(Color.Hex(rgb), Color.White, 0.3f), 1), length, width);
    }
}
