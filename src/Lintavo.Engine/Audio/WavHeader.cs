using System.Buffers.Binary;

namespace Lintavo.Engine.Audio;

/// <summary>
/// The engine's one walker of WAV chunks. Chunk sizes come from the file and are added in 64-bit arithmetic, so a
/// size near 2 or 4 GB ends the walk instead of wrapping the offset.
/// </summary>
public static class WavHeader
{
    private const int FormatBytes = 16;

    /// <summary>Whether the bytes start as a RIFF WAVE file.</summary>
    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>Walks the chunks up to the samples; never throws, whatever sizes the file claims.</summary>
    public static WavInfo Read(ReadOnlySpan<byte> data)
    {
        if (!IsWav(data))
            return new WavInfo(0, false, "no RIFF WAVE header");
        var bytesPerSecond = 0u;
        for (long at = 12; at + 8 <= data.Length;)
        {
            var i = (int)at;
            var id = data.Slice(i, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i + 4, 4));
            var present = data.Length - (at + 8);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < FormatBytes || size > present)
                    return new WavInfo(0, true, $"its format chunk claims {size} bytes where {FormatBytes} to {present} can be");
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A file cut short still plays what it holds.
                return bytesPerSecond == 0
                    ? new WavInfo(0, false, "no byte rate before its samples")
                    : new WavInfo(Math.Min(size, present) / (float)bytesPerSecond, false, null);
            }
            else if (size > present)
                return new WavInfo(0, false, $"a chunk claims {size} bytes where {present} follow");
            at += 8L + size + (size & 1);
        }

        return new WavInfo(0, false, "no samples");
    }
}
