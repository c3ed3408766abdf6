namespace Quorvane.Desktop.Rendering;

/// <summary>
/// A colour as the graphics card takes it: four bytes, premultiplied. That lets one blend rule serve both paint, which
/// covers what is behind it, and light, which adds to it.
/// </summary>
internal readonly record struct PackedColor(uint Bytes)
{
    public static PackedColor None => default;

    public static PackedColor Paint(Color color) => Light(color, cover: 1);

    /// <param name="cover">How much of what is behind it the light hides at full strength.</param>
    public static PackedColor Light(Color color, float cover = 0) =>
        Pack(new Vector4(color.R, color.G, color.B, cover) * color.A);

    public static PackedColor Pack(Vector4 premultiplied)
    {
        var bytes = Vector4.ClampNative(premultiplied, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new PackedColor((uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24));
    }

    /// <summary>So much of the colour: a paint that covers, or a light that adds, only that share of its own.</summary>
    public PackedColor Times(float share)
    {
        var bytes = new Vector4(Bytes & 0xFF, Bytes >> 8 & 0xFF, Bytes >> 16 & 0xFF, Bytes >> 24);
        return Pack(bytes * (share / 255));
    }
}
