using System.Buffers.Binary;
using System.Drawing;
using StbImageSharp;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>Pixels that were really drawn, counted from the upper left.</summary>
public sealed class Picture(int width, int height, Func<int, int, Color> pixelAt)
{
    public int Width => width;
    public int Height => height;

    public Color this[int x, int y] => pixelAt(x, y);

    public static Picture FromPng(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, (x, y) =>
            Color.Hex(BinaryPrimitives.ReadInt32BigEndian(image.Data.AsSpan((y * image.Width + x) * 4)) >> 8));
    }

    /// <summary>A part of an X window dump with 32 bits a pixel, which is how Xvfb keeps its screen.</summary>
    public static Picture FromScreenDump(byte[] dump, Rectangle part)
    {
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (headerLength, rowLength, paletteLength) = (Header(0), Header(12), Header(19) * 12);
        return new Picture(part.Width, part.Height, (x, y) => Color.Hex(BitConverter.ToInt32(
            dump, headerLength + paletteLength + (part.Y + y) * rowLength + (part.X + x) * 4)));
    }

    /// <summary>The share, from 0 to 1, of an area (or of the whole picture) that has about this colour.</summary>
    public double ShareOf(Color colour, Rectangle? area = null, float tolerance = 0.06f) =>
        ShareOf(pixel => Difference(pixel, colour) <= tolerance, area);

    /// <summary>The share, from 0 to 1, of an area (or of the whole picture) whose colours pass a test.</summary>
    public double ShareOf(Func<Color, bool> isWanted, Rectangle? area = null)
    {
        var part = area ?? new Rectangle(0, 0, width, height);
        var matches = 0;
        for (var y = part.Top; y < part.Bottom; y++)
        {
            for (var x = part.Left; x < part.Right; x++)
                matches += isWanted(this[x, y]) ? 1 : 0;
        }

        return (double)matches / (part.Width * part.Height);
    }

    /// <summary>The mean of all three channels over an area, from 0 for black to 1 for white.</summary>
    public double Brightness(Rectangle area)
    {
        var sum = 0.0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
                sum += (this[x, y].R + this[x, y].G + this[x, y].B) / 3;
        }

        return sum / (area.Width * area.Height);
    }

    private static float Difference(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
