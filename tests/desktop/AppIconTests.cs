/*
 * Draws the icon afresh in every size, writes the pictures into an icon file and compares it with
 * the one that is kept. Both files go through ReadPixels, so the decoded pixels are compared and a
 * different PNG compression does no harm. The fresh file stays on disk, ready to be copied when
 * the test fails.
 */
using Quorvane.Content.Art;
using StbImageSharp;
using StbImageWriteSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Quorvane.Tests.Desktop;

/// <summary>Windows wants the program's icon as a file, before any of our code can run to draw it.</summary>
public class AppIconTests
{
    private const int HeaderLength = 6;
    private const int EntryLength = 16;

    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 256];

    [Fact]
    public void The_icon_file_shows_the_icon_that_the_game_draws()
    {
        var fresh = Path.Combine(AppContext.BaseDirectory, "fresh.ico");
        WriteIconFile(fresh);

        // Another processor may round a pixel the other way.
        var (kept, drawn) = (ReadPixels(Path.Combine(AppContext.BaseDirectory, "quorvane.ico")), ReadPixels(fresh));
        // The lengths are compared first because Zip stops at the shorter one and would let a
        // missing size pass.
        Assert.True(kept.Length == drawn.Length && kept.Zip(drawn).All(pair => Math.Abs(pair.First - pair.Second) <= 1),
            $"Icons.App has changed. Copy {fresh} to src/desktop/quorvane.ico.");
    }

    private static void WriteIconFile(string path)
    {
        var pictures = Array.ConvertAll(Sizes, Png);
        using var file = new BinaryWriter(File.Create(path));
        // Three little-endian 16-bit numbers: zero, type 1 for an icon, and the count of pictures.
        file.Write([0, 0, 1, 0, (byte)Sizes.Length, 0]);
        // The pictures start after all the entries: 6 + 6 * 16 = 102.
        var offset = HeaderLength + Sizes.Length * EntryLength;
        foreach (var (size, picture) in Sizes.Zip(pictures))
        {
            // Width and height, where 0 means 256; no palette; one plane of 32 bits.
            file.Write([(byte)size, (byte)size, 0, 0, 1, 0, 32, 0]);
            file.Write(picture.Length);
            file.Write(offset);
            offset += picture.Length;
        }

        // Must keep the order of the entries, since the offsets were added up in it.
        Array.ForEach(pictures, file.Write);
    }

    private static byte[] Png(int size)
    {
        var rgba = Icons.App.Render(size).Select(c => new XnaColor(c.R, c.G, c.B, c.A))
            .SelectMany(c => new[] { c.R, c.G, c.B, c.A });
        using var png = new MemoryStream();
        new ImageWriter().WritePng([.. rgba], size, size, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    private static byte[] ReadPixels(string path)
    {
        var file = File.ReadAllBytes(path);
        // Byte 4 holds the count, and an entry's last four bytes hold its picture's offset: for
        // the second entry they start at 6 + 16 + 12 = 34.
        return [.. Enumerable.Range(0, file[4])
            .Select(entry => BitConverter.ToInt32(file, HeaderLength + entry * EntryLength + 12))
            .SelectMany(offset => ImageResult.FromMemory(file[offset..]).Data)];
    }
}
