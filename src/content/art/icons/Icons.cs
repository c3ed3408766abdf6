/*
 * Draws the icons for controls and holds White, which turns a figure into a one-layer picture for
 * the white icons throughout the class. Figures are centred on the sheet, x runs right and y runs
 * down. Shapes used more than once are properties, worked out afresh at each use, so the static
 * fields do not depend on the order in which they are set.
 */
using Quorvane.Content.Art.Drawing;
using static Quorvane.Content.Art.Drawing.Figures;

namespace Quorvane.Content.Art;

/// <summary>Every icon. Most are white line drawings, tinted where they are used. These are for controls.</summary>
public static partial class Icons
{
    public static readonly Sprite Close = White(nameof(Close), Line((-6.5f, -6.5f), (6.5f, 6.5f)).Mirrored());
    public static readonly Sprite Left = White(nameof(Left), Chevron.Turned(180));
    public static readonly Sprite Right = White(nameof(Right), Chevron);
    public static readonly Sprite Minus = White(nameof(Minus), Dash);
    public static readonly Sprite Plus = White(nameof(Plus), Dash + Dash.Turned(90));
    public static readonly Sprite Pause = White(nameof(Pause), Box(3.4f, 16, 1.5f).Moved(4, 0).Mirrored());
    public static readonly Sprite Play = White(nameof(Play), Loop((-6, -9), (8.5f, 0), (-6, 9)));

    public static readonly Sprite FastForward = White(nameof(FastForward),
        Loop((-9, -6.5f), (-0.5f, 0), (-9, 6.5f)) + Loop((1.5f, -6.5f), (10, 0), (1.5f, 6.5f)));

    public static readonly Sprite Home = White(nameof(Home),
        (Line((0, -9.3f), (10, -0.3f)) + Line((7, -2.8f), (7, 9), (2.5f, 9), (2.5f, 3), (0, 3))).Mirrored());

    /// <summary>
    /// Arc angles count clockwise from the top, so both waves centre on 90, which is to the right.
    /// </summary>
    public static readonly Sprite Sound = White(nameof(Sound),
        Loudspeaker + (Arc(5, 52, 128) + Arc(9.8f, 46, 134)).Moved(0.4f, 0));

    public static readonly Sprite Muted = White(nameof(Muted),
        Loudspeaker + Line((-2.8f, -2.8f), (2.8f, 2.8f)).Mirrored().Moved(7, 0));

    /// <summary>
    /// The arc covers 312 degrees and leaves a gap of 48 at the upper left. Its end at -62 lies
    /// near (-7.5, -4), close to the elbow of the arrowhead, so a new angle or radius means moving
    /// the head as well.
    /// </summary>
    public static readonly Sprite Reset = White(nameof(Reset),
        Arc(8.5f, -62, 250) + Line((-8.6f, -9), (-8.2f, -3.4f), (-2.6f, -3.8f)));

    /// <summary>
    /// Points right, with its tip at (4, 0). Left is the same figure after a half turn.
    /// </summary>
    private static Figure Chevron => Line((-3, -7), (4, 0), (-3, 7));

    private static Figure Dash => Line((-7, 0), (7, 0));

    private static Figure Loudspeaker =>
        Loop((-10, -3.2f), (-6, -3.2f), (-0.5f, -7.8f), (-0.5f, 7.8f), (-6, 3.2f), (-10, 3.2f));

    /// <summary>
    /// The clear background takes its colour from the first layer, so every pixel is white and only
    /// the opacity draws the figure. A tint therefore leaves no odd colour at soft edges.
    /// </summary>
    private static Sprite White(string name, Figure figure) =>
        IconLayer.Picture(name, new IconLayer(figure, Color.White));
}
