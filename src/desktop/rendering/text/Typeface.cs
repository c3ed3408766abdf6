/*
 * Loads one FontFace per FontWeight when constructed and owns them until Dispose; measuring walks
 * a TextCursor over the same faces that UiPainter draws with.
 */
namespace Quorvane.Desktop.Rendering;

/// <summary>The game's lettering. Widths are not rounded to pixels, so a layout holds at every window size.</summary>
public sealed class Typeface : ITextMetrics, IDisposable
{
    private readonly Dictionary<FontWeight, FontFace> faces;

    public Typeface()
    {
        var files = FontPackage.Read();
        // The weight's name is part of the path, so a FontWeight member without such a file makes
        // the constructor throw.
        faces = Enum.GetValues<FontWeight>()
            .ToDictionary(weight => weight, weight => new FontFace(files[$"/Assets/Inter-{weight}.ttf"].ToArray()));
    }

    public float MeasureWidth(string line, Font font)
    {
        var cursor = new TextCursor(FaceOf(font.Weight), font);
        foreach (var character in line.EnumerateRunes())
            cursor.Write(character, out _);
        return cursor.Width;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
            face.Dispose();
    }

    internal FontFace FaceOf(FontWeight weight) => faces[weight];
}
