/*
 * Models three ships, each built from solids and finished by Ship.Skin, which scales the model
 * down and adds flames and glows. A method picks its paints, shapes parts around the origin, moves
 * them into place and joins them with +. Parts that lie off the middle are made for one side only
 * and passed through Mirrored. Each skin is named after its method, and saved games know it by
 * that name, so renaming a method breaks the link to them.
 */
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Paint;
using static Quorvane.Content.Art.Ships.Airframe;

namespace Quorvane.Content.Art.Ships;

/// <summary>Ships that seem to have been found, and to hold together by their own light.</summary>
internal static class Relics
{
    /// <summary>A sickle moon with a star between its horns.</summary>
    public static Template Crescent()
    {
        var (silver, light) = (Matte(0xC9BCFF), Neon(0xF4F0FF));
        // One horn only, with x from 0 outwards; Mirrored supplies the other. Front and back both
        // start at x = 0, so the halves meet there.
        var moon = Wing(Neon(0x8F7BFF), silver,
            front: [(0, -0.26f), (0.32f, -0.18f), (0.56f, 0.08f), (0.62f, 0.5f)],
            tip: (0.4f, 1.08f),
            back: [(0, -0.84f), (0.52f, -0.68f), (0.9f, -0.16f), (0.86f, 0.54f)]);
        var star = Shard(Crystal(0xFFFFFF), light, 0.34f, 0.08f).Around(4) + Shard(light, 0.62f, 0.075f);
        var jewel = Gem(Crystal(0x6A5CFF), 4, 0.14f, 0.12f).Moved(0, 0.08f, -0.56f);
        var body = moon.Mirrored() + star.Moved(0, 0, 0.28f) + jewel;
        // At X = 0 an engine gets no twin from Skin, so one flame burns here. Its glow sits at z =
        // -0.82 - 0.16 * 0.85, about -0.96.
        return Ship.Skin(nameof(Crescent), Neon(0x8F7BFF), body, new Engine(0, -0.82f, 0.85f));
    }

    /// <summary>A needle through a ring.</summary>
    public static Template Halo()
    {
        var (white, blue, light) = (Matte(0xF4F8FF), Matte(0x2F8BFF), Neon(0x4CE4FF));
        var ring = Torus(light, white, sides: 16, radius: 0.8f, width: 0.2f).Moved(0, -0.04f, -0.06f);
        var needle = Hull(white, blue, nose: 1.24f, [(-0.05f, 0.19f)], tail: -0.62f).Moved(0, 0.05f, 0);
        var heart = Shard(Crystal(0x4CE4FF), 0.55f, 0.11f).Moved(0, 0.21f, -0.24f);
        var spoke = Wing(light, blue, [(0.05f, 0.26f)], (0.62f, -0.4f), [(0.05f, -0.26f)]);
        var vane = Feather(blue, light, 0.56f, 0.24f).Moved(0, 0.07f, 0.58f);
        // Ring, needle and heart are centred on x = 0 and stay outside Mirrored, which would only
        // lay a second copy over them.
        var body = ring + needle + heart + (spoke + Fan(62, 128, vane, vane).Moved(0, 0, -0.06f)).Mirrored();
        return Ship.Skin(nameof(Halo), Neon(0x35B6FF), body, new Engine(0, -0.86f, 0.9f));
    }

    /// <summary>A burst of ice.</summary>
    public static Template Glacier()
    {
        var (snow, ice, deep) = (Crystal(0xF2FCFF), Crystal(0x8ADFFF), Crystal(0x3C94F5));
        var spire = Shard(ice, snow, 1.7f, 0.24f).Moved(0, 0.04f, -0.5f);
        var spikes = Fan(24, 128,
            Shard(deep, ice, 1.2f, 0.15f),
            Shard(deep, snow, 1.15f, 0.16f),
            Shard(deep, ice, 1.05f, 0.15f),
            Shard(deep, snow, 0.85f, 0.13f));
        // Tilted and turned about the origin first, then moved; moved first, it would swing away
        // from its place.
        var crown = Shard(snow, deep, 0.62f, 0.11f).Pitched(30).Turned(48).Moved(0.04f, 0.12f, -0.36f);
        var splinter = Shard(Neon(0xC8F6FF), 0.26f, 0.05f).Moved(0, 0, 0.86f);
        // The crown already has its final place, so it joins after the shared move, which would
        // otherwise carry it on to (0.08, 0.12, -0.64).
        var side = (spikes + Fan(42, 110, splinter, splinter, splinter)).Moved(0.04f, 0, -0.28f) + crown;
        return Ship.Skin(nameof(Glacier), Neon(0x5CC8FF), spire + side.Mirrored(), new Engine(0, -0.52f, 1.2f));
    }
}
