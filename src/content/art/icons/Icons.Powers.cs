/*
 * Draws white icons mostly from one piece that is repeated, by Around for turns about the middle
 * or by Mirrored for left and right. A piece to be mirrored is drawn on the right, and where the
 * outline must close it starts or ends at x = 0.
 */
using static Quorvane.Content.Art.Drawing.Figures;

namespace Quorvane.Content.Art;

// Upgrades, abilities and rewards.
public static partial class Icons
{
    public static readonly Sprite Burst = White(nameof(Burst), Line((0, -4.8f), (0, -10)).Around(8));
    public static readonly Sprite Rings = White(nameof(Rings), Disc(2) + Circle(5.5f) + Circle(10));

    public static readonly Sprite Frame = White(nameof(Frame),
        Line((4.2f, -9), (9, -9), (9, -4.2f)).Around(4) + Circle(3.1f));

    public static readonly Sprite CoinRing = White(nameof(CoinRing),
        Circle(9.5f) + Loop((0, -4.6f), (3.3f, 0), (0, 4.6f), (-3.3f, 0)));

    /// <summary>
    /// The corners pair up through the middle, as (2.2, -10.2) does with (-2.2, 10.2). Change both
    /// of a pair to keep the half-turn symmetry.
    /// </summary>
    public static readonly Sprite Bolt = White(nameof(Bolt),
        Loop((2.2f, -10.2f), (-7.2f, 2), (-0.9f, 2), (-2.2f, 10.2f), (7.2f, -2), (0.9f, -2)));

    public static readonly Sprite Snowflake = White(nameof(Snowflake),
        (Line((0, 0), (0, -10.6f)) + Line((-2.7f, -8.7f), (0, -6.2f), (2.7f, -8.7f))).Grown(-0.2f).Around(6));

    /// <summary>
    /// The curves meet at (9.6, -2.8), and the points on either side of it share that x, so the
    /// outline has no kink there.
    /// </summary>
    public static readonly Sprite Heart = White(nameof(Heart),
        (Curve((0, -4.6f), (2.2f, -10), (9.6f, -9.2f), (9.6f, -2.8f))
            + Curve((9.6f, -2.8f), (9.6f, 2), (4.4f, 5.8f), (0, 9.2f))).Mirrored());

    public static readonly Sprite Infinity = White(nameof(Infinity),
        (Curve((0, 0), (4, -7), (10.4f, -5.4f), (10.4f, 0))
            + Curve((0, 0), (4, 7), (10.4f, 5.4f), (10.4f, 0))).Mirrored());

    /// <summary>
    /// The arc of the bowl runs from (5.4, -2) to (0, 3.4), just where the side ends and the stem
    /// begins. Move all three together.
    /// </summary>
    public static readonly Sprite Trophy = White(nameof(Trophy),
        (Line((0, -9), (5.4f, -9), (5.4f, -2))
            + Arc(5.4f, 90, 180).Moved(0, -2)
            + Line((5.4f, -6.6f), (10, -6.6f))
            + Curve((10, -6.6f), (10.2f, -2.6f), (8.4f, -0.4f), (5.2f, 0))
            + Line((0, 3.4f), (0, 9), (4.8f, 9))).Mirrored());
}
