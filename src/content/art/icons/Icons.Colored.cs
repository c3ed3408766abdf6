/*
 * Paints icons that keep their own colours, as stacks of layers given to IconLayer.Picture. Layers
 * run from back to front, so changing their order changes what is hidden. Facets come from laying
 * a darker half over a whole shape.
 */
using Quorvane.Content.Art.Drawing;
using Quorvane.Content.Ui;
using static Quorvane.Content.Art.Drawing.Figures;

namespace Quorvane.Content.Art;

// The icons that bring their own colours.
public static partial class Icons
{
    /// <summary>
    /// The highlight's radius of 10.2 is midway between the face at 8.9 and the edge at 11.5, so it
    /// lies on the rim. The dark half reaches 3.8, to match the diamond's 3.6 grown by 0.2.
    /// </summary>
    public static readonly Sprite Coin = IconLayer.Picture(nameof(Coin),
        new(Disc(11.5f), Color.Hex(0xF0AE32), Color.Hex(0xB5720F)),
        new(Disc(8.9f), Color.Hex(0xFFDD7A), Color.Hex(0xFFB733)),
        new(Polygon((0, -5.4f), (3.6f, 0), (0, 5.4f), (-3.6f, 0)).Grown(0.2f), Color.Hex(0xD9941E)),
        new(Polygon((0, -5.6f), (3.8f, 0), (0, 5.6f)), Color.Hex(0xB87412)),
        new(Arc(10.2f, -70, -20).Grown(-0.55f), Color.White.Faded(0.55f)));

    /// <summary>The first ship in its bubble.</summary>
    public static readonly Sprite App = IconLayer.Picture(nameof(App),
        new(Box(23.4f, 23.4f, 5.4f), Color.Hex(0x33257D), Color.Hex(0x0B1030)),
        new(Disc(9.4f), Theme.Cyan.Faded(0.06f), Theme.Cyan.Faded(0.3f)),
        new(Disc(9.4f).Outlined(0.9f), Theme.Cyan),
        new(Polygon((0, 1.6f), (1.7f, 3), (0, 7.4f), (-1.7f, 3)), Theme.Cyan),
        new(Polygon((0, -7.2f), (6.2f, 4.4f), (0, 2.2f), (-6.2f, 4.4f)), Color.White),
        new(Polygon((0, -7.2f), (6.2f, 4.4f), (0, 2.2f)), Color.Hex(0xC3D5EA)),
        new(Polygon((0, -7.2f), (2, 0), (0, 2.2f)), Color.Hex(0x7E90B2)));
}
