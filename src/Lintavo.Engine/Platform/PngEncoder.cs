/*
 * Builds the whole PNG in memory: Encode writes the signature, then hands the IHDR, IDAT and IEND
 * bodies to WriteChunk, which frames each with its length and checksum. Readers need that order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Lintavo.Engine.Platform;

/// <summary>
/// Encodes RGBA8 pixels (top row first) as a PNG, for screen captures and shared pictures. Fast compression:
/// a capture is written once and read rarely.
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Widening to long keeps 65536x65536 from wrapping to 0 and matching an empty span; 2x3
        // needs 24 bytes.
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"expected {width}x{height} RGBA pixels, got {rgba.Length} bytes", nameof(rgba));

        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        // Bytes 10 to 12 stay zero, meaning deflate, standard filtering and no interlacing.
        WriteChunk(output, "IHDR"u8, header);

        using (var pixels = new MemoryStream())
        {
            // Disposal writes the last compressed data and checksum, so it must precede reading
            // pixels, which leaveOpen keeps usable.
            using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(rgba.Slice(y * stride, stride));
                }
            }

            // GetBuffer avoids a copy but can have unused capacity, hence the slice.
            WriteChunk(output, "IDAT"u8, pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        }

        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = new Crc32();
        // The checksum covers type and data, not the length.
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }
}
