using System.Buffers.Binary;

namespace Lintavo.Engine.Assets;

/// <summary>Finds the length of a WAV or Ogg Vorbis clip from its headers, without decoding; 0 when unknown.</summary>
internal static class AudioHeader
{
    public static float LengthSeconds(ReadOnlySpan<byte> data, string format) =>
        format == "wav" ? WavLength(data) : OggLength(data);

    private static float WavLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return 0;
        var bytesPerSecond = 0u;
        // Chunk sizes come from the file: walked in long arithmetic, so a size near 4 GB ends the walk.
        for (long at = 12; at + 8 <= data.Length;)
        {
            var i = (int)at;
            var id = data.Slice(i, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i + 4, 4));
            if (id.SequenceEqual("fmt "u8) && i + 20 <= data.Length)
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i + 16, 4));
            else if (id.SequenceEqual("data"u8))
                return bytesPerSecond == 0 ? 0 : Math.Min(size, (uint)(data.Length - i - 8)) / (float)bytesPerSecond;
            at += 8L + size + (size & 1);
        }

        return 0;
    }

    // The identification header in the first page gives the sample rate; the last page's granule position is the
    // number of samples.
    private static float OggLength(ReadOnlySpan<byte> data)
    {
        var vorbis = data.IndexOf("\u0001vorbis"u8);
        if (!data.StartsWith("OggS"u8) || vorbis < 0 || vorbis + 16 > data.Length)
            return 0;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(vorbis + 12, 4));
        var last = data.LastIndexOf("OggS"u8);
        if (rate == 0 || last + 14 > data.Length)
            return 0;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(last + 6, 8));
        return samples > 0 ? (float)(samples / (double)rate) : 0;
    }
}
