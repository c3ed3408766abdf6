using System.IO.Compression;

namespace Quorvane.Desktop.Device;

/// <summary>Packs a picture as a PNG file. MonoGame can do that only on the main thread, which would stutter.</summary>
internal static class Png
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Bit depth 8, red-green-blue, and the standard compression, filtering and row order.
    private static ReadOnlySpan<byte> Format => [8, 2, 0, 0, 0];

    /// <param name="rgba">Rows from the top. Alpha is left out: on screen it is only a leftover of blending.</param>
    public static byte[] Encode(byte[] rgba, int width, int height) =>
    [
        .. Signature,
        .. Chunk([.. "IHDR"u8, .. BigEndian((uint)width), .. BigEndian((uint)height), .. Format]),
        .. Chunk([.. "IDAT"u8, .. CompressRows(rgba, width, height)]),
        .. Chunk([.. "IEND"u8]),
    ];

    private static byte[] CompressRows(byte[] rgba, int width, int height)
    {
        using var packed = new MemoryStream();
        using (var packer = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            // Each row begins with its filter, which stays 0 for none.
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                    rgba.AsSpan((y * width + x) * 4, 3).CopyTo(row.AsSpan(1 + x * 3));
                packer.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static byte[] Chunk(byte[] nameAndData) =>
        [.. BigEndian((uint)nameAndData.Length - 4), .. nameAndData, .. BigEndian(Crc32(nameAndData))];

    private static byte[] BigEndian(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * 0xEDB88320;
        }

        return ~crc;
    }
}
