using System.Buffers.Binary;

namespace Lintavo.Engine.Assets;

/// <summary>Reads a PNG's size from its IHDR chunk; the pixels are left to the drawing backend.</summary>
internal static class PngHeader
{
    /// <summary>The largest side a texture may have: beyond it the header is damaged (or the image unusable anyway).</summary>
    public const int MaxSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // Signature, then the first chunk: length 13, type "IHDR", width and height big-endian.
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)
            || BinaryPrimitives.ReadUInt32BigEndian(png.Slice(8, 4)) != 13)
            return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(png.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(png.Slice(20, 4));
        if (w is 0 or > MaxSide || h is 0 or > MaxSide)
            return false;
        width = (int)w;
        height = (int)h;
        return true;
    }
}
