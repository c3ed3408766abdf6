using System.Diagnostics;
using System.Drawing;
using System.Text;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>Reads the text in part of a picture as a person would, with the tesseract program.</summary>
public static class Ocr
{
    private const int Scale = 3;

    /// <summary>The text, its lines joined by spaces.</summary>
    /// <param name="folder">Where the picture is handed over.</param>
    public static string Read(Picture picture, Rectangle area, string folder)
    {
        // Light letters on a dark box read best made dark on light, and larger.
        var path = Path.Combine(folder, "read.pgm");
        var (width, height) = (area.Width * Scale, area.Height * Scale);
        var bytes = new List<byte>(Encoding.ASCII.GetBytes($"P5\n{width} {height}\n255\n"));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var pixel = picture[area.X + x / Scale, area.Y + y / Scale];
                bytes.Add((byte)(255 - Math.Clamp((pixel.R + pixel.G + pixel.B) / 3 * 255, 0, 255)));
            }
        }

        File.WriteAllBytes(path, [.. bytes]);
        // On a busy machine a reader that spreads over every core is slower by far than one that keeps to one, and
        // a notice may come and go while it reads.
        using var reader = Process.Start(new ProcessStartInfo("tesseract", [path, "stdout"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["OMP_THREAD_LIMIT"] = "1" },
        })!;
        var text = reader.StandardOutput.ReadToEnd();
        reader.WaitForExit();
        return string.Join(' ', text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
