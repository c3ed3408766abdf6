using System.Buffers.Binary;
using System.Drawing;
using StbImageSharp;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>Pixels that were really drawn, counted from the upper left.</summary>
/// <param name="pixels">What the picture was read from, which tells it from another.</param>
public sealed class Picture(int width, int height, Func<int, int, Color> pixelAt, byte[]? pixels = null)
{
    public int Width => width;
    public int Height => height;

    public Color this[int x, int y] => pixelAt(x, y);

    private byte[]? Pixels => pixels;

    public static Picture FromPng(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, (x, y) =>
            Color.Hex(BinaryPrimitives.ReadInt32BigEndian(image.Data.AsSpan((y * image.Width + x) * 4)) >> 8),
            image.Data);
    }

    /// <summary>
    /// A part of the X window dump with 32 bits a pixel that Xvfb keeps its screen in. Only the part's rows are read,
    /// so that a busy machine still sees most of the frames that the game draws.
    /// </summary>
    public static Picture FromScreenDump(string dumpPath, Rectangle part)
    {
        using var dump = File.OpenHandle(dumpPath);
        var header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(field * 4));
        var (headerLength, rowLength, paletteLength) = (Header(0), Header(12), Header(19) * 12);

        var rows = new byte[part.Height * rowLength];
        RandomAccess.Read(dump, rows, headerLength + paletteLength + (long)part.Y * rowLength);
        return new Picture(part.Width, part.Height, (x, y) =>
            Color.Hex(BitConverter.ToInt32(rows, y * rowLength + (part.X + x) * 4)), rows);
    }

    /// <summary>Whether two pictures of one part of the screen show the same.</summary>
    public bool IsSameAs(Picture other) => pixels is not null && pixels.AsSpan().SequenceEqual(other.Pixels);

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
