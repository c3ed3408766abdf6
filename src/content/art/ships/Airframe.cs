using Quorvane.Content.Art.Modelling;
using static Quorvane.Content.Art.Modelling.Loft;
using Spot = (float X, float Z);

namespace Quorvane.Content.Art.Ships;

/// <summary>The parts of ships, laid out in plan. Their undersides are flat, since no camera sees them.</summary>
internal static class Airframe
{
    /// <summary>A body with a ridged back, from its nose through its frames to its tail.</summary>
    public static Solid Hull(Paint back, Paint flank, float nose, (float Z, float Radius)[] frames, float tail)
    {
        return Over([[new(0, 0, nose)], .. frames.Select(Frame), [new(0, 0, tail)]],
            (_, side) => side is 1 or 2 ? back : flank);

        static Vector3[] Frame((float Z, float Radius) frame)
        {
            var (z, r) = frame;
            var (x, y) = (0.6f * r, 0.65f * r);
            return [new(-r, 0, z), new(-x, y, z), new(0, r, z), new(x, y, z), new(r, 0, z)];
        }
    }

    /// <summary>A right wing, trimmed along its front. Both edges run outwards, with as many spots each.</summary>
    public static Solid Wing(Paint trim, Paint skin, Spot[] front, Spot tip, Spot[] back)
    {
        const float TrimShare = 0.28f;
        var ribs = front.Zip(back, (ahead, behind) => Rib(Level(ahead), Level(behind))).ToArray();
        Paint[] paints = [trim, skin, skin.Shaded(0.78f), skin];
        return Over([Middle(ribs[0]), .. ribs, [Level(tip)]], (_, side) => paints[side]);

        static Vector3[] Rib(Vector3 ahead, Vector3 behind)
        {
            var rise = Vector3.UnitY * 0.13f * Vector3.Distance(ahead, behind);
            var trimEnd = Vector3.Lerp(ahead, behind, TrimShare) + 0.55f * rise;
            return [ahead, trimEnd, Vector3.Lerp(ahead, behind, 0.64f) + rise, behind];
        }
    }

    /// <summary>A low, pointed plate with a rim. All its corners must be in sight of its middle.</summary>
    public static Solid Pane(Paint rim, Paint inside, params Spot[] outline)
    {
        var edge = Array.ConvertAll(outline, Level);
        var middle = Middle(edge)[0];
        var inset = Array.ConvertAll(edge, corner => Vector3.Lerp(middle, corner, 0.74f) with { Y = 0.025f });
        return Over([[middle], edge, inset, [middle with { Y = 0.09f }]],
            (band, side) => band == 2 ? inside.Shaded(side % 2 == 0 ? 1 : 0.86f) : rim);
    }

    /// <summary>A flat blade that points along z from the origin, and ends in a diamond of its own paint.</summary>
    public static Solid Feather(Paint vane, Paint tip, float length, float width)
    {
        var (side, z) = (width / 2, 0.68f * length);
        Vector3[] widest = [new(-side, 0, z), new(0, 0.5f * side, 0.8f * z), new(side, 0, z)];
        return Over([[default], widest, [new(0, 0, length)]], (band, _) => band == 0 ? vane : tip);
    }

    /// <summary>Parts that spread from the origin, evenly between two headings.</summary>
    public static Solid Fan(float fromDegrees, float toDegrees, params Solid[] parts) => Solid.Join(
        parts.Select((part, i) => part
            .Turned(float.Lerp(fromDegrees, toDegrees, (float)i / (parts.Length - 1)))
            // Each a little under the one before, so that no two fight over the same pixels.
            .Moved(0, -0.015f * i, 0)));

    private static Vector3 Level(Spot spot) => new(spot.X, 0, spot.Z);
}
