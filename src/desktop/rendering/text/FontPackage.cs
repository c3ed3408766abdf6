using System.Reflection;

namespace Quorvane.Desktop.Rendering;

/// <summary>Takes the font files out of the assembly that they are published in, which our own carries along.</summary>
internal static class FontPackage
{
    /// <summary>The files by their paths.</summary>
    public static Dictionary<string, ReadOnlyMemory<byte>> Read()
    {
        // Only a resource is read from it. None of its code runs, so what it refers to is not needed.
        var package = Assembly.Load(Resource(typeof(FontPackage).Assembly, "FontPackage"));
        var archive = Resource(package, "!AvaloniaResources");

        using var index = new BinaryReader(new MemoryStream(archive));
        var indexLength = index.ReadInt32();
        var contents = archive.AsMemory(sizeof(int) + indexLength);
        _ = index.ReadInt32(); // The format's version.
        var files = new Dictionary<string, ReadOnlyMemory<byte>>();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var path = index.ReadString();
            var start = index.ReadInt32();
            var length = index.ReadInt32();
            files.Add(path, contents.Slice(start, length));
        }

        return files;
    }

    private static byte[] Resource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The typeface is missing: there is no resource '{name}'.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
