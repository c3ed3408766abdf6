/*
 * Converts pixel rectangles to screen fractions, either as a position and size or as a UiRect's
 * anchors.
 */
namespace Quorvane.Game.Presentation;

internal static class ScreenFractions
{
    /// <summary>A rectangle of pixels as fractions of the screen.</summary>
    public static Rect Of(Rect pixels, Screen screen) => new(
        pixels.X / screen.Size.X, pixels.Y / screen.Size.Y,
        pixels.Width / screen.Size.X, pixels.Height / screen.Size.Y);

    public static void Anchor(UiRect rect, Rect pixels, Screen screen)
    {
        // On a 1000 by 2000 screen, a full-width area from y = 100 to 1900 gives anchors (0, 0.05)
        // and (1, 0.95).
        rect.AnchorMin = pixels.Position / screen.Size;
        rect.AnchorMax = (pixels.Position + pixels.Size) / screen.Size;
    }
}
