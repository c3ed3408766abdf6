/*
 * Builds white icons by adding and cutting simple figures drawn about the middle of the sheet,
 * with y running down. Each field passes its figure to White while the class is being initialised.
 * The shapes they share are properties, so they are ready whichever field is set first; C# fixes
 * no order between the parts of a partial class.
 */
using Quorvane.Content.Art.Drawing;
using static Quorvane.Content.Art.Drawing.Figures;

namespace Quorvane.Content.Art;

// The account, the online services and the developer panel.
public static partial class Icons
{
    public static readonly Sprite CloudUp = White(nameof(CloudUp), OpenCloud + Arrow.Moved(0, 4.2f));
    public static readonly Sprite CloudDown = White(nameof(CloudDown), OpenCloud + Arrow.Turned(180).Moved(0, 4.8f));

    public static readonly Sprite Person = White(nameof(Person),
        Circle(4.3f).Moved(0, -5) + Arc(8.3f, -78, 78).Moved(0, 11));

    /// <summary>
    /// Order matters here. The front sheet, grown by 2.6, first bites a gap out of the back
    /// outline, and only then is its own outline added, or it would be cut too.
    /// </summary>
    public static readonly Sprite Copy = White(nameof(Copy),
        Sheet.Moved(-3, -3).Outlined() - Sheet.Moved(3, 3).Grown(2.6f) + Sheet.Moved(3, 3).Outlined());

    public static readonly Sprite Trash = White(nameof(Trash),
        (Line((0, -5.6f), (8.8f, -5.6f))
            + Line((0, -9.6f), (2.8f, -9.6f), (3.6f, -5.6f))
            + Line((6.9f, -5.6f), (5.8f, 9.6f), (0, 9.6f))
            + Line((2.1f, -1), (1.9f, 5.2f))).Mirrored());

    /// <summary>
    /// Drawn upright and tilted last, so that the slot and the hole stay in line with the handle.
    /// </summary>
    public static readonly Sprite Wrench = White(nameof(Wrench),
        (Disc(6.2f).Moved(0, -6.2f) + Box(4.6f, 16, 2.3f).Moved(0, 4.6f)
            - Box(4.8f, 10, 1.2f).Moved(0, -10.4f)
            - Disc(1).Moved(0, 10.2f)).Turned(45));

    /// <summary>
    /// Around turns about the origin, so it comes before Moved: the button at (1.5, -1.4) gains a
    /// twin at (-1.5, 1.4), and then both shift right.
    /// </summary>
    public static readonly Sprite Gamepad = White(nameof(Gamepad),
        Box(21.4f, 14, 5.5f).Outlined()
        + Line((-2.3f, 0), (2.3f, 0)).Around(4).Grown(-0.15f).Moved(-4.4f, 0)
        + Disc(1.3f).Moved(1.5f, -1.4f).Around(2).Moved(4.6f, 0));

    public static readonly Sprite Shield = White(nameof(Shield),
        (Curve((0, -10), (2.6f, -8), (5.4f, -7.2f), (8.4f, -7))
            + Curve((8.4f, -7), (9, 2), (7.4f, 7), (0, 10.2f))).Mirrored()
        + Line((-3.4f, 0), (-0.9f, 2.6f), (3.6f, -2.6f)));

    private static Figure Sheet => Box(12.6f, 12.6f, 2.6f);

    private static Figure Arrow => Line((0, 5), (0, -5)) + Line((-3.3f, -1.7f), (0, -5), (3.3f, -1.7f));

    /// <summary>Open below, to let an arrow through.</summary>
    private static Figure OpenCloud =>
        Arc(4.2f, 195, 360).Moved(-6.2f, 0.4f)
        + Arc(6.2f, -80, 80).Moved(0, -2.8f)
        + Arc(4.2f, 0, 165).Moved(6.2f, 0.4f);
}
