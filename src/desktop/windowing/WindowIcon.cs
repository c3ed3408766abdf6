/*
 * Renders a sprite into a 128-pixel square and hands it to SDL as the window's icon.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Quorvane.Desktop.Windowing;

internal static class WindowIcon
{
    private const int Size = 128;

    // SDL_PIXELFORMAT_ABGR8888, which is how MonoGame packs a colour.
    private const uint PixelFormat = 0x16762004;

    public static unsafe void Set(nint window, Sprite icon)
    {
        var pixels = Array.ConvertAll(icon.Render(Size), c => new XnaColor(c.R, c.G, c.B, c.A).PackedValue);
        // SDL's surface points into this array instead of copying it, so the array must stay
        // pinned until the surface is freed.
        fixed (uint* first = pixels)
        {
            var surface = Sdl.SDL_CreateRGBSurfaceWithFormatFrom(first, Size, Size, 32, Size * 4, PixelFormat);
            Sdl.SDL_SetWindowIcon(window, surface);
            Sdl.SDL_FreeSurface(surface);
        }
    }
}
